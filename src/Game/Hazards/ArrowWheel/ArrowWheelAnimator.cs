/*
 * Builds one controller on first use and shares it among the wheels; the trigger named by
 * ArrowWheelTrap.GearWork moves it from Idle to Turn.
 */
using Kolvane.Engine.Animation;

/// <summary>The wheel stands still until "GearWork", turns through its spokes once, and stands again.</summary>
public static class ArrowWheelAnimator
{
    public const string Idle = "Idle", Turn = "Turn";

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("ArrowWheel");
        c.AddTrigger(ArrowWheelTrap.GearWork);
        ControllerState idle = c.AddState(Idle, HazardArt.Clip(ArrowWheelPainter.Wheel));
        ControllerState turn = c.AddState(Turn, HazardArt.Clip(ArrowWheelPainter.Turn));
        idle.TransitionTo(turn).When(ArrowWheelTrap.GearWork);
        // Exit time 1 is the clip's full length, so the turn plays out before the wheel rests,
        // with no second trigger.
        turn.TransitionTo(idle).AfterExitTime(1f);
        return c;
    }
}
