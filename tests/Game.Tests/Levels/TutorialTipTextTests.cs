/*
 * Checks the tip texts of each level map against the game's font. Problems are gathered over all
 * tips and languages of a map before the one assertion, so a failing run lists them together.
 */
using System.Text;
using Game.Tests.Support;
using Game.Tests.Text;

namespace Game.Tests.Levels;

// A tip is read in the player's language, so each needs all four texts, in characters the game's font can draw.
public class TutorialTipTextTests
{
    private static readonly string[] Languages = ["text_en", "text_tr", "text_es", "text_ja"];

    /// <summary>
    /// Loaded on first use and then shared by the cases of the theory.
    /// </summary>
    private static readonly Lazy<TrueTypeCharacterMap> _font =
        new(() => TrueTypeCharacterMap.Load(Path.Combine(RepoPaths.Assets, "fonts", "Moonblade.ttf")));

    public static TheoryData<string> Maps => LevelFiles.All();

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_tip_speaks_all_four_languages_in_characters_the_font_has(string name)
    {
        var problems = new List<string>();
        foreach (var tip in new LevelGrid(LevelFiles.Read(name)).OfClass("TutorialTip"))
            foreach (string language in Languages)
            {
                // A missing property reads as "" and is reported as empty.
                string text = tip.Properties.GetString(language, "");
                if (text.Trim().Length == 0) problems.Add($"object {tip.Id}: {language} is empty");
                // Runes keep a surrogate pair together as one code point, which is what the font
                // is asked for.
                var missing = text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !_font.Value.Contains(r.Value)).Distinct();
                problems.AddRange(missing.Select(r => $"object {tip.Id}: {language} uses '{r}' (U+{r.Value:X4}), which the font lacks"));
            }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
