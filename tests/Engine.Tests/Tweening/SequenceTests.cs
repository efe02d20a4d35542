/*
 * Checks how tween sequences place, play, repeat, nest and end their tweens, by ticking a test
 * runtime and comparing the animated values and completion calls with times worked out by hand.
 * Screen and Gauge hold the fields that tweens write to, and Part works out an expected eased
 * value apart from the sequence code. A test makes its runtime first, then its tweens, then ticks.
 * Tests that jump by long frames take their runtime from LongFrames, which sets the clock's frame
 * limit to 2 s.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>The parts a level screen animates: a mask that scales and widens, two side pieces, a dimmed background.</summary>
    private sealed class Screen(Transform mask)
    {
        public readonly Transform Mask = mask;
        public float MaskWidth = 30f;
        public float LeftX = -30f;
        public float RightX = 30f;
        public float BackgroundAlpha;
        public int Completed;

        /// <summary>
        /// The screen is passed in as the tween's object, so the static lambdas capture nothing.
        /// Without an Ease call the tween runs on the default curve, which the opening test expects
        /// to be OutQuad.
        /// </summary>
        public Tween Width(float to, float s) => Tweens.To(this, static x => x.MaskWidth, static (x, v) => x.MaskWidth = v, to, s);
        public Tween Left(float to, float s) => Tweens.To(this, static x => x.LeftX, static (x, v) => x.LeftX = v, to, s);
        public Tween Right(float to, float s) => Tweens.To(this, static x => x.RightX, static (x, v) => x.RightX = v, to, s);
        public Tween Background(float to, float s) => Tweens.To(this, static x => x.BackgroundAlpha, static (x, v) => x.BackgroundAlpha = v, to, s);

        /// <summary>
        /// Then puts the mask's scaling at 0.3 s, after the background, and each With starts
        /// alongside it. The 1.5 s moves outlast the scaling, so the sequence ends at 0.3 + 1.5 =
        /// 1.8 s.
        /// </summary>
        public TweenSequence Opening() => Tweens.Sequence()
            .Then(Background(0.75f, 0.3f))
            .Then(Mask.ScaleTo(0.9f, 1.2f).Ease(Easing.OutBack))
            .With(Width(660f, 1.5f).Ease(Easing.OutQuart))
            .With(Left(-330f, 1.5f).Ease(Easing.OutQuart))
            .With(Right(330f, 1.5f).Ease(Easing.OutQuart));

        public TweenSequence Closing;

        public TweenSequence StartClosing()
        {
            // Here the scaling is the longest of its group: the moves end at 0.9 s, but the last
            // Then starts at 1.2 s, giving 1.2 + 0.3 = 1.5 s in all.
            Closing = Tweens.Sequence()
                .Then(Mask.ScaleTo(0f, 1.2f).Ease(Easing.InBack))
                .With(Width(30f, 0.9f).Ease(Easing.InQuart))
                .With(Left(-30f, 0.9f).Ease(Easing.InQuart))
                .With(Right(30f, 0.9f).Ease(Easing.InQuart))
                .Then(Background(0f, 0.3f))
                .WhenDone(SequenceComplete);
            return Closing;
        }

        // As a screen does: the callback takes itself off the list before doing its work.
        private void SequenceComplete()
        {
            // Converting the same method on the same object again gives an equal delegate, so this
            // names the handler that StartClosing added.
            Closing.RemoveWhenDone(SequenceComplete);
            Completed++;
        }
    }

    private static Screen NewScreen(TestRuntime t)
    {
        Transform mask = t.Make("mask").Transform;
        mask.LocalScale = Vector3.Zero;
        return new Screen(mask);
    }

    /// <summary>
    /// Expected progress of a step at time t: 0 before it starts, and held at the curve's end value
    /// once it is over. For a step from 0.3 s lasting 1.2 s, t = 0.9 evaluates the curve at 0.6 /
    /// 1.2 = 0.5.
    /// </summary>
    private static float Part(double t, double start, double length, Easing curve) =>
        t < start ? 0f : EasingCurves.Evaluate(curve, (float)Math.Min(1d, (t - start) / length));

    [Fact]
    public void The_screen_opening_runs_1_8_seconds_on_real_time_with_each_step_on_its_curve()
    {
        using var t = new TestRuntime();
        // At time scale zero a tween on scaled time would stand still, so the progress below shows
        // the sequence running on real time.
        t.Runtime.Clock.TimeScale = 0f;
        Tweens.IgnoreTimeScaleByDefault = true;
        Screen s = NewScreen(t);
        TweenSequence open = s.Opening();
        Assert.Equal(1.8f, open.Duration, 5);

        double time = 0;
        // 35 frames of 0.05 s reach 1.75 s, just short of 1.8, so the sequence must still be
        // playing at each check; the two frames after the loop pass the end.
        for (int frame = 0; frame < 35; frame++)
        {
            t.Tick(1, 0.05f);
            time += 0.05f;
            Assert.Equal(0.75f * Part(time, 0, 0.3, Easing.OutQuad), s.BackgroundAlpha, 3);
            Assert.Equal(0.9f * Part(time, 0.3, 1.2, Easing.OutBack), s.Mask.LocalScale.X, 3);
            Assert.Equal(30f + 630f * Part(time, 0.3, 1.5, Easing.OutQuart), s.MaskWidth, 2);
            Assert.Equal(-30f - 300f * Part(time, 0.3, 1.5, Easing.OutQuart), s.LeftX, 2);
            Assert.True(open.IsPlaying);
        }
        t.Tick(2, 0.05f);
        Assert.False(open.IsAlive);
        Assert.Equal((0.75f, 660f, -330f, 330f), (s.BackgroundAlpha, s.MaskWidth, s.LeftX, s.RightX));
        Assert.Equal(new Vector3(0.9f), s.Mask.LocalScale);
    }

    [Fact]
    public void The_screen_closing_runs_1_5_seconds_and_calls_its_completion_once_even_at_time_scale_zero()
    {
        using var t = new TestRuntime();
        t.Runtime.Clock.TimeScale = 0f;
        Tweens.IgnoreTimeScaleByDefault = true;
        Screen s = NewScreen(t);
        s.Opening();
        t.Tick(120);

        TweenSequence close = s.StartClosing();
        Assert.Equal(1.5f, close.Duration, 5);
        t.Tick(72); // 1.2 s: the mask is closed, the background not yet faded
        Assert.Equal(Vector3.Zero, s.Mask.LocalScale);
        Assert.Equal((30f, -30f, 30f), (s.MaskWidth, s.LeftX, s.RightX));
        Assert.Equal(0.75f, s.BackgroundAlpha, 3);

        // 72 + 17 = 89 frames are 1.483 s, before the end at 1.5 s; two more make 1.517 s and pass
        // it.
        t.Tick(17);
        Assert.Equal(0, s.Completed);
        t.Tick(2);
        Assert.Equal(1, s.Completed);
        Assert.Equal(0f, s.BackgroundAlpha);
        t.Tick(120);
        Assert.Equal(1, s.Completed);
    }

    [Fact]
    public void A_floating_number_grows_fades_in_and_rises_together()
    {
        using var t = new TestRuntime();
        Transform number = t.Make("number").Transform;
        number.LocalScale = new Vector3(0.5f);
        Color colour = Color.Red.WithAlpha(0.3f);
        Vector3 target = number.Position + new Vector3(0.1f, 1.5f, 0f);
        TweenSequence rise = Tweens.Sequence()
            .Then(number.ScaleTo(Vector3.One, 0.8f).Ease(Easing.OutBack))
            .With(Tweens.To(() => colour, c => colour = c, colour.WithAlpha(1f), 0.8f).Ease(Easing.Linear))
            .With(number.MoveTo(target, 0.8f).Ease(Easing.OutBack));
        Assert.Equal(0.8f, rise.Duration, 5);

        // 24 frames are 0.4 s, half of 0.8, so the linear alpha is 0.3 + 0.7 * 0.5 = 0.65. The
        // next 25 pass the end, where the values must equal the targets exactly.
        t.Tick(24);
        Assert.Equal(0.65f, colour.A, 2);
        Assert.Equal(0.5f + 0.5f * EasingCurves.Evaluate(Easing.OutBack, 0.5f), number.LocalScale.X, 2);
        t.Tick(25);
        Assert.Equal((Vector3.One, target, 1f), (number.LocalScale, number.Position, colour.A));
        Assert.Equal(1f, colour.R);
    }

    private sealed class Gauge
    {
        public float Value;
    }

    /// <summary>
    /// Linear, so that expected values are plain fractions: half the time gives half the way.
    /// </summary>
    private static Tween Fill(Gauge g, float to, float seconds) =>
        Tweens.To(g, static x => x.Value, static (x, v) => x.Value = v, to, seconds).Ease(Easing.Linear);

    [Fact]
    public void One_long_frame_plays_a_nested_sequence_to_its_end_calling_every_completion_in_order()
    {
        using TestRuntime t = LongFrames.Runtime();
        var a = new Gauge();
        var b = new Gauge();
        var calls = new List<string>();
        TweenSequence inner = Tweens.Sequence()
            .Then(Fill(b, 2f, 0.3f).WhenDone(() => calls.Add("b1")))
            .Then(Fill(b, 3f, 0.3f).WhenDone(() => calls.Add("b2")))
            .WhenDone(() => calls.Add("inner"));
        TweenSequence outer = Tweens.Sequence()
            .Then(Fill(a, 1f, 0.5f).WhenDone(() => calls.Add("a")))
            .Then(inner)
            .WhenDone(() => calls.Add("outer"));

        // The whole chain lasts 0.5 + 0.3 + 0.3 = 1.1 s, so this one frame covers it. The nested
        // sequence must report after its own steps and before the outer one.
        t.Tick(1, 2f);
        Assert.Equal(["a", "b1", "b2", "inner", "outer"], calls);
        Assert.Equal((1f, 3f), (a.Value, b.Value));
        Assert.False(outer.IsAlive);
    }

    [Theory]
    [InlineData(LoopStyle.Restart, 0.5f, 2f)]
    [InlineData(LoopStyle.Mirror, 1.5f, 0f)]
    public void A_repeated_sequence_replays_from_its_first_values_or_runs_back(LoopStyle style, float secondPlayAtQuarter, float end)
    {
        using TestRuntime t = LongFrames.Runtime();
        var g = new Gauge();
        int done = 0;
        TweenSequence seq = Tweens.Sequence().Then(Fill(g, 1f, 0.5f)).Then(Fill(g, 2f, 0.5f)).Repeat(2, style).WhenDone(() => done++);
        Assert.Equal(2f, seq.Duration);

        t.Tick(1, 0.25f);
        Assert.Equal(0.5f, g.Value, 4);
        // This reaches 1.25 s, a quarter second into the second play. Restart is at 0.5 on the
        // first fill again; Mirror has run back from 2 through half of the second fill, to 1.5.
        t.Tick(4, 0.25f);
        Assert.Equal(secondPlayAtQuarter, g.Value, 4);
        Assert.Equal(0, done);
        t.Tick(3, 0.25f);
        Assert.Equal(end, g.Value, 4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Completions_inside_a_repeated_sequence_run_once_per_play_even_for_instant_steps()
    {
        using TestRuntime t = LongFrames.Runtime();
        var calls = new List<string>();
        Tweens.Sequence()
            .At(0f, Tweens.Wait(0f).WhenDone(() => calls.Add("begin")))
            .Then(Fill(new Gauge(), 1f, 0.5f).WhenDone(() => calls.Add("filled")))
            .Repeat(3)
            .WhenDone(() => calls.Add("all"));

        // Each play lasts 0.5 s and the frames end at 0.2, 1.3 and 1.8 s, so the second frame must
        // finish two plays and begin the third, calling the zero-length step's completion each
        // time.
        t.Tick(1, 0.2f);
        t.Tick(1, 1.1f); // crosses into the third play in one frame
        t.Tick(1, 0.5f);
        Assert.Equal(["begin", "filled", "begin", "filled", "begin", "filled", "all"], calls);
    }

    [Fact]
    public void Inserted_tweens_start_at_their_time_and_a_wait_pushes_later_tweens_back()
    {
        using TestRuntime t = LongFrames.Runtime();
        var first = new Gauge();
        var late = new Gauge();
        var inserted = new Gauge();
        // The wait moves late to 1.0-1.5 s, while At places inserted at 0.25-0.5 s without
        // lengthening the sequence.
        TweenSequence seq = Tweens.Sequence()
            .Then(Fill(first, 1f, 0.5f))
            .Wait(0.5f)
            .Then(Fill(late, 1f, 0.5f))
            .At(0.25f, Fill(inserted, 1f, 0.25f));
        Assert.Equal(1.5f, seq.Duration);

        // At 0.375 s first is at 0.375 / 0.5 = 0.75 and inserted at 0.125 / 0.25 = 0.5. Eighths
        // are exact in binary, so no tolerance is needed.
        t.Tick(3, 0.125f);
        Assert.Equal((0.75f, 0f, 0.5f), (first.Value, late.Value, inserted.Value));
        t.Tick(5, 0.125f);
        Assert.Equal(0f, late.Value);
        t.Tick(2, 0.125f);
        Assert.Equal(0.5f, late.Value, 4);
    }

    [Fact]
    public void Sequences_take_only_fresh_tweens_and_only_before_they_play()
    {
        using TestRuntime t = LongFrames.Runtime();
        var g = new Gauge();
        Tween running = Fill(g, 1f, 1f);
        TweenSequence seq = Tweens.Sequence().Then(Fill(g, 2f, 1f));
        TweenSequence other = Tweens.Sequence();
        Assert.Throws<ArgumentException>(() => other.Then(seq).Then(seq));
        Assert.Throws<ArgumentException>(() => other.Then(Fill(g, 1f, 1f).Repeat(-1)));
        // From this tick on, running has played and other is playing, so the refusals below differ
        // in kind from those above.
        t.Tick(1, 0.1f);

        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Then(running));
        Assert.Throws<InvalidOperationException>(() => other.Then(Fill(g, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => other.Wait(1f));
    }

    [Fact]
    public void A_sequence_killed_in_the_frame_it_is_made_gives_its_tweens_back_once()
    {
        // A screen opened and closed again within one frame (pause, then Back at once): the opening sequence dies
        // before it ever plays. Its tweens must return to the pool once each, or two later tweens share one node.
        using TestRuntime t = LongFrames.Runtime();
        Screen s = NewScreen(t);
        s.Opening().Kill();
        t.Tick(1, 0.1f);

        TweenSequence opening = s.Opening();
        TweenSequence closing = s.StartClosing();
        // Two seconds cover both the 1.8 s opening and the 1.5 s closing. Both write to the same
        // fields, so the test checks that they end, not the values they leave.
        t.Tick(1, 2f);

        Assert.Equal(1, s.Completed);
        Assert.False(opening.IsAlive);
        Assert.False(closing.IsAlive);
        Assert.Equal(0, t.Log.ErrorCount);
    }

    [Fact]
    public void Killing_by_target_stops_a_sequence_made_for_that_target()
    {
        using TestRuntime t = LongFrames.Runtime();
        Screen s = NewScreen(t);
        s.Opening().Target(s);
        // This stops 0.2 s into the moves, so the width is caught midway and any later change
        // would show. The kill counts the sequence as one, not its tweens one by one.
        t.Tick(1, 0.5f);
        float width = s.MaskWidth;

        Assert.Equal(1, Tweens.KillAllOf(s));
        t.Tick(4, 0.5f);
        Assert.Equal(width, s.MaskWidth);
        Assert.Equal(0, Tweens.PlayingCount);
    }
}
