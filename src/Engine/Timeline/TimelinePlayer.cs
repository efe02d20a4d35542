using Kolvane.Engine.Core;

namespace Kolvane.Engine.Timeline;

public enum TimelineClock
{
    /// <summary>Scaled time: a time scale of 0 holds the timeline.</summary>
    GameTime,
    /// <summary>Real time, running through pauses.</summary>
    UnscaledTime,
}

/// <summary>
/// Plays a <see cref="TimelineAsset"/> over the objects of its scene. Each frame every track is brought to its state at
/// the current time and the signals passed since the last frame are called. Setting <see cref="Time"/> jumps:
/// every track's state at the new time is applied at once (objects switched, curves placed, a sound under way
/// played from that point), and signals jumped over are not called; those at the new time itself are. At the end
/// the last state holds and <see cref="Ended"/> is raised. Track targets are found once, on the first play or
/// jump: a path below the player's object first, else from the scene's root objects.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private TimelineAsset? timeline;
    private TrackBinding[]? bindings;
    private double time;
    private bool endPending;

    public TimelineAsset? Timeline
    {
        get => timeline;
        set
        {
            if (ReferenceEquals(timeline, value)) return;
            Stop();
            timeline = value;
            bindings = null;
        }
    }

    public bool PlayOnStart { get; set; }
    public TimelineClock Clock { get; set; } = TimelineClock.GameTime;
    public bool IsPlaying { get; private set; }
    public double Duration => timeline?.Duration ?? 0d;

    /// <summary>Seconds from the start. Setting it jumps there (kept within 0 and the duration), playing or not.</summary>
    public double Time
    {
        get => time;
        set => Seek(value);
    }

    /// <summary>Bumped by every jump and stop, so a signal that jumps or stops cuts the rest of its frame's signals short.</summary>
    internal int SeekVersion { get; private set; }

    /// <summary>Raised on the main thread when the timeline has played to its end (at once, on the next frame, with no timeline).</summary>
    public event Action<TimelinePlayer>? Ended;

    /// <summary>Plays from the current time, or from the start when the last play reached the end.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this} cannot play while it is inactive or disabled.");
            return;
        }
        IsPlaying = true;
        if (timeline is null)
        {
            Log.Warning($"{this} has no timeline to play; it ends at once.");
            endPending = true;
            return;
        }
        if (time >= Duration) time = 0d;
        SeekVersion++;
        ApplyAll(time, jumped: true);
    }

    /// <summary>Stops where it is, silences its sounds and goes back to the start; objects keep the state they were left in.</summary>
    public void Stop()
    {
        IsPlaying = false;
        endPending = false;
        SeekVersion++;
        time = 0d;
        if (bindings is null) return;
        foreach (TrackBinding b in bindings) b.Release();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying) return;
        if (endPending)
        {
            IsPlaying = endPending = false;
            Notify.Each(Ended, this, "Timeline end");
            return;
        }
        double from = time;
        double to = Math.Min(from + (Clock == TimelineClock.GameTime ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime), Duration);
        time = to;
        bool atEnd = to >= Duration;
        int version = SeekVersion;
        ApplyAll(to, jumped: false);
        TrackBinding[] bound = bindings!;
        for (int i = 0; i < bound.Length; i++)
        {
            bound[i].Fire(from, to, atEnd);
            if (SeekVersion != version || !IsPlaying) return;
        }
        if (!atEnd) return;
        IsPlaying = false;
        Notify.Each(Ended, this, "Timeline end");
    }

    protected internal override void OnDisable() => Stop();

    internal void WarnTrack(TimelineTrack track, string problem) =>
        Log.Warning($"Timeline '{timeline?.Name}' on {SceneObject}: {track.Describe()}: {problem}.");

    private void Seek(double to)
    {
        if (!double.IsFinite(to))
        {
            Log.Warning($"{this}: time {to} is not a number of seconds; the timeline stays at {time:0.###} s.");
            return;
        }
        time = Math.Clamp(to, 0d, Duration);
        SeekVersion++;
        if (timeline is not null && IsActiveAndEnabled) ApplyAll(time, jumped: true);
    }

    private void ApplyAll(double at, bool jumped)
    {
        TrackBinding[] bound = bindings ??= Bind();
        bool atEnd = at >= Duration;
        for (int i = 0; i < bound.Length; i++)
        {
            try
            {
                bound[i].Apply(at, atEnd, jumped);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, this, $"Timeline '{timeline!.Name}' track {i}");
            }
        }
    }

    private TrackBinding[] Bind()
    {
        var bound = new List<TrackBinding>();
        foreach (TimelineTrack track in timeline!.Tracks)
        {
            SceneObject? target = Find(track.Target);
            if (target is null)
            {
                WarnTrack(track, "no object at that path; the track is left out");
                continue;
            }
            if (track.Bind(this, target) is { } binding) bound.Add(binding);
        }
        return bound.ToArray();
    }

    private SceneObject? Find(string path)
    {
        if (path.Length == 0) return SceneObject;
        string[] names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (Walk(SceneObject.Transform, names, 0) is { } below) return below;
        foreach (SceneObject root in SceneObject.Scene?.Roots ?? [])
            if (root.Name == names[0] && Walk(root.Transform, names, 1) is { } found) return found;
        return null;
    }

    private static SceneObject? Walk(Transform from, string[] names, int first)
    {
        Transform? t = from;
        for (int i = first; i < names.Length && t is not null; i++) t = t.Find(names[i]);
        return t?.Owner;
    }
}
