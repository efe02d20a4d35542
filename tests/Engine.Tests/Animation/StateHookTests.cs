/*
 * Checks the order and robustness of the enter, update and exit calls that a state makes on its
 * hooks. WindUpAndJump builds the states and lets the hooks and Jump's time-zero event write into
 * one shared list, so their relative order can be read from list positions. The list fills from
 * the first tick inside Play and therefore begins with Idle's entry. Tests then trigger switches
 * and must dispose the returned fixture.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

namespace Engine.Tests.Animation;

public class StateHookTests
{
    /// <summary>
    /// Enter and exit lines carry the state name, while update lines are the same each frame so
    /// that they can be counted.
    /// </summary>
    private sealed class JournalHook(string label, List<string> journal) : StateHook
    {
        public override void OnEnter(Animator animator, StateInfo state) => journal.Add($"{label}.Enter({state.Name})");
        public override void OnUpdate(Animator animator, StateInfo state) => journal.Add($"{label}.Update");
        public override void OnExit(Animator animator, StateInfo state) => journal.Add($"{label}.Exit({state.Name})");
    }

    /// <summary>
    /// Overrides OnEnter alone, so the failure happens once per entry and not again on every
    /// update.
    /// </summary>
    private sealed class ThrowingHook : StateHook
    {
        public override void OnEnter(Animator animator, StateInfo state) => throw new InvalidOperationException("hook broke");
    }

    /// <summary>Mirrors an animator's events into the hook journal so their order against hooks shows.</summary>
    private sealed class EventToJournal : Component
    {
        public List<string>? Journal;
        public void Mark(string label) => Journal?.Add(label);
    }

    private static (AnimatorFixture F, List<string> Journal) WindUpAndJump(params StateHook[] extraWindUpHooks)
    {
        var f = new AnimatorFixture();
        var journal = new List<string>();
        // Set before Play, since Mark drops labels while Journal is null. The fixture's own
        // EventJournal also answers Mark, but writes to its separate Calls list.
        f.Object.AddComponent<EventToJournal>().Journal = journal;
        var c = new AnimationController("c").AddTrigger("JumpFromWall").AddBool("Dead");
        ControllerState idle = c.AddState("Idle", AnimatorFixture.Clip("idle", 0.5f));
        ControllerState windUp = c.AddState("WindUp", AnimatorFixture.Clip("wind", 0.4f, loops: false));
        ControllerState jump = c.AddState("Jump", AnimatorFixture.Clip("jump", 0.5f).AddEvent(0f, "Mark", "jump-event@0"));
        // Dead gets no hook, so entering it adds nothing to the journal and the exit line of the
        // state before it stays last.
        ControllerState dead = c.AddState("Dead", AnimatorFixture.Clip("dead", 0.5f, loops: false));
        idle.TransitionTo(windUp).When("JumpFromWall");
        windUp.TransitionTo(jump).AfterExitTime(1f);
        c.FromAnyState(dead).When("Dead");
        idle.AddHook(new JournalHook("idle", journal));
        windUp.AddHook(new JournalHook("wind", journal));
        // Extra hooks are added behind the "wind" hook, so a test can see what still runs before
        // and after them.
        foreach (StateHook h in extraWindUpHooks) windUp.AddHook(h);
        jump.AddHook(new JournalHook("jump", journal));
        f.Play(c);
        return (f, journal);
    }

    [Fact]
    public void The_old_state_exits_before_the_new_one_enters_and_enter_comes_before_the_states_first_events()
    {
        (AnimatorFixture f, List<string> journal) = WindUpAndJump();
        using (f)
        {
            f.Tick();
            f.Animator.SetTrigger("JumpFromWall");
            f.Tick();
            while (f.State == "WindUp") f.Tick();

            Assert.Equal("idle.Enter(Idle)", journal[0]);
            int exitIdle = journal.IndexOf("idle.Exit(Idle)");
            // Looking at the very next entry proves that nothing, not even an update, comes
            // between the exit and the enter.
            Assert.Equal("wind.Enter(WindUp)", journal[exitIdle + 1]);
            int exitWind = journal.IndexOf("wind.Exit(WindUp)");
            // The loop stops in the frame that enters Jump, so this compares all that the frame
            // wrote after the exit: the enter call, then the event at time zero, and no update
            // yet.
            Assert.Equal(["jump.Enter(Jump)", "jump-event@0"], journal.Skip(exitWind + 1));
            Assert.True(journal.Count(j => j == "wind.Update") >= 20); // every frame of the 0.4 s wind-up
        }
    }

    [Fact]
    public void A_state_cut_short_still_gets_its_exit_call()
    {
        (AnimatorFixture f, List<string> journal) = WindUpAndJump();
        using (f)
        {
            f.Animator.SetTrigger("JumpFromWall");
            // The first tick enters WindUp and the other two play it, well short of the full play
            // its own exit transition waits for.
            f.Tick(3);
            f.Animator.SetBool("Dead", true);
            f.Tick();
            Assert.Equal("Dead", f.State);
            Assert.Equal("wind.Exit(WindUp)", journal[^1]);
        }
    }

    [Fact]
    public void A_hook_that_throws_is_reported_and_the_other_hooks_and_the_animator_go_on()
    {
        // A list of its own for the hook placed after the throwing one; an entry here shows that
        // the calls went on past the exception.
        var journal = new List<string>();
        (AnimatorFixture f, List<string> hookJournal) = WindUpAndJump(new ThrowingHook(), new JournalHook("after", journal));
        using (f)
        {
            f.Animator.SetTrigger("JumpFromWall");
            f.Tick();
            Assert.Equal("WindUp", f.State);
            Assert.Contains("after.Enter(WindUp)", journal);
            Assert.True(f.Log.Contains(LogLevel.Error, "State hook ThrowingHook.OnEnter in 'WindUp'"));
            // Longer than the 0.4 s wind-up, so the state whose hook threw must still leave by its
            // normal exit time.
            f.Run(0.5f);
            Assert.Equal("Jump", f.State);
        }
    }

    /// <summary>
    /// Calls Play from inside OnEnter, which asks for another switch while the first is still being
    /// carried out.
    /// </summary>
    private sealed class Redirect(string target) : StateHook
    {
        public override void OnEnter(Animator animator, StateInfo state) => animator.Play(target);
    }

    [Fact]
    public void A_hook_that_plays_another_state_overrides_the_switch_in_progress()
    {
        (AnimatorFixture f, List<string> journal) = WindUpAndJump(new Redirect("Dead"));
        using (f)
        {
            f.Animator.SetTrigger("JumpFromWall");
            // One tick covers both switches, Idle to WindUp and WindUp to Dead.
            f.Tick();
            Assert.Equal("Dead", f.State);
            // WindUp still gets a matching exit for its enter, with no update in between, though
            // it was left as soon as it was entered.
            Assert.Equal(["wind.Enter(WindUp)", "wind.Exit(WindUp)"], journal.Skip(journal.IndexOf("idle.Exit(Idle)") + 1));
        }
    }
}
