using System.Numerics;

/// <summary>The four-pointed throwing star: a 16 × 16 spin of four frames (a quarter turn, which the shape repeats).</summary>
public static class ThrowingStarPainter
{
    public const int Size = 16;

    public static PaintedAnimation PaintSpin()
    {
        var frames = new PaintedFrame[4];
        for (int i = 0; i < frames.Length; i++)
        {
            var canvas = new PixelCanvas(Size, Size);
            PaintStar(canvas, 7.5f, 7.5f, 7f, i * 22.5f);
            canvas.Outline(ArtPalette.Outline);
            frames[i] = new PaintedFrame(canvas.Image, Size / 2, Size / 2);
        }
        return new PaintedAnimation("spin", frames, 24f, true);
    }

    /// <summary>A star of outer radius <paramref name="radius"/> centred at (cx, cy), turned by <paramref name="degrees"/>.</summary>
    public static void PaintStar(PixelCanvas canvas, float cx, float cy, float radius, float degrees)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        Vector2 centre = new(cx, cy);
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? radius : radius * 0.34f;
            float a = (degrees + i * 45f) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        canvas.FillPolygon(points, ArtPalette.Iron[3]);
        if (radius < 4f)
        {
            canvas.Plot((int)MathF.Round(cx), (int)MathF.Round(cy), ArtPalette.Iron[4]);
            return;
        }
        // Lit leading edge of each point, then the bright ring and the hole in the middle.
        for (int i = 0; i < 8; i += 2)
        {
            Vector2 tip = points[i], notch = points[(i + 1) % 8];
            canvas.Line(Vector2.Lerp(tip, notch, 0.15f), Vector2.Lerp(tip, notch, 0.85f), ArtPalette.Iron[4]);
        }
        canvas.FillCircle(cx, cy, radius * 0.3f, ArtPalette.Iron[4]);
        canvas.FillCircle(cx, cy, radius * 0.12f, ArtPalette.Outline);
    }
}
