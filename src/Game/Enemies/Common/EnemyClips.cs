using Kolvane.Engine.Animation;

/// <summary>Clips from an enemy's painted animations, with the painted markers turned into clip times.</summary>
public static class EnemyClips
{
    public static AnimationClip Make(string set, string animation) => PaintedClips.Clip(set, animation);

    /// <summary>When a frame starts, in seconds into its clip.</summary>
    public static float FrameTime(string set, string animation, int frame) => frame / GameArt.Shared.Animation(set, animation).FramesPerSecond;

    /// <summary>The frames carrying the marker; a painted animation without it is a mistake in the art.</summary>
    public static int[] Marked(string set, string animation, string marker)
    {
        int[] frames = GameArt.Shared.Animation(set, animation).FramesMarked(marker);
        if (frames.Length == 0) throw new InvalidOperationException($"The painted '{set}/{animation}' has no '{marker}' marker.");
        return frames;
    }
}
