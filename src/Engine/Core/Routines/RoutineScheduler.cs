namespace Kolvane.Engine.Core;

/// <summary>Resumes waiting routines at their two points in the frame: after each physics step, and after the frame hooks.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> active = new();
    private readonly GameClock clock;

    public RoutineScheduler(GameClock clock) => this.clock = clock;

    public int Count => active.Count;

    public void Start(Routine routine)
    {
        routine.Advance();
        if (!routine.IsRunning || routine.Scheduled) return;
        routine.Scheduled = true;
        active.Add(routine);
    }

    public void ResumeAfterFrame() => Resume(physics: false);

    public void ResumeAfterPhysicsStep() => Resume(physics: true);

    private void Resume(bool physics)
    {
        // Routines started during this pass have already run to their first wait; they resume from the next pass.
        int end = active.Count;
        float scaled = clock.DeltaTime;
        float unscaled = clock.UnscaledDeltaTime;
        for (int i = 0; i < end; i++)
        {
            Routine r = active[i];
            if (!r.IsRunning) continue;
            bool ready = physics
                ? r.Waiting == Routine.WaitKind.PhysicsStep
                : r.Waiting != Routine.WaitKind.PhysicsStep && r.ReadyOnFrame(scaled, unscaled);
            if (ready) r.Advance();
        }
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            Routine r = active[i];
            if (r.IsRunning) active[kept++] = r;
            else r.Scheduled = false;
        }
        active.RemoveRange(kept, active.Count - kept);
    }
}
