/*
 * Checks how the animator moves between a controller's states: triggers, exit times, parameter
 * conditions, transitions from any state, play speed, time scale and restarting. Each test builds
 * a controller, plays it in the fixture, sets parameters on the animator and runs frames, because
 * a parameter only has its effect on the state when the next frame tests the transitions. The
 * outcome is read from the current state's name and normalized time, or from the warnings logged.
 * The last test needs no animator, since mistakes in building are thrown by the controller's own
 * methods.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

namespace Engine.Tests.Animation;

public class TransitionTests
{
    /// <summary>Idle loops; "Attack" (trigger) leads to a one-shot strike that returns to idle at its end.</summary>
    private static AnimationController IdleAndStrike(out ControllerState idle, out ControllerState strike)
    {
        // No transition tests "Hurt"; it is there for tests that read or write a Bool without
        // changing the state.
        var c = new AnimationController("fighter").AddTrigger("Attack").AddBool("Hurt");
        // Added first, which makes it the state the controller starts in.
        idle = c.AddState("Idle", AnimatorFixture.Clip("idle", 0.4f));
        strike = c.AddState("Strike", AnimatorFixture.Clip("strike", 0.5f, loops: false));
        idle.TransitionTo(strike).When("Attack");
        strike.TransitionTo(idle).AfterExitTime(1f);
        return c;
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var f = new AnimatorFixture();
        f.Play(IdleAndStrike(out _, out _));
        Assert.Equal("Idle", f.State);

        f.Animator.SetTrigger("Attack");
        f.Tick();
        Assert.Equal("Strike", f.State);
        Assert.False(f.Animator.IsTriggerSet("Attack"));

        // Longer than the 0.5 s strike, so its exit-time transition has brought the animator back
        // to idle.
        f.Run(0.6f);
        Assert.Equal("Idle", f.State);
        f.Run(0.5f);
        Assert.Equal("Idle", f.State); // no second strike: the trigger was used up
    }

    [Fact]
    public void A_trigger_no_transition_tests_yet_waits_until_one_does_and_reset_clears_it()
    {
        using var f = new AnimatorFixture();
        f.Play(IdleAndStrike(out _, out _));
        f.Animator.SetTrigger("Attack");
        f.Tick();
        f.Animator.SetTrigger("Attack"); // set during the strike, whose transitions do not test it
        // The limit of 40 frames ends the loop if the strike is never left, so the test fails
        // instead of hanging.
        int frames = 0;
        while (f.State == "Strike" && frames++ < 40) f.Tick();
        // The frame that returns to idle does not also take idle's own transition, although the
        // trigger is already waiting; that needs the next tick.
        Assert.Equal("Idle", f.State);
        f.Tick();
        Assert.Equal("Strike", f.State); // the waiting trigger fires as soon as idle can use it

        f.Run(0.6f);
        f.Animator.SetTrigger("Attack");
        // The trigger is set and cleared with no frame in between, so no transition gets to see
        // it.
        f.Animator.ResetTrigger("Attack");
        f.Run(0.2f);
        Assert.Equal("Idle", f.State);
    }

    [Fact]
    public void Exit_time_holds_the_state_until_that_fraction_of_its_clip_has_played()
    {
        using var f = new AnimatorFixture();
        var c = new AnimationController("c");
        ControllerState a = c.AddState("A", AnimatorFixture.Clip("a", 1f));
        ControllerState b = c.AddState("B", AnimatorFixture.Clip("b", 1f));
        a.TransitionTo(b).AfterExitTime(0.5f);
        f.Play(c);

        // Nine frames of 0.05 s bring the 1 s clip to 0.45, one frame short of the exit time.
        f.Run(0.45f, 0.05f);
        Assert.Equal("A", f.State);
        Assert.InRange(f.Animator.CurrentState.NormalizedTime, 0.44f, 0.46f);
        f.Run(0.05f, 0.05f);
        Assert.Equal("B", f.State);
        // The new state starts from its own beginning: time and length now describe B, not A.
        Assert.Equal(0f, f.Animator.CurrentState.NormalizedTime);
        Assert.Equal(1f, f.Animator.CurrentState.Length);
    }

    [Fact]
    public void Exit_time_waits_for_conditions_too_and_a_looping_state_keeps_counting_past_one()
    {
        using var f = new AnimatorFixture();
        var c = new AnimationController("c").AddBool("Go");
        ControllerState a = c.AddState("A", AnimatorFixture.Clip("a", 0.5f));
        ControllerState b = c.AddState("B", AnimatorFixture.Clip("b", 0.5f));
        a.TransitionTo(b).AfterExitTime(1f).When("Go");
        f.Play(c);

        f.Run(0.75f, 0.05f);
        Assert.Equal("A", f.State);
        // 0.75 s of a 0.5 s clip is 1.5. The value counts loops and does not wrap back to 0.5, so
        // an exit time of 1 stays reached.
        Assert.InRange(f.Animator.CurrentState.NormalizedTime, 1.49f, 1.51f);
        f.Animator.SetBool("Go", true);
        // With the exit time already passed, the next frame leaves at about 1.6 and does not wait
        // for the second loop to end at 2.
        f.Tick(1, 0.05f);
        Assert.Equal("B", f.State);
    }

    /// <summary>
    /// Each row gives the parameter's kind, the way the condition is written, the comparison, its
    /// threshold, the value set and whether the transition fires. Bool rows have no comparison,
    /// ignore the threshold and write false and true as 0 and 1. The rows where value and threshold
    /// are equal show that Greater is strict.
    /// </summary>
    public static TheoryData<ParameterKind, string, Compare?, float, float, bool> Conditions => new()
    {
        { ParameterKind.Bool, "when", null, 0f, 1f, true },
        { ParameterKind.Bool, "when", null, 0f, 0f, false },
        { ParameterKind.Bool, "not", null, 0f, 0f, true },
        { ParameterKind.Bool, "not", null, 0f, 1f, false },
        { ParameterKind.Int, "compare", Compare.Greater, 2f, 3f, true },
        { ParameterKind.Int, "compare", Compare.Greater, 2f, 2f, false },
        { ParameterKind.Int, "compare", Compare.Less, 2f, 1f, true },
        { ParameterKind.Int, "compare", Compare.Equal, 2f, 2f, true },
        { ParameterKind.Int, "compare", Compare.Equal, 2f, 3f, false },
        { ParameterKind.Int, "compare", Compare.NotEqual, 0f, 0f, false },
        { ParameterKind.Float, "compare", Compare.Greater, 0.1f, 0.2f, true },
        { ParameterKind.Float, "compare", Compare.Less, 0.1f, 0.2f, false },
        { ParameterKind.Float, "compare", Compare.NotEqual, 0f, 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_compare_parameters_as_their_kind_says(ParameterKind kind, string form, Compare? compare, float threshold, float value, bool fires)
    {
        using var f = new AnimatorFixture();
        var c = new AnimationController("c");
        if (kind == ParameterKind.Bool) c.AddBool("P");
        else if (kind == ParameterKind.Int) c.AddInt("P");
        else c.AddFloat("P");
        ControllerState a = c.AddState("A", AnimatorFixture.Clip("a", 0.5f));
        ControllerState b = c.AddState("B", AnimatorFixture.Clip("b", 0.5f));
        AnimationTransition t = a.TransitionTo(b);
        // Only the "compare" rows carry a comparison, so it is unwrapped in the last branch alone.
        if (form == "when") t.When("P");
        else if (form == "not") t.WhenNot("P");
        else t.When("P", compare!.Value, threshold);
        f.Play(c);

        // The value is stored as the parameter's own kind. The Int rows use whole numbers, so the
        // cast loses nothing.
        if (kind == ParameterKind.Bool) f.Animator.SetBool("P", value != 0f);
        else if (kind == ParameterKind.Int) f.Animator.SetInt("P", (int)value);
        else f.Animator.SetFloat("P", value);
        // One tick is enough, because the transition has no exit time and depends on its condition
        // alone.
        f.Tick();

        Assert.Equal(fires ? "B" : "A", f.State);
    }

    [Fact]
    public void Transitions_from_any_state_come_first_and_do_not_restart_their_own_target_unless_allowed()
    {
        using var f = new AnimatorFixture();
        var c = new AnimationController("c").AddBool("Dead").AddTrigger("Hit");
        ControllerState idle = c.AddState("Idle", AnimatorFixture.Clip("idle", 0.5f));
        ControllerState walk = c.AddState("Walk", AnimatorFixture.Clip("walk", 0.5f));
        ControllerState die = c.AddState("Die", AnimatorFixture.Clip("die", 0.5f, loops: false));
        ControllerState hurt = c.AddState("Hurt", AnimatorFixture.Clip("hurt", 0.5f, loops: false));
        idle.TransitionTo(walk).When("Dead"); // loses to the any-state transition below
        c.FromAnyState(die).When("Dead");
        c.FromAnyState(hurt).When("Hit").AllowRestart();
        f.Play(c);

        f.Animator.SetBool("Dead", true);
        // "Dead" now satisfies both idle's transition to walk and the any-state one to die, and
        // the latter must win although it was added later.
        f.Tick();
        Assert.Equal("Die", f.State);
        f.Run(0.2f);
        // "Dead" has stayed true for all of the 0.2 s, which is 0.4 of the 0.5 s clip. A restart
        // on every frame would keep this near 0.
        Assert.InRange(f.Animator.CurrentState.NormalizedTime, 0.3f, 0.5f); // not restarted every frame

        // Cleared before the hit, because while "Dead" is true the any-state transition would take
        // the animator from hurt back to die.
        f.Animator.SetBool("Dead", false);
        f.Animator.SetTrigger("Hit");
        f.Tick();
        // Moves hurt away from its start, so the 0 checked at the end proves a restart.
        f.Run(0.2f);
        f.Animator.SetTrigger("Hit");
        f.Tick();
        Assert.Equal("Hurt", f.State);
        Assert.Equal(0f, f.Animator.CurrentState.NormalizedTime); // restarted by the second hit
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_warn_once_per_name_and_change_nothing()
    {
        using var f = new AnimatorFixture();
        f.Play(IdleAndStrike(out _, out _));
        // Read after Play, so only warnings caused by the calls below are counted.
        int before = f.Log.WarningCount;

        for (int i = 0; i < 3; i++)
        {
            f.Animator.SetBool("Jumpin", true);
            f.Animator.SetFloat("Hurt", 2f); // a Bool used as a Float
            Assert.Equal(0, f.Animator.GetInt("Nope"));
        }
        f.Tick();

        // Nine bad calls use three names, "Jumpin", "Hurt" and "Nope", and each name warns once.
        Assert.Equal(before + 3, f.Log.WarningCount);
        Assert.True(f.Log.Contains(LogLevel.Warning, "'Jumpin'"));
        // The Float write to a Bool was dropped, not converted to true.
        Assert.False(f.Animator.GetBool("Hurt"));
        Assert.Equal("Idle", f.State);
    }

    [Fact]
    public void A_new_controller_reads_and_writes_its_own_parameters_under_names_the_old_one_had_elsewhere()
    {
        using var f = new AnimatorFixture();
        // "Speed" and "Hurt" stand first and second here but third and first in the second
        // controller, so a position remembered from this one would reach the wrong parameter.
        var first = new AnimationController("first").AddFloat("Speed", 1f).AddBool("Hurt");
        first.AddState("Idle", AnimatorFixture.Clip("idle", 1f));
        f.Play(first);
        f.Animator.SetFloat("Speed", 3f);
        f.Animator.SetBool("Hurt", true);

        var second = new AnimationController("second").AddBool("Hurt").AddInt("Lives", 2).AddFloat("Speed", 5f);
        second.AddState("Idle", AnimatorFixture.Clip("idle", 1f));
        f.Play(second);

        // The initial value of the second controller, not the 3 set while the first was playing;
        // values do not carry over by name.
        Assert.Equal(5f, f.Animator.GetFloat("Speed"));
        Assert.False(f.Animator.GetBool("Hurt"));
        Assert.Equal(2, f.Animator.GetInt("Lives"));
        f.Animator.SetFloat("Speed", 7f);
        Assert.Equal(7f, f.Animator.GetFloat("Speed"));
        // Writing "Speed" must leave its neighbour alone.
        Assert.Equal(2, f.Animator.GetInt("Lives"));
    }

    [Fact]
    public void A_speed_parameter_scales_how_fast_the_state_plays()
    {
        using var f = new AnimatorFixture();
        var c = new AnimationController("c").AddFloat("MoveAnimSpeed", 1f);
        // The fixed speed and the parameter multiply: 2 x 1.5 = 3, so 0.1 s of frames plays 0.3 s
        // of the 1 s clip.
        c.AddState("Run", AnimatorFixture.Clip("run", 1f)).WithSpeed(2f).WithSpeedParameter("MoveAnimSpeed");
        f.Play(c);

        f.Animator.SetFloat("MoveAnimSpeed", 1.5f);
        f.Run(0.1f, 0.05f);
        Assert.Equal(0.3f, f.Animator.CurrentState.NormalizedTime, 4);
        Assert.Equal("run3", f.Renderer.Sprite!.Name);
    }

    [Fact]
    public void Animators_stand_still_at_time_scale_zero()
    {
        using var f = new AnimatorFixture();
        f.Play(IdleAndStrike(out _, out _));
        f.Run(0.1f);
        float before = f.Animator.CurrentState.NormalizedTime;

        f.Test.Runtime.Clock.TimeScale = 0f;
        f.Animator.SetTrigger("Attack");
        // Ten frames at time scale zero neither advance the clip nor take the transition, although
        // its trigger is set.
        f.Tick(10);
        Assert.Equal("Idle", f.State);
        Assert.Equal(before, f.Animator.CurrentState.NormalizedTime);

        f.Test.Runtime.Clock.TimeScale = 1f;
        // The trigger was kept, not lost, during the stop, so the first frame with time moving
        // uses it.
        f.Tick();
        Assert.Equal("Strike", f.State);
    }

    [Fact]
    public void Enabled_again_the_animator_starts_over_from_its_default_state_and_initial_values()
    {
        using var f = new AnimatorFixture();
        f.Play(IdleAndStrike(out _, out _));
        f.Animator.SetBool("Hurt", true);
        f.Animator.SetTrigger("Attack");
        f.Tick();
        Assert.Equal("Strike", f.State);

        // Switching the object off and on again disables and enables its animator with it.
        f.Object.SetActive(false);
        f.Object.SetActive(true);
        f.Tick();
        Assert.Equal("Idle", f.State);
        Assert.False(f.Animator.GetBool("Hurt"));
    }

    [Fact]
    public void Mistakes_in_building_a_controller_fail_at_once()
    {
        // Parameters are declared before the transitions that name them, because a condition is
        // checked when it is added, not when the controller plays.
        var c = new AnimationController("c").AddInt("Count").AddTrigger("Go");
        ControllerState a = c.AddState("A", AnimatorFixture.Clip("a", 0.5f));
        Assert.Throws<ArgumentException>(() => a.TransitionTo(a).When("Missing"));
        // An Int needs a comparison; the form with a name alone does not accept it.
        Assert.Throws<ArgumentException>(() => a.TransitionTo(a).When("Count"));
        // The reverse case: a trigger has no value to compare.
        Assert.Throws<ArgumentException>(() => a.TransitionTo(a).When("Go", Compare.Equal, 1f));
        Assert.Throws<ArgumentException>(() => c.AddState("A", AnimatorFixture.Clip("b", 0.5f)));
        // Names are shared by all kinds of parameter, so a Bool cannot reuse a trigger's name.
        Assert.Throws<ArgumentException>(() => c.AddBool("Go"));
        // A transition may only lead to a state of the same controller.
        ControllerState foreign = new AnimationController("other").AddState("X", AnimatorFixture.Clip("x", 0.5f));
        Assert.Throws<ArgumentException>(() => a.TransitionTo(foreign));
    }
}
