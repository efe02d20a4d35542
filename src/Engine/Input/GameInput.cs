using Kolvane.Engine.Core;

namespace Kolvane.Engine.Input;

/// <summary>Static door to the current runtime's input. Resolve a button or axis once (in a start hook) and keep the handle.</summary>
public static class GameInput
{
    private static InputSystem I => EngineRuntime.Current.Input;
    public static ButtonInput Button(string name) => I.Button(name);
    public static AxisInput Axis(string name) => I.Axis(name);
    public static bool GetKey(Key key) => I.GetKey(key);
    public static bool GetKeyDown(Key key) => I.GetKeyDown(key);
    public static bool GetPadButtonDown(PadButton button) => I.GetPadButtonDown(button);
    public static InputSource LastSource => I.LastSource;
    public static PointerSample Pointer => I.Pointer;
}
