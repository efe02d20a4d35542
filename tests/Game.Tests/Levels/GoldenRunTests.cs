/*
 * Plays recorded input against the real levels and checks that it still wins them. Both tests take
 * their map and mode pairs from GoldenRuns, load the recorded script into a GoldenLevelRun and run
 * it to its end or to MaxFrames. They then ask for the win, time left on the clock, unchanged
 * lives and no logged errors. They differ in what counts as the win: a completed level, or the
 * ending that follows the boss.
 */
using Game.Tests.Levels.Golden;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

/// <summary>
/// Replays each level's recorded golden run the way the headless host does. A level that can no longer be
/// finished with the real controller (a jump made too wide, a platform retimed, a shaft closed) fails here.
/// </summary>
public class GoldenRunTests(ITestOutputHelper output)
{
    // Far more than any countdown; a run that neither finishes nor dies by then has stalled.
    internal const int MaxFrames = 180 * 60;

    [Theory]
    [MemberData(nameof(GoldenRuns.LevelsWithAGateByTimedMode), MemberType = typeof(GoldenRuns))]
    public void The_golden_run_completes_the_level_before_the_countdown_runs_out_without_a_death_or_an_error(string map, GameModeType mode)
    {
        string path = GoldenRuns.PathOf(map, mode);
        Assert.True(File.Exists(path), $"{map} has a gate but no golden run at {path}.");
        using var run = new GoldenLevelRun(GoldenRuns.SceneOf(map), InputScript.Load(path), data => data.currentGameMode = mode);
        Assert.True(run.Started, $"{map} did not load:\n{Errors(run)}");

        run.RunToTheEnd(MaxFrames);

        PlayerController player = run.Player;
        // The run can stop without a win, so the message gives position, state and clock to tell a
        // dead player from a stalled one.
        Assert.True(run.Completion is not null,
            $"{map}: no level complete; after {run.Frame} frames the player is at ({player.Transform.Position.X:0.00}, {player.Transform.Position.Y:0.00}), "
            + $"{(player.IsDead ? "dead" : "alive")}, with {run.Manager.Countdown} s on the clock.");
        Assert.True(run.Completion.CountdownLeft > 0, $"{map} was completed with no time left.");
        output.WriteLine($"{map} ({mode}): completed after {run.Completion.Frames / 60f:0.0} s with {run.Completion.CountdownLeft} s of {run.StartCountdown} s left");
        // Lives are compared because a death on the way would not by itself fail the checks above.
        Assert.Equal(run.StartLives, run.Completion.LivesLeft);
        Assert.True(run.Runtime.Log.ErrorCount == 0, $"{map} logged errors:\n{Errors(run)}");
    }

    [Theory]
    [MemberData(nameof(GoldenRuns.LevelsWithABossByTimedMode), MemberType = typeof(GoldenRuns))]
    public void The_golden_run_defeats_the_boss_with_the_real_player_before_the_countdown_runs_out_and_the_ending_follows_without_a_death_or_an_error(string map, GameModeType mode)
    {
        string path = GoldenRuns.PathOf(map, mode);
        Assert.True(File.Exists(path), $"{map} has a boss but no golden run at {path}.");
        using var run = new GoldenLevelRun(GoldenRuns.SceneOf(map), InputScript.Load(path), data => data.currentGameMode = mode);
        Assert.True(run.Started, $"{map} did not load:\n{Errors(run)}");

        run.RunToTheEnd(MaxFrames);

        // Assert.Fail inside an if builds the message only on failure. As an argument of
        // Assert.True it would be built after a win too, and would read run.Player when the ending
        // has already come.
        if (!run.Ended)
            Assert.Fail($"{map}: no ending after {run.Frame} frames; the player is {(run.Player.IsDead ? "dead" : "alive")}, the boss has {run.Runtime.Scenes.Active?.FindFirst<PoolEnemy>()?.health?.CurrentHealth} health.");
        Assert.True(run.CountdownLeft > 0, $"{map} ended with no time left.");
        // Frames become seconds at 60 a second, so an ending at frame 5400 prints as 90.0 s.
        output.WriteLine($"{map} ({mode}): the boss fell after {run.EndingFrame!.Value / 60f:0.0} s with {run.CountdownLeft} s of {run.StartCountdown} s left");
        Assert.Equal(run.StartLives, run.LivesLeft);
        Assert.True(run.Runtime.Log.ErrorCount == 0, $"{map} logged errors:\n{Errors(run)}");
    }

    private static string Errors(GoldenLevelRun run) =>
        string.Join('\n', run.Runtime.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
}
