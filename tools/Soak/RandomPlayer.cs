using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;

namespace Moonblade.Soak;

/// <summary>What the random player may look at: where the player's feet are (none when no player is alive),
/// whether a screen or an advertisement holds the game still, and how many scenes have been entered so far.</summary>
internal interface IPlayView
{
    Vector2? PlayerFeet { get; }
    bool Frozen { get; }
    int ScenesEntered { get; }
}

/// <summary>
/// A restless player made of seeded dice. In play it runs in long stretches, mostly to the right (levels lead
/// right), jumps and double-jumps often, stops now and then to strike and throw, crouches, pauses, presses the
/// menu buttons and clicks and drags anywhere on the screen. When it makes no headway it jumps, and after a
/// while turns round, so it travels through a level instead of jittering in one place. While the game is frozen
/// it works the screens: Submit, Back, Cancel, moving the selection and clicking. As a scene comes up it often
/// mashes a button at once, as players do while a level loads. Everything it does is recorded.
/// </summary>
internal sealed class RandomPlayer : IInputScript
{
    private const int Second = 60;
    private const string Horizontal = "Horizontal", Vertical = "Vertical";
    private static readonly string[] ScreenButtons = ["Submit", "Submit", "Submit", "Back", "Cancel"];
    private static readonly string[] MashedButtons = ["Cancel", "Back", "Submit", "Jump", "Fire1", "Fire2"];
    private const float MashChance = 0.3f;

    private readonly RandomSource dice;
    private readonly IPlayView view;
    private readonly Dictionary<string, int> releaseAt = new(StringComparer.Ordinal);
    private readonly List<string> released = new();
    private InputSystem input = null!;

    private int frame;
    private float direction;
    private int stretchEnds, nextJump, followUpJump = -1, nextAttack, nextPause, nextMenuPress, nextClick, nextProgressCheck;
    private float lastX;
    private int stuckChecks;
    private Vector2 pointer = ReferenceScreen.Size / 2f;
    private int pointerReleaseAt = -1;
    private Vector2 dragStep;
    private bool wasFrozen;
    private int scenesSeen;

    public RandomPlayer(int seed, IPlayView view)
    {
        dice = new RandomSource(seed);
        this.view = view;
        nextJump = Frames(0.5f, 2f);
        nextAttack = Frames(1f, 4f);
        nextPause = Frames(20f, 60f);
        nextMenuPress = Frames(10f, 30f);
        nextClick = Frames(3f, 12f);
    }

    public ScriptRecorder Recording { get; } = new();

    /// <summary>Frames played so far; the next frame's number.</summary>
    public int Frame => frame;

    public void Apply(InputSystem target)
    {
        input = target;
        ReleaseDueButtons();
        if (view.ScenesEntered != scenesSeen)
        {
            scenesSeen = view.ScenesEntered;
            if (dice.Value < MashChance) Press(MashedButtons[dice.Range(0, MashedButtons.Length)], 2, 6);
        }
        bool frozen = view.Frozen;
        if (frozen != wasFrozen)
        {
            SetAxes(0f, 0f);
            // A player looks at a screen for a moment before pressing, and does not wait there for half a minute.
            if (frozen) nextMenuPress = frame + Frames(0.3f, 3f);
        }
        wasFrozen = frozen;
        if (frozen) WorkTheScreens();
        else Play();
        MovePointer();
        frame++;
    }

    private void Play()
    {
        if (frame >= stretchEnds) NewStretch();
        if (frame >= nextProgressCheck) CheckHeadway();
        if (frame >= nextJump || frame == followUpJump) Jump();
        if (frame >= nextAttack)
        {
            Press(dice.Value < 0.7f ? "Fire1" : "Fire2", 2, 6);
            // Strikes and throws only count standing still: stand and fight more often.
            nextAttack = frame + (direction == 0f ? Frames(0.15f, 0.7f) : Frames(1f, 5f));
        }
        if (frame >= nextPause)
        {
            Press("Cancel", 2, 6);
            nextPause = frame + Frames(20f, 60f);
        }
        if (frame >= nextMenuPress)
        {
            Press(dice.Value < 0.5f ? "Submit" : "Back", 2, 6);
            nextMenuPress = frame + Frames(10f, 30f);
        }
        if (frame >= nextClick) Click(Frames(4f, 15f));
    }

    private void WorkTheScreens()
    {
        if (frame < nextMenuPress) return;
        float roll = dice.Value;
        if (roll < 0.55f) Press(ScreenButtons[dice.Range(0, ScreenButtons.Length)], 2, 6);
        else if (roll < 0.85f) NudgeSelection();
        else Click(Frames(0.5f, 2f));
        nextMenuPress = frame + Frames(0.3f, 2f);
    }

    private void NewStretch()
    {
        float roll = dice.Value;
        direction = roll < 0.6f ? 1f : roll < 0.85f ? -1f : 0f;
        float vertical = dice.Value switch { < 0.08f => -1f, < 0.12f => 1f, _ => 0f };
        stretchEnds = frame + (direction == 0f ? Frames(0.3f, 1.5f) : Frames(0.5f, 4f));
        SetAxes(direction, vertical);
    }

    /// <summary>Every two seconds: no headway while running means an obstacle; jump it, and turn round if it stays.</summary>
    private void CheckHeadway()
    {
        nextProgressCheck = frame + 2 * Second;
        if (view.PlayerFeet is not { } feet) return;
        bool stuck = direction != 0f && MathF.Abs(feet.X - lastX) < 0.5f;
        lastX = feet.X;
        if (!stuck)
        {
            stuckChecks = 0;
            return;
        }
        if (++stuckChecks >= 3)
        {
            stuckChecks = 0;
            direction = -direction;
            stretchEnds = frame + Frames(1f, 3f);
            SetAxes(direction, 0f);
            return;
        }
        nextJump = frame;
    }

    private void Jump()
    {
        Press("Jump", 2, 12);
        // A second press in the air: the air jump, or a wall jump off whatever it ran into.
        followUpJump = dice.Value < 0.4f ? frame + Frames(0.15f, 0.5f) : -1;
        nextJump = frame + Frames(0.3f, 2f);
    }

    private void NudgeSelection()
    {
        string axis = dice.Value < 0.5f ? Horizontal : Vertical;
        SetAxis(axis, dice.Value < 0.5f ? -1f : 1f);
        releaseAt["axis:" + axis] = frame + dice.Range(3, 10);
    }

    /// <summary>Pointer down somewhere on the screen; sometimes it drags while held (the touch stick answers drags).</summary>
    private void Click(int nextIn)
    {
        nextClick = frame + nextIn;
        pointer = new Vector2(dice.Range(0f, ReferenceScreen.Size.X), dice.Range(0f, ReferenceScreen.Size.Y));
        int held = dice.Value < 0.3f ? dice.Range(20, 90) : dice.Range(3, 9);
        dragStep = held > 10 ? new Vector2(dice.Range(-6f, 6f), dice.Range(-6f, 6f)) : Vector2.Zero;
        pointerReleaseAt = frame + held;
        SetPointer(held: true);
    }

    private void MovePointer()
    {
        if (pointerReleaseAt < 0) return;
        if (frame >= pointerReleaseAt)
        {
            pointerReleaseAt = -1;
            SetPointer(held: false);
            return;
        }
        if (dragStep == Vector2.Zero) return;
        pointer = Vector2.Clamp(pointer + dragStep, Vector2.Zero, ReferenceScreen.Size);
        SetPointer(held: true);
    }

    private void Press(string button, int minFrames, int maxFrames)
    {
        // A script lists a frame's presses before its releases: a button let go this frame waits for the next.
        if (releaseAt.ContainsKey(button) || released.Contains(button)) return;
        input.SetScriptedButton(button, true);
        Recording.Button(frame, button, down: true);
        releaseAt[button] = frame + dice.Range(minFrames, maxFrames + 1);
    }

    private void ReleaseDueButtons()
    {
        released.Clear();
        foreach ((string name, int at) in releaseAt)
            if (frame >= at) released.Add(name);
        foreach (string name in released)
        {
            releaseAt.Remove(name);
            if (name.StartsWith("axis:", StringComparison.Ordinal)) SetAxis(name[5..], 0f);
            else
            {
                input.SetScriptedButton(name, false);
                Recording.Button(frame, name, down: false);
            }
        }
    }

    private void SetAxes(float horizontal, float vertical)
    {
        SetAxis(Horizontal, horizontal);
        SetAxis(Vertical, vertical);
    }

    private void SetAxis(string axis, float value)
    {
        input.SetScriptedAxis(axis, value);
        Recording.Axis(frame, axis, value);
    }

    private void SetPointer(bool held)
    {
        input.SetScriptedPointer(pointer, held);
        Recording.Pointer(frame, pointer, held);
    }

    private int Frames(float minSeconds, float maxSeconds) => (int)(dice.Range(minSeconds, maxSeconds) * Second);
}
