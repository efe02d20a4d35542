/*
 * Plays timelines frame by frame and checks what they do to the scene, the sound and the signals.
 * Each story test builds a StoryFixture, starts or moves its player, runs to a chosen time and
 * compares the objects with values worked out from the JSON. Custom stories cover signals that
 * jump and tracks that cannot be bound, and one test loads assets from disk. Signal times are
 * compared through RoundedToFrame where the exact frame does not matter.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Timeline;

namespace Engine.Tests.Timeline;

public class TimelinePlayerTests
{
    [Fact]
    public void Played_through_each_track_acts_at_its_time_and_the_end_comes_once()
    {
        using var story = new StoryFixture();
        story.Player.Play();

        var seen = new List<string>();
        (double At, Action Check)[] checks =
        [
            (0.2, () => Assert.False(story.Caption1.ActiveSelf)),
            (1.5, () => Assert.True(story.Caption1.ActiveSelf)),
            (2.5, () => Assert.Equal("Run", story.Animator.CurrentState.Name)),
            (4.5, () => Assert.False(story.Caption1.ActiveSelf)),
            (5.5, () => Assert.Equal("Idle", story.Animator.CurrentState.Name)),
            (7.0, () => Assert.True(story.Caption2.ActiveSelf)),
        ];
        // The times must rise, because RunTo only moves forward. Each one lies inside a clip or a
        // gap and away from its edges, so a frame more or less changes nothing.
        foreach ((double at, Action check) in checks)
        {
            story.RunTo(at);
            check();
        }
        // No time reaches this value, so the loop runs until the player stops itself.
        story.RunTo(double.MaxValue);
        // Extra frames after the end would show a second Ended or a repeated signal.
        story.Test.Tick(10);

        // Each signal once, in order, in the frame that reached its time; the one at the very end too.
        Assert.Equal(["a@0.50", "b@3.00", "c@6.00", "end@10.00"], story.Receiver.Calls.Select(RoundedToFrame));
        Assert.Equal(1, story.Ended);
        Assert.False(story.Player.IsPlaying);
        // Ranges reaching the end hold their last state; curves their last value.
        Assert.True(story.Caption2.ActiveSelf);
        // The last position key is 8 at 8 s, and the value is still there at 10 s.
        Assert.Equal(8f, story.HeroX, 3);
        Assert.Equal(3f, story.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_jump_forward_applies_every_track_at_once_and_skips_the_signals_jumped_over()
    {
        using var story = new StoryFixture();
        story.Player.Play();
        story.RunTo(2.5);

        // No frame is run between this and the checks below, so setting the time must itself apply
        // the tracks.
        story.Player.Time = 6;

        Assert.False(story.Caption1.ActiveSelf);
        Assert.True(story.Caption2.ActiveSelf);
        // Six of the eight seconds from 0 to 8 give 6.
        Assert.Equal(6f, story.HeroX, 3);
        Assert.Equal(0f, story.Fade.Color.A);
        // Six tenths of the way from 5 to 3 is 5 - 0.6 * 2 = 3.8. The camera's x is likewise 0.6 *
        // 5 = 3.
        Assert.Equal(3.8f, story.Camera.OrthographicSize, 3);
        Assert.Equal(3f, story.Camera.Transform.Position.X, 3);
        Assert.Equal("Idle", story.Animator.CurrentState.Name);
        // The music goes on from six seconds in, round its four-second loop: two seconds into the tune.
        Assert.Equal(1, story.Sound.PlayingCount);
        Kolvane.Engine.Audio.AudioClip playing = story.Sound.PlayingAt(0).Clip;
        // The clip handed to the backend starts at sample 2000, so the offset is made by
        // rearranging the samples.
        Assert.Equal(story.Tune.Pcm[2000], playing.Pcm[0]);
        Assert.True(story.Sound.PlayingAt(0).Loop);

        story.Test.Tick();
        // The signal at 3 is skipped, but the one at exactly 6, where the jump landed, still fires
        // on the next frame, at about 6.017 s.
        Assert.Equal(["a@0.50", "c@6.02"], story.Receiver.Calls);
        Assert.True(story.Player.IsPlaying);
    }

    [Fact]
    public void A_jump_while_stopped_shows_that_moment_and_play_goes_on_from_there()
    {
        using var story = new StoryFixture();

        // Play has not been called, so the picture must follow the time while the music stays
        // silent.
        story.Player.Time = 1.5;

        Assert.True(story.Caption1.ActiveSelf);
        Assert.Equal(1.5f, story.HeroX, 3);
        Assert.Equal(0, story.Sound.PlayingCount);
        story.Player.Play();
        // Play starts the sound at once, without waiting for a frame.
        Assert.Equal(1, story.Sound.PlayingCount);
        story.RunTo(3.1);
        // The signal at 0.5 is missing because playback goes on from 1.5 and not from the start.
        Assert.Equal(["b@3.00"], story.Receiver.Calls.Select(RoundedToFrame));
    }

    /// <summary>
    /// The second value is the player's time after 60 frames with the time scale at zero.
    /// </summary>
    public static TheoryData<TimelineClock, double> Clocks => new() { { TimelineClock.GameTime, 0d }, { TimelineClock.UnscaledTime, 1d } };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void At_time_scale_zero_game_time_holds_and_unscaled_time_runs(TimelineClock clock, double expected)
    {
        using var story = new StoryFixture();
        story.Player.Clock = clock;
        story.Player.Play();
        story.Test.Runtime.Clock.TimeScale = 0f;

        story.Test.Tick(60);

        Assert.Equal(expected, story.Player.Time, 3);
    }

    [Fact]
    public void A_signal_that_jumps_cuts_short_the_signals_after_it_in_that_frame()
    {
        // Both signals at 1 s fall due in one frame. The first moves the time back to 0.25, so the
        // second is dropped on each round.
        using var story = new StoryFixture("""
            { "duration": 4, "tracks": [ { "kind": "signal", "target": "", "events": [
              { "time": 0.5, "call": "Note", "string": "a" },
              { "time": 1, "call": "JumpTo", "float": 0.25 }, { "time": 1, "call": "Note", "string": "never" } ] } ] }
            """);
        story.Player.Play();

        // 150 frames are 2.5 s. "a" sounds at 0.5 s, and then every 0.75 s as the jump repeats, at
        // 1.25 and 2.0, which makes three. The time never gets past 1, so the player is still
        // going.
        story.Test.Tick(150);

        Assert.DoesNotContain(story.Receiver.Calls, c => c.StartsWith("never", StringComparison.Ordinal));
        Assert.Equal(3, story.Receiver.Calls.Count(c => c.StartsWith("a@", StringComparison.Ordinal)));
        Assert.True(story.Player.IsPlaying);
    }

    [Fact]
    public void Once_its_curve_is_over_an_object_is_free_to_be_moved_by_code()
    {
        using var story = new StoryFixture();
        story.Player.Play();
        // Past the last position key at 8 s but before the story ends at 10 s, so the player is
        // still running when the hero is moved.
        story.RunTo(8.5);

        story.Hero.Transform.Position = new System.Numerics.Vector3(-3, 1, 0);
        story.RunTo(9.5);

        // Compared exactly, since even one more write by the track would put the hero back at 8.
        Assert.Equal(-3f, story.HeroX);
    }

    [Fact]
    public void Tracks_that_cannot_be_bound_are_each_one_warning_and_the_rest_still_plays()
    {
        // Three tracks fail for different reasons: no such object, no colour on the object, and no
        // such sound. The good track comes last, so it works only if the failures before it do not
        // stop the binding.
        using var story = new StoryFixture("""
            { "duration": 2, "tracks": [
              { "kind": "activation", "target": "Nobody/Here", "clips": [ { "start": 0, "end": 1 } ] },
              { "kind": "alpha", "target": "Camera", "keys": [ { "time": 0, "value": 1 } ] },
              { "kind": "audio", "clips": [ { "start": 0, "sound": "Unheard" } ] },
              { "kind": "activation", "target": "Caption1", "clips": [ { "start": 0, "end": 1 } ] } ] }
            """);
        // Counted from here, so that warnings logged while the fixture was built do not matter.
        int warnings = story.Test.Log.WarningCount;

        story.Player.Play();
        story.Test.Tick();

        Assert.True(story.Caption1.ActiveSelf);
        Assert.Equal(3, story.Test.Log.WarningCount - warnings);
        Assert.Contains(story.Test.Log.Recent, e => e.Message.Contains("activation of 'Nobody/Here': no object at that path"));
        Assert.Contains(story.Test.Log.Recent, e => e.Message.Contains("Alpha of 'Camera': the object has nothing with a colour"));
        Assert.Contains(story.Test.Log.Recent, e => e.Message.Contains("no sound is registered as 'Unheard'"));
    }

    [Fact]
    public void With_no_timeline_play_ends_on_the_next_frame()
    {
        using var story = new StoryFixture();
        story.Player.Timeline = null;

        story.Player.Play();
        // Three frames rather than one, to show that Ended is not raised again.
        story.Test.Tick(3);

        Assert.Equal(1, story.Ended);
        Assert.False(story.Player.IsPlaying);
    }

    [Fact]
    public void A_missing_or_malformed_timeline_asset_is_one_error_and_no_timeline()
    {
        using var test = new TestRuntime();
        string folder = Path.Combine(test.Runtime.Options.AssetsFolder, "timelines");
        Directory.CreateDirectory(folder);
        // Valid JSON that breaks the format, because an alpha track needs keys. This reaches the
        // reader, while "Missing" fails for want of a file.
        File.WriteAllText(Path.Combine(folder, "Broken.json"), """{ "tracks": [ { "kind": "alpha" } ] }""");

        Assert.Null(TimelineAsset.Load("Missing"));
        Assert.Null(TimelineAsset.Load("Broken"));

        Assert.Equal(2, test.Log.ErrorCount);
        Assert.Contains(test.Log.Recent, e => e.Message.Contains("Timeline 'Broken'") && e.Message.Contains("track 0 ('alpha'): it has no 'keys' list"));
    }

    /// <summary>A signal is called in the frame that reaches its time: at 60 frames a second, within a frame after it.</summary>
    private static string RoundedToFrame(string call)
    {
        int at = call.IndexOf('@');
        double t = double.Parse(call[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        double frameStart = Math.Floor(t * 4) / 4; // the story's signals sit on quarter seconds
        return t - frameStart <= TestRuntime.Frame + 0.006 ? $"{call[..at]}@{frameStart:0.00}" : call;
    }
}
