/*
 * Builds the cave backdrop as three layers, from the back wall to the spikes nearest the viewer,
 * each on a new canvas. All three hang or stand their spikes through one shared routine, which
 * differs only by count, size, root row and seed. The far layer also records its floor height per
 * column, because the crystals are placed on it afterwards.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The caves' strips, 640 × 360 and seamless sideways: a far wall with crystals glowing in its cracks, pillars
/// where the roof meets the floor, and in front the teeth of the cave, stalactites above and stalagmites below.
/// </summary>
public static class CavePainter
{
    public const int Width = ParallaxPainter.Width, Height = ParallaxPainter.Height;

    public static PixelImage PaintFar()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.CaveFar;
        var floor = new int[Width];
        for (int x = 0; x < Width; x++)
        {
            int roof = (int)(30 + PeriodicNoise.Sample(x, Width, 6, 4, 101) * 70f);
            floor[x] = (int)(Height * 0.62f - PeriodicNoise.Sample(x, Width, 4, 3, 103) * 50f);
            // The rim tone takes the roof's lowest two rows, as it takes the top two of the floor
            // below.
            for (int y = 0; y < roof; y++) c.Plot(x, y, y > roof - 3 ? ramp[2] : ramp[1]);
            for (int y = floor[x]; y < Height; y++) c.Plot(x, y, y - floor[x] < 2 ? ramp[2] : ramp[1]);
        }
        Teeth(c, ramp[1], ramp[2], count: 26, fromTop: true, minLength: 20, maxLength: 60, root: 60, seed: 105);
        // Crystals grow out of the far floor, in clusters.
        for (int i = 0; i < 9; i++)
        {
            int x = (int)(TileHash.Unit(i, 0, 107) * Width);
            // Sunk 3 px into the floor so no base hovers; a cluster has 3 to 5 crystals, and its
            // index is the seed that sets it apart from the others.
            PaintCrystals(c, x, floor[x] + 3, 3 + (int)(TileHash.Unit(i, 2, 107) * 3f), i);
        }
        return c.Image;
    }

    public static PixelImage PaintMid()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.CaveMid;
        for (int i = 0; i < 4; i++)
        {
            // Centres start 160 px apart and shift right by less than 50. With a widest half of
            // about 40 px, a pillar spans at most columns 20 to 629, so it needs no second copy
            // across the seam. Check this sum before widening one.
            int x = 60 + i * Width / 4 + (int)(TileHash.Unit(i, 0, 111) * 50f);
            int half = 12 + (int)(TileHash.Unit(i, 1, 111) * 10f);
            for (int y = 0; y < Height; y++)
            {
                // Wide where it meets roof and floor, waisted in between.
                float t = y / (float)Height;
                // The square makes the flare steep near the ends: for a half of 20, w is about 39
                // at the top row and 11 at mid-height.
                int w = (int)(half * (0.55f + 1.4f * MathF.Pow(MathF.Abs(t - 0.5f) * 2f, 2f)));
                c.HLine(x - w, x + w, y, ramp[1]);
                c.Plot(x - w, y, ramp[2]);
            }
        }
        Teeth(c, ramp[1], ramp[2], count: 14, fromTop: true, minLength: 30, maxLength: 90, root: 14, seed: 113);
        Teeth(c, ramp[1], ramp[2], count: 12, fromTop: false, minLength: 20, maxLength: 60, root: 20, seed: 115);
        return c.Image;
    }

    public static PixelImage PaintNear()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.CaveNear;
        c.FillRect(0, 0, Width, 10, ramp[1]);
        c.FillRect(0, Height - 24, Width, 24, ramp[1]);
        // The root of 10 matches the roof band's depth, as 24 below matches the floor's; change
        // each pair together or the spikes come loose.
        Teeth(c, ramp[1], ramp[2], count: 7, fromTop: true, minLength: 50, maxLength: 120, root: 10, seed: 117);
        Teeth(c, ramp[1], ramp[2], count: 6, fromTop: false, minLength: 30, maxLength: 80, root: 24, seed: 119);
        return c.Image;
    }

    // Tapering spikes hung from the top edge (or stood on the bottom one), each drawn again across the seam.
    private static void Teeth(PixelCanvas c, Color32 body, Color32 rim, int count, bool fromTop, int minLength, int maxLength, int root, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // One spike falls in each of count equal slots, so they spread without clumping: with
            // 7, spike 2 and a hash of 0.5 gives 2.5 * 640 / 7, column 228.
            int x = (int)((i + TileHash.Unit(i, 0, seed)) * Width / count);
            int half = 5 + (int)(TileHash.Unit(i, 1, seed) * 12f);
            int length = minLength + (int)(TileHash.Unit(i, 2, seed) * (maxLength - minLength));
            int baseY = fromTop ? root : Height - root;
            int tipY = fromTop ? baseY + length : baseY - length;
            foreach (int wrap in new[] { -Width, 0, Width })
            {
                int cx = x + wrap;
                // Skips copies wholly outside the canvas. A spike at 635 with half 10 is drawn
                // there and again at -5, which fills in the part cut off at the right edge.
                if (cx < -half || cx > Width + half) continue;
                c.FillPolygon([new(cx - half, baseY), new(cx + half, baseY), new(cx + 1, tipY)], body);
                c.Line(cx - half, baseY, cx, tipY, rim);
            }
        }
    }

    private static void PaintCrystals(PixelCanvas c, int x, int y, int count, int seed)
    {
        var glow = ArtPalette.Spirit;
        // The translucent glow goes down first so the crystals stay crisp on top.
        c.FillEllipse(x, y, 14f, 8f, glow[0].WithAlpha(90));
        for (int i = 0; i < count; i++)
        {
            int dx = (int)((TileHash.Unit(seed, i, 121) - 0.5f) * 16f);
            int h = 6 + (int)(TileHash.Unit(seed, i, 123) * 10f);
            // Tips lean 2 px away from the middle, so the cluster fans out.
            c.FillPolygon([new(x + dx - 2, y), new(x + dx + 2, y), new(x + dx + (dx > 0 ? 2 : -2), y - h)], glow[2]);
            c.Line(x + dx, y, x + dx + (dx > 0 ? 2 : -2), y - h, glow[4]);
        }
    }
}
