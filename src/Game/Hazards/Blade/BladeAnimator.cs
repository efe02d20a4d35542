using System.Numerics;
using Kolvane.Engine.Animation;

/// <summary>The pendulum's one looping state: the painted swing, its hit box turned in step, the sweep sound twice a cycle.</summary>
public static class BladeAnimator
{
    public const string Swing = "Swing", BladePath = "Blade";

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        AnimationClip clip = HazardArt.Clip(BladePainter.Swing);
        PoseTrack arm = clip.MovePart(BladePath);
        for (int i = 0; i < BladeSwing.FramesPerCycle; i++)
            arm.Key(i / BladeSwing.FramesPerSecond, new LocalPose(Vector2.Zero, BladeSwing.AngleAt(i)));
        foreach (float t in BladeSwing.SweepTimes) clip.AddEvent(t, nameof(BladeTrap.playSFX));
        var c = new AnimationController("Blade");
        c.AddState(Swing, clip);
        return c;
    }
}
