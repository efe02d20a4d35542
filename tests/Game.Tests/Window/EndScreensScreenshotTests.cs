using Game.Tests.Levels;
using Game.Tests.Levels.Golden;
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using static Game.Tests.Window.ScreenPixels;

namespace Game.Tests.Window;

/// <summary>
/// The real renderer draws the two screens that end a level: the results after "Level 01"'s golden run reaches
/// the gate, and game over after three quick deaths. Regions are the layout's places at the 1280 × 720 reference.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class EndScreensScreenshotTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    // The screens open over 1.8 s of unscaled time; the shot is taken a little after that.
    private const int OpenedFrames = (int)(1.8f * 60f) + 30;

    // Walks right into the first tutorial tip, which starts the clock, and stands there.
    private const string WalkIntoTheTip = """{ "frames": [ { "frame": 5, "axes": { "Horizontal": 1 } }, { "frame": 50, "axes": { "Horizontal": 0 } } ] }""";

    // A 1 s clock runs out three times (each respawn waits 3 s), and game over comes 3 s after the third death.
    private const int GameOverFrames = (int)((0.8f + 1f + 3f + 1f + 3f + 1f + 3f) * 60f) + OpenedFrames + 60;

    // The results' rows at their heights, each with what its icon must show: the ninja's red headband, the
    // hourglass's sand, the coin.
    private static readonly (int Y, string Row, Func<(byte R, byte G, byte B, byte A), bool> IconColour, double Share)[] Rows =
        [(274, "lives", IsRed, 0.04), (324, "seconds", IsGold, 0.06), (374, "gold", IsGold, 0.3)];

    [WindowFact]
    public void The_golden_run_ends_on_the_results_over_a_darkened_level_with_the_title_three_rows_the_total_and_two_buttons()
    {
        int completed = GoldenCompletionFrames("Level01");
        PngPicture shot = Shoot(completed + OpenedFrames, GoldenRuns.SharedPathOf("Level01"), _ => { });

        AssertTheFrameIsOpenOverADarkenedLevel(shot);
        Assert.True(Fraction(shot, 500, 188, 780, 220, IsGold) > 0.1, "the gold title");
        foreach ((int y, string row, Func<(byte R, byte G, byte B, byte A), bool> iconColour, double share) in Rows)
        {
            Assert.True(Fraction(shot, 506, y - 16, 540, y + 16, iconColour) > share, $"the {row} icon");
            Assert.True(Fraction(shot, 556, y - 11, 640, y + 11, IsLight) > 0.03, $"the {row} result");
        }
        Assert.True(Fraction(shot, 452, 404, 828, 408, IsGold) > 0.4, "the gold rule above the total");
        Assert.True(Fraction(shot, 450, 434, 520, 456, IsLight) > 0.03, "the total's caption");
        Assert.True(Fraction(shot, 700, 432, 770, 458, IsGold) > 0.03, "the total, in gold");
        foreach ((int centre, string button) in new[] { (505, "triple gold"), (775, "next") })
        {
            Assert.True(Fraction(shot, centre - 110, 500, centre + 110, 538, IsReddish) > 0.5, $"the {button} button");
            Assert.True(Fraction(shot, centre - 60, 510, centre + 60, 530, IsLight) > 0.02, $"the {button} button's caption");
        }
    }

    [WindowFact]
    public void Three_deaths_on_a_one_second_clock_end_on_the_game_over_screen_with_its_title_and_buttons()
    {
        string script = Path.Combine(Path.GetTempPath(), $"moonblade-endscreens-input-{Guid.NewGuid():N}.json");
        File.WriteAllText(script, WalkIntoTheTip);
        try
        {
            PngPicture shot = Shoot(GameOverFrames, script, SaveWithAOneSecondClock);

            AssertTheFrameIsOpenOverADarkenedLevel(shot);
            Assert.True(Fraction(shot, 540, 218, 740, 248, p => p.R > 200 && p.G is > 60 and < 110 && p.B < 100) > 0.08, "the title, in the warning colour");
            Assert.True(Fraction(shot, 610, 272, 668, 322, IsRed) > 0.04, "the ninja's head with its red headband");
            foreach ((int y, string button) in new[] { (387, "continue"), (468, "menu") })
            {
                Assert.True(Fraction(shot, 520, y - 16, 760, y + 16, IsReddish) > 0.5, $"the {button} button");
                Assert.True(Fraction(shot, 580, y - 9, 700, y + 9, IsLight) > 0.02, $"the {button} button's caption");
            }
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static void AssertTheFrameIsOpenOverADarkenedLevel(PngPicture shot)
    {
        Assert.True(Fraction(shot, 0, 640, 300, 719, p => Brightness(p) < 120) > 0.95, "the level is darkened around the panel");
        Assert.True(Fraction(shot, 38, 34, 62, 56, IsRed) < 0.05, "the HUD is hidden");
        foreach ((int centre, string side) in new[] { (343, "left"), (937, "right") })
        {
            Assert.True(Fraction(shot, centre - 9, 140, centre + 9, 580, p => Brightness(p) < 60) > 0.8, $"the {side} pillar at the opened panel's edge");
            Assert.True(Fraction(shot, centre - 11, 140, centre - 11, 580, IsGold) > 0.8, $"the {side} pillar's gold rim");
        }
    }

    /// <summary>How many frames the golden run takes to reach the gate, replayed in process exactly as the game will.</summary>
    private static int GoldenCompletionFrames(string map)
    {
        using var run = new GoldenLevelRun(GoldenRuns.SceneOf(map), InputScript.Load(GoldenRuns.SharedPathOf(map)));
        run.RunToTheEnd(GoldenRunTests.MaxFrames);
        return run.Completion?.Frames ?? throw new InvalidOperationException($"{map}'s golden run does not reach the gate; GoldenRunTests says why.");
    }

    // The run reads the save before its first scene, so a save in the run's data folder sets the clock of the whole run.
    private static void SaveWithAOneSecondClock(string dataDir)
    {
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = dataDir });
        SaveSystem.StartRun(runtime);
        GameData data = GameData.Instance!;
        GameDataJson.Apply("""{ "countdownTime": 1 }""", data);
        SaveBinary.SaveGameData(data);
    }

    private static PngPicture Shoot(int frames, string input, Action<string> prepareDataDir)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-endscreens-{Guid.NewGuid():N}.png");
        try
        {
            using GameRun run = GameRun.Start(!GraphicsAvailability.HasDisplay, prepareDataDir,
                "--screenshot", shot, "--frames", frames.ToString(), "--scene", "Level 01", "--input", input);
            int code = run.WaitForExit(Timeout);
            Assert.True(code == 0, $"exit {code}:\n{run.Output}");
            return PngPicture.Load(shot);
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
