using System.Collections.Concurrent;
using Kolvane.Engine.Animation;

/// <summary>One-state animators for the painted effects, made once per painted animation and shared.</summary>
public static class EffectAnimators
{
    private static readonly ConcurrentDictionary<(string Set, string Animation), AnimationController> Made = new();

    /// <summary>Plays the painted animation from its start whenever the effect is taken from the pool.</summary>
    public static AnimationController Of(string set, string animation) => Made.GetOrAdd((set, animation), static key =>
    {
        PaintedAnimation painted = GameArt.Shared.Animation(key.Set, key.Animation);
        var clip = new AnimationClip(key.Animation, [.. GameArt.Shared.Frames(key.Set, key.Animation)], painted.FramesPerSecond, painted.Loop);
        var controller = new AnimationController($"{key.Set}/{key.Animation}");
        controller.AddState(key.Animation, clip);
        return controller;
    });

    /// <summary>How long the painted animation plays once through, in seconds.</summary>
    public static float Length(string set, string animation)
    {
        PaintedAnimation painted = GameArt.Shared.Animation(set, animation);
        return painted.Frames.Count / painted.FramesPerSecond;
    }
}
