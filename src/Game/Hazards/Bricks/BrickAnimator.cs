using Kolvane.Engine.Animation;

/// <summary>The brick whole until "IsCracking", then cracking step by step (a crack sound each time) over its break time; whole again when let go.</summary>
public static class BrickAnimator
{
    public const string Whole = "Whole", Cracking = "Cracking";

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("Brick");
        c.AddBool(BreakingBrick.IsCracking);
        AnimationClip cracking = HazardArt.Clip(BrickPainter.Cracking);
        for (int step = 0; step < BrickPainter.CrackSteps; step++)
            cracking.AddEventWithObject(step / (BrickPainter.CrackSteps / 2f), nameof(AnimationSound.PlaySound), BrickSounds.Crack.Clip);
        ControllerState whole = c.AddState(Whole, HazardArt.Clip(BrickPainter.Solid));
        ControllerState crack = c.AddState(Cracking, cracking);
        whole.TransitionTo(crack).When(BreakingBrick.IsCracking);
        crack.TransitionTo(whole).WhenNot(BreakingBrick.IsCracking);
        return c;
    }
}
