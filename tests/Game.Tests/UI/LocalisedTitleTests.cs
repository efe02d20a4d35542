/*
 * Checks the titles, level names and capitals that a player sees in the four languages. The active
 * language is a global that screens read as they are built, so each test sets it first and only
 * then creates or restarts the screens. Two tests need no level and call the language helper
 * directly in a bare runtime.
 */
using System.Globalization;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Events;

namespace Game.Tests.UI;

/// <summary>The level screens, the HUD and the loading page, read in each language as a player sees them.</summary>
public class LocalisedTitleTests
{
    [Theory]
    [InlineData(0, "GAME OVER", "Level 01", "Level 01 COMPLETE", "LOADING")]
    [InlineData(1, "OYUN BİTTİ", "Bölüm 01", "Bölüm 01 TAMAMLANDI", "YÜKLENİYOR")]
    [InlineData(2, "FIN DEL JUEGO", "Nivel 01", "¡Nivel 01 COMPLETADO!", "CARGANDO")]
    [InlineData(3, "ゲームオーバー", "ステージ 01", "ステージ 01 クリア！", "ロード中")]
    public void Titles_and_level_names_come_from_the_active_language(int language, string gameOver, string hudLevel, string complete, string loading)
    {
        using var f = new LevelScreensFixture();
        GlobalVariables.languageData = Assets.Load<LanguageData>(UILanguage.AssetNames[language]);
        // The fixture built its screens before the language was chosen, so they are made again to
        // pick it up.
        f.Restart();
        f.Tick();

        Assert.Equal(hudLevel, f.Hud.levelText!.Text);
        GameTime.TimeScale = 0f;
        f.Raise(GameManagerEventType.GameOver);
        f.Tick();
        Assert.Equal(gameOver, GameOverUI.Instance!.titleText!.Text);

        // A fresh start clears the game-over screen and sets time running before the level is
        // completed.
        f.Restart();
        f.Raise(GameManagerEventType.LevelComplete);
        Assert.Equal(complete, LevelCompleteUI.Instance!.titleText!.Text);

        // The loading page is read in a runtime of its own, with the language set before its scene
        // is loaded.
        using var g = new Foundation.Support.GameRuntime();
        GlobalVariables.languageData = Assets.Load<LanguageData>(UILanguage.AssetNames[language]);
        LoadingScene.Register(g.Runtime);
        g.Runtime.Scenes.LoadNow(LoadingScene.Name);
        Assert.Equal(loading, g.Scene.FindFirst<UIText>()!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_upper_cased_text_follows_its_own_language_rules(int language)
    {
        using var g = new Foundation.Support.GameRuntime();
        LanguageData texts = Assets.Load<LanguageData>(UILanguage.AssetNames[language])!;
        GlobalVariables.languageData = texts;
        // Casing depends on the culture: Turkish turns i into a dotted İ, as in BİTTİ, where
        // invariant rules would give a plain I.
        var culture = CultureInfo.GetCultureInfo(UILanguage.CultureNames[language]);

        // The texts the screens show in capitals: the game-over title.
        foreach (string text in new[] { texts.lose }) Assert.Equal(text.ToUpper(culture), UILanguage.Upper(text));
    }

    /// <summary>
    /// Only "Level " followed by digits is translated, and the digits are kept as written, so 01
    /// does not become 1. A missing number or a word in its place leaves the name untouched.
    /// </summary>
    [Theory]
    [InlineData("Level 01", "Nivel 01")]
    [InlineData("Level 12", "Nivel 12")]
    [InlineData("Sandbox", "Sandbox")]
    [InlineData("Level ", "Level ")]
    [InlineData("Level two", "Level two")]
    public void A_level_name_is_translated_only_when_it_is_a_numbered_level(string scene, string shown)
    {
        using var g = new Foundation.Support.GameRuntime();
        GlobalVariables.languageData = Assets.Load<LanguageData>("LanguageSpanish");

        Assert.Equal(shown, UILanguage.LevelName(scene));
    }
}
