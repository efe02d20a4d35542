/*
 * Plays "Level 01" for a fixed number of frames with scripted input, then judges the screenshot
 * the game saved. Shoot writes the script, waits for the process to end and loads the PNG. The
 * tests then measure what share of a rectangle passes a colour test and compare it with a
 * threshold, so they ask whether an element is there, not whether it matches to the pixel.
 */
using static Game.Tests.Window.ScreenPixels;

namespace Game.Tests.Window;

/// <summary>
/// The real renderer draws the HUD and the pause screen over "Level 01"; these look at what it wrote. Regions
/// are the layout's places at the 1280 × 720 reference.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class ScreensScreenshotTests
{
    /// <summary>
    /// A run that takes longer is killed by GameRun.WaitForExit, which throws with the output so
    /// far.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    // Walks right into the first tutorial tip, which starts the clock.
    // The mouse moves at the end: the touch buttons show only after pointer input.
    private const string WalkIntoTheTip = """{ "frames": [ { "frame": 5, "axes": { "Horizontal": 1 } }, { "frame": 50, "axes": { "Horizontal": 0 } }, { "frame": 100, "pointer": { "x": 640, "y": 300, "held": false } } ] }""";
    private const string PauseAtFrame20 = """{ "frames": [ { "frame": 20, "down": ["Cancel"] }, { "frame": 23, "up": ["Cancel"] } ] }""";

    [WindowFact]
    public void The_HUD_shows_health_lives_stars_gold_the_running_countdown_the_level_name_and_the_touch_buttons()
    {
        // The pointer moves at frame 100, so 110 frames leave ten for the touch buttons to appear.
        PngPicture shot = Shoot(110, WalkIntoTheTip);

        Assert.True(Fraction(shot, 38, 34, 62, 56, IsRed) > 0.4, "the heart");
        // Needs red along nearly the whole 319-pixel bar, so losing a little over a tenth of the
        // health would fail.
        Assert.True(Fraction(shot, 92, 40, 410, 50, IsReddish) > 0.9, "the full health bar");
        Assert.True(Fraction(shot, 298, 78, 322, 102, IsGold) > 0.5, "the coin");
        // Thin digits fill little of their box, hence the low threshold: 0.08 of 29 × 25 pixels is
        // 58 light ones.
        Assert.True(Fraction(shot, 76, 82, 104, 106, IsLight) > 0.08, "the lives text");
        Assert.True(Fraction(shot, 204, 82, 232, 106, IsLight) > 0.08, "the star count");
        Assert.True(Fraction(shot, 660, 30, 720, 74, IsGold) > 0.08, "the countdown digits, shown once the clock runs");
        Assert.True(Fraction(shot, 1060, 32, 1148, 56, IsLight) > 0.08, "the level name");
        Assert.True(Fraction(shot, 1166, 40, 1174, 84, p => p.R > p.B + 60) > 0.3, "the pause button's gold ring");
        Assert.True(Fraction(shot, 1202, 50, 1220, 74, IsCream) > 0.5, "the pause button's bars");
        Assert.True(Fraction(shot, 1150, 590, 1200, 640, IsCream) > 0.3, "the jump arrow");
        Assert.True(Fraction(shot, 958, 554, 1074, 670, p => p.R > p.G + 40) > 0.1, "the strike button's red ring");
    }

    [WindowFact]
    public void Escape_opens_the_pause_screen_over_a_darkened_level_with_its_title_and_three_buttons()
    {
        // Cancel goes down at frame 20; the other 130 frames give the panel time to open fully.
        PngPicture shot = Shoot(20 + 130, PauseAtFrame20);

        Assert.True(Fraction(shot, 0, 640, 300, 719, p => Brightness(p) < 120) > 0.95, "the level is darkened around the panel");
        // The same rectangle as the heart in the HUD test, which there must be over 0.4 red.
        Assert.True(Fraction(shot, 38, 34, 62, 56, IsRed) < 0.05, "the HUD is hidden");
        // The pillars stand 297 pixels to either side of the screen's middle, x 640.
        foreach ((int centre, string side) in new[] { (343, "left"), (937, "right") })
        {
            Assert.True(Fraction(shot, centre - 9, 140, centre + 9, 580, p => Brightness(p) < 60) > 0.8, $"the {side} pillar at the opened panel's edge");
            // A single column, two pixels left of the dark strip just tested: x 332 beside 334 to
            // 352.
            Assert.True(Fraction(shot, centre - 11, 140, centre - 11, 580, IsGold) > 0.8, $"the {side} pillar's gold rim");
        }
        Assert.True(Fraction(shot, 560, 214, 720, 250, IsGold) > 0.1, "the title");
        foreach (int y in new[] { 325, 405, 487 })
        {
            Assert.True(Fraction(shot, 520, y - 18, 760, y + 18, IsReddish) > 0.5, $"a button at y {y}");
            Assert.True(Fraction(shot, 580, y - 10, 700, y + 10, IsLight) > 0.05, $"its caption at y {y}");
        }
    }

    private static PngPicture Shoot(int frames, string input)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-screens-{Guid.NewGuid():N}.png");
        string script = Path.Combine(Path.GetTempPath(), $"moonblade-screens-input-{Guid.NewGuid():N}.json");
        File.WriteAllText(script, input);
        try
        {
            using GameRun run = GameRun.Start(!GraphicsAvailability.HasDisplay,
                "--screenshot", shot, "--frames", frames.ToString(), "--scene", "Level 01", "--input", script);
            int code = run.WaitForExit(Timeout);
            // Checked before loading, so a failed run shows the game's own output rather than a
            // missing picture.
            Assert.True(code == 0, $"exit {code}:\n{run.Output}");
            return PngPicture.Load(shot);
        }
        finally
        {
            // Deleting a file that was never written does not throw, so this also works after a
            // failed run. By now the using has disposed of the game process.
            File.Delete(shot);
            File.Delete(script);
        }
    }
}
