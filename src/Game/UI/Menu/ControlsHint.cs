/*
 * Compares the input source each frame with the one last shown and rewrites the line only when it
 * differs; Line reads the stored bindings and the active texts afresh on each call.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

/// <summary>A line of the bound keys for jump, strike, star and pause, written for the keyboard or the pad, whichever the player last touched.</summary>
public class ControlsHint : Component
{
    public UIText? text;
    private InputSource shownFor = (InputSource)(-1);

    /// <summary>
    /// Forgetting the source makes the next frame write the line again, so bindings or a language
    /// changed while this was disabled show up.
    /// </summary>
    protected override void OnEnable() => shownFor = (InputSource)(-1);

    protected override void OnFrame()
    {
        InputSource source = GameInput.LastSource == InputSource.Gamepad ? InputSource.Gamepad : InputSource.Keyboard;
        if (source == shownFor) return;
        shownFor = source;
        text!.Text = Line(source == InputSource.Gamepad);
    }

    public static string Line(bool forPad)
    {
        EngineRuntime runtime = EngineRuntime.Current;
        MenuTexts texts = MenuTexts.Active;
        // Paired by index with StoredBindings.Actions, so the order must match and a fifth action
        // needs a fifth name.
        string[] names = [texts.Jump, texts.Strike, texts.Star, texts.Pause];
        var parts = new string[StoredBindings.Actions.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            string action = StoredBindings.Actions[i];
            string bound = forPad
                ? KeyNames.Of(StoredBindings.PadOf(action, runtime.Preferences, runtime.Log))
                : KeyNames.Of(StoredBindings.KeyOf(action, runtime.Preferences, runtime.Log));
            parts[i] = bound + " " + names[i];
        }
        return string.Join("   ·   ", parts);
    }
}
