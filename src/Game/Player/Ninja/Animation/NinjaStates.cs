/*
 * Builds each state of the ninja on the given controller, all within the constructor, and keeps
 * them in fields that NinjaTransitions.Wire then connects. Clips come from NinjaClips, and event
 * times are mostly read from the painted markers, so repainting an animation moves its sounds and
 * callbacks with it. Events name their receiving methods as strings, so renaming such a method
 * means changing the string here too. Attack steps count from 1, while the arrays they fill count
 * from 0.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Physics;
using static NinjaAnimator;

/// <summary>The ninja's states with their clips, clip events, strike tracks and hooks.</summary>
internal sealed class NinjaStates
{
    public readonly ControllerState Idle, Walk, Run, Jump, DoubleJump, Fall, WallSlide, WallJump, LedgeClimb, LedgeStand;
    public readonly ControllerState Crouch, Throw, Hurt, Death;
    public readonly ControllerState[] Attacks = new ControllerState[ComboSteps];
    /// <summary>Per combo step, the share of its clip after which the next step may cut in: the strike is over.</summary>
    public readonly float[] StrikeEnds = new float[ComboSteps];

    public NinjaStates(AnimationController c)
    {
        // One hook serves the four air and wall states; it holds just the sound and plays it only
        // if HitFloor is set on exit, so going from Jump to DoubleJump in mid-air is silent.
        var landing = new LandingSoundBehaviour(NinjaSounds.Land.Clip);

        Idle = c.AddState(NinjaAnimator.Idle, NinjaClips.Make("idle"));
        Walk = c.AddState(NinjaAnimator.Walk, Steps("walk", "PlayWalkSound")).WithSpeedParameter(PlayerAnimParams.MoveAnimSpeed);
        Run = c.AddState(NinjaAnimator.Run, Steps("run", "PlayRunSound")).WithSpeedParameter(PlayerAnimParams.MoveAnimSpeed);

        AnimationClip jump = NinjaClips.Make("jump");
        // MarkerTimes yields nothing for an unmarked animation, so a lost marker drops SetJump
        // without an error.
        foreach (float t in NinjaClips.MarkerTimes("jump", AnimationMarkers.Jump)) jump.AddEvent(t, "SetJump");
        Jump = c.AddState(NinjaAnimator.Jump, jump).AddHook(landing);

        AnimationClip doubleJump = NinjaClips.Make("double_jump");
        foreach (float t in NinjaClips.MarkerTimes("double_jump", AnimationMarkers.Jump)) doubleJump.AddEventWithObject(t, "PlaySound", NinjaSounds.DoubleJump.Clip);
        DoubleJump = c.AddState(NinjaAnimator.DoubleJump, doubleJump).AddHook(landing);

        Fall = c.AddState(NinjaAnimator.Fall, NinjaClips.Make("fall")).AddHook(landing);
        WallSlide = c.AddState(NinjaAnimator.WallSlide, NinjaClips.Make("wall_slide")).AddHook(landing);

        AnimationClip windUp = NinjaClips.Make("wall_jump");
        // The sound waits for the clip's end, but the hook acts on exit: a wind-up cut short by a
        // hurt still starts the push.
        windUp.AddEventWithObject(windUp.Length, "PlaySound", NinjaSounds.WallJump.Clip);
        WallJump = c.AddState(NinjaAnimator.WallJump, windUp).AddHook(new JumpFromWallBehaviour());

        AnimationClip climb = NinjaClips.Make("ledge_climb");
        climb.AddEventWithObject(0f, "PlaySound", NinjaSounds.LedgeClimb.Clip);
        // The climb state has no exit time; it ends when IsLedgeClimbing clears, or on death.
        foreach (float t in NinjaClips.MarkerTimes("ledge_climb", AnimationMarkers.Finish)) climb.AddEvent(t, "OnLedgeClimbFinish");
        LedgeClimb = c.AddState(NinjaAnimator.LedgeClimb, climb);
        // Shares the idle frames under its own clip name. It moves on to Idle at exit time 0, so
        // its purpose is the hook that finishes the climb on entry.
        LedgeStand = c.AddState(NinjaAnimator.LedgeStand, NinjaClips.Make("idle", "ledge_stand")).AddHook(new FromLedgeToIdleTransform());

        Crouch = c.AddState(NinjaAnimator.Crouch, NinjaClips.Make("crouch"))
            .AddHook(new ColliderStateBehaviour { size = CrouchSize, offset = CrouchOffset });

        for (int step = 1; step <= ComboSteps; step++) Attacks[step - 1] = AddAttack(c, step);

        AnimationClip throwClip = NinjaClips.Make("throw");
        foreach (float t in NinjaClips.MarkerTimes("throw", AnimationMarkers.Throw)) throwClip.AddEvent(t, "ThrowNinjaStar");
        Throw = c.AddState(NinjaAnimator.Throw, throwClip);

        Hurt = c.AddState(NinjaAnimator.Hurt, NinjaClips.Make("hurt"));
        AnimationClip death = NinjaClips.Make("death");
        death.AddEvent(0f, "PlayDeathSound");
        Death = c.AddState(NinjaAnimator.Death, death);
    }

    /// <summary>The run cycle with a footstep event on each painted footfall.</summary>
    private static AnimationClip Steps(string name, string footstepMethod)
    {
        // Walk and run both use the "run" frames; only the clip name and the footstep method
        // differ.
        AnimationClip clip = NinjaClips.Make("run", name);
        foreach (float t in NinjaClips.MarkerTimes("run", AnimationMarkers.Footstep)) clip.AddEvent(t, footstepMethod);
        return clip;
    }

    /// <summary>
    /// A combo step: the swing is heard a frame before the blade's box switches on for the strike frames; the
    /// box is off again whenever the state is left; the clip's end reports the step.
    /// </summary>
    private ControllerState AddAttack(AnimationController c, int step)
    {
        string animation = $"attack_{step}";
        AnimationClip clip = NinjaClips.Make(animation);
        int[] strike = NinjaClips.Marked(animation, AnimationMarkers.Strike);
        // The box stays on from the first marked frame through the last, including any unmarked
        // frame between them.
        int first = strike.Min(), last = strike.Max();
        // With strike frames 3 and 4, the swing sounds at frame 2 and the box is on from the start
        // of 3 to the start of 5. A strike on frame 0 sounds at once. This event passes a
        // zero-based step, AttackEnd a one-based one.
        clip.AddEvent(NinjaClips.FrameTime(animation, Math.Max(0, first - 1)), "PlaySwordSound", step - 1);
        clip.ToggleComponent<BoxCollider>(BladePath)
            .Key(0f, false)
            .Key(NinjaClips.FrameTime(animation, first), true)
            .Key(NinjaClips.FrameTime(animation, last + 1), false)
            .OnExit(false);
        clip.AddEvent(clip.Length, "AttackEnd", step);
        // Last strike frame 4 of 8 frames gives 5 / 8 = 0.625, used as the exit time into the next
        // step. Without the float cast, integer division would give 0 here.
        StrikeEnds[step - 1] = (last + 1) / (float)clip.Frames.Count;
        return c.AddState(AttackState(step), clip);
    }
}
