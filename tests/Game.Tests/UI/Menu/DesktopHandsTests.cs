/*
 * Covers the desktop's own behaviour: option buttons that act and store at once, touch controls
 * that follow the kind of input last used, a pause when the window loses focus, and a font that
 * covers the menu's texts. Option and focus tests call the component or the window state directly
 * and then read the window state, the preferences or the pause screen. The touch test drives
 * scripted input and needs ticks for the change to show.
 */
using System.Numerics;
using System.Text;
using Game.Tests.Support;
using Game.Tests.Text;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;

namespace Game.Tests.UI.StartMenu;

/// <summary>What the desktop adds to a phone's menu and HUD: its own options, and touch buttons only for touch and mouse.</summary>
public class DesktopHandsTests
{
    [Fact]
    public void The_options_turn_advertisements_fullscreen_and_the_frame_cap_and_store_each_at_once()
    {
        using var f = new MenuFixture();
        DesktopOptions options = f.Show<OptionsPanel>(MenuPanels.Options).GetComponent<DesktopOptions>()!;
        Advertising.Service.Initialize();

        options.OnAdsButtonClick();
        Assert.Equal((0, false), (Prefs.GetInt(AdvertisingService.EnabledPreference), Advertising.Service.Enabled));
        Assert.Equal("Off", options.adsValue!.Text);

        options.OnFullscreenButtonClick();
        Assert.True(f.Game.Runtime.Module<WindowState>().Fullscreen);
        Assert.Equal(1, Prefs.GetInt(DesktopOptions.FullscreenKey));

        var caps = new List<string>();
        // One click per entry goes once round the list, so the last click lands on the starting 60
        // and the stored value and the window's cap can be checked against it.
        for (int i = 0; i < DesktopOptions.FrameRates.Length; i++)
        {
            options.OnFrameRateButtonClick();
            caps.Add(options.frameRateValue!.Text);
        }
        Assert.Equal(["120", "144", "Unlimited", "30", "60"], caps); // from the default 60, round the list
        Assert.Equal(60, Prefs.GetInt(DesktopOptions.FrameRateKey));
        Assert.Equal(60, f.Game.Runtime.Module<WindowState>().FrameRateCap);
    }

    [Fact]
    public void A_stored_fullscreen_choice_is_put_in_place_when_the_game_starts()
    {
        // No menu scene is loaded here: ApplyStored alone has to carry the preference over to the
        // window.
        using var g = new Foundation.Support.GameRuntime();
        g.Runtime.Preferences.SetInt(DesktopOptions.FullscreenKey, 1);
        DesktopOptions.ApplyStored(g.Runtime);
        Assert.True(g.Runtime.Module<WindowState>().Fullscreen);
    }

    [Fact]
    public void The_touch_controls_show_after_the_mouse_moves_and_hide_again_when_keys_are_used()
    {
        using var f = new LevelScreensFixture();
        TouchControlsVisibility touch = f.Hud.GetComponent<TouchControlsVisibility>()!;
        UIImage jump = f.Hud.SceneObject.Transform.Children.Select(c => c.Owner).First(o => o.Name == "Jump").GetComponent<UIImage>()!;
        f.Tick();
        Assert.False(touch.Shown);
        Assert.Equal(0f, jump.Alpha);
        Assert.True(jump.IsActiveAndEnabled); // faded, not switched off: the touch that shows them still lands

        // Places the pointer first; the next position, 40 to the right, is the movement that
        // brings the controls up.
        f.Game.Runtime.Input.SetScriptedPointer(new Vector2(300f, 300f), held: false);
        f.Tick();
        f.Game.Runtime.Input.SetScriptedPointer(new Vector2(340f, 300f), held: false);
        f.Tick(2);
        Assert.True(touch.Shown);
        Assert.Equal(1f, jump.Alpha);

        // A scripted button stands for a key or pad press, and it must win over the mouse movement
        // seen earlier.
        f.Game.Runtime.Input.SetScriptedButton(GameBindings.Fire2, true);
        f.Tick(2);
        Assert.False(touch.Shown);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_level_in_play_and_not_one_already_paused()
    {
        using var f = new LevelScreensFixture();
        f.Tick();
        WindowState window = f.Game.Runtime.Module<WindowState>();

        // The checks follow without a tick, so the pause has to happen inside the focus report
        // itself.
        window.ReportFocus(false);
        Assert.Same(GamePauseUI.Instance, f.Manager.Shown);
        Assert.Equal(0f, GameTime.TimeScale);

        // Getting the focus back and losing it again must leave the same pause screen up.
        window.ReportFocus(true);
        window.ReportFocus(false);
        Assert.Same(GamePauseUI.Instance, f.Manager.Shown);
    }

    // A caption with a character the font lacks shows a gap, with no warning.
    [Fact]
    public void The_font_draws_every_character_of_the_menus_own_texts()
    {
        var font = TrueTypeCharacterMap.Load(Path.Combine(RepoPaths.Assets, "fonts", "Moonblade.ttf"));
        // Reads each public string property of every language by reflection, so a newly added text
        // is covered without touching this test. Runes rather than chars keep a character outside
        // the basic plane as one code point for the font lookup.
        var missing = MenuTexts.All
            .SelectMany(t => typeof(MenuTexts).GetProperties().Where(p => p.PropertyType == typeof(string)).Select(p => (string)p.GetValue(t)!))
            .SelectMany(t => t.EnumerateRunes())
            .Where(r => !Rune.IsWhiteSpace(r) && !font.Contains(r.Value)).Distinct().ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(" ", missing));
    }
}
