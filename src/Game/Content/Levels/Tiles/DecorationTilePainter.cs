/*
 * Draws each scenery picture in code on a fresh canvas, picked by an enum value, and returns the
 * finished image; nothing is kept between calls. Paint hands the canvas to one private painter,
 * which draws back to front, so later strokes cover earlier ones and the order of calls is part of
 * the picture. Rows count downward, with row 31 at the foot of the tile. The lantern, banner and
 * rope also run an outline pass, which has to follow the shapes it surrounds.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>The 32 × 32 scenery tiles that sit in front of or behind the terrain and never collide.</summary>
public static class DecorationTilePainter
{
    public enum Decoration { GrassTufts, StoneLantern, Banner, Bamboo, Fence, ShrineRope }

    /// <summary>
    /// The painters mix this constant with literal coordinates laid out for 32 pixels, so changing
    /// it alone would not rescale the pictures.
    /// </summary>
    public const int Size = 32;

    public static PixelImage Paint(Decoration decoration)
    {
        var c = new PixelCanvas(Size, Size);
        // There is no default case: a value outside the enum returns the canvas with nothing drawn
        // on it.
        switch (decoration)
        {
            case Decoration.GrassTufts: PaintGrass(c); break;
            case Decoration.StoneLantern: PaintLantern(c); break;
            case Decoration.Banner: PaintBanner(c); break;
            case Decoration.Bamboo: PaintBamboo(c); break;
            case Decoration.Fence: PaintFence(c); break;
            case Decoration.ShrineRope: PaintRope(c); break;
        }
        return c.Image;
    }

    private static void PaintGrass(PixelCanvas c)
    {
        var moss = ArtPalette.Moss;
        for (int i = 0; i < 16; i++)
        {
            // Blades step 1.8 pixels apart, and the hash shifts each by up to 2 more. It is fed
            // only the blade's index and fixed numbers, so the jitter doesn't depend on where the
            // tile is placed.
            float x = 2 + i * 1.8f + TileHash.Unit(i, 0, 1) * 2f;
            float h = 5 + TileHash.Unit(i, 1, 1) * 9f;
            float lean = (TileHash.Unit(i, 2, 1) - 0.5f) * 6f;
            var dark = moss[1 + i % 2];
            var light = moss[3 + i % 2];
            c.Line(new Vector2(x, 31), new Vector2(x + lean, 31 - h), dark);
            // The light stroke starts one pixel to the right, is shorter and leans less, so the
            // dark blade still shows behind it.
            c.Line(new Vector2(x + 1, 31), new Vector2(x + 1 + lean * 0.8f, 32 - h * 0.7f), light);
        }
        c.Plot(9, 22, ArtPalette.Glass[2]);
        c.Plot(23, 24, ArtPalette.Paper[3]);
        c.Plot(24, 23, ArtPalette.Paper[2]);
    }

    /// <summary>A small stone lantern: foot, post, glowing fire box, wide roof and a knob on top.</summary>
    private static void PaintLantern(PixelCanvas c)
    {
        var s = ArtPalette.Stone;
        // While this is on, only the left half is described, up to the middle at columns 15 and
        // 16.
        c.Symmetric = true;
        c.FillRect(9, 28, 7, 4, s[2]);
        c.HLine(9, 15, 28, s[4]);
        c.FillRect(13, 20, 3, 8, s[3]);
        c.FillRect(10, 18, 6, 2, s[2]);
        c.FillRect(11, 11, 5, 7, s[2]);
        c.FillRect(13, 13, 3, 4, ArtPalette.Flame[3]);
        c.Plot(15, 14, ArtPalette.Flame[4]);
        c.FillPolygon([new(6, 10), new(16, 5), new(16, 10)], s[3]);
        c.HLine(6, 15, 10, s[1]);
        c.HLine(8, 15, 6, s[4]);
        c.FillRect(14, 2, 2, 3, s[3]);
        // Mirroring ends here because the glow loop below visits both halves itself.
        c.Symmetric = false;
        c.Outline(ArtPalette.Outline);
        // Warm light spilling from the fire box.
        for (int y = 8; y < 22; y++)
            for (int x = 4; x < 28; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(15.5f, 14.5f));
                // Only empty pixels take the glow, so it must follow the outline and leaves the
                // lantern untouched. The dither amount falls from a half at the centre to nothing
                // 9 pixels out.
                if (c.IsEmpty(x, y) && d < 9f && Dither.Pick((9f - d) / 18f, x, y))
                    c.Plot(x, y, ArtPalette.Flame[3].WithAlpha(90));
            }
    }

    /// <summary>A crimson cloth with a gold crescent, hung from a pole, ragged at the bottom.</summary>
    private static void PaintBanner(PixelCanvas c)
    {
        var red = ArtPalette.Crimson;
        c.FillRect(2, 1, 28, 2, ArtPalette.Wood[3]);
        c.HLine(2, 29, 1, ArtPalette.Wood[5]);
        for (int x = 7; x < 25; x++)
        {
            // Groups of three columns alternate between two lengths, and the outermost columns
            // lose 2 rows. The bound is exclusive: column 8 gives 27 + 2 = 29 and ends on row 28,
            // while column 7 gives 27 and ends on row 26.
            int bottom = 27 + ((x / 3) % 2 == 0 ? 2 : 0) - (x is 7 or 24 ? 2 : 0);
            for (int y = 3; y < bottom; y++)
            {
                float fold = MathF.Sin(x * 0.9f);
                var col = fold > 0.6f ? red[3] : fold < -0.6f ? red[1] : red[2];
                c.Plot(x, y, col);
            }
        }
        c.FillCircle(15.5f, 14f, 5f, ArtPalette.Gold[3]);
        // A cloth-coloured disc, set right and up, covers part of the gold one and leaves the
        // crescent.
        c.FillCircle(17.5f, 12.5f, 4.2f, red[2]);
        c.Plot(12, 12, ArtPalette.Gold[4]);
        c.HLine(8, 23, 5, ArtPalette.Gold[2]);
        c.Outline(ArtPalette.Outline);
    }

    /// <summary>Two stalks running the full height so the tile stacks; rings at the nodes and a few leaves.</summary>
    private static void PaintBamboo(PixelCanvas c)
    {
        var b = ArtPalette.Bamboo;
        foreach (var (x, node) in new[] { (8, 6), (19, 20) })
        {
            for (int y = 0; y < Size; y++)
            {
                c.Plot(x, y, b[1]);
                c.Plot(x + 1, y, b[3]);
                c.Plot(x + 2, y, b[4]);
                c.Plot(x + 3, y, b[2]);
                c.Plot(x + 4, y, b[1]);
            }
            // Each ring is a dark row with a light one beneath. The first stalk's rings sit at
            // rows 6 and 22, so the 16-row spacing carries on into a tile stacked below.
            c.HLine(x, x + 4, node, b[0]);
            c.HLine(x, x + 4, node + 1, b[4]);
            c.HLine(x, x + 4, node + 16, b[0]);
            c.HLine(x, x + 4, node + 17, b[4]);
        }
        // The direction flips a leaf sideways. The one starting at 19 with -1 reaches back to
        // column 10, over the first stalk, so leaves come after both stalks.
        foreach (var (x, y, dir) in new[] { (13, 7, 1), (19, 21, -1), (24, 22, 1) })
        {
            c.FillPolygon([new(x, y), new(x + dir * 7, y - 3), new(x + dir * 9, y - 1), new(x + dir * 3, y + 1)], b[2]);
            c.Line(x, y, x + dir * 8, y - 2, b[4]);
        }
    }

    /// <summary>A rail fence: posts at both ends half a post wide, so neighbouring tiles join into one post.</summary>
    private static void PaintFence(PixelCanvas c)
    {
        var w = ArtPalette.Wood;
        // Rails run the tile's full width to meet the next tile's, and come first so the posts
        // cover them.
        foreach (int y in new[] { 14, 23 })
        {
            c.FillRect(0, y, Size, 3, w[3]);
            c.HLine(0, Size - 1, y, w[4]);
            c.HLine(0, Size - 1, y + 2, w[1]);
        }
        foreach (int x in new[] { 14 })
        {
            c.FillRect(x, 10, 4, 22, w[2]);
            c.VLine(x, 10, 31, w[4]);
            c.VLine(x + 3, 10, 31, w[1]);
            c.FillPolygon([new(x, 10), new(x + 1.5f, 7), new(x + 3, 10)], w[3]);
        }
        // Two columns at each edge make a four-pixel post where tiles meet, as wide as the middle
        // one.
        c.FillRect(0, 12, 2, 20, w[2]);
        c.FillRect(30, 12, 2, 20, w[2]);
        c.VLine(31, 12, 31, w[1]);
        c.VLine(0, 12, 31, w[4]);
    }

    /// <summary>A thick twisted straw rope along the top with zigzag paper streamers; it tiles sideways.</summary>
    private static void PaintRope(PixelCanvas c)
    {
        var straw = ArtPalette.Straw;
        for (int x = 0; x < Size; x++)
        {
            // The sag is 6 at column 0, 8 in the middle and about 6.2 at column 31. Cut to whole
            // rows, both ends sit on row 6, so the rope meets its neighbour level.
            float sag = 6f + 2f * MathF.Sin(x / (float)Size * MathF.PI);
            for (int dy = -3; dy <= 3; dy++)
            {
                // Adding 64 keeps the remainder from going negative. At x = 0, dy = -1 it gives 62
                // % 6 = 2, the middle tone; without it, -2 would count as below 2 and take the
                // lightest.
                int twist = (x + dy * 2 + 64) % 6;
                var col = twist < 2 ? straw[4] : twist < 4 ? straw[2] : straw[1];
                if (Math.Abs(dy) == 3) col = straw[0];
                c.Plot(x, (int)sag + dy, col);
            }
        }
        foreach (int x0 in new[] { 7, 23 })
        {
            var paper = ArtPalette.Paper;
            int y = 12;
            for (int step = 0; step < 4; step++)
            {
                int dir = step % 2 == 0 ? 1 : -1;
                // Each 4 × 4 fold swaps sides, covering x0 to x0 + 3 and then x0 - 2 to x0 + 1;
                // the two shared columns keep the zigzag joined.
                c.FillRect(x0 + (dir > 0 ? 0 : -2), y, 4, 4, paper[3 - step % 2]);
                c.HLine(x0 + (dir > 0 ? 0 : -2), x0 + (dir > 0 ? 3 : 1), y + 3, paper[1]);
                y += 4;
            }
            // Drawn last, the tie overlaps both the rope's lower edge and the first fold's top
            // row, linking them.
            c.VLine(x0 + 1, 9, 12, straw[0]);
        }
        c.Outline(ArtPalette.Outline);
    }
}
