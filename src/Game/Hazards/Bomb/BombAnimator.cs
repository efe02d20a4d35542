using Kolvane.Engine.Animation;

/// <summary>The bomb's fuse burning until "IsExploding", then the flash that calls <c>Explode</c> at its end; and the mortar's kick on "Throw".</summary>
public static class BombAnimator
{
    public const string Burning = "Burning", Exploding = "Exploding", MortarIdle = "Idle", MortarFire = "Fire";

    private static readonly Lazy<AnimationController> BuiltBomb = new(BuildBomb);
    private static readonly Lazy<AnimationController> BuiltMortar = new(BuildMortar);

    public static AnimationController Bomb => BuiltBomb.Value;
    public static AnimationController Mortar => BuiltMortar.Value;

    private static AnimationController BuildBomb()
    {
        var c = new AnimationController("Bomb");
        c.AddBool(BombTrap.IsExploding);
        ControllerState burning = c.AddState(Burning, HazardArt.Clip(BombPainter.Fuse));
        AnimationClip flash = HazardArt.Clip(BombPainter.Flash);
        flash.AddEvent(BombPainter.FlashSeconds, nameof(BombTrap.Explode));
        ControllerState exploding = c.AddState(Exploding, flash);
        burning.TransitionTo(exploding).When(BombTrap.IsExploding);
        return c;
    }

    private static AnimationController BuildMortar()
    {
        var c = new AnimationController("Mortar");
        c.AddTrigger(BombThrower.Throw);
        ControllerState idle = c.AddState(MortarIdle, HazardArt.Clip(BombPainter.Mortar));
        ControllerState fire = c.AddState(MortarFire, HazardArt.Clip(BombPainter.MortarFire));
        c.FromAnyState(fire).When(BombThrower.Throw).AllowRestart();
        fire.TransitionTo(idle).AfterExitTime(1f);
        return c;
    }
}
