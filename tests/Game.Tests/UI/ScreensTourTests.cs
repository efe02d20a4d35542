/*
 * Runs the screens preview scene without a window or input and records the order in which screens
 * appear. The expected list begins and ends with GameUI, which shows that the tour returns to its
 * start.
 */
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;

namespace Game.Tests.UI;

public class ScreensTourTests
{
    [Fact]
    public void The_screens_preview_shows_every_screen_in_turn_with_nobody_at_the_keys()
    {
        // A new data folder per run keeps earlier saves and settings out of the tour.
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-tour", Guid.NewGuid().ToString("N")) });
        Moonblade.GameSetup.Configure(runtime);
        Assert.True(HeadlessHost.StartScene(runtime, new HostOptions { Headless = true, Scene = ScreensPreviewScene.Name }));
        var shown = new List<string>();

        for (int i = 0; i < (int)(5 * ScreensTour.SecondsPerScreen * 60); i++)
        {
            runtime.Tick(HostOptions.FixedFrameTime);
            string now = UIManager.Instance!.Shown!.GetType().Name;
            // Notes a screen only when it differs from the last one, so many frames of one screen
            // make one entry.
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
        }

        Assert.Equal(["GameUI", "LevelCompleteUI", "GameOverUI", "GamePauseUI", "GameUI"], shown);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }
}
