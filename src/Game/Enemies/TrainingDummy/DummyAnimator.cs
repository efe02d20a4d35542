using Kolvane.Engine.Animation;

/// <summary>The training dummy: it stands, rocks when hit, and stays rocked over while beaten.</summary>
public static class DummyAnimator
{
    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("TrainingDummy");
        c.AddTrigger("TakeDamage").AddBool("IsDead");
        ControllerState idle = c.AddState("Idle", Clip("dummy_idle"));
        ControllerState hit = c.AddState("Hit", Clip("dummy_hit"));
        ControllerState down = c.AddState("Down", Clip("dummy_hit"));
        c.FromAnyState(down).When("IsDead");
        c.FromAnyState(hit).When("TakeDamage").WhenNot("IsDead").AllowRestart();
        hit.TransitionTo(idle).AfterExitTime(1f);
        down.TransitionTo(idle).WhenNot("IsDead");
        return c;
    }

    private static AnimationClip Clip(string animation)
    {
        PaintedAnimation painted = GameArt.Shared.Animation("objects", animation);
        float fps = painted.FramesPerSecond > 0f ? painted.FramesPerSecond : 1f;
        return new AnimationClip(animation, [.. GameArt.Shared.Frames("objects", animation)], fps, painted.Loop);
    }
}
