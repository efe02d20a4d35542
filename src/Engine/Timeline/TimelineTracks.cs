using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Tweening;

namespace Kolvane.Engine.Timeline;

/// <summary>A stretch of a timeline, from its start up to (not including) its end.</summary>
public readonly record struct TimeRange(double Start, double End)
{
    /// <summary>At the timeline's very end, a range reaching it still counts, so the last picture holds.</summary>
    public bool Covers(double time, bool atEnd) => time >= Start && (time < End || (atEnd && time <= End));
}

/// <summary>
/// One line of a timeline, driving one thing of one object found by its path (child names separated by '/',
/// "" for the player's own object). Tracks are data only; a player binds them to its scene.
/// </summary>
public abstract class TimelineTrack(string target)
{
    public string Target { get; } = target;

    /// <summary>When a track is applied among the others at the same time: objects are switched on before anything moves them.</summary>
    internal abstract int ApplyOrder { get; }

    /// <summary>The last moment the track does something.</summary>
    public abstract double End { get; }

    public abstract string Describe();

    internal abstract TrackBinding? Bind(TimelinePlayer player, Core.SceneObject target);
}

/// <summary>The object is active inside its ranges and inactive outside them.</summary>
public sealed class ActivationTrack(string target, TimeRange[] ranges) : TimelineTrack(target)
{
    public IReadOnlyList<TimeRange> Ranges { get; } = ranges;
    internal override int ApplyOrder => 0;
    public override double End => Ranges.Count == 0 ? 0d : Ranges.Max(r => r.End);
    public override string Describe() => $"activation of '{Target}'";
    internal override TrackBinding Bind(TimelinePlayer player, Core.SceneObject target) => new ActivationBinding(this, target);
}

/// <summary>An animator state to play while a range runs.</summary>
public readonly record struct StateRange(TimeRange Range, string State);

/// <summary>Plays a state of the object's animator as each of its ranges begins.</summary>
public sealed class AnimationTrack(string target, StateRange[] clips) : TimelineTrack(target)
{
    public IReadOnlyList<StateRange> Clips { get; } = clips;
    internal override int ApplyOrder => 2;
    public override double End => Clips.Count == 0 ? 0d : Clips.Max(c => c.Range.End);
    public override string Describe() => $"animation of '{Target}'";
    internal override TrackBinding? Bind(TimelinePlayer player, Core.SceneObject target) => AnimationBinding.Make(this, player, target);
}

public enum CurveChannel
{
    /// <summary>Local position: x, y (z kept) or x, y, z.</summary>
    Position,
    /// <summary>Local rotation about z in degrees.</summary>
    Rotation,
    /// <summary>Local scale: x, y (z kept) or x, y, z; one number scales x and y alike.</summary>
    Scale,
    /// <summary>The colour of the object's sprite, image, text or light: red, green, blue, alpha.</summary>
    Color,
    /// <summary>Only the alpha of that colour.</summary>
    Alpha,
    /// <summary>Half the view height of the object's camera, in units.</summary>
    CameraSize,
}

/// <summary>A value at a time; <see cref="Ease"/> shapes the way from the key before to this one.</summary>
public readonly record struct CurveKey(double Time, Vector4 Value, Easing Ease);

/// <summary>
/// A value eased from key to key. Before the first key the first value holds, after the last the last.
/// </summary>
public sealed class CurveTrack : TimelineTrack
{
    private readonly CurveKey[] keys;

    public CurveTrack(string target, CurveChannel channel, int components, CurveKey[] keys) : base(target)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Channel = channel;
        Components = components;
        this.keys = keys;
    }

    public CurveChannel Channel { get; }
    /// <summary>How many of the value's numbers are written (2 for an x, y position that keeps its z).</summary>
    public int Components { get; }
    public IReadOnlyList<CurveKey> Keys => keys;
    internal override int ApplyOrder => 1;
    public override double End => keys[^1].Time;
    public override string Describe() => $"{Channel} of '{Target}'";
    internal override TrackBinding? Bind(TimelinePlayer player, Core.SceneObject target) => CurveBinding.Make(this, player, target);

    public Vector4 Evaluate(double time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int lo = 0, hi = keys.Length - 1; // keys[lo].Time <= time < keys[hi].Time
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        CurveKey a = keys[lo], b = keys[hi];
        float t = (float)((time - a.Time) / (b.Time - a.Time));
        return Vector4.Lerp(a.Value, b.Value, EasingCurves.Evaluate(b.Ease, t));
    }
}

/// <summary>A sound to play over a range; <see cref="Loop"/> repeats it to the range's end.</summary>
public readonly record struct SoundRange(TimeRange Range, string Sound, float Volume, bool Loop);

/// <summary>Plays named sounds (from the runtime's <see cref="SoundCatalog"/>) through a source of its own, one at a time.</summary>
public sealed class AudioTrack(AudioGroup group, SoundRange[] clips) : TimelineTrack("")
{
    public AudioGroup Group { get; } = group;
    public IReadOnlyList<SoundRange> Clips { get; } = clips;
    internal override int ApplyOrder => 3;
    public override double End => Clips.Count == 0 ? 0d : Clips.Max(c => double.IsInfinity(c.Range.End) ? c.Range.Start : c.Range.End);
    public override string Describe() => $"{Group} audio";
    internal override TrackBinding? Bind(TimelinePlayer player, Core.SceneObject target) => AudioBinding.Make(this, player);
}

/// <summary>A named operation called on the target's components at a time, as animation events are.</summary>
public sealed class SignalTrack(string target, (double Time, ClipEvent Call)[] signals) : TimelineTrack(target)
{
    public IReadOnlyList<(double Time, ClipEvent Call)> Signals { get; } = signals;
    internal override int ApplyOrder => 4;
    public override double End => Signals.Count == 0 ? 0d : Signals[^1].Time;
    public override string Describe() => $"signals to '{Target}'";
    internal override TrackBinding Bind(TimelinePlayer player, Core.SceneObject target) => new SignalBinding(this, player, target);
}
