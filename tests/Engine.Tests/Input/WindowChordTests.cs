/*
 * Checks that Enter pressed while Alt is held does not reach the "Submit" action, though raw key
 * reads still show the chord. The Keyboard device plays one string of held keys per poll and works
 * out the edges, and the test ticks once per string, noting a "D" or "." each time.
 */
using Kolvane.Engine.Input;

namespace Engine.Tests.Input;

public class WindowChordTests
{
    /// <summary>Plays the keys held at each poll ("Alt+Enter", "Enter", "" …), pressing whatever was not held the poll before.</summary>
    private sealed class Keyboard(string[] frames) : IInputDevice
    {
        private int n;
        private ulong before;

        public void Poll(ref DeviceState state)
        {
            var now = new DeviceState();
            string keys = n < frames.Length ? frames[n] : "";
            foreach (string name in keys.Split('+', StringSplitOptions.RemoveEmptyEntries))
                now.SetKey(name == "Alt" ? Key.LeftAlt : Enum.Parse<Key>(name), true);
            // Edges are the difference between two polls: with Alt before and Alt+Enter now, only
            // Enter is pressed. A key held on from the poll before gives no new press.
            now.KeysPressed = now.KeysHeld & ~before;
            now.KeysReleased = before & ~now.KeysHeld;
            before = now.KeysHeld;
            state = now;
            n++;
        }
    }

    /// <summary>
    /// In the third row Alt is let go while Enter stays down, and that must not turn into a late
    /// submit. The fourth row shows that a fresh Enter works again after the chord.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Enter", "" }, "D.", false)]
    [InlineData(new[] { "Alt", "Alt+Enter", "Alt+Enter", "" }, "....", true)]
    [InlineData(new[] { "Alt", "Alt+Enter", "Enter", "Enter", "" }, ".....", true)]
    [InlineData(new[] { "Alt+Enter", "", "Enter", "" }, "..D.", true)]
    [InlineData(new[] { "Enter", "Alt+Enter", "" }, "D..", false)]
    public void The_fullscreen_chord_presses_no_action_while_the_window_still_sees_it(string[] frames, string submitDowns, bool chord)
    {
        using var t = new TestRuntime();
        InputSystem input = t.Runtime.Input;
        ButtonInput submit = input.Button("Submit");
        input.Device = new Keyboard(frames);
        string seen = "";
        bool windowSawChord = false;

        for (int i = 0; i < frames.Length; i++)
        {
            t.Tick();
            seen += submit.WentDown ? "D" : ".";
            // Gathered over all frames, since the chord's Enter goes down in just one of them.
            windowSawChord |= input.GetKey(Key.LeftAlt) && input.GetKeyDown(Key.Enter);
        }

        Assert.Equal(submitDowns, seen);
        Assert.Equal(chord, windowSawChord);
    }
}
