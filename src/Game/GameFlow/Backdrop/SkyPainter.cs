using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The sky behind everything: a dithered gradient (the night's runs from deep blue to violet) with specks of
/// light, stars under an open sky, glow-worms in a cave (a strip that tiles sideways), and the moon with its halo
/// as a separate sprite placed on top.
/// </summary>
public static class SkyPainter
{
    public const int Width = 640, Height = 360, MoonSize = 128;

    public static PixelImage PaintSky() => PaintSky(ArtPalette.Sky, ArtPalette.Stars);

    public static PixelImage PaintSky(ColorRamp gradient, ColorRamp specks)
    {
        var c = new PixelCanvas(Width, Height);
        c.GradientRect(0, 0, Width, Height, gradient, 0f, 1f);
        for (int i = 0; i < 260; i++)
        {
            int x = (int)(TileHash.Unit(i, 0, 41) * Width);
            float fy = TileHash.Unit(i, 1, 41);
            int y = (int)(fy * fy * Height * 0.8f);
            float bright = TileHash.Unit(i, 2, 41);
            var col = specks.At(bright * (1f - fy * 0.6f));
            c.Plot(x, y, col);
            if (bright > 0.93f)
            {
                // The brightest stars get a small cross.
                var glow = specks[0];
                c.Plot(x - 1, y, glow); c.Plot(x + 1, y, glow); c.Plot(x, y - 1, glow); c.Plot(x, y + 1, glow);
                c.Plot(x, y, ArtPalette.White);
            }
        }
        return c.Image;
    }

    /// <summary>A full moon, lit a little more on its right, with craters and a banded soft halo.</summary>
    public static PixelImage PaintMoon()
    {
        var c = new PixelCanvas(MoonSize, MoonSize);
        Vector2 centre = new(63.5f, 63.5f);
        const float radius = 26f;
        for (int y = 0; y < MoonSize; y++)
            for (int x = 0; x < MoonSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), centre);
                if (d <= radius || d > 63f) continue;
                float t = 1f - (d - radius) / (63f - radius);
                float alpha = t * t * 0.55f;
                int band = (int)(alpha * 10f);
                if (band <= 0) continue;
                c.Plot(x, y, ArtPalette.MoonGlow.WithAlpha((byte)(band * 14)));
            }
        var moon = ArtPalette.Moon;
        for (int y = 0; y < MoonSize; y++)
            for (int x = 0; x < MoonSize; x++)
            {
                Vector2 d = new Vector2(x, y) - centre;
                float len = d.Length();
                if (len > radius) continue;
                float light = 0.55f + 0.45f * Math.Clamp(Vector2.Dot(d / radius, new Vector2(0.7f, -0.5f)), -1f, 1f);
                if (len > radius - 1.5f) light -= 0.25f;
                c.Plot(x, y, moon.Dithered(light, x, y));
            }
        foreach (var (cx, cy, r) in new[] { (-8f, -6f, 5f), (7f, 5f, 4f), (-3f, 11f, 3f), (10f, -10f, 2.5f), (-14f, 6f, 2f) })
        {
            c.FillCircle(centre.X + cx, centre.Y + cy, r, moon[1]);
            c.FillCircle(centre.X + cx + 0.8f, centre.Y + cy + 0.8f, r - 1.2f, moon[0].WithAlpha(200));
        }
        return c.Image;
    }
}
