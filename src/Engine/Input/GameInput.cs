/*
 * Forwards static calls to the InputSystem of EngineRuntime.Current, which is looked up again on
 * each access, so nothing here holds state and calls follow whichever runtime is current at that
 * moment.
 */
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Input;

/// <summary>Static door to the current runtime's input.</summary>
public static class GameInput
{
    private static InputSystem I => EngineRuntime.Current.Input;
    public static bool GetButton(string name) => I.GetButton(name);
    public static bool GetButtonDown(string name) => I.GetButtonDown(name);
    public static bool GetButtonUp(string name) => I.GetButtonUp(name);
    public static float GetAxis(string name) => I.GetAxis(name);
    public static float GetAxisRaw(string name) => I.GetAxisRaw(name);
    public static bool GetKey(Key key) => I.GetKey(key);
    public static bool GetKeyDown(Key key) => I.GetKeyDown(key);
    public static PointerSample Pointer => I.Pointer;
}
