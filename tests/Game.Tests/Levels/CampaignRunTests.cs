using Game.Tests.Levels.Golden;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

/// <summary>
/// The whole Standart campaign in one run from the game's launch, as one recorded input: what each level carries
/// into the next (stars, gold, the advertisement every second level) and the screens and loading between them
/// are played through, not set up. Recorded from <see cref="WholeCampaignRoute"/> like the levels' golden runs:
/// set MOONBLADE_GOLDEN_RECORD to a folder, run these tests, read Campaign.Standart.trace.txt there and copy
/// Campaign.Standart.golden.json next to the route.
/// </summary>
public class CampaignRunTests(ITestOutputHelper output)
{
    // Well past the whole campaign's length (about ten minutes); a replay still going then has stalled.
    private const int MaxFrames = 20 * 60 * 60;

    [Fact]
    public void The_campaign_route_plays_from_the_launch_to_the_ending_and_records_the_committed_golden_run()
    {
        RouteRecording recording = RouteRecorder.Record(WholeCampaignRoute.Build(), WholeCampaignRoute.Mode);
        if (Environment.GetEnvironmentVariable("MOONBLADE_GOLDEN_RECORD") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, Path.GetFileName(WholeCampaignRoute.GoldenPath)), recording.ScriptJson);
            File.WriteAllText(Path.Combine(folder, "Campaign.Standart.trace.txt"), recording.Trace + (recording.Failure ?? "back at the menu") + "\n");
        }

        Assert.True(recording.Failure is null, $"{recording.Failure}\n{string.Join('\n', recording.Trace.Split('\n').TakeLast(30))}");
        Assert.True(File.Exists(WholeCampaignRoute.GoldenPath) && File.ReadAllText(WholeCampaignRoute.GoldenPath).ReplaceLineEndings("\n") == recording.ScriptJson,
            "Campaign.Standart.golden.json is not what the campaign route records now; record it again (see the comment on the class).");
    }

    [Fact]
    public void The_campaign_golden_run_finishes_every_level_inside_its_countdown_without_a_death_and_reaches_the_ending()
    {
        using var run = new GoldenLevelRun(null, InputScript.Load(WholeCampaignRoute.GoldenPath));
        Assert.True(run.Started);
        var scenes = new List<string> { run.Runtime.Scenes.ActiveName };
        run.Runtime.Scenes.Loaded += scene => scenes.Add(scene.Name);

        while (!(run.Ended && run.Runtime.Scenes.ActiveName == MenuScene.Name) && run.Frame < MaxFrames && run.Runtime.Log.ErrorCount == 0)
        {
            run.Tick();
            if (run.PlayerIfInALevel is { IsDead: true } player)
                Assert.Fail($"The player died in {run.Runtime.Scenes.ActiveName} at ({player.Transform.Position.X:0.00}, {player.Transform.Position.Y:0.00}), "
                    + $"{(run.Frame - run.LevelStartFrame) / 60f:0.0} s into it.");
        }

        IReadOnlyList<string> levels = WholeCampaignRoute.Levels();
        foreach (LevelCompletion level in run.Completions)
            output.WriteLine($"{level.Scene}: completed after {level.Frames / 60f:0.0} s with {level.CountdownLeft} s of {level.CountdownAtStart} s left");
        if (run.Ended)
            output.WriteLine($"{levels[^1]}: the boss fell after {(run.EndingFrame!.Value - run.LevelStartFrame) / 60f:0.0} s with {run.CountdownLeft} s of {run.StartCountdown} s left");
        output.WriteLine($"the whole run: {run.Frame / 60f:0.0} s, {run.Frame} frames");

        Assert.True(run.Runtime.Log.ErrorCount == 0, string.Join('\n', run.Runtime.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)));
        Assert.Equal(ExpectedScenes(levels), scenes);
        Assert.Equal(levels.SkipLast(1), run.Completions.Select(c => c.Scene));
        Assert.All(run.Completions, level => Assert.True(level.CountdownLeft > 0, $"{level.Scene} was completed with no time left."));
        Assert.True(run.CountdownLeft > 0, $"{levels[^1]} ended with no time left.");
    }

    // The clip, the menu, the story, then each level through the loading, the ending after the last, and the menu again.
    private static List<string> ExpectedScenes(IReadOnlyList<string> levels) =>
        [IntroVideoScene.Name, MenuScene.Name, IntroScene.Name, .. levels.SelectMany(l => new[] { LoadingScene.Name, l }), Moonblade.Enemies.Ending.EndingScene.Name, MenuScene.Name];
}
