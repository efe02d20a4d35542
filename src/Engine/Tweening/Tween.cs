namespace Kolvane.Engine.Tweening;

/// <summary>
/// A handle to a running tween (or a sequence seen as one tween). Settings are chained:
/// <c>transform.MoveTo(p, 0.8f).Ease(Easing.OutBack).WhenDone(Land)</c>. Once the tween has ended or been
/// killed the handle goes stale: settings on it do nothing and <see cref="IsAlive"/> is false.
/// Set easing, delay and repeats before placing a tween in a sequence; the sequence lays out its timeline then.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenNode? node;
    private readonly int generation;

    internal Tween(TweenNode node)
    {
        this.node = node;
        generation = node.Generation;
    }

    /// <summary>Not ended and not killed.</summary>
    public bool IsAlive => node is not null && node.Generation == generation && !node.Killed;
    public bool IsPlaying => IsAlive && !node!.Finished;
    /// <summary>Delay plus every play, in seconds; infinite when it repeats forever; 0 for a stale handle.</summary>
    public float Duration => IsAlive ? (float)node!.FullDuration : 0f;

    internal TweenNode? Node => IsAlive ? node : null;

    public Tween Ease(Easing curve)
    {
        if (Node is { } n) n.Easing = curve;
        return this;
    }

    /// <summary>Seconds to wait before the first play; start values are taken when the wait is over.</summary>
    public Tween Delay(float seconds)
    {
        if (Node is { } n) n.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays the tween this many times in all (-1: forever; forever is not allowed inside a sequence).</summary>
    public Tween Repeat(int plays, LoopStyle style = LoopStyle.Restart)
    {
        if (Node is { } n)
        {
            n.Plays = plays < 0 ? -1 : Math.Max(1, plays);
            n.LoopStyle = style;
        }
        return this;
    }

    /// <summary>Plays on real time (true) or on the game's scaled time (false), whatever the default.</summary>
    public Tween IgnoreTimeScale(bool ignore = true)
    {
        if (Node is { } n) n.IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>The object that <see cref="TweenModule.KillAllOf"/> finds this tween by; a destroyed target ends the tween.</summary>
    public Tween Target(object target)
    {
        if (Node is { } n) n.Target = target;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (each play of a surrounding sequence reaches it again).</summary>
    public Tween WhenDone(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Node?.AddWhenDone(callback);
        return this;
    }

    public Tween RemoveWhenDone(Action callback)
    {
        Node?.RemoveWhenDone(callback);
        return this;
    }

    /// <summary>Stops the tween where it is, or with complete, at its end values with its completion callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (Node is { } n) TweenModule.Kill(n, complete);
    }

    public bool Equals(Tween other) => ReferenceEquals(node, other.node) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(node, generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
