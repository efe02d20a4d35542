/*
 * Builds a timeline by checking tween handles and passing their nodes to the SequenceNode behind
 * this one. Then, With and At all go through Open, which yields both nodes or refuses; settings
 * and Kill forward to the wrapped Tween and so share its generation check. A stale sequence
 * ignores placements, whereas an unusable child throws. Once a node has a Parent, TweenModule no
 * longer steps it itself.
 */
namespace Kolvane.Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens played as one. <see cref="Then"/> starts a tween after everything placed
/// so far, <see cref="With"/> starts it together with the tween placed by the last Then, <see cref="At"/>
/// at a given time. Fill it in the frame it is made: once it has started playing it takes nothing more.
/// </summary>
public readonly struct TweenSequence : IEquatable<TweenSequence>
{
    private readonly Tween tween;

    internal TweenSequence(SequenceNode node) => tween = new Tween(node);

    public Tween AsTween => tween;
    public static implicit operator Tween(TweenSequence sequence) => sequence.tween;

    public bool IsAlive => tween.IsAlive;
    public bool IsPlaying => tween.IsPlaying;
    public float Duration => tween.Duration;

    public TweenSequence Then(Tween next)
    {
        if (Open(next, out SequenceNode? s, out TweenNode? n)) s.Append(n);
        return this;
    }

    public TweenSequence With(Tween other)
    {
        if (Open(other, out SequenceNode? s, out TweenNode? n)) s.Join(n);
        return this;
    }

    public TweenSequence At(float seconds, Tween other)
    {
        // A negative time is raised to 0, so At(-1, x) places x at the start.
        if (Open(other, out SequenceNode? s, out TweenNode? n)) s.Insert(Math.Max(0f, seconds), n);
        return this;
    }

    /// <summary>A pause after everything placed so far.</summary>
    public TweenSequence Wait(float seconds)
    {
        // A stale handle has a null Node, so the pattern fails and the call does nothing.
        if (tween.Node is SequenceNode s)
        {
            RequireOpen(s);
            s.AppendGap(Math.Max(0f, seconds));
        }
        return this;
    }

    /// <summary>
    /// The inner call changes the shared node, so its returned Tween can be dropped; returning this
    /// keeps the sequence type for further chaining.
    /// </summary>
    public TweenSequence Repeat(int plays, LoopStyle style = LoopStyle.Restart) { tween.Repeat(plays, style); return this; }
    public TweenSequence IgnoreTimeScale(bool ignore = true) { tween.IgnoreTimeScale(ignore); return this; }
    public TweenSequence Target(object target) { tween.Target(target); return this; }
    public TweenSequence WhenDone(Action callback) { tween.WhenDone(callback); return this; }
    public TweenSequence RemoveWhenDone(Action callback) { tween.RemoveWhenDone(callback); return this; }
    public void Kill(bool complete = false) => tween.Kill(complete);

    /// <summary>
    /// Checks run in a fixed order: a stale sequence returns false before the child is judged, so
    /// even a dead child raises nothing then.
    /// </summary>
    private bool Open(Tween other, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SequenceNode? sequence,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TweenNode? child)
    {
        sequence = tween.Node as SequenceNode;
        child = other.Node;
        if (sequence is null) return false;
        RequireOpen(sequence);
        if (child is null) throw new ArgumentException("The tween placed in a sequence has already ended or been killed.", nameof(other));
        // IsPristine also requires Elapsed to be 0, so a tween with a 1 second delay that has been
        // stepped by 0.02 is refused although it has not started.
        if (!child.IsPristine) throw new ArgumentException("Only a tween that has not started and is in no sequence can be placed in one.", nameof(other));
        // Its FullDuration is infinite, which would leave no finite end to place later tweens
        // after.
        if (child.PlaysForever) throw new ArgumentException("A tween that repeats forever cannot be placed in a sequence.", nameof(other));
        // Walks from this sequence up through its parents. If A holds B, placing A into B is
        // caught at the second step; A passes the pristine check because its own Parent is null.
        for (TweenNode? up = sequence; up is not null; up = up.Parent)
            if (ReferenceEquals(up, child)) throw new ArgumentException("A sequence cannot be placed inside itself.", nameof(other));
        return true;
    }

    private static void RequireOpen(SequenceNode sequence)
    {
        if (!sequence.CanPlace) throw new InvalidOperationException("This sequence is already playing; fill a sequence in the frame it is made.");
    }

    public bool Equals(TweenSequence other) => tween.Equals(other.tween);
    public override bool Equals(object? obj) => obj is TweenSequence other && Equals(other);
    public override int GetHashCode() => tween.GetHashCode();
    public static bool operator ==(TweenSequence a, TweenSequence b) => a.Equals(b);
    public static bool operator !=(TweenSequence a, TweenSequence b) => !a.Equals(b);
}
