/*
 * Paints the spark as five frames, each on its own fresh canvas, so nothing carries over from one
 * to the next. PaintSpark sends the first three frames to PaintBurst, which draws rays around a
 * core, and the last two to PaintEmbers, which scatters single pixels. The radius table grows
 * throughout, so the spark keeps spreading as it thins out.
 */
using System.Numerics;

/// <summary>The spark where a star or blade lands: a white-hot burst of rays that flies apart and fades.</summary>
public static class HitSparkPainter
{
    public const int Size = 24;

    public static PaintedAnimation PaintSpark()
    {
        float[] radius = [4f, 8f, 10.5f, 11f, 11.5f];
        var frames = new PaintedFrame[radius.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            var canvas = new PixelCanvas(Size, Size);
            Vector2 c = new(11.5f, 11.5f);
            if (i < 3) PaintBurst(canvas, c, radius[i], i);
            else PaintEmbers(canvas, c, radius[i], i);
            frames[i] = new PaintedFrame(canvas.Image, Size / 2, Size / 2);
        }
        return new PaintedAnimation("spark", frames, 24f, false);
    }

    /// <summary>Eight tapering rays around a hot core; <paramref name="variant"/> turns the rays a little.</summary>
    public static void PaintBurst(PixelCanvas canvas, Vector2 centre, float radius, int variant)
    {
        for (int k = 0; k < 8; k++)
        {
            // Frames 0, 1 and 2 start at 0, 15 and 30 degrees; even rays are the long ones.
            float angle = k * 45f + variant * 15f;
            float length = radius * (k % 2 == 0 ? 1f : 0.6f);
            Vector2 tip = centre + LimbMath.Dir(angle) * length;
            canvas.TaperedCapsule(centre, tip, k % 2 == 0 ? 1.6f : 1.1f, 0.2f, ArtPalette.Blade[1]);
            canvas.TaperedCapsule(centre, centre + (tip - centre) * 0.7f, 0.8f, 0.1f, ArtPalette.White);
        }
        // Shrinks 3.5, 2.5, 1.5 over variants 0 to 2 and stays at 1.5 beyond.
        float core = MathF.Max(1.5f, 3.5f - variant);
        canvas.FillCircle(centre.X, centre.Y, core + 1, ArtPalette.Blade[2]);
        canvas.FillCircle(centre.X, centre.Y, core, ArtPalette.White);
    }

    private static void PaintEmbers(PixelCanvas canvas, Vector2 centre, float radius, int frame)
    {
        // Only frame 3 passes the 0.7 test below, so frame 4 loses the inner ring.
        float fade = frame == 3 ? 1f : 0.5f;
        for (int k = 0; k < 8; k++)
        {
            // The k % 3 term staggers the ring: at radius 11 the embers sit 7.7, 8.8 or 9.9 out.
            Vector2 p = centre + LimbMath.Dir(k * 45f + 20f) * radius * (0.7f + 0.1f * (k % 3));
            canvas.Plot((int)p.X, (int)p.Y, ArtPalette.White);
            if (fade > 0.7f)
            {
                Vector2 q = centre + LimbMath.Dir(k * 45f + 20f) * (radius * 0.55f);
                canvas.Plot((int)q.X, (int)q.Y, ArtPalette.Blade[1]);
            }
        }
    }
}
