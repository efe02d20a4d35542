/*
 * Checks the tween engine through its public calls by running a test runtime for a known number of
 * frames and reading back the values the tweens wrote. Each test opens its own runtime first, then
 * starts tweens, since t.Tick is what moves them forward. Tests that compare values midway pass a
 * 0.25 s step so that the expected numbers can be worked out by hand; those that need only the end
 * state tick many default frames. Fill starts the tweens on a Gauge, and the returned Tween handle
 * takes the options.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A class and not a struct: the tween has to write to the same object the test reads
    /// afterwards, and the object is also the target that KillAllOf looks for.
    /// </summary>
    private sealed class Gauge
    {
        public float Value;
        public Color Tint = Color.White;
    }

    /// <summary>
    /// The static lambdas capture nothing and get the gauge as an argument. The handle is returned
    /// so that callers can chain easing, delay or callbacks before the first tick.
    /// </summary>
    private static Tween Fill(Gauge g, float to, float seconds) =>
        Tweens.To(g, static x => x.Value, static (x, v) => x.Value = v, to, seconds);

    [Fact]
    public void A_value_tween_passes_through_its_curve_and_lands_on_its_end()
    {
        using TestRuntime t = LongFrames.Runtime();
        var linear = new Gauge();
        var eased = new Gauge();
        Fill(linear, 10f, 1f).Ease(Easing.Linear);
        Fill(eased, 10f, 1f); // default easing

        var seen = new List<(float, float)>();
        for (int i = 0; i < 4; i++)
        {
            t.Tick(1, 0.25f);
            seen.Add((linear.Value, eased.Value));
        }
        // A quarter of the way to 10 on a straight line is 2.5. The second gauge sets no easing,
        // so matching OutQuad at 0.25 pins down which curve is the default.
        Assert.Equal(2.5f, seen[0].Item1, 4);
        Assert.Equal(10f * EasingCurves.Evaluate(Easing.OutQuad, 0.25f), seen[0].Item2, 4);
        Assert.Equal(5f, seen[1].Item1, 4);
        // Compared without tolerance: after 4 x 0.25 s both curves must give exactly 10, with no
        // rounding left over from the last frame.
        Assert.Equal((10f, 10f), seen[3]);
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void Transform_tweens_move_scale_and_turn_from_where_the_transform_is_when_they_start()
    {
        using TestRuntime t = LongFrames.Runtime();
        SceneObject o = t.Make("o");
        Transform tr = o.Transform;
        // Only the move is delayed, so it covers 0.25 s to 0.75 s while the scale and turn end at
        // 0.5 s.
        tr.MoveTo(new Vector3(4f, 2f, 0f), 0.5f).Delay(0.25f).Ease(Easing.Linear);
        tr.ScaleTo(2f, 0.5f);
        tr.RotateZTo(90f, 0.5f);
        tr.Position = new Vector3(2f, 0f, 0f); // moved during the delay: the move starts from here

        t.Tick(1, 0.25f);
        t.Tick(1, 0.25f);
        // The first tick uses up the delay and the second is half of the move: midway from (2, 0,
        // 0) to (4, 2, 0) is (3, 1, 0). A start point taken when MoveTo was called would miss
        // this.
        Assert.Equal(new Vector3(3f, 1f, 0f), tr.Position);
        t.Tick(2, 0.25f);
        Assert.Equal(new Vector3(4f, 2f, 0f), tr.Position);
        Assert.Equal(new Vector3(2f), tr.LocalScale);
        Assert.Equal(90f, tr.RotationZ, 3);
    }

    /// <summary>Three plays of 0 to 1 over 0.5 s each, sampled every 0.25 s; the third play starts at 1 s.</summary>
    [Theory]
    [InlineData(LoopStyle.Restart, new[] { 0.5f, 0f, 0.5f, 0f })]
    [InlineData(LoopStyle.Mirror, new[] { 0.5f, 1f, 0.5f, 0f })]
    public void Repeats_restart_or_mirror_and_complete_after_the_last_play(LoopStyle style, float[] expected)
    {
        using TestRuntime t = LongFrames.Runtime();
        var g = new Gauge();
        int done = 0;
        Tween tw = Fill(g, 1f, 0.5f).Ease(Easing.Linear).Repeat(3, style).WhenDone(() => done++);
        // The duration counts all plays: 3 x 0.5 s.
        Assert.Equal(1.5f, tw.Duration);

        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            t.Tick(1, 0.25f);
            seen.Add(g.Value);
        }
        // A sample that falls on the border between plays belongs to the next one. At 0.5 s
        // Restart is already back at 0, while Mirror is at 1 and about to run backwards.
        Assert.Equal(expected, seen);
        Assert.Equal(0, done);
        // Reaches 1.5 s. Both styles end on 1, because the third mirrored play runs forwards
        // again, and only now may the callback fire.
        t.Tick(2, 0.25f);
        Assert.Equal(1f, g.Value);
        Assert.Equal(1, done);
        Assert.False(tw.IsAlive);
    }

    [Fact]
    public void Completion_callbacks_run_once_and_one_that_throws_is_reported_while_the_others_run()
    {
        using TestRuntime t = LongFrames.Runtime();
        var calls = new List<string>();
        // The throwing callback sits in the middle, so "third" in the list proves that the
        // exception did not cut the chain short.
        Fill(new Gauge(), 1f, 0.2f)
            .WhenDone(() => calls.Add("first"))
            .WhenDone(() => throw new InvalidOperationException("bad callback"))
            .WhenDone(() => calls.Add("third"));
        t.Tick(30);
        Assert.Equal(["first", "third"], calls);
        Assert.Equal(1, t.Log.ErrorCount);
        Assert.True(t.Log.Contains(LogLevel.Error, "Tween completion callback"));
    }

    [Fact]
    public void Kill_stops_in_place_kill_with_complete_jumps_to_the_end_and_kill_by_target_touches_only_that_target()
    {
        using TestRuntime t = LongFrames.Runtime();
        var a = new Gauge();
        var b = new Gauge();
        var c = new Gauge();
        int doneA = 0, doneB = 0;
        Tween ta = Fill(a, 1f, 1f).Ease(Easing.Linear).WhenDone(() => doneA++);
        Fill(b, 1f, 1f).Ease(Easing.Linear).WhenDone(() => doneB++);
        Fill(c, 1f, 1f).Ease(Easing.Linear);
        t.Tick(1, 0.25f);

        // Killed at 0.25 without completing: the value stays there and the callback is not run.
        ta.Kill();
        // The return value counts the tweens killed. With complete set, b jumps to 1 and its
        // callback runs once; c is not a target and plays on to its end.
        Assert.Equal(1, Tweens.KillAllOf(b, complete: true));
        t.Tick(4, 0.25f);

        Assert.Equal((0.25f, 0), (a.Value, doneA));
        Assert.Equal((1f, 1), (b.Value, doneB));
        Assert.Equal(1f, c.Value);
        Assert.False(ta.IsAlive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_quietly()
    {
        using TestRuntime t = LongFrames.Runtime();
        SceneObject o = t.Make("o");
        Tween move = o.Transform.MoveTo(Vector3.One, 1f);
        t.Tick();
        // Destroyed in mid-move, so the following ticks meet a tween whose target is gone. It must
        // end without logging an error.
        o.Destroy();
        t.Tick(2);
        Assert.False(move.IsAlive);
        Assert.Equal(0, t.Log.ErrorCount);
    }

    [Fact]
    public void An_old_handle_cannot_reach_the_pooled_tween_that_replaced_it()
    {
        using TestRuntime t = LongFrames.Runtime();
        Tween first = Fill(new Gauge(), 1f, 0.1f);
        t.Tick(10);
        Assert.False(first.IsAlive);

        var g = new Gauge();
        Tween second = Fill(g, 1f, 1f).Ease(Easing.Linear);
        // The handle is stale, so this must do nothing. Had it hit the running tween, g would not
        // reach 0.25 on the next tick.
        first.Kill();
        first.WhenDone(() => throw new InvalidOperationException("must not be attached"));
        t.Tick(1, 0.25f);

        Assert.True(second.IsAlive);
        Assert.Equal(0.25f, g.Value, 4);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Scaled_tweens_freeze_at_time_scale_zero_while_ones_ignoring_it_run_and_the_default_applies_to_new_tweens()
    {
        using TestRuntime t = LongFrames.Runtime();
        t.Runtime.Clock.TimeScale = 0f;
        var scaled = new Gauge();
        var real = new Gauge();
        var byDefault = new Gauge();
        var optedOut = new Gauge();
        Fill(scaled, 1f, 0.5f);
        Fill(real, 1f, 0.5f).IgnoreTimeScale();
        // Set after the first two tweens were made: scaled staying at 0 shows that the default is
        // not applied to tweens that already exist.
        Tweens.IgnoreTimeScaleByDefault = true;
        Fill(byDefault, 1f, 0.5f);
        Fill(optedOut, 1f, 0.5f).IgnoreTimeScale(false);

        t.Tick(60);
        Assert.Equal((0f, 1f, 1f, 0f), (scaled.Value, real.Value, byDefault.Value, optedOut.Value));

        // At half scale the 0.5 s tween needs one real second, which the 60 frames have to cover.
        t.Runtime.Clock.TimeScale = 0.5f;
        t.Tick(60);
        Assert.Equal(1f, scaled.Value);
    }

    [Fact]
    public void Closure_and_colour_tweens_reach_their_end()
    {
        using TestRuntime t = LongFrames.Runtime();
        var g = new Gauge();
        Vector2 size = Vector2.Zero;
        Tweens.To(g, static x => x.Tint, static (x, c) => x.Tint = c, Color.White.WithAlpha(0f), 0.3f);
        // This overload has no target object; getter and setter close over the local variable, so
        // the tween writes straight into size.
        Tweens.To(() => size, v => size = v, new Vector2(660f, 200f), 0.3f);
        Tween timer = Tweens.Wait(0.3f);
        t.Tick(30);
        Assert.Equal(0f, g.Tint.A);
        Assert.Equal(new Vector2(660f, 200f), size);
        Assert.False(timer.IsAlive);
    }
}
