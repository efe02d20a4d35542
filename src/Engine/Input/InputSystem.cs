using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Input;

/// <summary>
/// Named buttons and axes, sampled once per frame from the device and from scripted input. Readers resolve a name
/// once to its handle (<see cref="Button"/>, <see cref="Axis"/>) and read that every frame. A scripted button or
/// axis acts like one more binding, so recorded runs and real keys share every rule.
/// </summary>
public sealed class InputSystem
{
    // A stick resting a little off centre, or a mouse nudged by the desk, is not the player changing hands.
    private const float StickPushedFraction = 0.5f;
    private const float PointerMoveDistance = 4f;

    private readonly Dictionary<string, ButtonInput> buttonsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisInput> axesByName = new(StringComparer.Ordinal);
    private readonly List<ButtonInput> buttons = new();
    private readonly List<AxisInput> axes = new();
    private readonly Logger log;
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private DeviceState device;
    private double time;
    private (Vector2 Position, bool Held)? scriptedPointer;
    private bool scriptedPointerWasHeld;
    private bool enterInChord;
    private bool scriptedPress;
    private Vector2? lastPointerPosition;

    public InputSystem(InputConfiguration configuration, Logger log)
    {
        Configuration = configuration;
        this.log = log;
        foreach (ButtonAction b in configuration.Buttons) AddButton(b);
        foreach (AxisAction a in configuration.Axes) AddAxis(a);
    }

    public InputConfiguration Configuration { get; }
    public IInputDevice? Device { get; set; }
    /// <summary>Scripted input for this frame, applied after the device poll.</summary>
    public IInputScript? Script { get; set; }

    public PointerSample Pointer => device.Pointer;

    /// <summary>
    /// Where the player's last input came from: a key (or a scripted button), a pad button or a stick pushed well
    /// away from its centre, or the pointer pressed or moved. Until anything happens, the keyboard.
    /// </summary>
    public InputSource LastSource { get; private set; } = InputSource.Keyboard;

    /// <summary>Adds or rebinds the action; handles already resolved by its name read the new bindings.</summary>
    public void AddButton(ButtonAction action) => ButtonSlot(action.Name).Action = action;
    public void AddAxis(AxisAction action) => AxisSlot(action.Name).Action = action;

    /// <summary>The named button's handle, to keep and read every frame. An unknown name logs one warning and reads as idle.</summary>
    public ButtonInput Button(string name)
    {
        ButtonInput b = ButtonSlot(name);
        if (b.Action is null) WarnOnce(name, "button");
        return b;
    }

    /// <summary>The named axis's handle, to keep and read every frame. An unknown name logs one warning and reads 0.</summary>
    public AxisInput Axis(string name)
    {
        AxisInput a = AxisSlot(name);
        if (a.Action is null) WarnOnce(name, "axis");
        return a;
    }

    public bool GetKey(Key key) => device.IsHeld(key);
    public bool GetKeyDown(Key key) => device.WasPressed(key);
    public bool GetPadButtonDown(PadButton button) => device.WasPressed(button);

    /// <summary>Scripted runs set button states by name; held until released.</summary>
    public void SetScriptedButton(string name, bool held)
    {
        scriptedPress |= held;
        Button(name).SetScripted(held);
    }

    public void SetScriptedAxis(string name, float value) => Axis(name).SetScripted(value);

    public void SetScriptedPointer(Vector2 position, bool held) => scriptedPointer = (position, held);

    /// <summary>Polls the device, applies the script and samples every action; buffered presses age by the frame's real time.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        time += unscaledDelta;
        device.KeysPressed = device.KeysReleased = 0;
        device.PadPressed = device.PadReleased = 0;
        device.Pointer.Pressed = device.Pointer.Released = false;
        Device?.Poll(ref device);
        Script?.Apply(this);
        if (scriptedPointer is { } p)
        {
            device.Pointer.Position = p.Position;
            device.Pointer.Held = p.Held;
            device.Pointer.Pressed |= p.Held && !scriptedPointerWasHeld;
            device.Pointer.Released |= !p.Held && scriptedPointerWasHeld;
            scriptedPointerWasHeld = p.Held;
        }
        NoteSource();
        DeviceState forActions = WithoutWindowChord(device);
        for (int i = 0; i < buttons.Count; i++) buttons[i].Sample(in forActions, time);
        for (int i = 0; i < axes.Count; i++) axes[i].Sample(in forActions);
    }

    /// <summary>
    /// Alt+Enter belongs to the window (fullscreen): an Enter pressed with Alt held presses no action, for as long
    /// as it stays down. The window reads the chord from the raw keys.
    /// </summary>
    private DeviceState WithoutWindowChord(DeviceState state)
    {
        bool alt = state.IsHeld(Key.LeftAlt) || state.IsHeld(Key.RightAlt);
        if (alt && state.WasPressed(Key.Enter)) enterInChord = true;
        else if (!state.IsHeld(Key.Enter)) enterInChord = false;
        if (enterInChord) state.ClearKey(Key.Enter);
        return state;
    }

    private void NoteSource()
    {
        bool pressed = scriptedPress;
        scriptedPress = false;
        Vector2 pointer = device.Pointer.Position;
        bool pointerMoved = lastPointerPosition is { } last && Vector2.DistanceSquared(last, pointer) > PointerMoveDistance * PointerMoveDistance;
        lastPointerPosition = pointer;
        if (pressed || device.KeysPressed != 0) LastSource = InputSource.Keyboard;
        else if (device.PadPressed != 0 || StickPushed()) LastSource = InputSource.Gamepad;
        else if (device.Pointer.Pressed || pointerMoved) LastSource = InputSource.Pointer;
    }

    private bool StickPushed()
    {
        if (!device.PadConnected) return false;
        for (int axis = (int)PadAxis.LeftStickX; axis <= (int)PadAxis.RightStickY; axis++)
            if (MathF.Abs(device.Pad[axis]) > StickPushedFraction) return true;
        return false;
    }

    private ButtonInput ButtonSlot(string name) => Slot(buttonsByName, buttons, name, static n => new ButtonInput(n));

    private AxisInput AxisSlot(string name) => Slot(axesByName, axes, name, static n => new AxisInput(n));

    /// <summary>The handle of the name, made on first use, so one resolved early still reads an action added later.</summary>
    private static T Slot<T>(Dictionary<string, T> byName, List<T> all, string name, Func<string, T> make) where T : class
    {
        if (byName.TryGetValue(name, out T? slot)) return slot;
        slot = make(name);
        byName.Add(name, slot);
        all.Add(slot);
        return slot;
    }

    private void WarnOnce(string name, string kind)
    {
        if (warned.Add(kind + ":" + name)) log.Warning($"Input {kind} '{name}' is not configured.");
    }
}

/// <summary>The kinds of device the player can be using.</summary>
public enum InputSource { Keyboard, Gamepad, Pointer }

/// <summary>Input recorded ahead of time; applied once per frame before actions are sampled.</summary>
public interface IInputScript
{
    /// <summary>
    /// Called from BeginFrame after the device poll; implementations pass their values on through
    /// the SetScripted methods.
    /// </summary>
    void Apply(InputSystem input);
}
