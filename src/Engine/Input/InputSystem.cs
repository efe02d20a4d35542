/*
 * Samples devices and scripted input once per frame and answers queries by action name from the
 * result. BeginFrame polls the device, lets the script set its values, merges the scripted pointer
 * and only then samples each ButtonState and AxisState. The Get methods read those stored results,
 * so answers by name stay the same until the next BeginFrame. Scripted values live beside the
 * bindings in each state and persist until changed.
 */
using System.Numerics;

namespace Kolvane.Engine.Input;

/// <summary>
/// Named buttons and axes, sampled once per frame from the device and from scripted input. A scripted
/// button or axis acts like one more binding, so recorded runs and real keys share every rule.
/// </summary>
public sealed class InputSystem
{
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisState> axes = new(StringComparer.Ordinal);
    private DeviceState device;
    /// <summary>
    /// Stays at 1/60 second until SetFrameTime receives a positive value; zero or less keeps the
    /// previous one.
    /// </summary>
    private float frameTime = 1f / 60f;

    public InputSystem()
    {
        foreach (ButtonAction b in DefaultBindings.Buttons()) AddButton(b);
        foreach (AxisAction a in DefaultBindings.Axes()) AddAxis(a);
    }

    public IInputDevice? Device { get; set; }
    /// <summary>Scripted input for this frame, applied after the device poll.</summary>
    public IInputScript? Script { get; set; }

    public DeviceState State => device;
    public PointerSample Pointer => device.Pointer;

    /// <summary>
    /// Adding a name that already exists replaces its action and starts from a fresh state,
    /// dropping any held or scripted value.
    /// </summary>
    public void AddButton(ButtonAction action) => buttons[action.Name] = new ButtonState(action);
    public void AddAxis(AxisAction action) => axes[action.Name] = new AxisState(action);
    public ButtonAction? FindButton(string name) => buttons.TryGetValue(name, out ButtonState? s) ? s.Action : null;
    public AxisAction? FindAxis(string name) => axes.TryGetValue(name, out AxisState? s) ? s.Action : null;

    /// <summary>
    /// An unknown name reads as not pressed, or 0 for an axis, and logs a warning the first time.
    /// </summary>
    public bool GetButton(string name) => Button(name)?.Held ?? false;
    public bool GetButtonDown(string name) => Button(name)?.Down ?? false;
    public bool GetButtonUp(string name) => Button(name)?.Up ?? false;
    public float GetAxis(string name) => Axis(name)?.Smoothed ?? 0f;
    public float GetAxisRaw(string name) => Axis(name)?.Raw ?? 0f;

    public bool GetKey(Key key) => device.IsHeld(key);
    public bool GetKeyDown(Key key) => device.WasPressed(key);
    public bool GetPadButtonDown(PadButton b) => device.WasPressed(b);

    /// <summary>Scripted runs set button states by name; held until released.</summary>
    public void SetScriptedButton(string name, bool held)
    {
        if (Button(name) is { } s) s.ScriptHeld = held;
    }

    public void SetScriptedAxis(string name, float value)
    {
        if (Axis(name) is { } s) s.ScriptValue = Math.Clamp(value, -1f, 1f);
    }

    public void SetScriptedPointer(Vector2 position, bool held)
    {
        scriptedPointer = (position, held);
    }

    private (Vector2 Position, bool Held)? scriptedPointer;
    private bool scriptedPointerWasHeld;

    /// <summary>Tells the smoothing how long frames are; the loop calls it with the real frame time.</summary>
    internal void SetFrameTime(float seconds) => frameTime = seconds > 0f ? seconds : frameTime;

    internal void BeginFrame()
    {
        // Press and release marks last one frame, so they are cleared before the poll sets new
        // ones. Held bits stay, because the same state is passed to the device by reference.
        device.KeysPressed = 0;
        device.PadPressed = 0;
        device.Pointer.Pressed = device.Pointer.Released = false;
        Device?.Poll(ref device);
        // Must run after the poll and before sampling, so that an entry takes effect in the frame
        // it is recorded for.
        Script?.Apply(this);
        // Once a script has set the pointer, its position and held flag override the device in
        // later frames too.
        if (scriptedPointer is { } p)
        {
            device.Pointer.Position = p.Position;
            device.Pointer.Held = p.Held;
            // Edges come from comparing with the previous scripted state: held false, true, true
            // gives Pressed only in the second frame. The |= keeps an edge the device reported
            // itself.
            device.Pointer.Pressed |= p.Held && !scriptedPointerWasHeld;
            device.Pointer.Released |= !p.Held && scriptedPointerWasHeld;
            scriptedPointerWasHeld = p.Held;
        }
        foreach (ButtonState b in buttons.Values) b.Sample(in device);
        foreach (AxisState a in axes.Values) a.Sample(in device, frameTime);
    }

    private ButtonState? Button(string name)
    {
        if (buttons.TryGetValue(name, out ButtonState? s)) return s;
        WarnOnce(name, "button");
        return null;
    }

    private AxisState? Axis(string name)
    {
        if (axes.TryGetValue(name, out AxisState? s)) return s;
        WarnOnce(name, "axis");
        return null;
    }

    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    private void WarnOnce(string name, string kind)
    {
        // Add returns false for a name already seen, so a query repeated each frame logs once.
        // Buttons and axes share the set.
        if (warned.Add(name)) Core.Log.Warning($"Input {kind} '{name}' is not configured.");
    }

    private sealed class ButtonState(ButtonAction action)
    {
        public ButtonAction Action { get; } = action;
        public bool Held, Down, Up, ScriptHeld;
        private bool scriptWasHeld;

        public void Sample(in DeviceState d)
        {
            bool wasHeld = Held;
            // A script has no press bit, so its press is found by comparing with the previous
            // frame.
            bool held = ScriptHeld, pressed = ScriptHeld && !scriptWasHeld;
            scriptWasHeld = ScriptHeld;
            foreach (ButtonBinding b in Action.Bindings)
            {
                if (b.Key != Key.None)
                {
                    held |= d.IsHeld(b.Key);
                    pressed |= d.WasPressed(b.Key);
                }
                if (b.Pad is { } pad)
                {
                    held |= d.IsHeld(pad);
                    pressed |= d.WasPressed(pad);
                }
            }
            Held = held;
            // A key tapped between two polls has its press bit set but is not held, which gives
            // Down and Up in the same frame with Held false. Pressing a second binding while the
            // first is held sets Down again.
            Down = pressed || (held && !wasHeld);
            Up = (wasHeld || pressed) && !held;
        }
    }

    private sealed class AxisState(AxisAction action)
    {
        public AxisAction Action { get; } = action;
        public float Raw, Smoothed;
        public float? ScriptValue;

        public void Sample(in DeviceState d, float dt)
        {
            // Keys and pad buttons add up in digital, while analog keeps the stick or scripted
            // value furthest from zero. A and Left together give -2, clamped to -1; A and D cancel
            // to 0.
            float digital = 0f, analog = 0f;
            foreach (AxisBinding b in Action.Bindings)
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
            if (ScriptValue is { } scripted && MathF.Abs(scripted) > MathF.Abs(analog)) analog = scripted;
            // The dead zone applies to scripted values as well, so a scripted 0.5 with a zone of
            // 0.2 arrives as 0.375.
            analog = ApplyDeadZone(analog, Action.DeadZone);
            digital = Math.Clamp(digital, -1f, 1f);

            // Any analog value beyond the dead zone overrides the keys; at rest the keys take
            // over, smoothing from the last value.
            if (analog != 0f)
            {
                // Sticks (and scripted values) are already smooth; pass them through.
                Raw = MathF.Sign(analog);
                Smoothed = analog;
                return;
            }
            Raw = digital;
            Smoothed = Approach(Smoothed, digital, dt);
        }

        private float Approach(float current, float target, float dt)
        {
            // With the default rate of 6 and 1/60 second frames, each step is 0.1, so a full press
            // or release takes about ten frames.
            if (target == 0f) return MoveToward(current, 0f, Action.Gravity * dt);
            // With Snap, pressing right at -0.8 restarts from 0 and gives 0.1 in that frame
            // instead of -0.7.
            if (Action.Snap && MathF.Sign(current) != MathF.Sign(target) && current != 0f) current = 0f;
            return MoveToward(current, target, Action.Sensitivity * dt);
        }

        /// <summary>
        /// Landing on the target when it is within one step prevents overshoot and jitter around
        /// it.
        /// </summary>
        private static float MoveToward(float v, float target, float step) =>
            MathF.Abs(target - v) <= step ? target : v + MathF.Sign(target - v) * step;

        private static float ApplyDeadZone(float v, float dz)
        {
            float a = MathF.Abs(v);
            if (a <= dz) return 0f;
            // Rescales what lies beyond the zone so output starts at 0 instead of jumping: with a
            // zone of 0.2, 0.6 becomes 0.4 / 0.8 = 0.5, and 1 stays 1.
            return MathF.Sign(v) * Math.Clamp((a - dz) / (1f - dz), 0f, 1f);
        }
    }
}

/// <summary>Input recorded ahead of time; applied once per frame before actions are sampled.</summary>
public interface IInputScript
{
    /// <summary>
    /// Called from BeginFrame after the device poll; implementations pass their values on through
    /// the SetScripted methods.
    /// </summary>
    void Apply(InputSystem input);
}
