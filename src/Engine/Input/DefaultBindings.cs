/*
 * Supplies the starting actions that the InputSystem constructor registers by name. Each
 * enumeration builds new action objects, so changing the bindings of one input system leaves
 * others alone.
 */
namespace Kolvane.Engine.Input;

/// <summary>The game's input configuration: the button and axis names its components read.</summary>
public static class DefaultBindings
{
    public static IEnumerable<ButtonAction> Buttons()
    {
        yield return new ButtonAction("Fire1", Key.J, Key.LeftControl, PadButton.X);
        yield return new ButtonAction("Fire2", Key.K, PadButton.Y);
        yield return new ButtonAction("Jump", Key.Space, PadButton.A);
        yield return new ButtonAction("Cancel", Key.Escape, PadButton.Start);
        // Space and pad A also drive Jump, and actions are sampled independently, so one press
        // sets both buttons down in the same frame.
        yield return new ButtonAction("Submit", Key.Enter, Key.Space, PadButton.A);
        yield return new ButtonAction("Back", Key.Escape, PadButton.B);
    }

    public static IEnumerable<AxisAction> Axes()
    {
        // The negative side comes first in each pair. Pairs add up, so holding A and Right
        // together gives 0.
        yield return new AxisAction("Horizontal",
            AxisBinding.Keys(Key.A, Key.D), AxisBinding.Keys(Key.Left, Key.Right),
            AxisBinding.PadButtons(PadButton.DPadLeft, PadButton.DPadRight), AxisBinding.PadStick(PadAxis.LeftStickX));
        // Sticks report up as positive, as the game expects.
        yield return new AxisAction("Vertical",
            AxisBinding.Keys(Key.S, Key.W), AxisBinding.Keys(Key.Down, Key.Up),
            AxisBinding.PadButtons(PadButton.DPadDown, PadButton.DPadUp), AxisBinding.PadStick(PadAxis.LeftStickY));
    }
}
