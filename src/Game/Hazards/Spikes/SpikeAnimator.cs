using Kolvane.Engine.Animation;
using Kolvane.Engine.Physics;

/// <summary>
/// A spike's animator: flush until "goUp", then shooting up (its hit box switches on at the second frame and the
/// spike calls <c>playAudio</c> as it starts), up until "goDown", then sinking (harmless at once) back flush.
/// </summary>
public static class SpikeAnimator
{
    public const string Idle = "Idle", Up = "Up", Down = "Down";

    /// <summary>How long after "goUp" the spike starts to hurt: the second rising frame.</summary>
    public const float HarmfulAfter = 1f / 20f;

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("Spike");
        c.AddTrigger(SpikeTrap.GoUp).AddTrigger(SpikeTrap.GoDown);

        AnimationClip flush = HazardArt.Clip(SpikePainter.Down);
        flush.ToggleComponent<BoxCollider>().Key(0f, false);
        AnimationClip rise = HazardArt.Clip(SpikePainter.Rise);
        rise.ToggleComponent<BoxCollider>().Key(HarmfulAfter, true).OnExit(false);
        rise.AddEvent(0f, nameof(SpikeTrap.playAudio));
        AnimationClip sink = HazardArt.Clip(SpikePainter.Sink);
        sink.ToggleComponent<BoxCollider>().Key(0f, false);

        ControllerState idle = c.AddState(Idle, flush);
        ControllerState up = c.AddState(Up, rise);
        ControllerState down = c.AddState(Down, sink);
        idle.TransitionTo(up).When(SpikeTrap.GoUp);
        down.TransitionTo(up).When(SpikeTrap.GoUp);
        up.TransitionTo(down).When(SpikeTrap.GoDown);
        return c;
    }
}
