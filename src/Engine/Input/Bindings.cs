namespace Kolvane.Engine.Input;

/// <summary>One way to press a button action: a key or a pad button.</summary>
public readonly record struct ButtonBinding(Key Key = Key.None, PadButton? Pad = null)
{
    public static implicit operator ButtonBinding(Key key) => new(key);
    public static implicit operator ButtonBinding(PadButton pad) => new(Key.None, pad);
}

/// <summary>One source of an axis value: a key pair, a pad button pair, or a pad stick axis.</summary>
public readonly record struct AxisBinding(Key Negative = Key.None, Key Positive = Key.None,
    PadButton? PadNegative = null, PadButton? PadPositive = null, PadAxis? Stick = null)
{
    public static AxisBinding Keys(Key negative, Key positive) => new(negative, positive);
    public static AxisBinding PadButtons(PadButton negative, PadButton positive) => new(PadNegative: negative, PadPositive: positive);
    public static AxisBinding PadStick(PadAxis axis) => new(Stick: axis);
}

/// <summary>A named button made of bindings, so rebinding is data.</summary>
public sealed class ButtonAction(string name, params ButtonBinding[] bindings)
{
    public string Name { get; } = name;
    public List<ButtonBinding> Bindings { get; } = new(bindings);
}

public sealed class AxisAction(string name, params AxisBinding[] bindings)
{
    public string Name { get; } = name;
    public List<AxisBinding> Bindings { get; } = new(bindings);
    public float DeadZone { get; set; } = 0.2f;
    /// <summary>How fast the smoothed value moves toward the raw one, in units per second, for keys.</summary>
    public float Sensitivity { get; set; } = 6f;
    /// <summary>How fast it returns to rest when nothing is pressed.</summary>
    public float Gravity { get; set; } = 6f;
    /// <summary>Pressing the other way starts from zero rather than sliding across.</summary>
    public bool Snap { get; set; } = true;
}
