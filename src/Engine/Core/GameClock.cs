namespace Kolvane.Engine.Core;

/// <summary>The runtime's clock. Inside physics-step hooks the frame time reads as the physics step length.</summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private float physicsStep = 0.02f;

    /// <summary>Frames longer than this are shortened so a hitch does not become a jump.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>Physics steps that may run in one frame; further whole steps are dropped and counted.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Time scale {value} must be 0 or more.");
            timeScale = value;
        }
    }

    public float PhysicsStep
    {
        get => physicsStep;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "The physics step must be positive.");
            physicsStep = value;
        }
    }

    public float DeltaTime => InPhysicsStep ? physicsStep : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since start.</summary>
    public float Time => (float)time;
    public float UnscaledTime => (float)unscaledTime;
    /// <summary>Scaled time at the current (or last) physics step.</summary>
    public float PhysicsTime => (float)physicsTime;
    public int FrameCount { get; private set; }
    public long PhysicsStepCount { get; private set; }
    public long DroppedPhysicsSteps { get; private set; }
    public bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame is between the last physics step and the next, 0..1, for drawing interpolated poses.</summary>
    public float PhysicsInterpolation => Math.Clamp((float)(accumulator / physicsStep), 0f, 1f);

    private double time;
    private double unscaledTime;
    private double physicsTime;
    private double accumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f)) unscaledDelta = 0f;
        unscaledDelta = MathF.Min(unscaledDelta, MaxFrameTime);
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * timeScale;
        unscaledTime += unscaledDelta;
        time += FrameDeltaTime;
        accumulator += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>How many physics steps this frame runs; whole steps over the cap are dropped and counted.</summary>
    internal int TakePhysicsSteps()
    {
        int steps = (int)(accumulator / physicsStep);
        if (steps > MaxPhysicsStepsPerFrame)
        {
            DroppedPhysicsSteps += steps - MaxPhysicsStepsPerFrame;
            steps = MaxPhysicsStepsPerFrame;
        }
        accumulator -= (double)steps * physicsStep;
        if (accumulator >= physicsStep) accumulator %= physicsStep;
        return steps;
    }

    /// <summary>
    /// A scene swapped in starts between steps exactly as the first scene of a run does, so its steps fall on the
    /// same frames whichever scene came before it (what a recorded input for the scene relies on).
    /// </summary>
    internal void ResetStepPhase() => accumulator = 0;

    internal void EnterPhysicsStep()
    {
        InPhysicsStep = true;
        physicsTime += physicsStep;
        PhysicsStepCount++;
    }

    internal void ExitPhysicsStep() => InPhysicsStep = false;
}
