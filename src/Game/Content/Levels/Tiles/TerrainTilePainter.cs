using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// 32 × 32 terrain tiles. The face texture (stone courses, wooden planks) lines up across neighbouring tiles; each
/// open side gets an edge: a mossy, grassy lip on top, a lit rim on the left, a shadowed rim on the right and a dark
/// underside at the bottom. Open corners are rounded off. Each place has its own colours and top (its
/// <see cref="TerrainStyle"/>); the night hills' style is the default.
/// </summary>
public static class TerrainTilePainter
{
    public const int Size = 32;

    public static readonly TerrainStyle NightHills = new(ArtPalette.Stone, ArtPalette.Wood, ArtPalette.Moss, LipShape.Tufts);

    public static PixelImage Paint(TerrainKind kind, NeighbourMask mask) => Paint(kind, mask, NightHills);

    public static PixelImage Paint(TerrainKind kind, NeighbourMask mask, TerrainStyle style)
    {
        var canvas = new PixelCanvas(Size, Size);
        ColorRamp ramp = kind == TerrainKind.Stone ? style.Stone : style.Wood;
        if (kind == TerrainKind.Stone && style.StoneFace == StoneFace.Boulders) PaintBoulderFace(canvas, ramp);
        else if (kind == TerrainKind.Stone) PaintStoneFace(canvas, ramp);
        else PaintWoodFace(canvas, ramp);

        bool top = !mask.HasFlag(NeighbourMask.Up), bottom = !mask.HasFlag(NeighbourMask.Down);
        bool left = !mask.HasFlag(NeighbourMask.Left), right = !mask.HasFlag(NeighbourMask.Right);
        if (bottom) PaintUnderside(canvas, ramp);
        if (left) PaintSide(canvas, ramp, 0, 1, +1);
        if (right) PaintSide(canvas, ramp, Size - 1, -1, -2);
        if (top && style.LipShape == LipShape.Tufts) PaintTufts(canvas, style.Lip, left, right);
        else if (top) PaintCapstones(canvas, style.Lip);
        RoundCorners(canvas, top, right, bottom, left);
        return canvas.Image;
    }

    public static IEnumerable<PaintedAnimation> PaintAllVariants(TerrainKind kind, TerrainStyle style)
    {
        string name = kind.ToString().ToLowerInvariant();
        for (int m = 0; m < 16; m++)
            yield return PaintedAnimation.Still($"{name}_{m}", new PaintedFrame(Paint(kind, (NeighbourMask)m, style), 0, 0));
    }

    /// <summary>Courses of 16 × 8 blocks, every other course offset by half a block.</summary>
    private static void PaintStoneFace(PixelCanvas c, ColorRamp stone)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int course = y / 8;
                int shifted = x + (course % 2) * 8;
                int block = shifted / 16;
                int bx = shifted % 16, by = y % 8;
                float tone = TileHash.Unit(block, course, 3);
                int shade = tone < 0.25f ? 1 : tone > 0.8f ? 3 : 2;
                Color32 col;
                if (by == 7 || bx == 15) col = stone[0];
                else if (by == 0 || bx == 0) col = stone[shade + 1];
                else if (by == 6 || bx == 14) col = stone[shade - 1];
                else col = Dither.Pick(0.12f, x + block * 3, y) && TileHash.Unit(x, y, 9) > 0.5f ? stone[shade - 1] : stone[shade];
                c.Plot(x, y, col);
            }
        // A few cracks.
        c.Line(5, 10, 8, 13, stone[0]);
        c.Line(22, 26, 25, 28, stone[1]);
    }

    /// <summary>
    /// Rock packed as boulders: each pixel takes the tone of the nearest of a jittered grid of centres, with a dark
    /// seam where two boulders meet. The centres repeat every tile, so neighbouring tiles join without a seam.
    /// </summary>
    private static void PaintBoulderFace(PixelCanvas c, ColorRamp rock)
    {
        const int Cell = 8, Cells = Size / Cell;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float nearest = float.MaxValue, second = float.MaxValue;
                int owner = 0;
                for (int cy = y / Cell - 1; cy <= y / Cell + 1; cy++)
                    for (int cx = x / Cell - 1; cx <= x / Cell + 1; cx++)
                    {
                        int wx = (cx + Cells) % Cells, wy = (cy + Cells) % Cells;
                        float px = cx * Cell + TileHash.Unit(wx, wy, 131) * Cell, py = cy * Cell + TileHash.Unit(wx, wy, 133) * Cell;
                        float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                        if (d < nearest) { second = nearest; nearest = d; owner = wy * Cells + wx; }
                        else if (d < second) second = d;
                    }
                float tone = TileHash.Unit(owner, 0, 135);
                int shade = tone < 0.3f ? 1 : tone > 0.75f ? 3 : 2;
                // Lit from above: the upper rim of each boulder one step lighter.
                Color32 col = second - nearest < 1.1f ? rock[0] : nearest < 2.5f && Dither.Pick(0.5f, x, y) ? rock[shade + 1] : rock[shade];
                c.Plot(x, y, col);
            }
    }

    /// <summary>Planks 8 pixels high with grain, staggered butt joints and nail heads.</summary>
    private static void PaintWoodFace(PixelCanvas c, ColorRamp wood)
    {
        for (int y = 0; y < Size; y++)
        {
            int plank = y / 8, py = y % 8;
            int joint = (plank * 13 + 5) % 32;
            for (int x = 0; x < Size; x++)
            {
                float grain = MathF.Sin((x + plank * 7) * 0.45f + py * 1.7f + MathF.Sin(x * 0.21f + plank) * 2f);
                Color32 col = grain > 0.75f ? wood[2] : grain < -0.8f ? wood[4] : wood[3];
                if (py == 7) col = wood[0];
                else if (py == 0) col = wood[4];
                else if (py == 6) col = wood[2];
                if (x == joint) col = wood[0];
                else if (x == joint + 1 && py != 7) col = wood[4];
                c.Plot(x, y, col);
            }
            int nail = (joint + 3) % 32;
            c.Plot(nail, plank * 8 + 3, ArtPalette.Iron[4]);
            c.Plot(nail, plank * 8 + 4, ArtPalette.Iron[1]);
        }
    }

    private static void PaintUnderside(PixelCanvas c, ColorRamp ramp)
    {
        for (int y = Size - 5; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int depth = y - (Size - 5);
                bool darken = depth >= 3 || Dither.Pick(0.35f + depth * 0.2f, x, y);
                if (darken) c.Image[x, y] = ramp.Shift(c.Image[x, y], -1);
            }
        c.HLine(0, Size - 1, Size - 1, ramp[0]);
        c.HLine(0, Size - 1, Size - 2, ramp.Shift(ramp[1], 0));
    }

    /// <summary>An edge column: dark outer line, then a lit (or shaded) strip.</summary>
    private static void PaintSide(PixelCanvas c, ColorRamp ramp, int x, int inward, int shift)
    {
        for (int y = 0; y < Size; y++)
        {
            c.Image[x, y] = ramp[0];
            int x1 = x + inward;
            c.Image[x1, y] = ramp.Shift(c.Image[x1, y], shift);
            int x2 = x1 + inward;
            if (shift < 0) c.Image[x2, y] = ramp.Shift(c.Image[x2, y], -1);
        }
    }

    /// <summary>Moss and grass over the top edge, with tufts hanging a few pixels down the face.</summary>
    private static void PaintTufts(PixelCanvas c, ColorRamp moss, bool left, bool right)
    {
        for (int x = 0; x < Size; x++)
        {
            int hang = 3 + (int)(TileHash.Unit(x / 3, 0, 21) * 3f);
            if ((left && x < 2) || (right && x > Size - 3)) hang = 3;
            for (int y = 0; y < hang; y++)
                c.Image[x, y] = y == 0 ? moss[4] : y == 1 ? moss[3] : y == hang - 1 ? moss[0] : moss[2];
            if (TileHash.Unit(x, 1, 5) > 0.85f) c.Image[x, hang] = moss[1];
        }
        for (int x = 1; x < Size - 1; x += 5)
            c.Image[x + (int)(TileHash.Unit(x, 2, 7) * 3f), 1] = moss[4];
    }

    /// <summary>A course of capstones 8 pixels long over the top edge, lit on top, with a shadow line below.</summary>
    private static void PaintCapstones(PixelCanvas c, ColorRamp cap)
    {
        for (int x = 0; x < Size; x++)
        {
            bool joint = x % 8 == 7;
            float tone = TileHash.Unit(x / 8, 0, 61);
            int shade = tone < 0.3f ? 2 : 3;
            for (int y = 0; y < 5; y++)
                c.Image[x, y] = y == 0 ? cap[4] : y == 4 || joint ? cap[0] : y == 1 ? cap[shade + 1] : cap[shade];
            c.Image[x, 5] = cap[0];
        }
    }

    private static void RoundCorners(PixelCanvas c, bool top, bool right, bool bottom, bool left)
    {
        if (top && left) Cut(c, 0, 0, 1, 1);
        if (top && right) Cut(c, Size - 1, 0, -1, 1);
        if (bottom && left) Cut(c, 0, Size - 1, 1, -1);
        if (bottom && right) Cut(c, Size - 1, Size - 1, -1, -1);
    }

    private static void Cut(PixelCanvas c, int x, int y, int dx, int dy)
    {
        c.Image[x, y] = Color32.Transparent;
        c.Image[x + dx, y] = Color32.Transparent;
        c.Image[x, y + dy] = Color32.Transparent;
        c.Image[x + dx, y + dy] = ArtPalette.Outline;
        c.Image[x + 2 * dx, y] = ArtPalette.Outline;
        c.Image[x, y + 2 * dy] = ArtPalette.Outline;
    }
}
