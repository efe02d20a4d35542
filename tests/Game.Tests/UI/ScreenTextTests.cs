/*
 * Checks the texts of the screens and the choice of their language. One test compares the
 * characters used in those texts with the ones the font file contains. The others follow the
 * language number from the system culture or the stored preference to the texts shown. Tests that
 * store a preference first create a GameRuntime, which also collects the log lines they read.
 */
using System.Globalization;
using System.Text;
using Game.Tests.Foundation.Support;
using Game.Tests.Support;
using Game.Tests.Text;
using Kolvane.Engine.Core;

namespace Game.Tests.UI;

public class ScreenTextTests
{
    /// <summary>
    /// Loaded on first use, so the language tests do not read the font file.
    /// </summary>
    private static readonly Lazy<TrueTypeCharacterMap> Font =
        new(() => TrueTypeCharacterMap.Load(Path.Combine(RepoPaths.Assets, "fonts", "Moonblade.ttf")));

    // The font holds only what the game's texts need; a caption with a character it lacks shows a gap.
    [Fact]
    public void The_font_draws_every_character_of_the_screens_own_texts()
    {
        IEnumerable<string> texts = ScreenTexts.All.SelectMany(t => new[] { t.Paused, t.Continue, t.Restart, t.Next, t.Total, t.TripleGold })
            .Concat(HouseAdTexts.All.SelectMany(t => new[] { t.Heading, t.Close, t.RewardNote }
                .Concat(t.Features.Values.SelectMany(v => new[] { v.Title, v.Line }))));

        // Runes keep a character made of two UTF-16 units whole. White space is left out because
        // it draws nothing, so the font may lack it.
        var missing = texts.SelectMany(t => t.EnumerateRunes())
            .Where(r => !Rune.IsWhiteSpace(r) && !Font.Value.Contains(r.Value)).Distinct().ToList();

        Assert.True(missing.Count == 0, "missing: " + string.Join(" ", missing));
    }

    [Theory]
    [InlineData("tr-TR", 1)]
    [InlineData("es-MX", 2)]
    [InlineData("ja-JP", 3)]
    [InlineData("en-GB", 0)]
    [InlineData("de-DE", 0)]
    [InlineData("", 0)]
    public void The_system_language_picks_its_number_and_any_other_English(string culture, int number)
    {
        // The empty name is the invariant culture, which like German has no number of its own and
        // gets 0.
        Assert.Equal(number, UILanguage.FromSystem(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void A_stored_number_wins_and_a_bad_one_falls_back_to_the_system_language_with_a_warning()
    {
        using var g = new GameRuntime();
        Prefs.SetInt(UILanguage.PreferenceKey, 2);
        Assert.Equal(2, UILanguage.ChosenNumber());

        Prefs.SetInt(UILanguage.PreferenceKey, 9);
        // The expected value comes from the same system culture, so the test holds whatever
        // language the machine uses.
        Assert.Equal(UILanguage.FromSystem(PlatformInfo.SystemUICulture), UILanguage.ChosenNumber());
        Assert.Contains(g.Lines(LogLevel.Warning), l => l.Contains("language number 9"));
    }

    [Fact]
    public void The_screens_speak_the_stored_language()
    {
        using var g = new GameRuntime();
        Prefs.SetInt(UILanguage.PreferenceKey, 1);

        // One stored number must steer both text tables, the menu's and the level screens'.
        Assert.Equal("Türkçe", UILanguage.Texts.languageName);
        Assert.Equal(1, UILanguage.Index);
        Assert.Equal("DURAKLATILDI", ScreenTexts.Active.Paused);
    }
}
