namespace Kolvane.Engine.Input;

/// <summary>
/// An axis as the game reads it, resolved once by name, in -1..1. Keys and pad buttons are digital: the value is
/// ±1 while one is held and 0 the frame it is let go. Sticks (and scripted values) are analogue: their own travel
/// is the easing, with the action's dead zone around the centre.
/// </summary>
public sealed class AxisInput
{
    private float? scriptValue;

    internal AxisInput(string name) => Name = name;

    public string Name { get; }
    /// <summary>Null while no action of this name is configured; the axis then reads 0.</summary>
    public AxisAction? Action { get; internal set; }
    public float Value { get; private set; }
    /// <summary>Only the direction: -1, 0 or 1.</summary>
    public float Raw => MathF.Sign(Value);

    internal void SetScripted(float value) => scriptValue = Math.Clamp(value, -1f, 1f);

    internal void Sample(in DeviceState d)
    {
        float digital = 0f, analog = scriptValue ?? 0f;
        if (Action is { } action)
        {
            foreach (AxisBinding b in action.bindings)
            {
                if (b.Negative != Key.None && d.IsHeld(b.Negative)) digital -= 1f;
                if (b.Positive != Key.None && d.IsHeld(b.Positive)) digital += 1f;
                if (b.PadNegative is { } pn && d.IsHeld(pn)) digital -= 1f;
                if (b.PadPositive is { } pp && d.IsHeld(pp)) digital += 1f;
                if (b.Stick is { } stick && d.PadConnected)
                {
                    float v = d.Pad[(int)stick];
                    if (MathF.Abs(v) > MathF.Abs(analog)) analog = v;
                }
            }
        }
        analog = ApplyDeadZone(analog, Action?.DeadZone ?? 0f);
        Value = analog != 0f ? analog : Math.Clamp(digital, -1f, 1f);
    }

    private static float ApplyDeadZone(float v, float deadZone)
    {
        float a = MathF.Abs(v);
        if (a <= deadZone) return 0f;
        return MathF.Sign(v) * Math.Clamp((a - deadZone) / (1f - deadZone), 0f, 1f);
    }
}
