/*
 * Runs the showcase scene with and without a display and holds both pictures to the same checks,
 * so the two ways of drawing must agree within the same tolerances. Shoot starts the game,
 * requires exit code zero and loads the picture; CheckShowcase then looks at fixed points and
 * areas of it. Flat colours are compared point by point through AssertNear, while textured or
 * lettered areas are judged by the share of pixels that pass a colour test. A further run replays
 * an input file and reads one probe pixel.
 */
namespace Game.Tests.Window;

/// <summary>The real renderer draws the showcase scene; these look at the picture it wrote.</summary>
[Collection(OneWindowAtATime.Name)]
public class ShowcaseScreenshotTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private static PngPicture Shoot(bool withoutDisplay, int frames = 60, string? inputFile = null)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-shot-{Guid.NewGuid():N}.png");
        var args = new List<string> { "--screenshot", shot, "--frames", frames.ToString(), "--scene", "Showcase" };
        if (inputFile is not null) args.AddRange(["--input", inputFile]);
        using GameRun run = GameRun.Start(withoutDisplay, [.. args]);
        int code = run.WaitForExit(Timeout);
        Assert.True(code == 0, $"exit {code}:\n{run.Output}");
        try
        {
            return PngPicture.Load(shot);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void Under_the_display_the_showcase_draws_every_part_in_its_place()
    {
        CheckShowcase(Shoot(withoutDisplay: false));
    }

    [WindowFact]
    public void With_no_display_at_all_the_showcase_draws_off_screen_the_same_way()
    {
        // Passing true asks for the off-screen path even where DISPLAY is set.
        CheckShowcase(Shoot(withoutDisplay: true));
    }

    [WindowFact]
    public void Recorded_input_reaches_the_scene_in_a_screenshot_run()
    {
        string script = Path.Combine(Path.GetTempPath(), $"moonblade-input-{Guid.NewGuid():N}.json");
        File.WriteAllText(script, """{ "frames": [ { "frame": 3, "down": ["Jump"] }, { "frame": 6, "up": ["Jump"] } ] }""");
        try
        {
            PngPicture shot = Shoot(withoutDisplay: !GraphicsAvailability.HasDisplay, frames: 10, inputFile: script);
            // Jump is released at frame 6 of 10, so the probe has to stay green after the release
            // to pass.
            AssertNear((0, 255, 0), shot[1232, 48], 2, "the input probe turned green");
        }
        finally
        {
            File.Delete(script);
        }
    }

    internal static void CheckShowcase(PngPicture shot)
    {
        // The size is checked first because the coordinates below are fixed positions in a
        // 1280×720 picture.
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(DistinctColours(shot) > 200, "the picture is not blank or flat");

        // Screen space, drawn after the darkness: exact colours.
        AssertNear((255, 0, 0), shot[1232, 48], 2, "the input probe waits in red");
        // The two samples sit 100 and 270 pixels into a bar 300 wide, hence 33 % and 90 %; the
        // fill must end somewhere between them.
        AssertNear((230, 51, 77), shot[40 + 100, 90], 3, "the health bar is filled at 33 %");
        AssertNear((40, 60, 110), shot[40 + 270, 90], 3, "the bar is empty at 90 %, showing the panel");

        // The world, under a darkness layer of (0.05, 0.05, 0.2) at 45 %: the sky is the camera's background darkened.
        AssertNear((51, 66, 122), shot[150, 420], 8, "the darkened sky");
        Assert.True(Fraction(shot, 20, 618, 400, 630, p => p.G > p.R + 30 && p.G > p.B + 30) > 0.9, "grass tops the ground");
        Assert.True(Fraction(shot, 20, 660, 400, 719, p => p.R > p.G && p.G > p.B) > 0.9, "dirt under the grass");
        Assert.True(Fraction(shot, 492, 428, 660, 612, p => p.R > p.G + 30 && p.R > p.B + 30) > 0.6, "the tiled brick wall");

        // The lantern's light: the same grass is brighter under it than far away.
        int lit = Brightness(shot[800, 622]), dark = Brightness(shot[100, 622]);
        Assert.True(lit > dark + 60, $"the lantern lights the grass ({lit} vs {dark})");

        // Text in every language: light strokes over the sky where each line is.
        for (int line = 0; line < 4; line++)
        {
            // The lines are centred at y 80, 132, 190 and 248: the first gap is 52 and the others
            // 58.
            int y = 80 + line * 58 - (line == 0 ? 0 : 6);
            // The darkened sky sums to 51 + 66 + 122 = 239, so a limit of 330 leaves it out and
            // counts the strokes.
            double text = Fraction(shot, 820, y - 14, 1170, y + 14, p => Brightness(p) > 330);
            Assert.True(text > 0.02, $"text line {line} shows ({text:P1} light pixels)");
        }
    }

    private static int Brightness((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B;

    /// <summary>
    /// Each channel must be within the tolerance, limits included, so one wrong channel cannot be
    /// averaged away by the others; alpha is not compared.
    /// </summary>
    private static void AssertNear((int R, int G, int B) want, (byte R, byte G, byte B, byte A) got, int tolerance, string what) =>
        Assert.True(Math.Abs(want.R - got.R) <= tolerance && Math.Abs(want.G - got.G) <= tolerance && Math.Abs(want.B - got.B) <= tolerance,
            $"{what}: expected about {want}, got ({got.R}, {got.G}, {got.B})");

    /// <summary>
    /// Both corners are included, so equal coordinates test one pixel. A reversed rectangle visits
    /// none and gives 0 / 0.0 = NaN, which fails any "greater than" check.
    /// </summary>
    private static double Fraction(PngPicture shot, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        int hits = 0, all = 0;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++, all++)
            if (test(shot[x, y])) hits++;
        return hits / (double)all;
    }

    private static int DistinctColours(PngPicture shot)
    {
        var seen = new HashSet<int>();
        // Every second pixel in each direction is enough to tell a drawn scene from a flat one, at
        // a quarter of the reads.
        for (int y = 0; y < shot.Height; y += 2)
        for (int x = 0; x < shot.Width; x += 2)
        {
            var p = shot[x, y];
            seen.Add(p.R << 16 | p.G << 8 | p.B);
        }
        return seen.Count;
    }
}
