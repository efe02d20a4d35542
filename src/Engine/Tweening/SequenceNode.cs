namespace Kolvane.Engine.Tweening;

/// <summary>Tweens placed on one timeline and played as one; its length is the end of whatever ends last.</summary>
internal sealed class SequenceNode : TweenNode
{
    // Room for a usual sequence's tweens from the start, so a pooled node's first use allocates nothing.
    private readonly List<Placement> children = new(4);
    private double lastAppendStart;

    private readonly record struct Placement(TweenNode Node, double Start)
    {
        public double End => Start + Node.FullDuration;
    }

    public bool CanPlace => !Started && !Killed && Elapsed == 0d;

    /// <summary>After everything placed so far.</summary>
    public void Append(TweenNode node)
    {
        lastAppendStart = Duration;
        Place(node, Duration);
    }

    /// <summary>Together with the tween appended last.</summary>
    public void Join(TweenNode node) => Place(node, lastAppendStart);

    public void Insert(double time, TweenNode node) => Place(node, time);

    public void AppendGap(double seconds)
    {
        lastAppendStart = Duration;
        Duration += seconds;
    }

    private void Place(TweenNode node, double start)
    {
        node.Parent = this;
        var placement = new Placement(node, start);
        int at = children.Count;
        while (at > 0 && children[at - 1].Start > start) at--;
        children.Insert(at, placement);
        Duration = Math.Max(Duration, placement.End);
    }

    protected override void Begin() { }

    protected override void Show(double position, bool forward)
    {
        if (forward)
        {
            for (int i = 0; i < children.Count; i++)
            {
                Placement p = children[i];
                if (position < p.Start || p.Node.Killed) continue;
                if (p.Node.Finished && position >= p.End) continue;
                p.Node.SeekTo(position - p.Start, forward: true);
            }
        }
        else
        {
            // Backwards, later tweens give way first so an earlier tween's values are what remains;
            // tweens wholly before the position stay at their end, except on a rewind to the very start.
            for (int i = children.Count - 1; i >= 0; i--)
            {
                Placement p = children[i];
                if (!p.Node.Started || p.Node.Killed || (position >= p.End && position > 0d)) continue;
                p.Node.SeekTo(Math.Max(0d, position - p.Start), forward: false);
            }
        }
    }

    /// <summary>
    /// Gives the children back to their pools. A child the module's walk has not yet taken out of its list (the
    /// sequence ended in the frame it was filled) is left to the walk, killed, so it goes back exactly once.
    /// </summary>
    public void RecycleChildren(TweenModule module)
    {
        foreach (Placement p in children)
        {
            if (p.Node.Listed)
            {
                p.Node.Parent = null;
                p.Node.Killed = true;
            }
            else module.Recycle(p.Node);
        }
        children.Clear();
    }

    public override void Recycle()
    {
        base.Recycle();
        children.Clear();
        lastAppendStart = 0d;
    }
}
