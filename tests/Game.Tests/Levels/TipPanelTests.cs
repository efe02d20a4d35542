/*
 * Checks the tutorial tip panel in three ways: whether the tips a map holds fit on screen, how the
 * panel behaves in a running level, and how button names in braces become control names. The
 * layout test swaps texts into one tip and ticks the game, so the panel has to lay itself out
 * again before it is measured. The level tests drive a GoldenLevelRun and feed it input through
 * TapPad. The last tests call ControlNames.Fill directly, with no game running.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Game.Tests.Levels.Golden;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Levels;

public class TipPanelTests
{
    /// <summary>
    /// The order must match UILanguage.AssetNames, because one index picks both the property name
    /// here and the language data loaded for it.
    /// </summary>
    private static readonly string[] LanguageProperties = ["text_en", "text_tr", "text_es", "text_ja"];

    /// <summary>Where the touch buttons start, in reference pixels from the top: the panel stays above them.</summary>
    private const float TouchButtonsTop = 540f;

    public static TheoryData<string> Maps => LevelFiles.All();

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_tip_in_every_language_wraps_inside_a_panel_that_fits_above_the_buttons_and_left_of_the_moon(string name)
    {
        // The game here has a camera and a single tip with empty texts; the map is read for its
        // tip texts and is not built as a scene.
        using var game = new GameRuntime();
        game.Make("Camera").AddComponent<Camera2D>();
        TutorialTip tip = TutorialTip.Create(game.Scene, Vector2.Zero, Vector2.One, "", "", "", "");
        TipPanel panel = game.Scene.FindFirst<TipPanel>()!;
        float moonLeft = MoonOnScreen().X;

        // Problems are gathered instead of asserted one by one, so a failing run lists each bad
        // tip and language of the map together.
        var problems = new List<string>();
        foreach (var placed in new LevelGrid(LevelFiles.Read(name)).OfClass("TutorialTip"))
            for (int language = 0; language < LanguageProperties.Length; language++)
            {
                // The language is switched before the ticks below, so the panel lays out the text
                // under that language's data. A property missing from the map comes through as an
                // empty text.
                GlobalVariables.languageData = Assets.Load<LanguageData>(UILanguage.AssetNames[language]);
                (tip.text_en, tip.text_tr, tip.text_es, tip.text_ja) = (placed.Properties.GetString("text_en", ""),
                    placed.Properties.GetString("text_tr", ""), placed.Properties.GetString("text_es", ""), placed.Properties.GetString("text_ja", ""));
                // Away and back, so the panel takes the text anew.
                tip.Transform.Position = new Vector3(1000f, 0f, 0f);
                // This tick runs with the tip 1000 units off; the next one, with the tip back at
                // the origin, makes the panel show the new text.
                game.Tick();
                tip.Transform.Position = Vector3.Zero;
                game.Tick();

                ScreenRect area = panel.Area;
                string where = $"object {placed.Id} {LanguageProperties[language]}";
                // No pad is used in this test, so the keyboard wording is the expected one.
                if (panel.ShownText != tip.DisplayText(InputSource.Keyboard)) problems.Add($"{where}: the panel shows '{panel.ShownText}'");
                if (area.X < 0f || area.Y < 0f || area.X + area.Width > moonLeft) problems.Add($"{where}: {area} leaves the screen or crosses the moon");
                if (area.Y + area.Height > TouchButtonsTop) problems.Add($"{where}: {area.Height:0} px tall, it reaches the touch buttons");
                // Fill leaves a name it cannot find in its braces, so a brace still on show means
                // a misspelt or unclosed button name.
                if (panel.ShownText.Contains('{')) problems.Add($"{where}: '{panel.ShownText}' names a button the bindings do not have");
            }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The level backdrop holds the moon at this offset from the view's middle; its picture's left edge on screen.
    private static Vector2 MoonOnScreen()
    {
        // The view is taken as 11.25 units high, which gives the pixels per unit. The moon's
        // centre lies 5.5 units right of the middle, and half its width is taken off to reach the
        // left edge. Y stays 0, as the caller reads X alone.
        Sprite moon = GameArt.Shared.Sprite("background", "moon");
        float pixelsPerUnit = ReferenceScreen.Height / 11.25f;
        return new Vector2(ReferenceScreen.Width / 2f + (5.5f - moon.WorldSize.X / 2f) * pixelsPerUnit, 0f);
    }

    [Fact]
    public void In_the_first_level_the_panel_reads_the_first_tip_and_its_countdown_gives_way_to_the_hud_once_the_clock_runs()
    {
        using var run = new GoldenLevelRun("Level 01", script: null);
        run.Tick();

        TipPanel panel = run.Runtime.Scenes.Active!.FindFirst<TipPanel>()!;
        Assert.StartsWith("Run to the gate", panel.ShownText);
        TutorialTip first = run.Runtime.Scenes.Active!.FindFirst<TutorialTip>()!;
        Assert.True(first.countdownText!.Enabled);
        // Setting the flag by hand stands in for the clock starting; one tick later the tip's own
        // countdown must be off.
        run.Manager.counterEnabled = true;
        run.Tick();
        Assert.False(first.countdownText.Enabled);
    }

    [Fact]
    public void The_strike_and_throw_tip_names_the_bound_keys_and_the_pad_buttons_while_a_pad_is_used()
    {
        // The pad is plugged in before the first tick and reports itself connected at each poll,
        // yet the keyboard names must stay until one of its buttons is pressed.
        using var run = new GoldenLevelRun("Level 01", script: null);
        var pad = new TapPad();
        run.Runtime.Input.Device = pad;
        run.Tick();
        // Single also demands that exactly one tip of the level names both buttons.
        TutorialTip tip = AllTips(run).Single(t => t.text_en.Contains("{Fire1}") && t.text_en.Contains("{Fire2}"));
        foreach (string text in new[] { tip.text_en, tip.text_tr, tip.text_es, tip.text_ja })
            Assert.True(text.Contains("{Fire1}") && text.Contains("{Fire2}"), text);

        Assert.Equal("Strike with your blade: J / Ctrl. Throw a star: K. Stars run out, so pick up star packs.", tip.DisplayText(InputSource.Keyboard));
        TipPanel panel = run.Runtime.Scenes.Active!.FindFirst<TipPanel>()!;
        // The player is put on the tip and given 90 frames for the panel to show its text.
        run.Manager.player!.Transform.Position = tip.Transform.Position;
        for (int frame = 0; frame < 90; frame++) run.Tick();
        Assert.Contains("J / Ctrl", panel.ShownText);

        // One press is enough: the panel must change its wording within the next tick, without the
        // player leaving the tip.
        pad.Tap(PadButton.Y);
        run.Tick();
        Assert.Equal("Strike with your blade: X. Throw a star: Y. Stars run out, so pick up star packs.", panel.ShownText);
    }

    [Theory]
    [InlineData("Strike: {Fire1}", InputSource.Keyboard, "Strike: J / Ctrl")]
    [InlineData("Strike: {Fire1}", InputSource.Gamepad, "Strike: X")]
    [InlineData("{Jump} then {Fire2}", InputSource.Keyboard, "Space then K")]
    [InlineData("{Jump} then {Fire2}", InputSource.Gamepad, "A then Y")]
    [InlineData("No controls here.", InputSource.Keyboard, "No controls here.")]
    [InlineData("A typo {Fire3} stays", InputSource.Keyboard, "A typo {Fire3} stays")]
    [InlineData("Unclosed {Fire1", InputSource.Keyboard, "Unclosed {Fire1")]
    public void Button_names_in_braces_become_the_bound_controls(string text, InputSource source, string shown)
    {
        // The last two cases hold the rule for bad input: an unknown name or an unclosed brace
        // passes through unchanged, without an exception.
        Assert.Equal(shown, ControlNames.Fill(text, GameBindings.Configuration, source));
    }

    [Fact]
    public void A_rebound_button_shows_its_new_key()
    {
        // Both keys of an action are shown, joined by a slash, with the arrow key as a sign; a pad
        // has one button per action.
        var rebound = new InputConfiguration([new ButtonAction("Fire1", Key.F, Key.Left, PadButton.RightShoulder)], []);

        Assert.Equal("Hit F / ←", ControlNames.Fill("Hit {Fire1}", rebound, InputSource.Keyboard));
        Assert.Equal("Hit RB", ControlNames.Fill("Hit {Fire1}", rebound, InputSource.Gamepad));
    }

    private static List<TutorialTip> AllTips(GoldenLevelRun run)
    {
        var tips = new List<TutorialTip>();
        // Inactive tips are included, so the search does not depend on which tips are switched on
        // at that moment.
        run.Runtime.Scenes.Active!.FindAll(tips, activeOnly: false);
        return tips;
    }

    /// <summary>A pad whose buttons are tapped between polls.</summary>
    private sealed class TapPad : IInputDevice
    {
        private ushort pressed;

        /// <summary>
        /// The button's enum number is its bit, so several taps before one poll add up in the same
        /// mask.
        /// </summary>
        public void Tap(PadButton button) => pressed |= (ushort)(1 << (int)button);

        public void Poll(ref DeviceState state)
        {
            // The mask is merged into the state and then cleared, so a tap counts as pressed in
            // one poll and is gone in the next.
            state.PadConnected = true;
            state.PadPressed |= pressed;
            pressed = 0;
        }
    }
}
