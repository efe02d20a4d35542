/*
 * Checks the JSON text file of each language against one list of expected fields. One test runs
 * per file and looks at names, order and content; the others compare the files with each other and
 * with the language files that FontCoverageTests finds. A new language or field therefore has to
 * be entered in the tables here as well.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Text;

public class LanguageAssetTests
{
    /// <summary>
    /// Titles and descriptions must both have this length.
    /// </summary>
    private const int SkillCount = 7;

    // The text fields in their declared order; true marks a list of strings.
    private static readonly (string Name, bool IsList)[] Fields =
    [
        ("languageName", false), ("videoTexts", true), ("skip", false), ("mainMenu", false), ("win", false),
        ("lose", false), ("gold", false), ("currentLevel", false), ("cost", false), ("start", false),
        ("levels", false), ("options", false), ("extras", false), ("optSfx", false), ("optMusic", false),
        ("optLanguage", false), ("level", false), ("upgradeTitles", true), ("upgradeDescriptions", true),
        ("upgrade", false), ("endingTexts", true), ("endingTitle", false), ("endingCredits", true),
        ("levelComplete", false), ("loading", false),
    ];

    // Indexed by the stored language number.
    private static readonly string[] LanguageFileNames =
        ["LanguageEnglish.json", "LanguageTurkish.json", "LanguageSpanish.json", "LanguageJapanese.json"];

    public static TheoryData<string> LanguageFiles => new(LanguageFileNames);

    [Theory]
    [MemberData(nameof(LanguageFiles))]
    public void LanguageAssetFillsEveryFieldInOrder(string fileName)
    {
        using var document = Load(fileName);
        var root = document.RootElement;

        // Compares whole sequences, so a missing, extra, repeated or moved field fails as well as
        // a misspelt one.
        Assert.Equal(Fields.Select(f => f.Name), root.EnumerateObject().Select(p => p.Name));
        foreach (var (name, isList) in Fields)
        {
            var value = root.GetProperty(name);
            // A single text is wrapped as a list of one, so both kinds go through the same checks.
            var texts = isList ? value.EnumerateArray().ToList() : [value];
            // Needed because the loop below would pass an empty list without checking anything.
            Assert.True(texts.Count > 0, $"{fileName} {name} is an empty list");
            for (int i = 0; i < texts.Count; i++)
            {
                string field = isList ? $"{name}[{i}]" : name;
                // Has to come before GetString, which throws on a number or an object instead of
                // giving a readable failure.
                Assert.True(texts[i].ValueKind == JsonValueKind.String, $"{fileName} {field} is not a string");
                Assert.False(string.IsNullOrWhiteSpace(texts[i].GetString()), $"{fileName} {field} is empty");
            }
        }
        Assert.Equal(SkillCount, root.GetProperty("upgradeTitles").GetArrayLength());
        Assert.Equal(SkillCount, root.GetProperty("upgradeDescriptions").GetArrayLength());
    }

    [Fact]
    public void EveryLanguageHasTheSameNumberOfIntroCaptions()
    {
        // The intro's captions pick their text by index, so every language needs every index.
        var counts = LanguageFileNames.ToDictionary(file => file, file =>
            {
                using var document = Load(file);
                return document.RootElement.GetProperty("videoTexts").GetArrayLength();
            });

        // Single fails when the languages disagree, and otherwise returns the shared count to
        // compare with the intro's own.
        Assert.Equal(IntroScene.CaptionCount, Assert.Single(counts.Values.Distinct()));
    }

    [Fact]
    public void OnlyTheFourLanguagesHaveTextAssets()
    {
        var expected = LanguageFileNames.Order(StringComparer.Ordinal);

        // Order matters in this comparison and only the expected side is sorted here, so
        // LanguageFiles has to yield ordinal order itself.
        Assert.Equal(expected, FontCoverageTests.LanguageFiles().Select(Path.GetFileName));
    }

    private static JsonDocument Load(string fileName) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "data", fileName)));
}
