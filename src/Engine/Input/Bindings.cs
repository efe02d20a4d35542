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
    // An array of our own, so sampling walks it without an enumerator and nobody rebinds behind the input's back.
    internal readonly ButtonBinding[] bindings = [.. bindings];

    public string Name { get; } = name;
    public IReadOnlyList<ButtonBinding> Bindings => bindings;
    /// <summary>How long a press waits for a reader to take it (see <see cref="ButtonInput.TakePress"/>); 0 keeps it for its own frame only.</summary>
    public float BufferSeconds { get; init; }
}

/// <summary>A named axis made of bindings: keys and pad buttons give -1, 0 or 1 at once, sticks their position.</summary>
public sealed class AxisAction(string name, params AxisBinding[] bindings)
{
    internal readonly AxisBinding[] bindings = [.. bindings];

    public string Name { get; } = name;
    public IReadOnlyList<AxisBinding> Bindings => bindings;
    /// <summary>Stick positions this close to the centre read as 0; the rest of the travel is rescaled to 0..1.</summary>
    public float DeadZone { get; init; } = 0.2f;
}

/// <summary>The actions that move the UI's selection, press the selected widget and go back.</summary>
public sealed record UINavigationActions(string Horizontal, string Vertical, string Submit, string Back);

/// <summary>Every button and axis a game reads, registered with a runtime through its options.</summary>
public sealed record InputConfiguration(IReadOnlyList<ButtonAction> Buttons, IReadOnlyList<AxisAction> Axes)
{
    public static readonly InputConfiguration Empty = new([], []);

    /// <summary>Which of the actions drive the UI from the keyboard and pad; none leaves the UI to the pointer.</summary>
    public UINavigationActions? Navigation { get; init; }
}
