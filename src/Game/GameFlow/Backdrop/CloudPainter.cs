/*
 * Builds a cloud from a row of overlapping round puffs, shaded pixel by pixel. The variant sets
 * both the number of puffs and the hash that varies their size, so the same number gives the same
 * cloud.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>Soft night clouds drifting over the sky, lit from above by the moon; three shapes to mix.</summary>
public static class CloudPainter
{
    public const int Width = 128, Height = 40;

    public static PixelImage Paint(int variant)
    {
        var c = new PixelCanvas(Width, Height);
        int puffs = 6 + variant;
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float x = 14 + t * 100f;
            // The sine swells the middle puffs and leaves the end ones small, which tapers the
            // cloud.
            float r = 7f + 9f * MathF.Sin(t * MathF.PI) * (0.7f + 0.5f * TileHash.Unit(i, variant, 51));
            float y = 30f - r * 0.55f;
            PaintPuff(c, new Vector2(x, y), r);
        }
        return c.Image;
    }

    private static void PaintPuff(PixelCanvas c, Vector2 centre, float r)
    {
        var ramp = ArtPalette.Cloud;
        for (int y = (int)(centre.Y - r); y <= (int)(centre.Y + r); y++)
            for (int x = (int)(centre.X - r); x <= (int)(centre.X + r); x++)
            {
                Vector2 d = new Vector2(x, y) - centre;
                // Cutting 6 px below the centre flattens the underside.
                if (d.Y > 6f || d.LengthSquared() > r * r || y >= Height) continue;
                // Light runs from 1 at the top to 0.5 at the centre.
                float light = 0.5f - d.Y / r * 0.5f;
                if (d.Y > 3f) light = 0f;
                var col = ramp.Dithered(light, x, y);
                c.Image.Set(x, y, col.WithAlpha(210));
            }
    }
}
