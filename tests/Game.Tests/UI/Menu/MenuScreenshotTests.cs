/*
 * Runs the game in a process of its own, lets it draw a fixed number of frames with scripted
 * input, and judges the saved picture by how much of a region has an expected colour. Shoot does
 * the whole run: it writes the input script and a preferences file with the language, waits for
 * the exit and loads the picture. The tests then compare fractions with thresholds, so small
 * drawing differences pass but a moved or missing element does not.
 */
using Game.Tests.Window;
using static Game.Tests.Window.ScreenPixels;

namespace Game.Tests.UI.StartMenu;

/// <summary>The real renderer draws the start menu; regions are the layout's places at 1280 × 720.</summary>
[Collection(OneWindowAtATime.Name)]
public class MenuScreenshotTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    [WindowFact]
    public void The_title_page_draws_the_name_large_and_four_entries_over_the_night()
    {
        PngPicture shot = Shoot(20, """{ "frames": [] }""", language: 0);

        Assert.True(Fraction(shot, 350, 230, 930, 300, IsGold) > 0.25, "the game's name");
        // The entries sit 80 pixels apart, and each is sampled in a band of 18 pixels above and
        // below its centre.
        foreach (int y in new[] { 370, 450, 530, 610 })
            Assert.True(Fraction(shot, 500, y - 18, 780, y + 18, IsReddish) > 0.5, $"an entry at y {y}");
        Assert.True(Fraction(shot, 0, 0, 1280, 120, p => p.B > p.R && Brightness(p) < 200) > 0.8, "the night sky");
    }

    [WindowFact]
    public void Down_and_Enter_open_the_options_inside_the_screens_frame_in_a_stored_Turkish_run()
    {
        // The axis goes back to zero before Submit goes down, so it counts as one step to the
        // second entry. The run then lasts until frame 160, which gives the options page time to
        // open.
        const string DownThenEnter = """
            { "frames": [ { "frame": 10, "axes": { "Vertical": -1 } }, { "frame": 12, "axes": { "Vertical": 0 } },
                          { "frame": 16, "down": ["Submit"] }, { "frame": 18, "up": ["Submit"] } ] }
            """;
        PngPicture shot = Shoot(160, DownThenEnter, language: 1);

        foreach ((int centre, string side) in new[] { (343, "left"), (937, "right") })
            Assert.True(Fraction(shot, centre - 11, 140, centre - 11, 580, IsGold) > 0.8, $"the {side} pillar of the opened frame");
        Assert.True(Fraction(shot, 590, 154, 690, 184, IsGold) > 0.05, "the title");
        Assert.True(Fraction(shot, 650, 205, 860, 225, IsGold) > 0.5, "the effects volume, full");
        foreach (int y in new[] { 311, 358, 405, 452, 498 })
            Assert.True(Fraction(shot, 650, y - 14, 860, y + 14, IsReddish) > 0.5, $"a row's button at y {y}");
    }

    private static PngPicture Shoot(int frames, string input, int language)
    {
        // A fresh name for each run keeps a picture left by another run from being read as this
        // one's.
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-menu-{Guid.NewGuid():N}.png");
        string script = Path.Combine(Path.GetTempPath(), $"moonblade-menu-input-{Guid.NewGuid():N}.json");
        File.WriteAllText(script, input);
        try
        {
            using GameRun run = GameRun.Start(!GraphicsAvailability.HasDisplay,
                dir => File.WriteAllText(Path.Combine(dir, "preferences.json"), $$"""{ "Language": {{language}} }"""),
                "--screenshot", shot, "--frames", frames.ToString(), "--scene", MenuScene.Name, "--input", script);
            int code = run.WaitForExit(Timeout);
            // Checked before the picture is loaded, so a crash is reported with the game's output
            // and not as a missing file.
            Assert.True(code == 0, $"exit {code}:\n{run.Output}");
            return PngPicture.Load(shot);
        }
        finally
        {
            // Deleting a file that was never written does not throw, so a failed run keeps its own
            // error.
            File.Delete(shot);
            File.Delete(script);
        }
    }
}
