/*
 * Builds the bomb's and the mortar's animation controllers, each once on first use and then
 * shared. Setting IsExploding takes the bomb from its looping fuse to the flash, and no transition
 * leads back.
 */
using Kolvane.Engine.Animation;

/// <summary>The bomb's fuse burning until "IsExploding", then the flash that calls <c>Explode</c> at its end; and the mortar's kick on "Throw".</summary>
public static class BombAnimator
{
    public const string Burning = "Burning", Exploding = "Exploding";

    private static readonly Lazy<AnimationController> BuiltBomb = new(BuildBomb);
    private static readonly Lazy<AnimationController> BuiltMortar = new(() => KickAnimator.Build("Mortar", BombThrower.Throw, BombPainter.Mortar, BombPainter.MortarFire));

    public static AnimationController Bomb => BuiltBomb.Value;
    public static AnimationController Mortar => BuiltMortar.Value;

    private static AnimationController BuildBomb()
    {
        var c = new AnimationController("Bomb");
        c.AddBool(BombTrap.IsExploding);
        ControllerState burning = c.AddState(Burning, HazardArt.Clip(BombPainter.Fuse));
        AnimationClip flash = HazardArt.Clip(BombPainter.Flash);
        // The flash is four frames at 16 a second, so 4 / 16 = 0.25 s is the clip's end;
        // repainting it with another length or rate means changing FlashSeconds too.
        flash.AddEvent(BombPainter.FlashSeconds, nameof(BombTrap.Explode));
        ControllerState exploding = c.AddState(Exploding, flash);
        burning.TransitionTo(exploding).When(BombTrap.IsExploding);
        return c;
    }
}
