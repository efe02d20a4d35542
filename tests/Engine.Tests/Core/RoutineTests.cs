/*
 * These tests cover coroutine-style routines on components: where a routine pauses, what wakes it
 * and what ends it. Each test builds its own runtime and host, starts iterators with StartRoutine,
 * moves the clock with Tick and then reads the journal, the counter or IsRunning. Ticks are 1/60 s
 * long, so the frame counts in the assertions follow from the wait lengths. StartRoutine itself
 * runs the iterator up to its first yield, so entries can exist before the first tick.
 */
using System.Collections;
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Journal = new();
        public int Counter;

        /// <summary>
        /// Yields the given object unchanged, so one iterator serves every kind of wait. The end
        /// entry reads the frame count on resuming, which records when the wait ended.
        /// </summary>
        public IEnumerator Steps(object? wait, string label)
        {
            Journal.Add($"{label}:begin");
            yield return wait;
            Journal.Add($"{label}:end@{GameTime.FrameCount}");
        }

        /// <summary>
        /// Yields a bare iterator rather than a routine; "outer done" may be written only after
        /// Inner has run to its end.
        /// </summary>
        public IEnumerator Outer()
        {
            yield return Inner();
            Journal.Add("outer done");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Journal.Add("inner done");
        }

        /// <summary>
        /// Has no end of its own, so a stopped routine shows as a counter that no longer moves.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Counter++;
                yield return null;
            }
        }
    }

    private static Host MakeHost(TestRuntime t) => t.Make("h").AddComponent<Host>();

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_the_next_frame()
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        h.StartRoutine(h.Steps(null, "a"));
        Assert.Equal(["a:begin"], h.Journal);
        t.Tick();
        Assert.Equal(["a:begin", "a:end@1"], h.Journal);
    }

    [Theory]
    [InlineData(0f, false, false)] // frozen: scaled waits stop
    [InlineData(0f, true, true)] // unscaled waits run on while paused
    [InlineData(1f, false, true)]
    public void Waits_for_seconds_follow_the_time_scale_unless_unscaled(float timeScale, bool unscaled, bool expectDone)
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        t.Runtime.Clock.TimeScale = timeScale;
        object wait = unscaled ? Wait.UnscaledSeconds(0.5f) : Wait.Seconds(0.5f);
        Routine r = h.StartRoutine(h.Steps(wait, "w"));
        // 40 ticks are about 0.67 s, enough to finish a 0.5 s wait if its clock runs at all.
        t.Tick(40);
        Assert.Equal(expectDone, !r.IsRunning);
    }

    [Fact]
    public void A_wait_of_half_a_second_ends_on_the_first_frame_past_it()
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        h.StartRoutine(h.Steps(Wait.Seconds(0.5f), "w"));
        t.Tick(40);
        // At 60 frames a second, 30 frames make 0.5 s, so the journal must name frame 30 although
        // the test runs on to 40.
        Assert.Contains("w:end@30", h.Journal);
    }

    [Fact]
    public void Routines_stop_when_their_component_is_disabled_or_destroyed()
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        Routine counting = h.StartRoutine(h.Count());
        t.Tick(3);
        h.Enabled = false;
        // Read after disabling and before more ticks, so any later step of the routine would
        // change the count.
        int at = h.Counter;
        t.Tick(3);
        Assert.Equal(at, h.Counter);
        Assert.False(counting.IsRunning);

        h.Enabled = true;
        // The first routine has ended, so the destroy case needs a fresh one on the enabled
        // component.
        Routine again = h.StartRoutine(h.Count());
        h.SceneObject.Destroy();
        t.Tick(3);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void Routines_can_wait_for_a_physics_step_a_condition_another_routine_and_a_nested_one()
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        bool flag = false;
        Routine physics = h.StartRoutine(h.Steps(Wait.ForPhysicsStep, "p"));
        Routine cond = h.StartRoutine(h.Steps(Wait.Until(() => flag), "c"));
        Routine nested = h.StartRoutine(h.Outer());
        // Waits on the routine object of cond, so it can finish only after cond does.
        Routine waiter = h.StartRoutine(h.Steps(cond, "after-c"));

        t.Tick(2); // 2/60 s: the first physics step (0.02 s) has run
        Assert.False(physics.IsRunning);
        Assert.True(cond.IsRunning);
        // The filter drops the begin and end entries of the other routines and leaves the nested
        // pair, whose order shows that the inner iterator finished first.
        Assert.Equal(new[] { "inner done", "outer done" }, h.Journal.Where(e => e.Contains("done")));
        Assert.False(nested.IsRunning);

        // The lambda captured the variable, not its value, so the waiting condition sees this
        // change on its next check.
        flag = true;
        t.Tick(2);
        Assert.False(cond.IsRunning);
        Assert.False(waiter.IsRunning);
    }

    [Fact]
    public void Physics_step_waits_freeze_at_time_scale_zero()
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        t.Runtime.Clock.TimeScale = 0f;
        Routine r = h.StartRoutine(h.Steps(Wait.ForPhysicsStep, "p"));
        // Ten ticks are about 0.17 s, which at normal scale would hold several 0.02 s physics
        // steps.
        t.Tick(10);
        Assert.True(r.IsRunning);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_others_go_on()
    {
        using var t = new TestRuntime();
        Host h = MakeHost(t);
        Routine counting = h.StartRoutine(h.Count());
        Routine bad = h.StartRoutine(Throwing());
        t.Tick(2);
        Assert.False(bad.IsRunning);
        Assert.True(counting.IsRunning);
        Assert.Equal(1, t.Log.ErrorCount);
        Assert.True(t.Log.Contains(LogLevel.Error, "Routine of Host on 'h'"));

        // The yield before the throw puts the exception inside a later tick instead of inside
        // StartRoutine, so it is the frame loop that must contain it.
        static IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
    }
}
