namespace Kolvane.Engine.Core;

/// <summary>The per-kind lists of enabled components the frame loop walks, and the queue of pending start hooks.</summary>
internal sealed class HookRegistry
{
    private readonly WalkList<Component> frame = new();
    private readonly WalkList<Component> lateFrame = new();
    private readonly WalkList<Component> physicsStep = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();

    // Components attached to objects, by the hooks they have: the lists keep room for all of them, so enabling one
    // mid-level (a pooled effect's first use, a lantern lit) never grows a list.
    private int attachedFrame, attachedLateFrame, attachedPhysicsStep;

    public int FrameCount => frame.Count;

    public void NoteAttached(Component c)
    {
        HookFlags flags = Hooks.FlagsOf(c.GetType());
        if ((flags & HookFlags.Frame) != 0) frame.Reserve(++attachedFrame);
        if ((flags & HookFlags.LateFrame) != 0) lateFrame.Reserve(++attachedLateFrame);
        if ((flags & HookFlags.PhysicsStep) != 0) physicsStep.Reserve(++attachedPhysicsStep);
    }

    public void NoteDestroyed(Component c)
    {
        HookFlags flags = Hooks.FlagsOf(c.GetType());
        if ((flags & HookFlags.Frame) != 0 && attachedFrame > 0) attachedFrame--;
        if ((flags & HookFlags.LateFrame) != 0 && attachedLateFrame > 0) attachedLateFrame--;
        if ((flags & HookFlags.PhysicsStep) != 0 && attachedPhysicsStep > 0) attachedPhysicsStep--;
    }

    public void Register(Component c)
    {
        HookFlags flags = Hooks.FlagsOf(c.GetType());
        if ((flags & HookFlags.Frame) != 0) frame.Add(c);
        if ((flags & HookFlags.LateFrame) != 0) lateFrame.Add(c);
        if ((flags & HookFlags.PhysicsStep) != 0) physicsStep.Add(c);
        if (!c.Started) pendingStarts.Add(c);
    }

    /// <summary>
    /// Leaves pendingStarts alone: a component disabled while waiting is skipped there by the
    /// LiveEnabled check.
    /// </summary>
    public void Unregister(Component c)
    {
        frame.Remove(c);
        lateFrame.Remove(c);
        physicsStep.Remove(c);
    }

    /// <summary>Runs start hooks of components enabled since the last call; ones started meanwhile enable others for the next call.</summary>
    public void RunPendingStarts()
    {
        // Repeats until the queue is empty, so a component enabled by a start hook is started
        // within this same call. Working on a separate batch lets hooks add to the queue during
        // the foreach.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (Component c in startBatch)
            {
                if (c.Started || !c.LiveEnabled) continue; // re-queued on its next enable
                // Set before the call, so a start hook that throws or re-enables its component is
                // not run twice.
                c.Started = true;
                if ((Hooks.FlagsOf(c.GetType()) & HookFlags.Start) != 0) Hooks.Invoke(c, HookKind.Start);
            }
            startBatch.Clear();
        }
    }

    public void RunFrame() => InvokeAll(frame, HookKind.Frame);
    public void RunLateFrame() => InvokeAll(lateFrame, HookKind.LateFrame);
    public void RunPhysicsStep() => InvokeAll(physicsStep, HookKind.PhysicsStep);

    private static void InvokeAll(WalkList<Component> list, HookKind kind)
    {
        // The end is fixed before the first hook runs, and slots that are null are passed over.
        int end = list.BeginWalk();
        try
        {
            for (int i = 0; i < end; i++)
            {
                Component? c = list[i];
                if (c is not null) Hooks.Invoke(c, kind);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }
}
