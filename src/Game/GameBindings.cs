using Kolvane.Engine.Input;

/// <summary>The game's input: the button and axis names its components read, their keys and pad buttons, and the UI's share.</summary>
public static class GameBindings
{
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Jump = "Jump";
    public const string Cancel = "Cancel";
    public const string Submit = "Submit";
    public const string Back = "Back";
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    // How long a jump, strike or throw press waits for the player controller to take it: long enough for a press
    // made a few frames before landing or reaching a wall, short enough that it never fires as a late surprise.
    public const float ActionBufferSeconds = 0.12f;

    public static readonly InputConfiguration Configuration = new(Buttons(), Axes())
    {
        Navigation = new UINavigationActions(Horizontal, Vertical, Submit, Back),
    };

    private static ButtonAction[] Buttons() =>
    [
        new(Fire1, Key.J, Key.LeftControl, PadButton.X) { BufferSeconds = ActionBufferSeconds },
        new(Fire2, Key.K, PadButton.Y) { BufferSeconds = ActionBufferSeconds },
        new(Jump, Key.Space, PadButton.A) { BufferSeconds = ActionBufferSeconds },
        new(Cancel, Key.Escape, PadButton.Start),
        new(Submit, Key.Enter, Key.Space, PadButton.A),
        new(Back, Key.Escape, PadButton.B),
    ];

    // Sticks report up as positive, as the game expects.
    private static AxisAction[] Axes() =>
    [
        new(Horizontal,
            AxisBinding.Keys(Key.A, Key.D), AxisBinding.Keys(Key.Left, Key.Right),
            AxisBinding.PadButtons(PadButton.DPadLeft, PadButton.DPadRight), AxisBinding.PadStick(PadAxis.LeftStickX)),
        new(Vertical,
            AxisBinding.Keys(Key.S, Key.W), AxisBinding.Keys(Key.Down, Key.Up),
            AxisBinding.PadButtons(PadButton.DPadDown, PadButton.DPadUp), AxisBinding.PadStick(PadAxis.LeftStickY)),
    ];
}
