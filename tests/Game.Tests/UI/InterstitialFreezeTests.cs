/*
 * Runs a real level, restarts it so that an interstitial appears, and checks that countdown and
 * player stand still until it has gone.
 */
using Game.Tests.Levels.Golden;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;

namespace Game.Tests.UI;

public class InterstitialFreezeTests
{
    [Fact]
    public void An_interstitial_at_the_second_level_start_freezes_the_level_until_it_closes()
    {
        using var run = new GoldenLevelRun("Level 01", null);
        GameData.Instance!.IsShowingAds = true;
        for (int i = 0; i < 120; i++) run.Tick(); // the advertisement loads during the first start
        run.Manager.RestartLevel();
        run.Tick();
        Assert.Equal(AdKind.Interstitial, Advertising.Service.Current?.Kind);
        int countdown = run.Manager.Countdown;
        float x = run.Player.Transform.Position.X;

        // Right is held from here to the end, so an unmoved player proves the freeze, and the same
        // input proves the resume.
        run.Runtime.Input.SetScriptedAxis("Horizontal", 1f);
        for (int i = 0; i < 240; i++) run.Tick();
        Assert.NotNull(Advertising.Service.Current);
        Assert.Equal(countdown, run.Manager.Countdown);
        Assert.Equal(x, run.Player.Transform.Position.X);

        // With the 240 frames before, this makes 330, about 5.5 seconds at 60 frames a second,
        // enough to outlast the advertisement's five.
        for (int i = 0; i < 90; i++) run.Tick();
        Assert.Null(Advertising.Service.Current);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(run.Player.Transform.Position.X > x, "the level resumes once the advertisement has gone");
    }
}
