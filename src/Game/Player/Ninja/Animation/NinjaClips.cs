using Kolvane.Engine.Animation;

/// <summary>Turns the painted ninja animations into clips, with the painted markers as event and track times.</summary>
internal static class NinjaClips
{
    private const string Set = "ninja";

    public static AnimationTiming Painted(string animation) => GameArt.Shared.Animation(Set, animation);

    /// <summary>A clip of the painted frames; <paramref name="name"/> tells clips apart that share frames.</summary>
    public static AnimationClip Make(string animation, string? name = null) => PaintedClips.Clip(Set, animation, name);

    /// <summary>When a frame starts, in seconds into its clip.</summary>
    public static float FrameTime(string animation, int frame) => frame / Painted(animation).FramesPerSecond;

    /// <summary>The start of each frame carrying the marker.</summary>
    public static IEnumerable<float> MarkerTimes(string animation, string marker)
    {
        foreach (int frame in Painted(animation).FramesMarked(marker)) yield return FrameTime(animation, frame);
    }

    public static int[] Marked(string animation, string marker)
    {
        int[] frames = Painted(animation).FramesMarked(marker);
        if (frames.Length == 0) throw new InvalidOperationException($"The painted '{animation}' has no '{marker}' marker.");
        return frames;
    }
}
