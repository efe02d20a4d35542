/*
 * Plays small clips through the animator fixture and checks when their events fire, in what order,
 * how often and on which components. Most tests put one clip in a one-state controller, run frames
 * of a chosen length, then compare the journal's list of calls with the expected one. Where the
 * moment matters rather than the call, a probe component reads the animator's clip time from
 * inside the event. The later tests cover events that no component answers, receivers that throw
 * and events at time zero.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Engine.Tests.Animation;

public class ClipEventTests
{
    /// <summary>
    /// The first state added is the one a controller starts in, so the clip plays as soon as the
    /// controller does.
    /// </summary>
    private static AnimationController OneState(AnimationClip clip)
    {
        var c = new AnimationController("c");
        c.AddState("S", clip);
        return c;
    }

    /// <summary>Writes down the clip time at which each event reaches it.</summary>
    private sealed class TimingProbe : Component
    {
        public readonly List<(string Label, float ClipTime)> Seen = new();

        public void At(string label)
        {
            // Normalized time is a fraction of the clip, so multiplying by the length gives
            // seconds that compare directly with the event times.
            StateInfo s = GetComponent<Animator>()!.CurrentState;
            Seen.Add((label, s.NormalizedTime * s.Length));
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.07f)]
    public void Events_fire_in_the_frame_that_reaches_their_time(float dt)
    {
        using var f = new AnimatorFixture();
        var probe = f.Object.AddComponent<TimingProbe>();
        // The events are added out of time order (b, a, c), so the expected a, b, c can only come
        // from firing by time.
        AnimationClip clip = AnimatorFixture.Clip("swing", 1f, loops: false)
            .AddEvent(0.5f, "At", "b").AddEvent(0.1f, "At", "a").AddEvent(0.9f, "At", "c");
        f.Play(OneState(clip));
        // Running 1.2 s takes the 1 s clip past its last event at either frame length.
        f.Run(1.2f, dt);

        Assert.Equal(["a", "b", "c"], probe.Seen.Select(s => s.Label));
        float[] times = [0.1f, 0.5f, 0.9f];
        // An event may be late by up to one frame but not early, apart from float error. With 0.07
        // s frames the 0.5 s event is passed between 0.49 and 0.56, so it is seen at about 0.56,
        // within 0.5 to 0.57.
        for (int i = 0; i < times.Length; i++)
            Assert.InRange(probe.Seen[i].ClipTime, times[i] - 1e-5f, times[i] + dt);
    }

    /// <summary>
    /// Writes into the same list as the event journal, so one list shows the order of events and
    /// exits.
    /// </summary>
    private sealed class ExitNote(List<string> journal) : StateHook
    {
        public override void OnExit(Animator animator, StateInfo state) => journal.Add($"exit {state.Name}");
    }

    /// <summary>
    /// A 0.5 s strike with an event at its very end, left for a short recovery once it has played through, and back:
    /// in frames whose float length does not add up to the clip exactly (25 x 0.02 falls just short of 0.5) the end
    /// event still fires once, just before each exit.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.013f)]
    [InlineData(1f / 144f)]
    [InlineData(0.1f)]
    public void An_event_at_a_clip_end_fires_once_before_the_state_is_left_at_any_frame_time(float dt)
    {
        using var f = new AnimatorFixture();
        var c = new AnimationController("c");
        // The event time equals the clip length and the exit time is 1, so the event and the exit
        // fall due in the same frame.
        ControllerState strike = c.AddState("Strike", AnimatorFixture.Clip("strike", 0.5f, loops: false).AddEvent(0.5f, "Mark", "end"))
            .AddHook(new ExitNote(f.Journal.Calls));
        ControllerState recover = c.AddState("Recover", AnimatorFixture.Clip("recover", 0.2f, loops: false));
        strike.TransitionTo(recover).AfterExitTime(1f);
        recover.TransitionTo(strike).AfterExitTime(1f);
        f.Play(c);
        f.Run(3.4f, dt); // 0.7 s a round: four rounds and most of a fifth

        List<string> calls = f.Journal.Calls;
        // The fifth strike ends at about 3.3 s plus whatever the frames overshoot, so it may or
        // may not have finished: four rounds give 8 entries, five give 10.
        Assert.InRange(calls.Count, 8, 10);
        // Integer division makes a lone entry fail: 9 calls would be compared with 4 pairs, which
        // is 8 entries.
        Assert.Equal(Enumerable.Repeat(new[] { "end", "exit Strike" }, calls.Count / 2).SelectMany(pair => pair), calls);
    }

    /// <summary>
    /// A looping 1 s clip with events at 0, 0.25, 0.75 and its end, played for 3 s in frames of several lengths,
    /// some longer than the clip: every event of every loop fires once, in time order.
    /// </summary>
    [Theory]
    [InlineData(0.0625f)]
    [InlineData(0.375f)]
    [InlineData(0.75f)]
    [InlineData(1.5f)]
    public void Long_frames_fire_the_rest_of_a_loop_then_the_next_loops_events_none_skipped_or_repeated(float dt)
    {
        // The longest frame used here is 1.5 s, so the fixture's maximum frame time has to be
        // above that.
        using var f = new AnimatorFixture(maxFrameTime: 2f);
        (float Time, string Label)[] events = [(0f, "start"), (0.25f, "quarter"), (0.75f, "late"), (1f, "end")];
        AnimationClip clip = AnimatorFixture.Clip("walk", 1f);
        foreach ((float time, string label) in events) clip.AddEvent(time, "Mark", label);
        f.Play(OneState(clip));

        // These frame lengths are exact in binary and divide 3 s evenly into 48, 8, 4 or 2 frames,
        // so the total time is exactly 3 s with no rounding.
        for (int i = 0; i < (int)(3f / dt); i++) f.Tick(1, dt);

        // Loops 0 to 2 give all four labels, and loop 3 adds only "start", which falls exactly on
        // 3 s: 13 in total. At each whole second the "end" of one loop comes before the "start" of
        // the next.
        var expected = new List<string>();
        for (int loop = 0; loop < 4; loop++)
            foreach ((float time, string label) in events)
                if (loop + time <= 3f) expected.Add(label);
        Assert.Equal(expected, f.Journal.Calls);
    }

    [Fact]
    public void A_one_shot_clip_fires_its_last_event_once_however_long_the_state_is_held()
    {
        using var f = new AnimatorFixture(maxFrameTime: 1f);
        f.Play(OneState(AnimatorFixture.Clip("die", 0.5f, loops: false).AddEvent(0.5f, "Step")));
        // This single frame jumps from 0 to past the clip's end at 0.5 s; the five after it hold
        // the finished state for another 2.5 s.
        f.Tick(1, 0.7f);
        f.Tick(5, 0.5f);
        Assert.Equal(["Step"], f.Journal.Calls);
    }

    private class SecondJournal : EventJournal;

    [Fact]
    public void Events_call_the_named_method_with_its_argument_on_every_component_that_has_it()
    {
        using var f = new AnimatorFixture();
        var second = f.Object.AddComponent<SecondJournal>();
        // The events carry no argument, an int, a float, a string and an object in turn. Sword and
        // Signal are both given 2, but Signal's is recorded as Shoot.
        AnimationClip clip = AnimatorFixture.Clip("all", 1f, loops: false)
            .AddEvent(0.1f, "Step")
            .AddEvent(0.2f, "Sword", 2)
            .AddEvent(0.3f, "Volume", 0.25f)
            .AddEvent(0.4f, "Say", "hi")
            .AddEventWithObject(0.5f, "Sound", new AudioClip("clang", [0f]))
            .AddEvent(0.6f, "Signal", 2)
            .AddEvent(0.7f, "Hidden");
        f.Play(OneState(clip));
        f.Run(1f);

        // One list serves both components, since each must get every call in the same order.
        string[] expected = ["Step", "Sword(2)", "Volume(0.25)", "Say(hi)", "Sound(clang)", "Signal(Shoot)", "Hidden"];
        Assert.Equal(expected, f.Journal.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void An_event_nobody_answers_warns_once_and_playback_goes_on()
    {
        using var f = new AnimatorFixture();
        // The 0.2 s loop comes round five times in the 1 s run, so "Nobody" goes unanswered on
        // every loop yet may warn only once. "Step" fires at 0.15, 0.35, 0.55, 0.75 and 0.95 s.
        f.Play(OneState(AnimatorFixture.Clip("loop", 0.2f).AddEvent(0.1f, "Nobody").AddEvent(0.15f, "Step")));
        // Read after Play, so the one extra warning has to come while the clip is running.
        int before = f.Log.WarningCount;
        f.Run(1f);
        Assert.Equal(before + 1, f.Log.WarningCount);
        Assert.True(f.Log.Contains(LogLevel.Warning, "'Nobody'"));
        Assert.Equal(5, f.Journal.Calls.Count(c => c == "Step"));
    }

    /// <summary>
    /// Has a Step method like the journal, so one event calls both and the throw must not keep the
    /// journal from its call.
    /// </summary>
    private sealed class Thrower : Component
    {
        public void Step() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_event_that_throws_is_reported_and_other_receivers_and_later_events_still_run()
    {
        using var f = new AnimatorFixture();
        f.Object.AddComponent<Thrower>();
        f.Play(OneState(AnimatorFixture.Clip("s", 1f, loops: false).AddEvent(0.1f, "Step").AddEvent(0.2f, "Sword", 1)));
        f.Run(0.5f);
        Assert.Equal(["Step", "Sword(1)"], f.Journal.Calls);
        Assert.Equal(1, f.Log.ErrorCount);
        Assert.True(f.Log.Contains(LogLevel.Error, "Animation event Step of Thrower"));
    }

    [Fact]
    public void Events_at_time_zero_fire_when_the_state_is_entered()
    {
        using var f = new AnimatorFixture();
        f.Play(OneState(AnimatorFixture.Clip("s", 1f, loops: false).AddEvent(0f, "Step")));
        // No frame is run after Play here, so the event must have fired by the time Play returns.
        Assert.Equal(["Step"], f.Journal.Calls);
    }
}
