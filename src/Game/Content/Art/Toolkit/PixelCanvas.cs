using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Drawing on a <see cref="PixelImage"/>. Coordinates are pixel centres: pixel (x, y) sits at the point (x, y).
/// Colours with partial alpha are blended over what is there; opaque colours replace it.
/// With <see cref="Symmetric"/> on, every pixel is also drawn mirrored about the vertical centre line.
/// </summary>
public sealed class PixelCanvas
{
    public PixelImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;
    public bool Symmetric { get; set; }

    public PixelCanvas(int width, int height) : this(new PixelImage(width, height)) { }

    public PixelCanvas(PixelImage image) => Image = image;

    public Color32 Get(int x, int y) => Image.Get(x, y);

    public bool IsEmpty(int x, int y) => Image.Get(x, y).A == 0;

    public void Plot(int x, int y, Color32 c)
    {
        PlotOne(x, y, c);
        if (Symmetric) PlotOne(Width - 1 - x, y, c);
    }

    private void PlotOne(int x, int y, Color32 c)
    {
        if (!Image.Contains(x, y) || c.A == 0) return;
        Image[x, y] = c.A == 255 ? c : Blend(Image[x, y], c);
    }

    /// <summary>Source-over blending of straight-alpha colours.</summary>
    public static Color32 Blend(Color32 under, Color32 over)
    {
        if (over.A == 255 || under.A == 0) return over;
        float a = over.A / 255f;
        float ua = under.A / 255f * (1f - a);
        float outA = a + ua;
        byte Channel(byte o, byte u) => (byte)MathF.Round((o * a + u * ua) / outA);
        return new Color32(Channel(over.R, under.R), Channel(over.G, under.G), Channel(over.B, under.B), (byte)MathF.Round(outA * 255f));
    }

    public void Clear(Color32 c) => Array.Fill(Image.Pixels, c);

    public void FillRect(int x, int y, int w, int h, Color32 c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Plot(i, j, c);
    }

    public void StrokeRect(int x, int y, int w, int h, Color32 c)
    {
        HLine(x, x + w - 1, y, c);
        HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c);
        VLine(x + w - 1, y, y + h - 1, c);
    }

    public void HLine(int x0, int x1, int y, Color32 c)
    {
        for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++) Plot(x, y, c);
    }

    public void VLine(int x, int y0, int y1, Color32 c)
    {
        for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++) Plot(x, y, c);
    }

    /// <summary>A one-pixel Bresenham line.</summary>
    public void Line(int x0, int y0, int x1, int y1, Color32 c)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public void Line(Vector2 a, Vector2 b, Color32 c) =>
        Line((int)MathF.Round(a.X), (int)MathF.Round(a.Y), (int)MathF.Round(b.X), (int)MathF.Round(b.Y), c);

    /// <summary>A round-ended thick stroke: every pixel within <paramref name="radius"/> of the segment.</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color32 c) => TaperedCapsule(a, b, radius, radius, c);

    /// <summary>A stroke whose radius goes from <paramref name="ra"/> at a to <paramref name="rb"/> at b.</summary>
    public void TaperedCapsule(Vector2 a, Vector2 b, float ra, float rb, Color32 c)
    {
        float r = MathF.Max(ra, rb);
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X) - r), x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X) + r);
        int y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y) - r), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + r);
        Vector2 ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x, y);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float rr = ra + (rb - ra) * t;
                if (Vector2.DistanceSquared(p, a + ab * t) <= rr * rr + 0.15f) Plot(x, y, c);
            }
    }

    public void FillCircle(float cx, float cy, float r, Color32 c) => FillEllipse(cx, cy, r, r, c);

    public void FillEllipse(float cx, float cy, float rx, float ry, Color32 c)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
                if (InEllipse(x, y, cx, cy, rx, ry)) Plot(x, y, c);
    }

    /// <summary>The ring between an ellipse and the same ellipse shrunk by <paramref name="thickness"/>.</summary>
    public void StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Color32 c)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
                if (InEllipse(x, y, cx, cy, rx, ry) && !InEllipse(x, y, cx, cy, rx - thickness, ry - thickness))
                    Plot(x, y, c);
    }

    private static bool InEllipse(int x, int y, float cx, float cy, float rx, float ry)
    {
        if (rx <= 0 || ry <= 0) return false;
        float dx = (x - cx) / (rx + 0.35f), dy = (y - cy) / (ry + 0.35f);
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>Fills a polygon (even-odd rule) through its pixel centres.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color32 c)
    {
        if (points.Length < 3) return;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        Span<float> crossings = stackalloc float[points.Length];
        for (int y = (int)MathF.Ceiling(minY); y <= (int)MathF.Floor(maxY); y++)
        {
            int n = 0;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                if ((a.Y <= y && b.Y > y) || (b.Y <= y && a.Y > y))
                    crossings[n++] = a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
            crossings[..n].Sort();
            for (int k = 0; k + 1 < n; k += 2)
                for (int x = (int)MathF.Ceiling(crossings[k] - 0.01f); x <= (int)MathF.Floor(crossings[k + 1] + 0.01f); x++)
                    Plot(x, y, c);
        }
    }

    /// <summary>A rectangle shaded top to bottom (or left to right) along a ramp with ordered dithering.</summary>
    public void GradientRect(int x, int y, int w, int h, ColorRamp ramp, float from, float to, bool vertical = true)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float s = vertical ? (h <= 1 ? 0 : j / (float)(h - 1)) : (w <= 1 ? 0 : i / (float)(w - 1));
                Plot(x + i, y + j, ramp.Dithered(from + (to - from) * s, x + i, y + j));
            }
    }

    /// <summary>Puts <paramref name="c"/> on every empty pixel that touches a filled one (4-neighbours, or 8 with diagonals).</summary>
    public void Outline(Color32 c, bool diagonals = false)
    {
        var src = (Color32[])Image.Pixels.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (src[y * Width + x].A != 0) continue;
                if (Filled(src, x - 1, y) || Filled(src, x + 1, y) || Filled(src, x, y - 1) || Filled(src, x, y + 1)
                    || (diagonals && (Filled(src, x - 1, y - 1) || Filled(src, x + 1, y - 1) || Filled(src, x - 1, y + 1) || Filled(src, x + 1, y + 1))))
                    Image[x, y] = c;
            }
    }

    private bool Filled(Color32[] src, int x, int y) => Image.Contains(x, y) && src[y * Width + x].A > 40;

    /// <summary>
    /// Moves every pixel that has an empty neighbour in direction (dx, dy) by <paramref name="steps"/> along the ramp:
    /// light from one side, shadow on the other.
    /// </summary>
    public void ShadeEdges(int dx, int dy, ColorRamp ramp, int steps)
    {
        var src = (Color32[])Image.Pixels.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var c = src[y * Width + x];
                if (c.A == 0 || Filled(src, x + dx, y + dy)) continue;
                Image[x, y] = ramp.Shift(c, steps);
            }
    }

    /// <summary>Replaces one exact colour by another, e.g. to recolour a shared template.</summary>
    public void Replace(Color32 from, Color32 to)
    {
        var pixels = Image.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i] == from) pixels[i] = to;
    }

    /// <summary>Mixes every visible pixel towards <paramref name="c"/> by <paramref name="amount"/> (alpha kept).</summary>
    public void Tint(Color32 c, float amount)
    {
        var pixels = Image.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A == 0) continue;
            pixels[i] = new Color32(Mix(p.R, c.R, amount), Mix(p.G, c.G, amount), Mix(p.B, c.B, amount), p.A);
        }
    }

    public static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);

    public static Color32 Mix(Color32 a, Color32 b, float t) =>
        new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

    /// <summary>Draws another image with its top-left at (x, y), optionally mirrored left to right.</summary>
    public void Blit(PixelImage src, int x, int y, bool flipX = false)
    {
        for (int j = 0; j < src.Height; j++)
            for (int i = 0; i < src.Width; i++)
                Plot(x + i, y + j, src[flipX ? src.Width - 1 - i : i, j]);
    }

    /// <summary>Moves the whole picture by (dx, dy); what moves in from the edge is transparent.</summary>
    public void Shift(int dx, int dy)
    {
        var src = (Color32[])Image.Pixels.Clone();
        Array.Clear(Image.Pixels);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int sx = x - dx, sy = y - dy;
                if (Image.Contains(sx, sy)) Image[x, y] = src[sy * Width + sx];
            }
    }

    /// <summary>The lowest row holding a visible pixel, or −1 for an empty picture.</summary>
    public int BottomRow()
    {
        for (int y = Height - 1; y >= 0; y--)
            for (int x = 0; x < Width; x++)
                if (Image[x, y].A != 0) return y;
        return -1;
    }
}
