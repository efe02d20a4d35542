/*
 * Paints the intro's landscape pieces, each method filling a new canvas from back to front and
 * returning its image. Irregular edges and textures come from noise, hash and dither calls fed
 * with coordinates and constants, so a changed constant reshapes the picture. Most pieces finish
 * with an outline, but the ground strip and the lit windows go without. The dark and lit houses
 * must share their layout, which is why both take window positions from WindowX.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The places of the intro story, in the level backdrop's night palette: the ground the story stands on, the
/// village whose windows go dark, graves, a rocky outcrop, a wind-bent pine, and the fortress where the moon is kept.
/// </summary>
public static class StoryScenery
{
    public const int GroundWidth = 640, GroundHeight = 96;
    public const int HouseWidth = 80, HouseHeight = 60;

    private static readonly ColorRamp Earth = ArtPalette.Trees;
    private static readonly ColorRamp Rim = ArtPalette.Hills;

    /// <summary>A strip of dark earth with a grassy, moonlit edge; seamless sideways so it can be tiled along a run.</summary>
    public static PixelImage Ground()
    {
        var c = new PixelCanvas(GroundWidth, GroundHeight);
        for (int x = 0; x < GroundWidth; x++)
        {
            // The noise is given the strip's width as its period, which lets the right edge meet
            // the left. A sample of 0.5 puts the surface at row 15.
            int top = 10 + (int)(PeriodicNoise.Sample(x, GroundWidth, 8, 3, 61) * 10f);
            for (int y = top; y < GroundHeight; y++)
            {
                int depth = y - top;
                // Depth 0 is solid rim, depths 1 and 2 are a dithered mix of rim and earth, and
                // from depth 30 the earth drops to its darkest shade.
                Color32 col = depth == 0 ? Rim[2] : depth < 3 && Dither.Pick(0.5f, x, y) ? Rim[1] : Earth[depth < 30 ? 1 : 0];
                c.Plot(x, y, col);
            }
            // Tufts of grass standing up from the edge.
            if (TileHash.Unit(x, 0, 62) > 0.7f)
            {
                // A hash of 0.5 gives a blade 4 pixels tall, ending just above the surface row.
                int h = 2 + (int)(TileHash.Unit(x, 1, 62) * 5f);
                c.VLine(x, top - h, top - 1, TileHash.Unit(x, 2, 62) > 0.5f ? Earth[2] : Rim[1]);
            }
        }
        for (int i = 0; i < 14; i++)
        {
            // The 10-pixel margin exceeds the largest stone radius, just under 6, so no stone is
            // cut off at the tiling seam.
            int x = (int)(TileHash.Unit(i, 3, 63) * (GroundWidth - 20)) + 10;
            int y = 30 + (int)(TileHash.Unit(i, 4, 63) * 50f);
            c.FillEllipse(x, y, 3f + TileHash.Unit(i, 5, 63) * 3f, 2f, Earth[2]);
        }
        return c.Image;
    }

    /// <summary>A thatched farmhouse at night; <paramref name="lit"/> gives only its glowing windows, drawn over the house.</summary>
    public static PixelImage House(int variant, bool lit)
    {
        var c = new PixelCanvas(HouseWidth, HouseHeight);
        // Higher variants have narrower walls: 14 to 66, 16 to 63, then 18 to 60. The right value
        // is exclusive, whereas ground is the last row itself, hence the + 1 in the wall's height.
        int wallLeft = 14 + variant * 2, wallRight = HouseWidth - 14 - variant * 3, wallTop = 30, ground = HouseHeight - 1;
        // Odd variants get three windows, even ones two.
        int windows = 2 + variant % 2;
        // Returns before walls, roof and outline are painted, leaving everything but the panes and
        // their glow transparent for the overlay.
        if (lit)
        {
            for (int w = 0; w < windows; w++)
            {
                int wx = WindowX(wallLeft, wallRight, w, windows);
                // The glow goes down first so that this window's pane covers its middle.
                GlowAround(c, new Vector2(wx + 3, wallTop + 12), 12f);
                c.FillRect(wx, wallTop + 8, 7, 8, ArtPalette.Flame[3]);
                c.FillRect(wx + 1, wallTop + 9, 5, 6, ArtPalette.Flame[4]);
                c.VLine(wx + 3, wallTop + 8, wallTop + 15, ArtPalette.Wood[1]);
            }
            return c.Image;
        }
        c.FillRect(wallLeft, wallTop, wallRight - wallLeft, ground - wallTop + 1, ArtPalette.Wood[1]);
        for (int x = wallLeft; x < wallRight; x += 9) c.VLine(x, wallTop, ground, ArtPalette.Wood[0]);
        for (int w = 0; w < windows; w++)
        {
            int wx = WindowX(wallLeft, wallRight, w, windows);
            c.FillRect(wx, wallTop + 8, 7, 8, ArtPalette.Lacquer[2]);
            c.VLine(wx + 3, wallTop + 8, wallTop + 15, ArtPalette.Wood[0]);
        }
        // The door's top row is 47, just below the panes, which end at row 45; the middle window
        // of a three-window house sits right above it.
        c.FillRect((wallLeft + wallRight) / 2 - 4, ground - 12, 8, 13, ArtPalette.Wood[0]);
        // A steep thatched roof with a ridge beam, lit along its top by the moon.
        int peak = 4 + variant * 2;
        c.FillPolygon([new(wallLeft - 10, wallTop + 2), new(HouseWidth / 2f, peak), new(wallRight + 10, wallTop + 2)], ArtPalette.Straw[0]);
        for (int y = peak + 3; y < wallTop + 2; y += 3)
            c.HLine(wallLeft - 10 + (wallTop - y) / 2, wallRight + 10 - (wallTop - y) / 2, y, Dither.Pick(0.5f, y, 0) ? ArtPalette.Wood[2] : ArtPalette.Straw[0]);
        c.Line(new Vector2(wallLeft - 10, wallTop + 2), new Vector2(HouseWidth / 2f, peak), ArtPalette.Straw[1]);
        c.FillRect(HouseWidth / 2 - 6, peak - 2, 12, 3, ArtPalette.Wood[0]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    public static PixelImage Grave(int variant)
    {
        var c = new PixelCanvas(20, 30);
        var stone = ArtPalette.Stone;
        int h = 18 + variant * 3;
        int lean = variant == 1 ? 1 : 0;
        for (int y = 0; y < h; y++)
        {
            // Only variant 1 leans: y counts upwards from the foot, so its rows move right by one
            // pixel every six, reaching 3 at the top. The rounded cap is moved by the matching h /
            // 6.
            int shift = lean * y / 6;
            c.HLine(4 + shift, 14 + shift, 29 - y, y < 2 ? stone[1] : stone[2]);
        }
        c.FillEllipse(9.5f + lean * h / 6f, 29 - h, 5f, 3f, stone[2]);
        c.VLine(6 + lean * 2, 29 - h + 2, 26, stone[3]);
        // Moss at the foot and a carved mark.
        for (int x = 3; x < 17; x++) if (Dither.Pick(0.5f, x, 28)) c.Plot(x, 28, ArtPalette.Moss[1]);
        c.HLine(8, 11, 29 - h + 6, stone[1]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>A crag of dark rock with a flat top to stand on, lit on its right edge.</summary>
    public static PixelImage Outcrop()
    {
        const int w = 160, h = 120;
        var c = new PixelCanvas(w, h);
        var rock = ArtPalette.Stone;
        for (int x = 0; x < w; x++)
        {
            float edge = x < 110 ? 0f : (x - 110) / 50f;
            // Dividing x by 6 before hashing makes ledges six pixels wide, at rows 8 to 11. Past
            // column 110 the squared edge term bends the top down: at x = 135 it is 0.5, which
            // adds 20 rows.
            int top = 8 + (int)(TileHash.Unit(x / 6, 0, 71) * 4f) + (int)(edge * edge * 80f);
            for (int y = top; y < h; y++)
                c.Plot(x, y, y - top < 2 ? rock[2] : Dither.Pick(0.25f, x, y) ? rock[1] : rock[0]);
        }
        for (int i = 0; i < 8; i++)
        {
            int x = 10 + (int)(TileHash.Unit(i, 1, 72) * 100f);
            // Cracks start between columns 10 and 109 and at row 20 or lower, which keeps them
            // inside the rock.
            c.Line(x, 20 + i * 9, x + 12, 26 + i * 9, rock[1]);
        }
        c.ShadeEdges(1, 0, rock, 2);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>A pine bent by the wind, in silhouette with a few moonlit needles.</summary>
    public static PixelImage Pine()
    {
        const int w = 96, h = 128;
        var c = new PixelCanvas(w, h);
        var bark = ArtPalette.Trees;
        c.TaperedCapsule(new Vector2(40, h - 1), new Vector2(48, 60), 5f, 3f, bark[1]);
        // Starts at the point and radius where the lower trunk ends, so the bend shows no step.
        c.TaperedCapsule(new Vector2(48, 60), new Vector2(30, 22), 3f, 1.5f, bark[1]);
        foreach (var (x, y, rx) in new[] { (24f, 24f, 20f), (54f, 40f, 26f), (34f, 58f, 22f), (70f, 66f, 18f) })
        {
            // Each tuple is a clump's centre and half-width. The lighter ellipse is smaller and
            // shifted up and to the right, leaving a dark underside: a half-width of 20 gives 20
            // by 7 beneath 16 by 4.
            c.FillEllipse(x, y, rx, rx * 0.35f, bark[1]);
            c.FillEllipse(x + 2, y - 2, rx * 0.8f, rx * 0.2f, bark[2]);
        }
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>The shadow's fortress: a keep of stacked black roofs with red windows on a sheer peak.</summary>
    public static PixelImage Fortress()
    {
        const int w = 220, h = 260;
        var c = new PixelCanvas(w, h);
        var rock = ArtPalette.Stone;
        for (int y = 120; y < h; y++)
        {
            float t = (y - 120) / (float)(h - 120);
            // Squaring t keeps the peak steep near the top and flares it at the foot: the
            // half-width is about 30 at row 120 and 50 at row 190, plus up to 5 pixels of
            // roughness that changes every five rows.
            int half = (int)(30 + t * t * 80 + TileHash.Unit(y / 5, 0, 81) * 6);
            for (int x = w / 2 - half; x <= w / 2 + half; x++)
                c.Plot(x, y, x > w / 2 + half - 3 ? rock[2] : Dither.Pick(0.2f, x, y) ? rock[1] : rock[0]);
        }
        // Four rows below the summit, so the lowest wall is sunk into the rock instead of resting
        // on its edge.
        int y0 = 124;
        for (int storey = 0; storey < 4; storey++)
        {
            // Half-widths shrink 44, 35, 26, 17 and wall heights 18, 16, 14, 12.
            int half = 44 - storey * 9;
            int wall = 18 - storey * 2;
            c.FillRect(w / 2 - half + 6, y0 - wall, (half - 6) * 2, wall, ArtPalette.Lacquer[1]);
            for (int x = w / 2 - half + 10; x < w / 2 + half - 10; x += 9)
                c.FillRect(x, y0 - wall + 5, 3, 5, ArtPalette.Crimson[2]);
            // Sweeping eaves that turn up at the ends.
            c.FillPolygon([new(w / 2f - half - 8, y0 - wall - 1), new(w / 2f + half + 8, y0 - wall - 1),
                new(w / 2f + half - 4, y0 - wall - 8), new(w / 2f - half + 4, y0 - wall - 8)], ArtPalette.Lacquer[0]);
            c.Plot(w / 2 - half - 9, y0 - wall - 3, ArtPalette.Lacquer[0]);
            c.Plot(w / 2 + half + 9, y0 - wall - 3, ArtPalette.Lacquer[0]);
            c.HLine(w / 2 - half - 8, w / 2 + half + 8, y0 - wall - 1, ArtPalette.Lacquer[3]);
            // The next storey stands on top of this one's eight-row roof: y0 goes 124, 98, 74, 52
            // and finally 32, where the flagpole is planted.
            y0 -= wall + 8;
        }
        c.VLine(w / 2, y0 - 14, y0, ArtPalette.Iron[1]);
        c.FillPolygon([new(w / 2f + 1, y0 - 14), new(w / 2f + 16, y0 - 10), new(w / 2f + 1, y0 - 6)], ArtPalette.Crimson[1]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>Iron bars round the stolen moon's disc, hung from a chain.</summary>
    public static PixelImage Cage()
    {
        const int size = 80;
        var c = new PixelCanvas(size, size + 24);
        var iron = ArtPalette.Iron;
        // The top 24 rows are kept for the chain, which puts the disc's centre at (39.5, 63.5);
        // IntroArt's pivot of (40, 64) rounds that.
        Vector2 centre = new(size / 2f - 0.5f, 24 + size / 2f - 0.5f);
        for (int bar = -3; bar <= 3; bar++)
        {
            float x = bar * 9.5f;
            // Half the circle's chord at this bar, so bars end on the ring: 34 for the middle one,
            // about 18.5 for the outermost at 28.5. The space between bars stays transparent.
            float half = MathF.Sqrt(MathF.Max(0f, 34f * 34f - x * x));
            c.Line(new Vector2(centre.X + x, centre.Y - half), new Vector2(centre.X + x, centre.Y + half), bar == 0 ? iron[4] : iron[3]);
        }
        c.StrokeEllipse(centre.X, centre.Y, 34f, 34f, 1.5f, iron[3]);
        c.HLine((int)centre.X - 30, (int)centre.X + 30, (int)centre.Y, iron[2]);
        for (int y = 0; y < 24; y += 4) c.StrokeEllipse(centre.X, y + 2, 1.5f, 2.2f, 1f, iron[2]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>
    /// The 19 is a 6-pixel margin at both ends plus the 7-pixel pane. Walls from 14 to 66 with two
    /// windows give 20 and 53; three windows between 16 and 63 give 22, 36 and 50. Max avoids
    /// dividing by zero for a single window.
    /// </summary>
    private static int WindowX(int left, int right, int index, int count) => left + 6 + index * (right - left - 19) / Math.Max(1, count - 1);

    private static void GlowAround(PixelCanvas c, Vector2 centre, float radius)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // Distance is scaled so that 1 is the rim; dither density falls from 0.5 at the
                // centre to nothing there, thinning the glow out without a hard edge.
                float d = Vector2.Distance(new Vector2(x, y), centre) / radius;
                if (d < 1f && Dither.Pick((1f - d) * 0.5f, x, y)) c.Plot(x, y, ArtPalette.Flame[3].WithAlpha(90));
            }
    }
}
