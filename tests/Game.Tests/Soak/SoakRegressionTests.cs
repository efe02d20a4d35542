using Game.Tests.Support;
using Kolvane.Engine.Hosting;
using Moonblade.Soak;

namespace Game.Tests.Soak;

/// <summary>
/// Random input that once found a fault, saved as the soak wrote it (Regressions/), replayed through the soak's
/// own watch: the same run must now play clean. Each ran into its fault within the frames given.
/// </summary>
public class SoakRegressionTests
{
    [Theory]
    [InlineData("ScreensPreview-seed3", "ScreensPreview", 3, 1643)]   // a screen opened and closed in one frame shared its tweens with the next screen
    [InlineData("Sandbox-seed1", "Sandbox", 1, 4956)]                // a ledge hang beside a one-tile step sank the body into the floor
    [InlineData("Level-01-seed4", "Level 01", 4, 2012)]              // the same in a level
    [InlineData("PlayerSandbox-seed1", "PlayerSandbox", 1, 5874)]    // out over the top of the playground's wall, falling for ever
    public void A_random_run_that_once_found_a_fault_plays_clean(string input, string scene, int seed, int frames)
    {
        InputScript script = InputScript.Load(Path.Combine(RepoPaths.Root, "tests", "Game.Tests", "Soak", "Regressions", input + ".json"));

        SceneReport report = SceneSoak.Replay(scene, seed, frames, script, RepoPaths.Assets);

        Assert.Equal(frames, report.Frames);
        Assert.False(report.Findings.Fails, SoakReportText.Describe(report));
    }

    [Fact]
    public void The_input_a_random_run_saves_replays_the_same_run()
    {
        const int Frames = 3000;
        SceneReport played = SceneSoak.Play("Level 02", 5, Frames, RepoPaths.Assets);
        InputScript saved = InputScript.Parse(played.Recording!.ToJson(), "recorded");

        SceneReport replayed = SceneSoak.Replay("Level 02", 5, Frames, saved, RepoPaths.Assets);

        Assert.NotNull(played.Furthest);
        Assert.True(played.Furthest.Value.X > 20f, $"the random player got no further than x = {played.Furthest.Value.X}");
        Assert.Equal(played.Furthest, replayed.Furthest);
        Assert.Equal(played.Deaths, replayed.Deaths);
        Assert.Equal(played.ScenesEntered, replayed.ScenesEntered);
    }

    [Fact]
    public void A_run_whose_random_player_presses_quit_starts_the_scene_again_and_plays_its_whole_time()
    {
        const int Frames = 7200; // this seed finds the menu's QUIT within two minutes
        SceneReport report = SceneSoak.Play("Menu", 4, Frames, RepoPaths.Assets);

        Assert.Equal(Frames, report.Frames);
        Assert.True(report.Restarts > 0, SoakReportText.Describe(report));
        Assert.Equal(report.Restarts + 1, report.ScenesEntered["Menu"]);
        Assert.False(report.Findings.Fails, SoakReportText.Describe(report));
    }
}
