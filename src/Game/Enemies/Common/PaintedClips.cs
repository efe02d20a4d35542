using Kolvane.Engine.Animation;
using Moonblade.Content.Levels;

/// <summary>Clips from an enemy's painted animations, with the painted markers turned into clip times.</summary>
public static class PaintedClips
{
    public static AnimationClip Make(string set, string animation) => LevelArt.Clip(set, animation);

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
