/*
 * Tests TimedSteps, a reusable chain of actions with waits, run as a routine on a component. Timer
 * builds the chain once in OnCreate and notes the frame of each action in Journal, and Go starts
 * or restarts it. Frames last 0.02 s, so the frame numbers expected follow from the waits.
 */
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class TimedStepsTests
{
    private sealed class Timer : Component
    {
        public readonly List<string> Journal = new();
        public TimedSteps Steps = null!;
        public Routine? Running;

        protected internal override void OnCreate() =>
            Steps = new TimedSteps()
                .Then(() => Journal.Add($"now@{GameTime.FrameCount}"))
                .After(0.1f, () => Journal.Add($"a@{GameTime.FrameCount}"))
                .After(() => 0.05f, () => Journal.Add($"b@{GameTime.FrameCount}"));

        /// <summary>
        /// Handing back the previous routine lets StartRoutine reuse that object and drop its
        /// unfinished run. It is null on the first call.
        /// </summary>
        public void Go() => Running = StartRoutine(Steps.Restart(), Running);
    }

    [Fact]
    public void Steps_act_at_once_or_after_their_wait_in_order()
    {
        using var t = new TestRuntime();
        Timer timer = t.Make("t").AddComponent<Timer>();

        timer.Go();
        Assert.Equal(["now@0"], timer.Journal);
        t.Tick(10, 0.02f);

        // The wait of 0.1 s ends on frame 5. The next 0.05 s is two and a half frames, so b comes
        // three frames later, on frame 8.
        Assert.Equal(["now@0", "a@5", "b@8"], timer.Journal);
        Assert.False(timer.Running!.IsRunning);
    }

    [Fact]
    public void Starting_over_reuses_the_routine_and_a_run_cut_short_does_not_also_carry_on()
    {
        using var t = new TestRuntime();
        Timer timer = t.Make("t").AddComponent<Timer>();
        timer.Go();
        Routine first = timer.Running!;
        t.Tick(3, 0.02f);

        timer.Go(); // still waiting for "a": it starts over from the first step
        t.Tick(10, 0.02f);
        Assert.Same(first, timer.Running);
        // A first run that carried on would have added a@5 here.
        Assert.Equal(["now@0", "now@3", "a@8", "b@11"], timer.Journal);

        timer.Journal.Clear();
        timer.Go(); // finished: run again from the start
        t.Tick(10, 0.02f);
        Assert.Same(first, timer.Running);
        Assert.Equal(["now@13", "a@18", "b@21"], timer.Journal);
    }

    [Fact]
    public void A_reused_routine_stops_with_its_component_like_any_other()
    {
        using var t = new TestRuntime();
        Timer timer = t.Make("t").AddComponent<Timer>();
        timer.Go();
        // Disabling ends the run for good: enabling it later does not resume the chain, and a new
        // Go is needed.
        timer.Enabled = false;
        t.Tick(10, 0.02f);
        Assert.Equal(["now@0"], timer.Journal);

        timer.Enabled = true;
        timer.Go();
        t.Tick(10, 0.02f);
        Assert.Equal(["now@0", "now@10", "a@15", "b@18"], timer.Journal);
    }
}
