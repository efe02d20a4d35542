using System.Numerics;

namespace Kolvane.Engine.Input;

/// <summary>
/// One poll of the physical devices. "Pressed" and "released" bits record what happened since the previous poll,
/// so a key that went down and up between two frames still counts as went down and went up.
/// </summary>
public struct DeviceState
{
    public ulong KeysHeld;
    public ulong KeysPressed;
    public ulong KeysReleased;
    public ushort PadHeld;
    public ushort PadPressed;
    public ushort PadReleased;
    public PadAxes Pad;
    public bool PadConnected;
    public PointerSample Pointer;

    public readonly bool IsHeld(Key key) => (KeysHeld & Bit(key)) != 0;
    public readonly bool WasPressed(Key key) => (KeysPressed & Bit(key)) != 0;
    public readonly bool WasReleased(Key key) => (KeysReleased & Bit(key)) != 0;
    public readonly bool IsHeld(PadButton b) => (PadHeld & (1 << (int)b)) != 0;
    public readonly bool WasPressed(PadButton b) => (PadPressed & (1 << (int)b)) != 0;
    public readonly bool WasReleased(PadButton b) => (PadReleased & (1 << (int)b)) != 0;

    public void SetKey(Key key, bool held)
    {
        if (held) KeysHeld |= Bit(key);
        else KeysHeld &= ~Bit(key);
    }

    public void PressKey(Key key) => KeysPressed |= Bit(key);

    /// <summary>Forgets everything about the key in this poll: not held, not pressed, not released.</summary>
    public void ClearKey(Key key)
    {
        KeysHeld &= ~Bit(key);
        KeysPressed &= ~Bit(key);
        KeysReleased &= ~Bit(key);
    }
    public void ReleaseKey(Key key) => KeysReleased |= Bit(key);

    public void SetPad(PadButton b, bool held)
    {
        if (held) PadHeld |= (ushort)(1 << (int)b);
        else PadHeld &= (ushort)~(1 << (int)b);
    }

    public void PressPad(PadButton b) => PadPressed |= (ushort)(1 << (int)b);

    private static ulong Bit(Key key) => 1UL << (int)key;
}

[System.Runtime.CompilerServices.InlineArray(6)]
public struct PadAxes
{
    private float element;
}

/// <summary>The pointer in reference-resolution pixels (1280×720, origin top-left, y down).</summary>
public struct PointerSample
{
    public Vector2 Position;
    public bool Held;
    public bool Pressed;
    public bool Released;
}

/// <summary>Where device state comes from: the window backend, or nothing in headless runs.</summary>
public interface IInputDevice
{
    void Poll(ref DeviceState state);
}
