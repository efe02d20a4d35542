namespace Kolvane.Engine.Core;

/// <summary>The per-kind lists of enabled components the frame loop walks, and the queue of pending start hooks.</summary>
internal sealed class HookRegistry
{
    private readonly HookList frame = new(HookKind.Frame);
    private readonly HookList lateFrame = new(HookKind.LateFrame);
    private readonly HookList physicsStep = new(HookKind.PhysicsStep);
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();

    public int FrameCount => frame.Count;

    public void Register(Component c)
    {
        HookFlags flags = Hooks.FlagsOf(c.GetType());
        if ((flags & HookFlags.Frame) != 0) frame.Add(c);
        if ((flags & HookFlags.LateFrame) != 0) lateFrame.Add(c);
        if ((flags & HookFlags.PhysicsStep) != 0) physicsStep.Add(c);
        if (!c.Started) pendingStarts.Add(c);
    }

    public void Unregister(Component c)
    {
        frame.Remove(c);
        lateFrame.Remove(c);
        physicsStep.Remove(c);
    }

    /// <summary>Runs start hooks of components enabled since the last call; ones started meanwhile enable others for the next call.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (Component c in startBatch)
            {
                if (c.Started || !c.LiveEnabled) continue; // re-queued on its next enable
                c.Started = true;
                if ((Hooks.FlagsOf(c.GetType()) & HookFlags.Start) != 0) Hooks.Invoke(c, HookKind.Start);
            }
            startBatch.Clear();
        }
    }

    public void RunFrame() => frame.InvokeAll();
    public void RunLateFrame() => lateFrame.InvokeAll();
    public void RunPhysicsStep() => physicsStep.InvokeAll();

    /// <summary>
    /// A list that tolerates changes while it is walked: removal leaves a hole that is compacted afterwards,
    /// and components added during a walk wait for the next walk.
    /// </summary>
    private sealed class HookList(HookKind kind)
    {
        private Component?[] items = new Component?[64];
        private int count;
        private int holes;
        private bool walking;

        public int Count => count - holes;

        public void Add(Component c)
        {
            if (GetSlot(c) >= 0) return;
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[count] = c;
            SetSlot(c, count);
            count++;
        }

        public void Remove(Component c)
        {
            int slot = GetSlot(c);
            if (slot < 0) return;
            items[slot] = null;
            SetSlot(c, -1);
            holes++;
            if (!walking) Compact();
        }

        public void InvokeAll()
        {
            walking = true;
            int end = count;
            try
            {
                for (int i = 0; i < end; i++)
                {
                    Component? c = items[i];
                    if (c is not null) Hooks.Invoke(c, kind);
                }
            }
            finally
            {
                walking = false;
                if (holes > 0) Compact();
            }
        }

        private void Compact()
        {
            int write = 0;
            for (int read = 0; read < count; read++)
            {
                Component? c = items[read];
                if (c is null) continue;
                items[write] = c;
                SetSlot(c, write);
                write++;
            }
            Array.Clear(items, write, count - write);
            count = write;
            holes = 0;
        }

        private int GetSlot(Component c) => kind switch
        {
            HookKind.Frame => c.Slots.Frame,
            HookKind.LateFrame => c.Slots.LateFrame,
            _ => c.Slots.PhysicsStep,
        };

        private void SetSlot(Component c, int slot)
        {
            switch (kind)
            {
                case HookKind.Frame: c.Slots.Frame = slot; break;
                case HookKind.LateFrame: c.Slots.LateFrame = slot; break;
                default: c.Slots.PhysicsStep = slot; break;
            }
        }
    }
}
