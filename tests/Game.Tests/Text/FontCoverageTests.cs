/*
 * Checks that the game's font has a glyph mapping for the characters its texts use. One test goes
 * through fixed groups of characters per language, the other through every string value in the
 * language JSON files. Both ask the same lazily loaded character map and gather all gaps before
 * failing, so one run lists everything that is missing.
 */
using System.Text;
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Text;

// A character missing from the font is drawn as nothing, with no warning, so coverage is checked here.
public class FontCoverageTests
{
    /// <summary>
    /// Static, so the font is parsed once, on first use, and shared by all the test cases.
    /// </summary>
    private static readonly Lazy<TrueTypeCharacterMap> _font =
        new(() => TrueTypeCharacterMap.Load(Path.Combine(RepoPaths.Assets, "fonts", "Moonblade.ttf")));

    public static TheoryData<string, string> RequiredCharacters => new()
    {
        { "ASCII letters", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz" },
        { "digits", "0123456789" },
        { "basic punctuation", " .,:;!?'\"()[]-+=/%&*#@_<>" },
        { "Turkish letters", "ÇçĞğİıÖöŞşÜüÂâÎîÛû" },
        { "Spanish letters", "ÁÉÍÓÚÜÑáéíóúüñ¡¿" },
        { "symbols", "×…•←→↑↓★" },
        { "Japanese punctuation", "、。「」・ー！？" },
        { "hiragana", Range('ぁ', 'ゖ') },
        { "katakana", Range('ァ', 'ヺ') },
    };

    [Theory]
    [MemberData(nameof(RequiredCharacters))]
    public void FontHasTheCharactersTheLanguagesNeed(string group, string characters)
    {
        // Runes, unlike chars, keep a surrogate pair together as one code point, which is what the
        // map is asked for.
        var missing = characters.EnumerateRunes().Where(r => !_font.Value.Contains(r.Value)).Select(Describe).ToList();

        Assert.True(missing.Count == 0, $"Moonblade.ttf lacks {group}: {string.Join(", ", missing)}");
    }

    [Fact]
    public void FontHasEveryCharacterOfEveryLanguageText()
    {
        var files = LanguageFiles();
        // Without this, a wrong folder or file pattern would leave nothing to check and the test
        // would pass.
        Assert.NotEmpty(files);

        var missing = new List<string>();
        foreach (string file in files)
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var (field, text) in StringsIn(document.RootElement, ""))
            {
                foreach (Rune rune in text.EnumerateRunes())
                {
                    // Line breaks and other blanks in a text need no glyph, so they are not
                    // reported.
                    if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !_font.Value.Contains(rune.Value))
                        missing.Add($"{Path.GetFileName(file)} {field}: {Describe(rune)}");
                }
            }
        }

        // A character repeated within one field gives identical entries, which Distinct reduces to
        // one.
        Assert.True(missing.Count == 0,
            "Rebuild the font with tools/fonts/build_font.py; missing:\n" + string.Join("\n", missing.Distinct()));
    }

    public static string[] LanguageFiles() =>
        Directory.GetFiles(Path.Combine(RepoPaths.Assets, "data"), "Language*.json").Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Walks the JSON depth first and pairs each string with its path: {"menu":{"items":["Play"]}}
    /// yields menu.items[0] and Play. Numbers, booleans and nulls yield nothing, and property names
    /// serve only for the path.
    /// </summary>
    private static IEnumerable<(string Field, string Text)> StringsIn(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return (path, element.GetString()!);
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    foreach (var found in StringsIn(item, $"{path}[{index}]"))
                        yield return found;
                    index++;
                }
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // A top-level property gets no leading dot.
                    string field = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
                    foreach (var found in StringsIn(property.Value, field))
                        yield return found;
                }
                break;
        }
    }

    /// <summary>
    /// Both ends are included: 'a' to 'c' counts 3 characters and gives "abc".
    /// </summary>
    private static string Range(char first, char last) =>
        new(Enumerable.Range(first, last - first + 1).Select(c => (char)c).ToArray());

    /// <summary>
    /// X4 pads to at least four hex digits, so ç reads U+00E7.
    /// </summary>
    private static string Describe(Rune rune) => $"'{rune}' U+{rune.Value:X4}";
}
