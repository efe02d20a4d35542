using Kolvane.Engine.Animation;
using P = PlayerAnimParams;

/// <summary>
/// How the ninja's states follow the controller's parameters. Ledge climbs and wall-jump wind-ups are entered from
/// any state: the controller holds the body still until their hooks let it go, so they must never be missed.
/// </summary>
internal static class NinjaTransitions
{
    // Below this stick deflection the body stands; below the run share it walks, with the softer steps.
    private const float MoveThreshold = 0.1f, RunShare = 0.6f;

    public static void Wire(AnimationController c, NinjaStates s)
    {
        FromAnyState(c, s);
        Ground(s);
        Air(s);
        Combat(s);
        s.LedgeClimb.TransitionTo(s.LedgeStand).WhenNot(P.IsLedgeClimbing);
        s.LedgeStand.TransitionTo(s.Idle).AfterExitTime(0f);
        s.WallJump.TransitionTo(s.Jump).AfterExitTime(1f);
        s.Death.TransitionTo(s.Idle).WhenNot(P.IsDead);
    }

    private static void FromAnyState(AnimationController c, NinjaStates s)
    {
        c.FromAnyState(s.Death).When(P.IsDead);
        c.FromAnyState(s.LedgeClimb).When(P.IsLedgeClimbing).WhenNot(P.IsDead);
        c.FromAnyState(s.WallJump).When(P.JumpFromWall).WhenNot(P.IsDead);
        // A hurt never cuts a climb short: only the climb's own end frees the body.
        c.FromAnyState(s.Hurt).When(P.TakeDamage).WhenNot(P.IsDead).WhenNot(P.IsLedgeClimbing);
    }

    private static void Ground(NinjaStates s)
    {
        foreach (ControllerState state in new[] { s.Idle, s.Walk, s.Run, s.Crouch })
        {
            for (int step = 1; step <= NinjaAnimator.ComboSteps; step++)
                state.TransitionTo(s.Attacks[step - 1]).When(P.Attack).When(P.AttackCount, Compare.Equal, step);
            state.TransitionTo(s.Throw).When(P.ThrowStar);
            state.TransitionTo(s.Jump).When(P.Jumping).When(P.JumpCount, Compare.Equal, 1);
            state.TransitionTo(s.Fall).When(P.Falling);
        }
        foreach (ControllerState state in new[] { s.Idle, s.Walk, s.Run }) state.TransitionTo(s.Crouch).When(P.Crouch);

        s.Idle.TransitionTo(s.Run).When(P.Move, Compare.Greater, RunShare);
        s.Idle.TransitionTo(s.Walk).When(P.Move, Compare.Greater, MoveThreshold);
        s.Walk.TransitionTo(s.Idle).When(P.Move, Compare.Less, MoveThreshold);
        s.Walk.TransitionTo(s.Run).When(P.Move, Compare.Greater, RunShare);
        s.Run.TransitionTo(s.Idle).When(P.Move, Compare.Less, MoveThreshold);
        s.Run.TransitionTo(s.Walk).When(P.Move, Compare.Less, RunShare);
        s.Crouch.TransitionTo(s.Idle).WhenNot(P.Crouch);
    }

    private static void Air(NinjaStates s)
    {
        s.Jump.TransitionTo(s.DoubleJump).When(P.Jumping).When(P.JumpCount, Compare.Equal, 2);
        s.Fall.TransitionTo(s.Jump).When(P.Jumping).When(P.JumpCount, Compare.Equal, 1);
        s.Fall.TransitionTo(s.DoubleJump).When(P.Jumping).When(P.JumpCount, Compare.Equal, 2);
        foreach (ControllerState state in new[] { s.Jump, s.DoubleJump, s.Fall, s.WallSlide })
        {
            // Landing: the take-off step still reports the floor, so a rising jump must not count as one.
            state.TransitionTo(s.Idle).When(P.HitFloor).WhenNot(P.Jumping);
            if (state != s.WallSlide) state.TransitionTo(s.WallSlide).When(P.StickWall);
            if (state != s.Fall) state.TransitionTo(s.Fall).When(P.Falling).WhenNot(P.StickWall);
        }
    }

    private static void Combat(NinjaStates s)
    {
        for (int step = 1; step <= NinjaAnimator.ComboSteps; step++)
        {
            ControllerState attack = s.Attacks[step - 1];
            // A blow asked for during this one follows once this one's strike is over.
            if (step < NinjaAnimator.ComboSteps)
                attack.TransitionTo(s.Attacks[step]).When(P.Attack).When(P.AttackCount, Compare.Greater, step).AfterExitTime(s.StrikeEnds[step - 1]);
            LeaveAtEnd(attack, s);
        }
        LeaveAtEnd(s.Throw, s);
        LeaveAtEnd(s.Hurt, s);
    }

    private static void LeaveAtEnd(ControllerState state, NinjaStates s)
    {
        state.TransitionTo(s.Fall).When(P.Falling).AfterExitTime(1f);
        state.TransitionTo(s.Idle).AfterExitTime(1f);
    }
}
