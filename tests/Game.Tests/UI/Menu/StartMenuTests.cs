/*
 * Tests the start menu's pages against the state behind them: language, level progress, volumes,
 * music and time scale. Each test builds a MenuFixture, whose beforeStart callback runs before the
 * menu scene loads; what a stored value does at start must therefore be set there and not
 * afterwards. Most then show a page through the manager, act on its controls, and read the
 * preferences, the mixer or the active scene.
 */
using System.Globalization;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

namespace Game.Tests.UI.StartMenu;

public class StartMenuTests
{
    [Theory]
    [InlineData("es-ES", null, 2, "Español")]
    [InlineData("tr-TR", null, 1, "Türkçe")]
    [InlineData("de-DE", null, 0, "English")]
    [InlineData("es-ES", 3, 3, "日本語")]   // a later run keeps the stored choice whatever the system says
    [InlineData("es-ES", 7, 0, "English")]  // a damaged number falls back to 0
    public void The_language_comes_from_the_system_once_then_from_the_stored_number(string culture, int? stored, int expected, string name)
    {
        CultureInfo before = CultureInfo.CurrentUICulture;
        // Must be set before the fixture is built, since the language is chosen while its
        // constructor runs. The finally block puts the old culture back so that later tests on
        // this thread are not affected.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var f = new MenuFixture(beforeStart: g => { if (stored is { } n) g.Runtime.Preferences.SetInt(UILanguage.PreferenceKey, n); });

            // The chosen number is written back as well: a stored 7 becomes 0, and a first run
            // under es-ES stores 2.
            Assert.Equal(expected, Prefs.GetInt(UILanguage.PreferenceKey));
            Assert.Equal(name, GlobalVariables.languageData!.languageName);
            Assert.Equal(stored is 7 ? 1 : 0, f.Game.Lines(LogLevel.Warning).Count(l => l.Contains("language number 7")));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void The_title_page_shows_first_and_each_page_asked_for_replaces_the_shown_one()
    {
        using var f = new MenuFixture();
        Assert.Equal(MenuPanels.Index, f.Manager.Current);
        // Counting active pages, not just reading Current, catches an old page left on beneath the
        // new one.
        Assert.Single(f.Manager.panels, p => p!.SceneObject.ActiveSelf);

        foreach (MenuPanels page in Enum.GetValues<MenuPanels>())
        {
            // No tick follows, so the swap has to be complete when ShowPanel returns. The first
            // page asked for may be the one already shown, and must stay the only active one.
            f.Manager.ShowPanel(page);
            Assert.Equal(page, f.Manager.Current);
            Assert.Single(f.Manager.panels, p => p!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void With_level_2_of_5_unlocked_the_first_three_buttons_can_be_pressed_and_the_rest_are_locked()
    {
        using var f = new MenuFixture();
        GameData data = GameData.Instance!;
        int mode = (int)data.currentGameMode;
        GameMode shipped = GameModesData.Instance!.gameModes[mode];
        // Swaps in a copy of the mode with five levels, so the result does not depend on how many
        // levels the game has. This must come before the page is shown, because its buttons are
        // made only once.
        GameModesData.Instance.gameModes[mode] = shipped with
        {
            levels = [.. Enumerable.Range(1, 5).Select(n => new LevelData { sceneName = $"Level {n:00}" })],
        };
        // The number counts from 1 while buttons count from 0: with 2 stored, indexes 0, 1 and 2
        // can be pressed, and 3 and 4 are locked.
        data.currentModeLevel[mode] = 2;

        LevelsPanel page = f.Show<LevelsPanel>(MenuPanels.Level);

        Assert.Equal(["LEVEL 1", "LEVEL 2", "LEVEL 3", "LEVEL 4", "LEVEL 5"], page.Buttons.Select(b => b.buttonText!.Text));
        Assert.Equal([true, true, true, false, false], page.Buttons.Select(b => b.GetComponent<UIButton>()!.Interactable));
        f.Show<IndexPanel>(MenuPanels.Index);
        f.Show<LevelsPanel>(MenuPanels.Level);
        Assert.Equal(5, page.Buttons.Count); // made once per menu scene
    }

    [Theory]
    [InlineData(0, true, "Intro", "")]
    [InlineData(0, false, "Loading", "Level 01")] // no story scene yet: straight to the loading page
    [InlineData(1, true, "Loading", "Level 02")]
    public void The_first_level_goes_through_the_story_and_any_other_through_loading(int button, bool withIntro, string scene, string toLoad)
    {
        using var f = new MenuFixture(withIntro);
        // With 1 stored the second button is open too, so the case that clicks button 1 does not
        // meet a locked level.
        GameData.Instance!.currentModeLevel[(int)GameData.Instance.currentGameMode] = 1;
        GameData.Instance.sceneToLoad = "";
        LevelsPanel page = f.Show<LevelsPanel>(MenuPanels.Level);

        page.Buttons[button].GetComponent<UIButton>()!.Click();
        f.Tick();

        Assert.Equal(scene, f.ActiveScene);
        Assert.Equal(toLoad, GameData.Instance.sceneToLoad);
    }

    [Fact]
    public void A_volume_moves_the_mixer_at_once_and_is_stored_only_when_the_page_is_left_for_another()
    {
        using var f = new MenuFixture();
        OptionsPanel page = f.Show<OptionsPanel>(MenuPanels.Options);

        page.musicSlider!.Value = -12f;
        page.sfxSlider!.Value = -6f;
        Assert.Equal(-12f, Sounds.Mixer.DecibelsOf(AudioGroup.Music));
        Assert.Equal(-6f, Sounds.Mixer.DecibelsOf(AudioGroup.Sfx));

        // The close handler alone must not write the volume; the preference appears only after the
        // change of page below.
        page.OnCloseButtonClick();
        Assert.False(Prefs.HasKey(SoundManager.MusicKey));

        page.ShowMenuPanel(MenuPanels.Index);
        Assert.Equal(-12f, Prefs.GetFloat(SoundManager.MusicKey));
        Assert.Equal(-6f, Prefs.GetFloat(SoundManager.SfxKey));
        Assert.Equal(MenuPanels.Index, f.Manager.Current);
    }

    [Fact]
    public void Stored_volumes_reach_the_mixer_as_the_menu_starts_and_the_sliders_when_the_options_show()
    {
        using var f = new MenuFixture(beforeStart: g =>
        {
            g.Runtime.Preferences.SetFloat(SoundManager.SfxKey, -20f);
            g.Runtime.Preferences.SetFloat(SoundManager.MusicKey, -30f);
        });
        // Read before the options page is shown, so the value can only have come from the start of
        // the menu.
        Assert.Equal(-30f, Sounds.Mixer.DecibelsOf(AudioGroup.Music));
        OptionsPanel page = f.Show<OptionsPanel>(MenuPanels.Options);

        Assert.Equal((-20f, -30f), (page.sfxSlider!.Value, page.musicSlider!.Value));
        // Checked again because filling the sliders could itself move the mixer; showing the page
        // must leave the volume as stored.
        Assert.Equal(-30f, Sounds.Mixer.DecibelsOf(AudioGroup.Music));
    }

    [Fact]
    public void Tapping_a_language_moves_the_mark_stores_it_installs_it_and_the_title_shows_it_in_upper_case()
    {
        // A stored 0 fixes the first mark whatever the system's language is.
        using var f = new MenuFixture(beforeStart: g => g.Runtime.Preferences.SetInt(UILanguage.PreferenceKey, 0));
        LanguagePanel page = f.Show<LanguagePanel>(MenuPanels.Languages);
        Assert.True(Marked(page, 0));

        // The second tap guards against a toggle: choosing the marked language again must not
        // clear its mark.
        foreach (int tap in new[] { 1, 1 }) // the same button twice: stored again, still marked
        {
            page.lanButtons[tap].setSelected(true);
            Assert.Equal(tap, Prefs.GetInt(UILanguage.PreferenceKey));
            Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => Marked(page, i)));
        }
        Assert.Equal("Türkçe", GlobalVariables.languageData!.languageName);

        IndexPanel title = f.Show<IndexPanel>(MenuPanels.Index);
        Assert.Equal(("BAŞLA", "AYARLAR", "EKSTRALAR"), (title.startText!.Text, title.optionsText!.Text, title.extrasText!.Text));
    }

    /// <summary>
    /// The mark is an image on an object of its own, switched on or off as a whole, so its active
    /// flag tells whether the language is marked.
    /// </summary>
    private static bool Marked(LanguagePanel page, int i) => page.lanButtons[i].selectedImage!.Owner.ActiveSelf;

    [Fact]
    public void The_menu_music_loops_in_the_music_group_once_it_is_made()
    {
        using var f = new MenuFixture();
        // Inactive objects are searched too, so the lookup does not depend on whether the music's
        // object is switched on yet.
        Kolvane.Engine.Audio.AudioSource music = f.Game.Scene.FindFirst<MusicWhenReady>(activeOnly: false)!.GetComponent<Kolvane.Engine.Audio.AudioSource>()!;
        // Synthesis runs on a worker: wait for it to finish, however loaded the machine, then let the scene see it.
        Task making = SoundLibrary.Shared.Prepare(MusicTracks.Menu);
        Assert.True(SpinWait.SpinUntil(() => making.IsCompleted, TimeSpan.FromMinutes(2)));
        // The finished clip is picked up in a frame update, so without this tick the source would
        // not be playing yet.
        f.Tick();

        Assert.True(music.IsPlaying);
        Assert.Equal((MusicTracks.Menu.Name, true, AudioGroup.Music), (music.Clip!.Name, music.Loop, music.Group));
    }

    [Fact]
    public void Quit_asks_the_window_to_close()
    {
        using var f = new MenuFixture();
        f.Page<IndexPanel>(MenuPanels.Index).OnQuitButtonClick();
        // Only the request is checked: the runtime has no real window here, and the flag is what
        // the button has to set.
        Assert.True(f.Game.Runtime.Module<Kolvane.Engine.Rendering.WindowState>().CloseRequested);
    }

    [Fact]
    public void The_menu_sets_time_going_again_after_a_level_left_it_frozen()
    {
        // Time is frozen before the scene loads, as if a paused level had been left, so the 1 read
        // below must come from the menu's start.
        using var f = new MenuFixture(beforeStart: _ => GameTime.TimeScale = 0f);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
