/*
 * Reads text layout and circle fills back from a single screenshot of the page that
 * UIShowcaseTextScene names. Both tests take the picture from Shot, so the game is started once,
 * by whichever test asks first. The paragraph test turns pixels into line spans with InkLines and
 * checks their number and edges; the circle test samples points around each centre. The expected
 * places and colours come from the scene's own members, so they follow a change made there.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Window;

/// <summary>The real renderer draws the wrap-and-fill page; these read its wrapped paragraphs and timer circles off the picture.</summary>
[Collection(OneWindowAtATime.Name)]
public class UIShowcaseTextScreenshotTests
{
    /// <summary>
    /// Lazy also keeps an exception thrown by Shoot, so a failed run fails both tests without a
    /// second start.
    /// </summary>
    private static readonly Lazy<PngPicture> Shot = new(Shoot);

    private static PngPicture Shoot()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-wrapfill-{Guid.NewGuid():N}.png");
        using GameRun run = GameRun.Start(!GraphicsAvailability.HasDisplay, "--screenshot", shot, "--frames", "20", "--scene", UIShowcaseTextScene.Name);
        int code = run.WaitForExit(TimeSpan.FromSeconds(120));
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

    /// <summary>The horizontal ink span of each run of rows with light text in an area, top to bottom.</summary>
    private static List<(int Left, int Right)> InkLines(PngPicture shot, ScreenRect area)
    {
        var lines = new List<(int Left, int Right)>();
        bool inLine = false;
        // Starts four rows early so that ink rising a little above the area still belongs to its
        // line.
        for (int y = (int)area.Y - 4; y < (int)(area.Y + area.Height); y++)
        {
            int left = int.MaxValue, right = -1;
            // Look well past the wrap width on both sides: ink there would mean a line overflowed.
            for (int x = (int)area.X - 14; x <= (int)(area.X + area.Width) + 14; x++)
            {
                var p = shot[x, y];
                // Ink is a channel sum above 450: a grey of 150, 150, 150 is still background.
                if (p.R + p.G + p.B <= 450) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
            // right stays -1 when a row has no ink. Such a row closes the line, and the next inked
            // row opens a new one.
            if (right < 0)
            {
                inLine = false;
                continue;
            }
            // Widens the open line to cover this row: 100 to 180 followed by 96 to 170 gives 96 to
            // 180.
            if (!inLine) lines.Add((left, right));
            else lines[^1] = (Math.Min(lines[^1].Left, left), Math.Max(lines[^1].Right, right));
            inLine = true;
        }
        return lines;
    }

    [WindowFact]
    public void Paragraphs_wrap_inside_their_width_and_align_each_line()
    {
        PngPicture shot = Shot.Value;
        ScreenRect en = UIShowcaseTextScene.EnglishText, ja = UIShowcaseTextScene.JapaneseText, es = UIShowcaseTextScene.SpanishText;

        List<(int Left, int Right)> english = InkLines(shot, en);
        Assert.True(english.Count >= 3, $"English wraps onto {english.Count} lines");
        // A few pixels of slack, because a letter's ink need not start exactly at its origin.
        Assert.All(english, l => Assert.InRange(l.Left, (int)en.X - 1, (int)en.X + 4));
        Assert.All(english, l => Assert.True(l.Right <= en.X + en.Width, $"an English line overflows to x {l.Right}"));
        Assert.True(english[0].Right > en.X + en.Width * 0.8f, "the first line fills most of the width before it breaks");

        List<(int Left, int Right)> japanese = InkLines(shot, ja);
        Assert.True(japanese.Count >= 2, $"Japanese, which has no spaces, wraps onto {japanese.Count} lines");
        float middle = ja.X + ja.Width / 2f;
        // Each line's own middle must lie within 10 pixels of the area's, which a left-aligned
        // short line would miss.
        Assert.All(japanese, l => Assert.InRange((l.Left + l.Right) / 2f, middle - 10f, middle + 10f));
        Assert.True(japanese[1].Right - japanese[1].Left < japanese[0].Right - japanese[0].Left, "the shorter last line is centred on its own");

        List<(int Left, int Right)> spanish = InkLines(shot, es);
        Assert.Equal(2, spanish.Count); // the explicit newline; each half fits
        Assert.All(spanish, l => Assert.InRange(l.Right, (int)(es.X + es.Width) - 6, (int)(es.X + es.Width)));
        // The right edges were just shown to agree, so a left edge over 20 pixels further in means
        // a shorter line, not a shifted one.
        Assert.True(spanish[1].Left > spanish[0].Left + 20, "the shorter line is right-aligned on its own");
    }

    [WindowFact]
    public void Timer_circles_fill_clockwise_from_the_top_by_their_amount()
    {
        PngPicture shot = Shot.Value;
        Color32 gold = Color32.FromColor(UIShowcaseTextScene.Gold), track = Color32.FromColor(UIShowcaseTextScene.Track);
        float radius = UIShowcaseTextScene.CircleSize * 0.3f;
        for (int c = 0; c < UIShowcaseTextScene.CircleCentres.Length; c++)
        {
            var centre = UIShowcaseTextScene.CircleCentres[c];
            float fill = UIShowcaseTextScene.CircleFills[c];
            // The angles keep at least 10° away from each quarter turn: the edge of a quarter
            // fill, say, falls between 80° and 100°, not on a sample.
            foreach (float degrees in new[] { 30f, 80f, 100f, 170f, 190f, 260f, 280f, 350f })
            {
                float a = degrees * MathF.PI / 180f;
                // Sine for x and minus cosine for y, as y grows downwards: 0° is the top and 90°
                // the right, so angles run clockwise.
                var p = shot[(int)(centre.X + radius * MathF.Sin(a)), (int)(centre.Y - radius * MathF.Cos(a))];
                // 100° is 0.28 of a turn, so it should be gold at a fill of 0.5 and track at 0.25.
                Color32 want = degrees / 360f < fill ? gold : track;
                Assert.True(Math.Abs(p.R - want.R) <= 3 && Math.Abs(p.G - want.G) <= 3 && Math.Abs(p.B - want.B) <= 3,
                    $"circle at {fill:P0}, {degrees}°: expected {want}, got ({p.R}, {p.G}, {p.B})");
            }
        }
    }
}
