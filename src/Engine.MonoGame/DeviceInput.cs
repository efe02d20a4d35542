/*
 * Merges keyboard snapshots, window key events, the pointer and a gamepad into the DeviceState
 * handed to Poll. The event handlers only collect bits; PollKeys joins them with the snapshot,
 * then clears the press and release bits. Edges are OR-ed into the state and never cleared here,
 * so whoever owns it has to reset them once read, while held bits and the pointer position are
 * overwritten.
 */
using Kolvane.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using EngineKey = Kolvane.Engine.Input.Key;
using NVector2 = System.Numerics.Vector2;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Keyboard, mouse (or first touch) and the first gamepad, read once per frame into the engine's device state.
/// Key events between polls are kept, so a tap shorter than a frame still counts as pressed and released, and a
/// key let go and pressed again between two polls still counts as released.
/// </summary>
internal sealed class DeviceInput : IInputDevice
{
    /// <summary>
    /// The engine button's number is its bit in PollPad's 16-bit masks, so a button added here
    /// needs a value from 0 to 15.
    /// </summary>
    private static readonly (Buttons Xna, PadButton Engine)[] PadPairs =
    [
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.DPadLeft, PadButton.DPadLeft), (Buttons.DPadRight, PadButton.DPadRight),
        (Buttons.DPadUp, PadButton.DPadUp), (Buttons.DPadDown, PadButton.DPadDown),
    ];

    private readonly Func<Letterbox> letterbox;
    /// <summary>
    /// Follows the events between polls; keysWereHeld moves only at a poll, so it could not tell an
    /// auto-repeat from a new press.
    /// </summary>
    private ulong heldByEvents;
    private ulong pressedByEvents;
    private ulong releasedByEvents;
    private ushort padWasHeld;
    private ulong keysWereHeld;

    public DeviceInput(GameWindow window, Func<Letterbox> letterbox)
    {
        this.letterbox = letterbox;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
    }

    /// <summary>False when recorded input drives the run, so it repeats exactly.</summary>
    public bool Enabled { get; set; } = true;

    public void Poll(ref DeviceState state)
    {
        if (!Enabled) return;
        PollKeys(ref state);
        PollPointer(ref state);
        PollPad(ref state);
    }

    private void PollKeys(ref DeviceState state)
    {
        KeyboardState keys = Keyboard.GetState();
        ulong held = 0;
        foreach ((Keys xna, EngineKey key) in KeyMap.Pairs)
            if (keys.IsKeyDown(xna)) held |= Bit(key);
        state.KeysHeld = held;
        // A key held at both polls gives no edge here, so a quick up and down shows through the
        // event bits alone. Snapshots going from 0110 to 0011 give 0001 pressed and 0100 released;
        // an edge seen by both sources just sets the same bit.
        state.KeysPressed |= pressedByEvents | (held & ~keysWereHeld);
        state.KeysReleased |= releasedByEvents | (keysWereHeld & ~held);
        keysWereHeld = held;
        pressedByEvents = releasedByEvents = 0;
    }

    private void PollPointer(ref DeviceState state)
    {
        NVector2 at;
        bool down;
        TouchCollection touches = TouchPanel.GetState();
        if (touches.Count > 0)
        {
            at = new NVector2(touches[0].Position.X, touches[0].Position.Y);
            // A lifted finger is still listed, as Released, so it reads as up at its last
            // position.
            down = touches[0].State is TouchLocationState.Pressed or TouchLocationState.Moved;
        }
        else
        {
            MouseState mouse = Mouse.GetState();
            at = new NVector2(mouse.X, mouse.Y);
            down = mouse.LeftButton == ButtonState.Pressed;
        }
        // Read before Held is overwritten below: the state itself is the pointer's memory of the
        // last poll.
        bool was = state.Pointer.Held;
        state.Pointer.Position = letterbox().ToReference(at);
        state.Pointer.Held = down;
        state.Pointer.Pressed |= down && !was;
        state.Pointer.Released |= !down && was;
    }

    private void PollPad(ref DeviceState state)
    {
        GamePadState pad = GamePad.GetState(PlayerIndex.One, GamePadDeadZone.None);
        state.PadConnected = pad.IsConnected;
        if (!pad.IsConnected)
        {
            // Unplugging releases the held buttons; clearing padWasHeld keeps that to one poll and
            // makes a button held on reconnection a new press.
            state.PadReleased |= padWasHeld;
            state.PadHeld = 0;
            padWasHeld = 0;
            return;
        }
        ushort held = 0;
        foreach ((Buttons xna, PadButton b) in PadPairs)
            if (pad.IsButtonDown(xna)) held |= (ushort)(1 << (int)b);
        state.PadHeld = held;
        state.PadPressed |= (ushort)(held & ~padWasHeld);
        state.PadReleased |= (ushort)(padWasHeld & ~held);
        padWasHeld = held;
        state.Pad[(int)PadAxis.LeftStickX] = pad.ThumbSticks.Left.X;
        state.Pad[(int)PadAxis.LeftStickY] = pad.ThumbSticks.Left.Y;
        state.Pad[(int)PadAxis.RightStickX] = pad.ThumbSticks.Right.X;
        state.Pad[(int)PadAxis.RightStickY] = pad.ThumbSticks.Right.Y;
        state.Pad[(int)PadAxis.LeftTrigger] = pad.Triggers.Left;
        state.Pad[(int)PadAxis.RightTrigger] = pad.Triggers.Right;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        EngineKey key = KeyMap.ToEngine(e.Key);
        if (key == EngineKey.None) return;
        // Auto-repeat sends more downs while held; only the first is a press.
        if ((heldByEvents & Bit(key)) == 0) pressedByEvents |= Bit(key);
        heldByEvents |= Bit(key);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        EngineKey key = KeyMap.ToEngine(e.Key);
        if (key == EngineKey.None) return;
        heldByEvents &= ~Bit(key);
        releasedByEvents |= Bit(key);
    }

    /// <summary>
    /// Key value 3 gives 8. C# takes the shift modulo 64, so a key numbered 64 would share the bit
    /// of key 0.
    /// </summary>
    private static ulong Bit(EngineKey key) => 1UL << (int)key;
}
