/*
 * Checks rebinding of controls from the menu, reading stored bindings by name, and the title
 * page's key hint. The tests replace the runtime's input device with a scripted one that gathers
 * taps and hands them over on the next poll, so each tap needs a tick after it to take effect.
 * Results are read from the action's live bindings, the row's texts and the preferences, so
 * display, store and input are checked against each other.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

namespace Game.Tests.UI.StartMenu;

public class ControlsTests
{
    /// <summary>Keys and pad buttons pressed for one poll each.</summary>
    private sealed class TapDevice : IInputDevice
    {
        /// <summary>
        /// Gathers whatever is tapped between two polls, so several taps before one tick arrive
        /// together in the same frame.
        /// </summary>
        private DeviceState next;

        public void Tap(Key key) => next.PressKey(key);

        public void Tap(PadButton pad)
        {
            // A pad button also reports a connected pad, so a test needs no separate step to plug
            // one in.
            next.PadConnected = true;
            next.PressPad(pad);
        }

        public void Poll(ref DeviceState state)
        {
            state.KeysPressed |= next.KeysPressed;
            state.PadPressed |= next.PadPressed;
            state.PadConnected |= next.PadConnected;
            // Clearing after the merge makes each tap last exactly one poll; without it the first
            // key would be pressed again on every later frame.
            next = default;
        }
    }

    private static IReadOnlyList<ButtonBinding> Bound(EngineRuntime runtime, string action) => runtime.Input.Button(action).Action!.Bindings;

    [Fact]
    public void A_key_and_a_pad_button_pressed_after_choosing_a_row_rebind_that_action_are_stored_and_reset_restores_the_defaults()
    {
        using var f = new MenuFixture();
        var device = new TapDevice();
        f.Game.Runtime.Input.Device = device;
        ControlsPanel page = f.Show<ControlsPanel>(MenuPanels.Controls);

        // Goes from the row's key text up to its parent to reach the button, so the Enter tapped
        // next lands on row 0, which is Jump.
        UISystem.Current.Select(page.keyTexts[0].SceneObject.Parent!.GetComponent<UIButton>());
        device.Tap(Key.Enter); // presses the row's key button: the key that chose the row is not the new key
        f.Tick();
        Assert.True(page.IsWaiting);
        device.Tap(Key.U);
        f.Tick();
        // Enters the wait for a pad button directly, without going through the row's pad button on
        // screen.
        page.Rebind(0, pad: true);
        f.Tick();
        device.Tap(PadButton.RightShoulder);
        f.Tick();

        Assert.False(page.IsWaiting);
        // Key and pad are separate bindings, key first: the pad entry carries Key.None. Rebinding
        // the pad must therefore leave the new U in place.
        Assert.Equal([new ButtonBinding(Key.U), new ButtonBinding(Key.None, PadButton.RightShoulder)], Bound(f.Game.Runtime, GameBindings.Jump));
        Assert.Equal(("U", "(RightShoulder)"), (page.keyTexts[0].Text, page.padTexts[0].Text));
        Assert.Equal("U", Prefs.GetString(StoredBindings.KeyPreference(GameBindings.Jump)));

        // Reset gives the game its own set again.
        StoredBindings.Reset(f.Game.Runtime);
        Assert.Equal(StoredBindings.Default(GameBindings.Jump).Bindings, Bound(f.Game.Runtime, GameBindings.Jump));
    }

    [Fact]
    public void While_waiting_Back_does_not_leave_the_page_and_Escape_gives_up_without_rebinding()
    {
        using var f = new MenuFixture();
        var device = new TapDevice();
        f.Game.Runtime.Input.Device = device;
        ControlsPanel page = f.Show<ControlsPanel>(MenuPanels.Controls);

        page.Rebind(1, pad: true);
        f.Tick();
        // The same press of Back is repeated once the wait is over and then leads to Options,
        // which shows that only the waiting held it here.
        f.Press(GameBindings.Back);
        Assert.Equal(MenuPanels.Controls, f.Manager.Current);

        device.Tap(Key.Escape);
        f.Tick();
        Assert.False(page.IsWaiting);
        Assert.Equal(StoredBindings.Default(GameBindings.Fire1).Bindings, Bound(f.Game.Runtime, GameBindings.Fire1));
        f.Press(GameBindings.Back);
        Assert.Equal(MenuPanels.Options, f.Manager.Current);
    }

    [Theory]
    [InlineData("K", "Y", Key.K, PadButton.Y, 0)]
    [InlineData("Q", null, Key.Q, PadButton.A, 0)]          // only the key rebound: the pad keeps its default
    [InlineData("NoSuchKey", "B", Key.Space, PadButton.B, 1)] // a damaged name: one warning, the default
    [InlineData("5", null, Key.Space, PadButton.A, 1)]      // numbers are not names
    public void Stored_bindings_are_read_by_name_and_a_bad_one_falls_back_with_one_warning(string key, string? pad, Key expectedKey,
        PadButton expectedPad, int warnings)
    {
        using var f = new MenuFixture();
        EngineRuntime runtime = f.Game.Runtime;
        runtime.Preferences.SetString(StoredBindings.KeyPreference(GameBindings.Jump), key);
        if (pad is not null) runtime.Preferences.SetString(StoredBindings.PadPreference(GameBindings.Jump), pad);

        StoredBindings.Apply(runtime);
        // Applied twice on purpose: the count below covers both calls, so "NoSuchKey" must give
        // one warning in total, and the second call must not add another binding.
        StoredBindings.Apply(runtime);

        Assert.Equal([new ButtonBinding(expectedKey), new ButtonBinding(Key.None, expectedPad)], Bound(runtime, GameBindings.Jump));
        Assert.Equal(warnings, f.Game.Lines(LogLevel.Warning).Count(l => l.Contains("Bind.Jump")));
    }

    [Fact]
    public void The_title_page_hint_names_the_bound_keys_or_after_a_pad_press_the_pad_buttons()
    {
        // The preference is set before the menu scene loads, so the hint has to pick up L for
        // Fire2 at start, with no rebinding in the page.
        using var f = new MenuFixture(beforeStart: g => g.Runtime.Preferences.SetString(StoredBindings.KeyPreference(GameBindings.Fire2), "L"));
        UIText hint = f.Page<IndexPanel>(MenuPanels.Index).SceneObject.GetComponent<ControlsHint>()!.text!;
        f.Tick();
        Assert.Equal("Space Jump   ·   J Strike   ·   L Star   ·   Escape Pause", hint.Text);

        var device = new TapDevice();
        f.Game.Runtime.Input.Device = device;
        device.Tap(PadButton.Y);
        f.Tick(2);
        Assert.Equal("(A) Jump   ·   (X) Strike   ·   (Y) Star   ·   (Start) Pause", hint.Text);
    }
}
