/*
 * Builds the dummy's animation controller once, on first use, and shares it. Health drives it: a
 * surviving hit sets the TakeDamage trigger, a lethal one sets only IsDead, and resetting health
 * clears IsDead.
 */
using Kolvane.Engine.Animation;
using Moonblade.Content.Levels;

/// <summary>The training dummy: it stands, rocks when hit, and stays rocked over while beaten.</summary>
public static class DummyAnimator
{
    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("TrainingDummy");
        c.AddTrigger("TakeDamage").AddBool("IsDead");
        ControllerState idle = c.AddState("Idle", PaintedClips.Clip(LevelObjectArt.Set, "dummy_idle"));
        ControllerState hit = c.AddState("Hit", PaintedClips.Clip(LevelObjectArt.Set, "dummy_hit"));
        ControllerState down = c.AddState("Down", PaintedClips.Clip(LevelObjectArt.Set, "dummy_hit"));
        c.FromAnyState(down).When("IsDead");
        // AllowRestart lets a new hit replay the wobble while Hit is still the current state.
        c.FromAnyState(hit).When("TakeDamage").WhenNot("IsDead").AllowRestart();
        hit.TransitionTo(idle).AfterExitTime(1f);
        down.TransitionTo(idle).WhenNot("IsDead");
        return c;
    }
}
