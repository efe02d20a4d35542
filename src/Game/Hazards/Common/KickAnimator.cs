using Kolvane.Engine.Animation;

/// <summary>
/// The animator of a trap that rests until it acts and then plays its action once (a turret's recoil, a mortar's
/// kick): a trigger from any state restarts the action, which returns to rest when it is over.
/// </summary>
public static class KickAnimator
{
    public const string Rest = "Rest", Kick = "Kick";

    public static AnimationController Build(string name, string trigger, string restAnimation, string kickAnimation)
    {
        var c = new AnimationController(name);
        c.AddTrigger(trigger);
        ControllerState rest = c.AddState(Rest, HazardArt.Clip(restAnimation));
        ControllerState kick = c.AddState(Kick, HazardArt.Clip(kickAnimation));
        c.FromAnyState(kick).When(trigger).AllowRestart();
        kick.TransitionTo(rest).AfterExitTime(1f);
        return c;
    }
}
