/*
 * Builds one shared controller on first use: the trigger BulletTrap sets with each shot enters the
 * recoil from any state, and the recoil returns to idle once its clip has played.
 */
using Kolvane.Engine.Animation;

/// <summary>The turret at rest until "Fire", then kicking back and settling.</summary>
public static class TurretAnimator
{
    public const string Idle = "Idle", Recoil = "Recoil";

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("Turret");
        c.AddTrigger(BulletTrap.Fire);
        ControllerState idle = c.AddState(Idle, HazardArt.Clip(TurretPainter.Idle));
        ControllerState recoil = c.AddState(Recoil, HazardArt.Clip(TurretPainter.Recoil));
        // A shot during the recoil starts the kick again.
        c.FromAnyState(recoil).When(BulletTrap.Fire).AllowRestart();
        recoil.TransitionTo(idle).AfterExitTime(1f);
        return c;
    }
}
