using System.Collections.Concurrent;
using Kolvane.Engine.Animation;

/// <summary>Animation clips of the painted art, and one-state animators for pictures that only play themselves.</summary>
public static class PaintedClips
{
    private static readonly ConcurrentDictionary<(string Set, string Animation), AnimationController> Players = new();

    /// <summary>A clip of a painted animation's frames at its pace; <paramref name="name"/> tells apart clips that share frames.</summary>
    public static AnimationClip Clip(string set, string animation, string? name = null)
    {
        AnimationTiming painted = GameArt.Shared.Animation(set, animation);
        // A still picture has no pace of its own; one frame a second shows it the same.
        float fps = painted.FramesPerSecond > 0f ? painted.FramesPerSecond : 1f;
        return new AnimationClip(name ?? animation, [.. GameArt.Shared.Frames(set, animation)], fps, painted.Loop);
    }

    /// <summary>Plays the painted animation from its start whenever its object is switched on; made once and shared.</summary>
    public static AnimationController Player(string set, string animation) => Players.GetOrAdd((set, animation), static key =>
    {
        var controller = new AnimationController($"{key.Set}/{key.Animation}");
        controller.AddState(key.Animation, Clip(key.Set, key.Animation));
        return controller;
    });

    /// <summary>How long the painted animation plays once through, in seconds.</summary>
    public static float Length(string set, string animation)
    {
        AnimationTiming painted = GameArt.Shared.Animation(set, animation);
        return painted.FrameCount / painted.FramesPerSecond;
    }
}
