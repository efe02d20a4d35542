namespace Kolvane.Engine.Input;

/// <summary>
/// A button as the game reads it: resolved once by name, sampled once a frame. Besides held, went down and went up,
/// a press is kept for the action's buffer window until a reader takes it, so a press made a moment before the
/// reader can act on it (just before landing, in a frame with no physics step) is not lost.
/// </summary>
public sealed class ButtonInput
{
    private bool scriptHeld, scriptPressed, scriptReleased;
    private double pressedAt;

    internal ButtonInput(string name) => Name = name;

    public string Name { get; }
    /// <summary>Null while no action of this name is configured; the button then reads as idle.</summary>
    public ButtonAction? Action { get; internal set; }
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    /// <summary>A press not taken yet and no older than the buffer window.</summary>
    public bool HasPress { get; private set; }

    /// <summary>Takes the buffered press: true once for each press, however many readers ask.</summary>
    public bool TakePress()
    {
        if (!HasPress) return false;
        HasPress = false;
        return true;
    }

    /// <summary>Scripted input acts as one more binding; a press and release set in one frame still count as a press.</summary>
    internal void SetScripted(bool held)
    {
        if (held && !scriptHeld) scriptPressed = true;
        if (!held && scriptHeld) scriptReleased = true;
        scriptHeld = held;
    }

    internal void Sample(in DeviceState d, double now)
    {
        bool held = scriptHeld, pressed = scriptPressed, released = scriptReleased;
        scriptPressed = scriptReleased = false;
        if (Action is { } action)
        {
            foreach (ButtonBinding b in action.bindings)
            {
                if (b.Key != Key.None)
                {
                    held |= d.IsHeld(b.Key);
                    pressed |= d.WasPressed(b.Key);
                    released |= d.WasReleased(b.Key);
                }
                if (b.Pad is { } pad)
                {
                    held |= d.IsHeld(pad);
                    pressed |= d.WasPressed(pad);
                    released |= d.WasReleased(pad);
                }
            }
        }
        bool wasHeld = IsHeld;
        IsHeld = held;
        WentDown = pressed || (held && !wasHeld);
        // Up when it is no longer held, or when it was let go and pressed again between two polls.
        WentUp = held ? released && pressed : wasHeld || pressed;

        if (HasPress && now - pressedAt > (Action?.BufferSeconds ?? 0f)) HasPress = false;
        if (WentDown)
        {
            HasPress = true;
            pressedAt = now;
        }
    }
}
