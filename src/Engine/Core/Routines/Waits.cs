namespace Kolvane.Engine.Core;

/// <summary>
/// Things a routine can yield. Yielding null waits for the next frame. Wait objects hold no progress of
/// their own, so one cached instance can be yielded again and again without allocating.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resumes at the end of the next physics step; frozen while the time scale is 0.</summary>
    public static readonly Wait ForPhysicsStep = new PhysicsStepWait();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitUnscaledSeconds UnscaledSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Waits for seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    // Read when yielded, so steps made once may set it afresh for each run.
    public float Duration { get; internal set; } = seconds;
}

/// <summary>Waits for seconds of real time, running on while the game is paused.</summary>
public sealed class WaitUnscaledSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Resumes on the first frame the condition is true, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

internal sealed class PhysicsStepWait : Wait;
