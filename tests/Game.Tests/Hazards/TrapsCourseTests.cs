/*
 * Plays the whole course twice over: once from the stored golden input script, frame by frame, and
 * once by recording the route that dies to each lethal trap. The first run is judged by the
 * player's position, lives and log, the second by the recorder's failure text and its trace. The
 * names in TrapsRoutes.Lethal tie that trace to the route.
 */
using Game.Tests.Levels.Golden;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;

namespace Game.Tests.Hazards;

/// <summary>The "Traps" course played the way the headless host plays it: its golden run survives every trap, and a run can die to each in turn.</summary>
public class TrapsCourseTests
{
    [Fact]
    public void The_golden_run_crosses_the_course_past_every_trap_without_a_death_or_an_error()
    {
        string path = GoldenRuns.SharedPathOf(TrapsRoutes.Scene);
        var script = InputScript.Load(path);
        using var run = new GoldenLevelRun(TrapsRoutes.Scene, script);
        Assert.True(run.Started, $"the course did not load:\n{Errors(run)}");
        // Read before the first tick, so that a death and respawn during the run shows as a lost
        // life.
        int lives = run.Manager.PlayerLives;
        // The highest frame number in the script; the loop runs 60 frames beyond it so that the
        // last input can take effect.
        int lastFrame = File.ReadAllLines(path).Select(FrameOf).Max();

        while (run.Frame < lastFrame + 60 && !run.Player.IsDead) run.Tick();

        Assert.False(run.Player.IsDead, $"the player died at x {run.Player.Transform.Position.X:0.00} after {run.Frame} frames");
        Assert.True(run.Player.Transform.Position.X > TrapsRoutes.FinishX, $"the run stopped at x {run.Player.Transform.Position.X:0.00}");
        Assert.Equal(lives, run.Manager.PlayerLives);
        Assert.True(run.Runtime.Log.ErrorCount == 0, Errors(run));
    }

    [Fact]
    public void A_run_dies_to_each_kind_of_lethal_trap_in_turn_and_still_reaches_the_finish()
    {
        RouteRecording recording = RouteRecorder.Record(TrapsRoutes.Deaths(), GameModeType.Standart);
        // Written where golden runs are recorded, so the deaths can be watched in the window with --input.
        if (Environment.GetEnvironmentVariable("MOONBLADE_GOLDEN_RECORD") is { Length: > 0 } folder)
        {
            // Comes before the assertions, so a failed recording is written too and can be looked
            // at.
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, TrapsRoutes.Scene + ".deaths.json"), recording.ScriptJson);
            File.WriteAllText(Path.Combine(folder, TrapsRoutes.Scene + ".deaths.trace.txt"), recording.Trace);
        }
        Assert.True(recording.Failure is null, $"{recording.Failure}\n{string.Join('\n', recording.Trace.Split('\n').TakeLast(30))}");
        // The route labels each death "killed by" plus the same name, so the wording here must
        // stay in step with TrapsRoutes.Die.
        foreach ((string trap, _, _) in TrapsRoutes.Lethal)
            Assert.Contains($"-- killed by {trap}", recording.Trace);
    }

    /// <summary>
    /// Reads the number by text search, for example 120 from a line holding "frame": 120. It
    /// expects exactly one space after the colon, the key being 9 characters long with it, and
    /// takes one frame per line; lines without the key count as 0.
    /// </summary>
    private static int FrameOf(string line)
    {
        int at = line.IndexOf("\"frame\": ", StringComparison.Ordinal);
        if (at < 0) return 0;
        string digits = new(line[(at + 9)..].TakeWhile(char.IsDigit).ToArray());
        return int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Errors(GoldenLevelRun run) =>
        string.Join('\n', run.Runtime.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
}
