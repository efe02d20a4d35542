/*
 * Paints the night landscape's silhouettes and lends its strip size, mountains and cedars to other
 * backdrop painters. Mountains and hills first store a ridge row per column, then fill down from
 * it; the hills read that array again to seat the pagoda and trees. Y grows downwards, so a higher
 * peak has a smaller row. Noise with a period of Width joins the two ends of the ground line.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Three silhouette strips in front of the sky, each 640 × 360 and seamless sideways: far moonlit mountains, mid
/// hills with a pagoda, and a near line of cedars. Each is darker than the one behind it; above the ridge is clear.
/// </summary>
public static class ParallaxPainter
{
    public const int Width = 640, Height = 360;

    public static PixelImage PaintMountains() => PaintMountains(ArtPalette.FarMountains);

    /// <summary>Far peaks in three tones of a ramp, lit on the slopes that face the moon, with mist in the valleys.</summary>
    public static PixelImage PaintMountains(ColorRamp ramp)
    {
        var c = new PixelCanvas(Width, Height);
        var ridge = new int[Width];
        for (int x = 0; x < Width; x++)
        {
            float peaks = PeriodicNoise.Sample(x, Width, 5, 5, 11);
            // Folding the noise about its middle makes creases: 0.5 becomes 1, a sharp crest,
            // while 0 and 1 both become 0.
            float sharp = 1f - MathF.Abs(PeriodicNoise.Sample(x, Width, 9, 3, 12) * 2f - 1f);
            // For samples from 0 to 1 the crest stays between about rows 63 and 223, inside the
            // strip.
            ridge[x] = (int)(Height * 0.62f - peaks * 120f - sharp * 40f);
        }
        for (int x = 0; x < Width; x++)
        {
            // A larger row in the next column means the ground drops to the right, the side that
            // is lit. The remainder lets the last column compare itself with the first.
            bool litSlope = ridge[(x + 1) % Width] > ridge[x];
            for (int y = ridge[x]; y < Height; y++)
            {
                int depth = y - ridge[x];
                // Two solid rim rows, then on lit slopes a dithered fade: the share of light
                // pixels is about half at depth 7 and nothing from 14 on.
                Color32 col = depth < 2 ? ramp[2] : depth < 14 && litSlope && Dither.Pick(1f - depth / 14f, x, y) ? ramp[2] : ramp[1];
                // Mist pooling low in the valleys.
                float mist = (y - Height * 0.55f) / (Height * 0.45f);
                // Mist starts below row 198 and thickens downwards: at row 279 it is 0.5, giving a
                // dither level of 0.4. Coming last, it covers lit pixels too.
                if (mist > 0 && Dither.Pick(mist * 0.8f, x, y)) col = ramp[0];
                c.Plot(x, y, col);
            }
        }
        return c.Image;
    }

    public static PixelImage PaintHills()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.Hills;
        var ridge = new int[Width];
        for (int x = 0; x < Width; x++)
            ridge[x] = (int)(Height * 0.72f - PeriodicNoise.Sample(x, Width, 4, 4, 21) * 90f);
        for (int x = 0; x < Width; x++)
            for (int y = ridge[x]; y < Height; y++)
                c.Plot(x, y, y - ridge[x] < 2 ? ramp[2] : ramp[1]);
        int px = 420;
        PaintPagoda(c, px, ridge[px] + 4, ramp[1], ramp[2]);
        // Small trees dotted along the crest.
        for (int i = 0; i < 40; i++)
        {
            int x = (int)(TileHash.Unit(i, 0, 23) * Width);
            // The pagoda's eaves reach 19 px from its centre; the margin of 30 leaves it standing
            // clear of the trees.
            if (Math.Abs(x - px) < 30) continue;
            int h = 6 + (int)(TileHash.Unit(i, 1, 23) * 10f);
            PaintCedar(c, x, ridge[x] + 2, h, ramp[1], ramp[2]);
        }
        return c.Image;
    }

    public static PixelImage PaintTrees()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.Trees;
        int ground = (int)(Height * 0.86f);
        for (int x = 0; x < Width; x++)
        {
            int g = ground - (int)(PeriodicNoise.Sample(x, Width, 6, 2, 31) * 14f);
            for (int y = g; y < Height; y++) c.Plot(x, y, ramp[1]);
        }
        for (int i = 0; i < 26; i++)
        {
            int x = (int)(i * Width / 26f + TileHash.Unit(i, 0, 33) * 14f);
            int h = 50 + (int)(TileHash.Unit(i, 1, 33) * 70f);
            // The ground line lies at row 309 or higher, so a foot at 313 is buried in whichever
            // column the tree stands.
            PaintCedar(c, x, ground + 4, h, ramp[1], ramp[2]);
        }
        for (int i = 0; i < 9; i++)
        {
            int x = (int)(TileHash.Unit(i, 2, 35) * Width);
            PaintBambooStalk(c, x, ground + 4, 110 + (int)(TileHash.Unit(i, 3, 35) * 60f), ramp[0], ramp[2]);
        }
        return c.Image;
    }

    /// <summary>A cedar of stacked drooping tiers; drawn twice when it crosses the strip's edge so the seam stays hidden.</summary>
    internal static void PaintCedar(PixelCanvas c, int x, int baseY, int height, Color32 body, Color32 rim)
    {
        foreach (int wrap in new[] { -Width, 0, Width })
        {
            int cx = x + wrap;
            // The height serves as a margin wider than the lowest tier's half, so no copy that
            // would still show is skipped.
            if (cx < -height || cx > Width + height) continue;
            c.FillRect(cx - 1, baseY - height / 4, 3, height / 4, body);
            // At least two tiers, so the smallest trees keep a layered outline.
            int tiers = Math.Max(2, height / 12);
            for (int t = 0; t < tiers; t++)
            {
                // Tiers start closer together than they are tall, so they overlap without gaps:
                // height 60 has 5 tiers, 9.6 px apart and 21 px tall, the lowest 22.2 px to each
                // side.
                float top = baseY - height + t * (height * 0.8f / tiers);
                float bottom = top + height * 0.35f;
                float half = 3f + (t + 1) * height * 0.32f / tiers;
                c.FillPolygon([new(cx, top), new(cx + half, bottom), new(cx - half, bottom)], body);
                c.Line(new(cx, top), new(cx - half, bottom), rim);
            }
        }
    }

    private static void PaintBambooStalk(PixelCanvas c, int x, int baseY, int height, Color32 body, Color32 rim)
    {
        float sway = TileHash.Unit(x, 0, 37) * 10f - 5f;
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)height;
            // The squared term keeps the foot upright and bends the top: a sway of 4 moves the
            // stalk 1 px at half height.
            int sx = (int)(x + sway * t * t);
            c.Plot(sx, baseY - y, body);
            c.Plot(sx + 1, baseY - y, body);
            c.Plot(sx - 1, baseY - y, rim);
            // Leaves begin at the second node, 36 px up, and alternate sides: right at 36, left at
            // 54.
            if (y % 18 == 0 && y > 20)
            {
                int dir = (y / 18) % 2 == 0 ? 1 : -1;
                c.FillPolygon([new(sx, baseY - y), new(sx + dir * 12, baseY - y - 5), new(sx + dir * 14, baseY - y - 2)], body);
            }
        }
    }

    private static void PaintPagoda(PixelCanvas c, int x, int baseY, Color32 body, Color32 rim)
    {
        int y = baseY;
        for (int storey = 0; storey < 4; storey++)
        {
            // Halves of 16, 13, 10 and 7 px from the bottom up; each storey rises 11 px, to the
            // top of its roof, where the next one stands.
            int half = 16 - storey * 3;
            c.FillRect(x - half + 4, y - 8, (half - 4) * 2, 8, body);
            c.FillPolygon([new(x - half - 3, y - 7), new(x + half + 3, y - 7), new(x + half - 2, y - 11), new(x - half + 2, y - 11)], body);
            c.HLine(x - half - 3, x + half + 3, y - 8, rim);
            // A warm window on the lowest two floors.
            if (storey < 2) c.FillRect(x - 1, y - 6, 2, 3, ArtPalette.Flame[2]);
            y -= 11;
        }
        // After the loop y is the top of the last roof, 44 px above the base, so the spire grows
        // straight from it.
        c.VLine(x, y - 9, y, body);
        c.VLine(x + 1, y - 9, y, rim);
    }
}
