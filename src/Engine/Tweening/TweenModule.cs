using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Tweening;

/// <summary>
/// Runs the tweens of one runtime after the late-frame hooks. Each tween plays on scaled or unscaled time as
/// it was made (the default is settable; levels turn it on so screens animate while the game is frozen).
/// Tween objects come from pools and go back when they end or are killed, so steady play allocates nothing.
/// </summary>
public sealed class TweenModule : EngineModule
{
    private readonly List<TweenNode> active = new();
    private readonly Stack<PropertyNode> propertyPool = new();
    private readonly Stack<SequenceNode> sequencePool = new();
    private int reserved;

    /// <summary>Taken by each tween when it is made; a tween's own setting overrides it.</summary>
    public bool IgnoreTimeScaleByDefault { get; set; }

    /// <summary>Top-level tweens and sequences still running (ones inside sequences are not counted).</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++)
                if (active[i] is { Parent: null, Killed: false, Finished: false }) n++;
            return n;
        }
    }

    /// <summary>
    /// Makes room now for that many more sequences and single tweens running at once (a pool of popups, each with
    /// its tweens), so starting them mid-level allocates nothing.
    /// </summary>
    public void Reserve(int sequences, int properties)
    {
        for (int i = 0; i < sequences; i++) sequencePool.Push(new SequenceNode());
        for (int i = 0; i < properties; i++) propertyPool.Push(new PropertyNode());
        reserved += sequences + properties;
        active.EnsureCapacity(reserved);
    }

    public Tween Wait(float seconds) => new(StartProperty(null, null, null, null, default, seconds));

    public TweenSequence Sequence()
    {
        SequenceNode node = sequencePool.Count > 0 ? sequencePool.Pop() : new SequenceNode();
        Activate(node);
        return new TweenSequence(node);
    }

    /// <summary>Kills every top-level tween and sequence made for the target; with complete, each jumps to its end first.</summary>
    public int KillAllOf(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < active.Count; i++)
        {
            TweenNode n = active[i];
            if (n.Parent is not null || n.Killed || !ReferenceEquals(n.Target, target)) continue;
            Kill(n, complete);
            killed++;
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i] is { Parent: null, Killed: false } n) Kill(n, complete);
    }

    internal PropertyNode StartProperty(TweenProperty? property, object? target, Delegate? getter, Delegate? setter, Vector4 end, float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            Log.Warning($"Tween duration {seconds} is not a time; using 0.");
            seconds = 0f;
        }
        PropertyNode node = propertyPool.Count > 0 ? propertyPool.Pop() : new PropertyNode();
        node.Property = property;
        node.Target = target;
        node.Getter = getter;
        node.Setter = setter;
        node.To = end;
        node.Duration = seconds;
        Activate(node);
        return node;
    }

    internal static void Kill(TweenNode node, bool complete)
    {
        if (node.Killed) return;
        if (complete && !node.PlaysForever)
        {
            try
            {
                node.SeekTo(node.FullDuration, forward: true);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, node.Target as Component, "Tween");
            }
        }
        node.Killed = true;
    }

    private void Activate(TweenNode node)
    {
        node.IgnoreTimeScale = IgnoreTimeScaleByDefault;
        node.Listed = true;
        active.Add(node);
    }

    protected internal override void Tween(float scaledDelta, float unscaledDelta)
    {
        int end = active.Count;
        int write = 0;
        for (int read = 0; read < end; read++)
        {
            TweenNode node = active[read];
            if (node.Parent is not null) // placed in a sequence, which drives and recycles it
            {
                node.Listed = false;
                continue;
            }
            if (!node.Killed && node.TargetIsGone()) node.Killed = true;
            if (!node.Killed) Step(node, node.IgnoreTimeScale ? unscaledDelta : scaledDelta);
            if (node.Killed || node.Finished)
            {
                node.Listed = false;
                Recycle(node);
                continue;
            }
            active[write++] = node;
        }
        for (int read = end; read < active.Count; read++) active[write++] = active[read]; // made during this walk
        active.RemoveRange(write, active.Count - write);
    }

    private static void Step(TweenNode node, float delta)
    {
        if (delta <= 0f && node.Started) return;
        node.Elapsed += delta;
        try
        {
            node.SeekTo(node.Elapsed, forward: true);
        }
        catch (Exception ex)
        {
            Hooks.ReportError(ex, node.Target as Component, "Tween");
            node.Killed = true;
        }
    }

    /// <summary>Back to its pool; the walk calls it for a node it has taken out of its list, a sequence for its children.</summary>
    internal void Recycle(TweenNode node)
    {
        switch (node)
        {
            case SequenceNode s:
                s.RecycleChildren(this);
                s.Recycle();
                sequencePool.Push(s);
                break;
            case PropertyNode p:
                p.Recycle();
                propertyPool.Push(p);
                break;
        }
    }
}
