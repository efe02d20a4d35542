using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The bamboo grove's strips, 640 × 360 and seamless sideways: stalks that rise out of the top of the view,
/// thin and hazy behind, thick and dark in front, with their nodes and leaf sprays.
/// </summary>
public static class GrovePainter
{
    public const int Width = ParallaxPainter.Width, Height = ParallaxPainter.Height;

    public static PixelImage PaintFar() => ParallaxPainter.PaintMountains(ArtPalette.GroveMountains);

    public static PixelImage PaintMid() => PaintStalks(ArtPalette.GroveMid, count: 34, thickness: 3, groundAt: 0.8f, seed: 71);

    public static PixelImage PaintNear() => PaintStalks(ArtPalette.GroveNear, count: 11, thickness: 7, groundAt: 0.9f, seed: 73);

    private static PixelImage PaintStalks(ColorRamp ramp, int count, int thickness, float groundAt, int seed)
    {
        var c = new PixelCanvas(Width, Height);
        int ground = (int)(Height * groundAt);
        for (int x = 0; x < Width; x++)
        {
            int g = ground - (int)(PeriodicNoise.Sample(x, Width, 5, 2, seed) * 10f);
            for (int y = g; y < Height; y++) c.Plot(x, y, ramp[1]);
        }
        for (int i = 0; i < count; i++)
        {
            int x = (int)((i + TileHash.Unit(i, 0, seed) * 0.8f) * Width / count);
            float lean = (TileHash.Unit(i, 1, seed) - 0.5f) * 0.12f;
            int width = thickness + (int)(TileHash.Unit(i, 2, seed) * 2f);
            foreach (int wrap in new[] { -Width, 0, Width }) PaintStalk(c, ramp, x + wrap, ground + 4, width, lean, i * 7 + seed);
        }
        return c.Image;
    }

    // From the ground up past the top of the strip: a rim lit from the left, a node every so often, sprays of leaves.
    private static void PaintStalk(PixelCanvas c, ColorRamp ramp, int baseX, int baseY, int width, float lean, int seed)
    {
        if (baseX < -Width / 4 || baseX > Width + Width / 4) return;
        int segment = 26 + (int)(TileHash.Unit(seed, 3, 75) * 14f);
        for (int y = baseY; y >= 0; y--)
        {
            int x = baseX + (int)((baseY - y) * lean);
            bool node = (baseY - y) % segment == 0;
            for (int dx = 0; dx < width; dx++)
                c.Plot(x + dx, y, dx == 0 || node ? ramp[2] : ramp[0]);
            if (node && y < baseY - 20 && TileHash.Unit(seed, y, 77) > 0.45f)
                PaintLeaves(c, ramp, x + (TileHash.Unit(seed, y, 79) > 0.5f ? width : 0), y, seed + y);
        }
    }

    private static void PaintLeaves(PixelCanvas c, ColorRamp ramp, int x, int y, int seed)
    {
        int dir = TileHash.Unit(seed, 0, 81) > 0.5f ? 1 : -1;
        for (int leaf = 0; leaf < 3; leaf++)
        {
            float spread = leaf * 4f + TileHash.Unit(seed, leaf, 83) * 3f;
            int length = 12 + leaf * 4;
            c.FillPolygon([new(x, y), new(x + dir * length, y + spread - 3f), new(x + dir * (length + 2), y + spread)], ramp[leaf == 0 ? 2 : 1]);
        }
    }
}
