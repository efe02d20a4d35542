using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.Animation;

/// <summary>
/// Frame-by-frame sprites at a frame rate, timed tracks that switch parts of the object, and events that call
/// methods by name. Shared by every animator that plays it; holds no per-object state.
/// </summary>
public sealed class AnimationClip
{
    private readonly Sprite?[] frames;
    private readonly List<ClipEvent> events = new();
    private readonly List<ClipTrack> tracks = new();
    private float? length;

    public AnimationClip(string name, Sprite?[] frames, float framesPerSecond = 12f, bool loops = true)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (!(framesPerSecond > 0f) || float.IsInfinity(framesPerSecond))
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"Clip '{name}' needs a positive frame rate, not {framesPerSecond}.");
        Name = name;
        this.frames = (Sprite?[])frames.Clone();
        FramesPerSecond = framesPerSecond;
        Loops = loops;
    }

    public string Name { get; }
    public float FramesPerSecond { get; }
    public bool Loops { get; }
    public IReadOnlyList<Sprite?> Frames => frames;
    /// <summary>Sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => events;
    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The frames' duration unless set; a clip with no frames (tracks and events only) must set it.</summary>
    public float Length
    {
        get => length ?? frames.Length / FramesPerSecond;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{Name}' length {value} must be 0 or more.");
            length = value;
        }
    }

    /// <summary>The frame shown at a time inside the clip; the last frame from the end on.</summary>
    internal long LengthTicks => AnimationTicks.From(Length);

    public Sprite? FrameAt(float clipTime)
    {
        if (frames.Length == 0) return null;
        int index = (int)(clipTime * FramesPerSecond);
        return frames[Math.Clamp(index, 0, frames.Length - 1)];
    }

    public AnimationClip AddEvent(float time, string method) => AddEvent(new ClipEvent(time, method, ClipEventArgument.None));
    public AnimationClip AddEvent(float time, string method, int argument) => AddEvent(new ClipEvent(time, method, ClipEventArgument.Of(argument)));
    public AnimationClip AddEvent(float time, string method, float argument) => AddEvent(new ClipEvent(time, method, ClipEventArgument.Of(argument)));
    public AnimationClip AddEvent(float time, string method, string argument) => AddEvent(new ClipEvent(time, method, ClipEventArgument.Of(argument)));
    /// <summary>An event passing an object (a sound clip, say) to a method taking that object's type or a base of it.</summary>
    public AnimationClip AddEventWithObject(float time, string method, object argument) => AddEvent(new ClipEvent(time, method, ClipEventArgument.OfObject(argument)));

    /// <summary>An event heard only by components of type T, for a method name other parts of the object also have.</summary>
    public AnimationClip AddEventFor<T>(float time, string method, int argument) where T : Component =>
        AddEvent(new ClipEvent(time, method, ClipEventArgument.Of(argument), typeof(T)));

    public AnimationClip AddEventFor<T>(float time, string method, object argument) where T : Component =>
        AddEvent(new ClipEvent(time, method, ClipEventArgument.OfObject(argument), typeof(T)));

    /// <summary>Switches a child object (by path below the animated object, "" for the object itself) on and off.</summary>
    public ObjectToggleTrack ToggleObject(string path) => AddTrack(new ObjectToggleTrack(path));

    /// <summary>Enables and disables the first component of type T on the object at the path.</summary>
    public ComponentToggleTrack ToggleComponent<T>(string path = "") where T : Component => AddTrack(new ComponentToggleTrack(path, typeof(T)));

    /// <summary>Sets the size and offset of the box (a collider implementing <see cref="IAnimatedBox"/>) at the path.</summary>
    public BoxShapeTrack ShapeBox(string path = "") => AddTrack(new BoxShapeTrack(path));

    /// <summary>Places and turns the object at the path while the clip plays.</summary>
    public PoseTrack MovePart(string path) => AddTrack(new PoseTrack(path));

    private AnimationClip AddEvent(ClipEvent e)
    {
        float end = Length;
        if (e.Time < 0f || (end > 0f && e.Time > end))
        {
            Log.Warning($"Event '{e.Method}' at {e.Time} s lies outside clip '{Name}' (0 to {end} s); moved inside.");
            e = new ClipEvent(Math.Clamp(e.Time, 0f, end), e.Method, e.Argument, e.Receiver);
        }
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    private T AddTrack<T>(T track) where T : ClipTrack
    {
        tracks.Add(track);
        return track;
    }

    public override string ToString() => $"AnimationClip({Name})";
}
