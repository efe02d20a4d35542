/*
 * Checks the frame limiter against a simulated clock, so no test really waits for a frame. Run
 * hands the limiter two delegates on one FakeTime, one that reads the clock and one that sleeps by
 * moving it on. For each frame it adds the work, rounds up to a vertical sync if asked, then calls
 * FrameDone and notes the time. The last test uses no clock: it reads the cap from a preferences
 * file in a temporary folder.
 */
using System.Diagnostics;
using Kolvane.Engine.Core;
using Kolvane.Engine.MonoGame;

namespace Game.Tests.Window;

public class FrameLimiterTests
{
    /// <summary>A pretend clock in stopwatch ticks: sleeping moves it on by the time asked (yielding by a few microseconds).</summary>
    private sealed class FakeTime
    {
        public long Now;
        public int Sleeps;
        public void Advance(double seconds) => Now += (long)(seconds * Stopwatch.Frequency);

        public void Sleep(TimeSpan time)
        {
            Sleeps++;
            // A positive request costs 0.8 ms more than asked; a zero or negative one still costs
            // 20 µs, so a loop that yields until a deadline gets there.
            Advance(time > TimeSpan.Zero ? time.TotalSeconds + 0.0008 : 0.00002); // sleeping overshoots a little
        }
    }

    /// <summary>Runs frames that each take the given work (plus any wait for a vertical sync), returning when each ended.</summary>
    private static (double[] Ends, FrameLimiter Limiter, FakeTime Time) Run(int cap, int frames, Func<int, double> work, double vsync = 0)
    {
        var time = new FakeTime();
        var limiter = new FrameLimiter(cap, null, () => time.Now, time.Sleep);
        var ends = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            time.Advance(work(i));
            // Rounds the clock up to the next multiple of the refresh period: at 60 Hz, work
            // ending at 2 ms is held until 16.67 ms.
            if (vsync > 0) time.Now = (long)(Math.Ceiling(time.Now / (vsync * Stopwatch.Frequency)) * vsync * Stopwatch.Frequency);
            limiter.FrameDone();
            ends[i] = time.Now / (double)Stopwatch.Frequency;
        }
        return (ends, limiter, time);
    }

    /// <summary>
    /// From frame 100 of 600 this averages 499 intervals, leaving out the frames in which the
    /// limiter is still settling.
    /// </summary>
    private static double MeanInterval(double[] ends, int from) => (ends[^1] - ends[from]) / (ends.Length - 1 - from);

    [Theory]
    [InlineData(60, 1.0 / 60)]
    [InlineData(60, 1.0 / 59.94)]
    [InlineData(60, 1.0 / 30)]
    [InlineData(144, 1.0 / 144)]
    public void Frames_held_by_a_working_vertical_sync_are_never_delayed(int cap, double refresh)
    {
        (_, FrameLimiter limiter, FakeTime time) = Run(cap, 600, i => 0.002 + i % 7 * 0.0005, vsync: refresh);
        Assert.False(limiter.Engaged);
        Assert.Equal(0, time.Sleeps);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void Frames_nothing_holds_back_are_paced_to_the_cap(int cap)
    {
        (double[] ends, FrameLimiter limiter, _) = Run(cap, 600, i => 0.001 + i % 5 * 0.0003);
        Assert.True(limiter.Engaged);
        // The 1% margin is 69 µs at 144 fps, so a 0.8 ms overshoot carried into every frame would
        // fail.
        Assert.Equal(1.0 / cap, MeanInterval(ends, 100), 1.0 / cap * 0.01);
    }

    [Fact]
    public void A_late_frame_is_not_made_up_for_with_a_burst_of_short_ones()
    {
        (double[] ends, _, _) = Run(60, 200, i => i == 150 ? 0.1 : 0.001);
        // After 100 ms a limiter holding to its old timetable would be about five frames behind
        // and let them through at 1 ms each. Frame 151 is left unchecked.
        for (int i = 152; i < 200; i++) Assert.True(ends[i] - ends[i - 1] > 0.016, $"frame {i} lasted {ends[i] - ends[i - 1]:F4} s");
    }

    [Fact]
    public void A_cap_of_zero_never_waits()
    {
        (_, FrameLimiter limiter, FakeTime time) = Run(0, 300, _ => 0.0005);
        Assert.False(limiter.Engaged);
        Assert.Equal(0, time.Sleeps);
    }

    [Theory]
    [InlineData(null, FrameLimiter.DefaultCap, false)]
    [InlineData("144", 144, false)]
    [InlineData("0", 0, false)]
    [InlineData("-5", FrameLimiter.DefaultCap, true)]
    [InlineData("100000", FrameLimiter.DefaultCap, true)]
    [InlineData("\"fast\"", FrameLimiter.DefaultCap, true)]
    [InlineData("59.5", FrameLimiter.DefaultCap, true)]
    public void The_cap_comes_from_the_preferences_and_a_bad_value_falls_back_with_a_warning(string? json, int expected, bool warns)
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonblade-limiter-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "preferences.json");
        // The value goes in as raw JSON, so the string case brings its own quotes; null writes no
        // file, and a missing preference must not warn.
        if (json is not null) File.WriteAllText(file, $"{{ \"{FrameLimiter.PreferenceKey}\": {json} }}");
        var log = new Logger();
        try
        {
            Assert.Equal(expected, FrameLimiter.ReadCap(new Preferences(file, log), log));
            Assert.Equal(warns, log.Contains(LogLevel.Warning, FrameLimiter.PreferenceKey));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
