/*
 * Pins how device polls and scripted values become button edges, axis values, buffered presses and
 * the last used source. A test gets its handles by name, installs a ScriptedDevice or calls
 * SetScriptedButton, then runs frames with TestRuntime.Tick and reads the handles. The device
 * counts its polls from 0, so the ticks in a test and the poll numbers in its function must stay
 * in step.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

namespace Engine.Tests.Input;

public class InputSystemTests
{
    /// <summary>A device whose state for each poll comes from a function of the poll number.</summary>
    private sealed class ScriptedDevice(Func<int, DeviceState> frame) : IInputDevice
    {
        private int n;
        /// <summary>
        /// The whole state is replaced, so a key the function does not set is up in that poll,
        /// whatever the poll before held.
        /// </summary>
        public void Poll(ref DeviceState state) => state = frame(n++);
    }

    /// <summary>
    /// Letters come in the fixed order D, H, U. A tap that is over within one frame reads "DU", a
    /// key that stays down "H" and an idle button the empty string.
    /// </summary>
    private static string Look(ButtonInput b) => $"{(b.WentDown ? "D" : "")}{(b.IsHeld ? "H" : "")}{(b.WentUp ? "U" : "")}";

    public enum Between { TapFromRest, ReleaseAndPressAgain, ScriptedTapFromRest }

    [Theory]
    [InlineData(Between.TapFromRest, "DU")]
    [InlineData(Between.ReleaseAndPressAgain, "DHU")]
    [InlineData(Between.ScriptedTapFromRest, "DU")]
    public void What_happens_between_two_polls_is_seen_in_the_next_frame(Between what, string expected)
    {
        using var t = new TestRuntime();
        InputSystem input = t.Runtime.Input;
        ButtonInput jump = input.Button("Jump");
        // Only the release-and-press case starts with the key down, and it must end that way too:
        // "DHU" in the middle frame, then "H". The taps go from rest to "DU" and back to rest.
        bool heldBefore = what == Between.ReleaseAndPressAgain;
        t.Runtime.Input.Device = new ScriptedDevice(n =>
        {
            var s = new DeviceState();
            s.SetKey(Key.Space, heldBefore);
            // Polls 0 and 2 give the resting state. Only poll 1 carries the extra edges, with the
            // order of its two calls deciding whether the key ends up or down.
            if (n != 1) return s;
            if (what == Between.TapFromRest) { s.PressKey(Key.Space); s.ReleaseKey(Key.Space); }
            if (what == Between.ReleaseAndPressAgain) { s.ReleaseKey(Key.Space); s.PressKey(Key.Space); }
            return s;
        });
        t.Tick();
        // Both calls fall between two ticks, so the true is already overwritten when the next
        // frame reads the button. The press must be seen all the same.
        if (what == Between.ScriptedTapFromRest)
        {
            input.SetScriptedButton("Jump", true);
            input.SetScriptedButton("Jump", false);
        }
        t.Tick();
        // The middle frame is read into locals here because the third tick moves the button on
        // before the asserts run.
        string seen = Look(jump);
        bool pressKept = jump.TakePress();
        t.Tick();

        Assert.Equal(expected, seen);
        Assert.True(pressKept);
        Assert.Equal(heldBefore ? "H" : "", Look(jump));
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.Left, -1f)]
    public void Keys_set_the_axis_fully_the_frame_they_go_down_and_back_to_zero_the_frame_they_are_let_go(Key key, float expected)
    {
        using var t = new TestRuntime();
        AxisInput horizontal = t.Runtime.Input.Axis("Horizontal");
        // The device function captures this variable, not its value, so setting it to false below
        // changes what the next poll reports.
        bool held = true;
        t.Runtime.Input.Device = new ScriptedDevice(_ =>
        {
            var s = new DeviceState();
            s.SetKey(key, held);
            return s;
        });
        t.Tick();
        Assert.Equal(expected, horizontal.Value);
        held = false;
        t.Tick();
        Assert.Equal(0f, horizontal.Value);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.2 with the rest stretched over the full range: 0.6 gives (0.6
    /// - 0.2) / (1 - 0.2) = 0.5, full travel stays at -1, and -0.2, right on the edge, still reads
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void A_stick_reads_zero_inside_the_dead_zone_and_its_travel_rescaled_beyond_it(float stick, float expected)
    {
        using var t = new TestRuntime();
        AxisInput horizontal = t.Runtime.Input.Axis("Horizontal");
        t.Runtime.Input.Device = new ScriptedDevice(_ =>
        {
            var s = new DeviceState { PadConnected = true };
            s.Pad[(int)PadAxis.LeftStickX] = stick;
            return s;
        });
        t.Tick();
        Assert.Equal(expected, horizontal.Value, 5);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]   // 5/60 s old: inside the test action's 0.1 s window
    [InlineData(8, false)]  // 8/60 s old: gone
    public void A_press_waits_its_buffer_window_for_a_reader_and_is_taken_once(int framesLater, bool taken)
    {
        using var t = new TestRuntime();
        ButtonInput jump = t.Runtime.Input.Button("Jump");
        t.Runtime.Input.SetScriptedButton("Jump", true);
        t.Tick();
        t.Runtime.Input.SetScriptedButton("Jump", false);
        // With 0 frames the press is read in the frame that saw it, before any frame has seen the
        // release set above.
        t.Tick(framesLater);

        Assert.Equal(taken, jump.TakePress());
        // Holds for every row: the press was either taken by the line above or already too old.
        Assert.False(jump.TakePress());
    }

    [Fact]
    public void Without_a_buffer_window_a_press_is_kept_for_its_own_frame_only()
    {
        using var t = new TestRuntime();
        ButtonInput submit = t.Runtime.Input.Button("Submit");
        t.Runtime.Input.SetScriptedButton("Submit", true);
        t.Tick();
        // Looked at through HasPress and not TakePress, so that the refusal one frame later is due
        // to the press's age and not to its having been taken.
        Assert.True(submit.HasPress);
        t.Tick();
        Assert.False(submit.TakePress());
    }

    [Fact]
    public void An_unknown_name_reads_as_idle_with_one_warning_and_its_handle_reads_the_action_once_it_is_added()
    {
        using var t = new TestRuntime();
        ButtonInput dash = t.Runtime.Input.Button("Dash");
        // Asking a second time for the same unknown name must not add a warning; the count is
        // still 1 below.
        t.Runtime.Input.Button("Dash");
        t.Runtime.Input.SetScriptedButton("Dash", true);
        t.Tick();
        Assert.True(dash.IsHeld); // scripted input reaches even an unbound name, as a recorded run expects
        Assert.Equal(1, t.Log.WarningCount);

        // The scripted hold is let go and a frame is run first, so the "D" seen later can only
        // come from the new key binding.
        t.Runtime.Input.SetScriptedButton("Dash", false);
        t.Tick();
        t.Runtime.Input.AddButton(new ButtonAction("Dash", Key.LeftShift));
        t.Runtime.Input.Device = new ScriptedDevice(_ =>
        {
            var s = new DeviceState();
            s.SetKey(Key.LeftShift, true);
            return s;
        });
        t.Tick();
        Assert.Equal("DH", Look(dash));
        // An axis under another unknown name has no action and brings its own warning, which makes
        // the total 2.
        Assert.Null(t.Runtime.Input.Axis("Lean").Action);
        Assert.Equal(2, t.Log.WarningCount);
    }

    public enum Touch { Nothing, Key, PadButton, StickNudged, StickPushed, PointerNudged, PointerMoved, PointerPressed, ScriptedButton }

    /// <summary>
    /// Three frames are played: poll 0 puts the pointer in place, poll 1 makes a known device the
    /// last source, and poll 2 holds the touch under test. What poll 2 does not count as use must
    /// leave the source of poll 1 standing.
    /// </summary>
    [Theory]
    [InlineData(Touch.Nothing, InputSource.Pointer)]
    [InlineData(Touch.Key, InputSource.Keyboard)]
    [InlineData(Touch.ScriptedButton, InputSource.Keyboard)]
    [InlineData(Touch.PadButton, InputSource.Gamepad)]
    [InlineData(Touch.StickNudged, InputSource.Pointer)]
    [InlineData(Touch.StickPushed, InputSource.Gamepad)]
    [InlineData(Touch.PointerNudged, InputSource.Gamepad)]
    [InlineData(Touch.PointerMoved, InputSource.Pointer)]
    [InlineData(Touch.PointerPressed, InputSource.Pointer)]
    public void The_last_source_follows_deliberate_use_of_a_device_and_stays_until_another_is_used(Touch what, InputSource expected)
    {
        using var t = new TestRuntime();
        InputSystem input = t.Runtime.Input;
        Assert.Equal(InputSource.Keyboard, input.LastSource);
        // The pointer sits where it is from the first poll: being there is no use of it.
        var start = new Vector2(100f, 100f);
        // The nudge starts from the gamepad, because from the pointer the answer would be Pointer
        // whether the nudge counted or not.
        InputSource before = what is Touch.PointerNudged ? InputSource.Gamepad : InputSource.Pointer;
        // A move of 50 between polls 0 and 1 is what makes the pointer the last source. In the
        // gamepad case the pointer stays put and a pad button does it.
        Vector2 rest = before == InputSource.Pointer ? start + new Vector2(0f, 50f) : start;
        t.Runtime.Input.Device = new ScriptedDevice(n =>
        {
            var s = new DeviceState { PadConnected = true };
            s.Pointer.Position = n == 0 ? start : rest;
            if (n == 1 && before == InputSource.Gamepad) s.PressPad(PadButton.X);
            if (n != 2) return s;
            switch (what)
            {
                case Touch.Key: s.PressKey(Key.J); break;
                case Touch.PadButton: s.PressPad(PadButton.Y); break;
                // 0.3 is beyond the dead zone seen in the stick test, yet it must not count as use
                // of the pad; -0.8 on the other stick must.
                case Touch.StickNudged: s.Pad[(int)PadAxis.LeftStickX] = 0.3f; break;
                case Touch.StickPushed: s.Pad[(int)PadAxis.RightStickY] = -0.8f; break;
                // A shift of 2 on each axis, about 2.8 in length, is too small to count, while the
                // 30 of the next case counts.
                case Touch.PointerNudged: s.Pointer.Position = rest + new Vector2(2f, 2f); break;
                case Touch.PointerMoved: s.Pointer.Position = rest + new Vector2(30f, 0f); break;
                case Touch.PointerPressed: s.Pointer.Pressed = true; break;
            }
            return s;
        });
        t.Tick(2);
        Assert.Equal(before, input.LastSource);

        // Scripted input does not pass through the device, so it is set here, ahead of the third
        // tick; it is credited to the keyboard.
        if (what == Touch.ScriptedButton) input.SetScriptedButton("Jump", true);
        t.Tick();

        Assert.Equal(expected, input.LastSource);
    }
}
