namespace Game.Tests.Levels.Golden;

/// <summary>
/// A way through a level, written as the player would describe it: hold the stick, press jump, then wait until
/// something is true of the player or the level. <see cref="RouteRecorder"/> plays it against the real level
/// and writes down, frame by frame, the input it ended up giving.
/// </summary>
internal sealed class Route(string? scene, bool endsAtGate = true)
{
    // A press is held this many frames, so it spans a physics step (one frame in six has none).
    public const int PressFrames = 3;
    private const float StepSeconds = 8f;

    private readonly List<RouteStep> steps = new();

    /// <summary>The scene the route starts in; none for a run from the game's launch.</summary>
    public string? Scene { get; } = scene;

    /// <summary>False for a course with no gate, whose route ends where its last step says.</summary>
    public bool EndsAtGate { get; } = endsAtGate;

    /// <summary>Changes to the progress before the level starts, for a route that needs more lives than a new game has.</summary>
    public Action<GameData>? Progress { get; init; }
    public IReadOnlyList<RouteStep> Steps => steps;

    public Route Stick(float horizontal) => Add(new RouteStep.SetStick(horizontal));

    public Route Press(string button) => Add(new RouteStep.Press(button));

    public Route Jump() => Press("Jump");

    /// <summary>A blade strike; the player strikes only standing still on the ground.</summary>
    public Route Strike() => Press("Fire1");

    /// <summary>Goes on with every step of the other route, from wherever this one has got to.</summary>
    public Route Then(Route next)
    {
        steps.AddRange(next.steps);
        return this;
    }

    /// <summary>Waits, outside play (through clips, menus and loading), until the scene is up.</summary>
    public Route InScene(string note, string scene, float seconds = StepSeconds) =>
        Add(new RouteStep.WaitFor(note, v => v.Scene == scene, seconds, Flow: true));

    /// <summary>
    /// Outside play, presses the button each frame the first condition holds (a press already held is not
    /// repeated) until the second holds: skipping a clip, going on from a screen once it takes presses.
    /// </summary>
    public Route PressUntil(string note, string button, Func<RouteView, bool> when, Func<RouteView, bool> until, float seconds = StepSeconds) =>
        Add(new RouteStep.WaitFor(note, until, seconds, Flow: true, Pressing: new(button, when)));

    /// <summary>Waits until the condition holds; the route fails if it does not within the time.</summary>
    public Route Until(string note, Func<RouteView, bool> condition) => Add(new RouteStep.WaitFor(note, condition, StepSeconds));

    /// <summary>Pushes the stick each frame towards where the function says (its sign) until the condition holds.</summary>
    public Route Steer(string note, Func<RouteView, float> towards, Func<RouteView, bool> until) =>
        Add(new RouteStep.WaitFor(note, until, StepSeconds, towards));

    public Route Frames(int count) => Until($"{count} frames", v => v.FramesInStep >= count);

    /// <summary>Waits until the player is in the air and rising slower than the speed (0 is the top of the jump).</summary>
    public Route Rising(float slowerThan) => Until($"in the air, rising slower than {slowerThan}", v => !v.Grounded && v.Vy < slowerThan);

    /// <summary>Waits until the player stands on something, done climbing.</summary>
    public Route Land(string note) => Until(note, v => v.Grounded && !v.Climbing);

    public Route IntoTheGate(string note) => Until(note, v => v.Completed);

    /// <summary>
    /// Each frame the tactic says where to hold the stick and whether to strike or jump, until the condition holds;
    /// with <paramref name="stickBack"/>, the stick is then held as it was before the fight.
    /// </summary>
    public Route Fight(string note, Func<RouteView, FightMove> tactic, Func<RouteView, bool> until, float seconds, bool stickBack = false) =>
        Add(new RouteStep.Act(note, tactic, until, seconds, stickBack));

    public Route IntoTheEnding(string note) => Until(note, v => v.Ended);

    /// <summary>Waits until the player dies; the route fails if the body does not lie where the condition holds.</summary>
    public Route DieTo(string note, Func<RouteView, bool> where) =>
        Add(new RouteStep.WaitFor(note, v => v.Dead, StepSeconds, DeathExpected: true)).Until($"{note}, where expected", where);

    /// <summary>Waits, through the death, until the player respawned at the last checkpoint stands there again.</summary>
    public Route Respawn() => Add(new RouteStep.WaitFor("respawned at the checkpoint", v => !v.Dead && v.Grounded, StepSeconds, DeathExpected: true));

    private Route Add(RouteStep step)
    {
        steps.Add(step);
        return this;
    }
}

internal abstract record RouteStep
{
    public sealed record SetStick(float Horizontal) : RouteStep;
    public sealed record Press(string Button) : RouteStep;
    /// <summary>A flow step waits outside play: no player to die, no level to complete first.</summary>
    public sealed record WaitFor(string Note, Func<RouteView, bool> Condition, float Seconds, Func<RouteView, float>? Steering = null, bool DeathExpected = false,
        bool Flow = false, ButtonPresses? Pressing = null) : RouteStep;
    public sealed record Act(string Note, Func<RouteView, FightMove> Tactic, Func<RouteView, bool> Until, float Seconds, bool StickBack) : RouteStep;
}

/// <summary>While a step waits, the button is pressed on each frame the condition holds (unless still held from the last press).</summary>
internal sealed record ButtonPresses(string Button, Func<RouteView, bool> When);

/// <summary>One frame of a fight: the stick, and whether to press strike or jump (a press already held is not repeated).</summary>
internal readonly record struct FightMove(float Stick, bool Strike = false, bool Jump = false, bool Throw = false);
