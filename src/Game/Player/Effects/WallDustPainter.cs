using System.Numerics;

/// <summary>
/// The dust kicked off a wall. The puff is painted rising from its pivot at the bottom centre; the game turns it so
/// that its up points away from the wall.
/// </summary>
public static class WallDustPainter
{
    public const int Size = 24;

    private static readonly (float X, float Y, float R)[] Puffs = [(0, -3, 3), (-5, -5, 2.5f), (5, -6, 2.6f), (-2, -9, 2.2f), (3, -11, 2f)];

    public static PaintedAnimation PaintPuff()
    {
        const int n = 6;
        var frames = new PaintedFrame[n];
        for (int i = 0; i < n; i++)
        {
            var canvas = new PixelCanvas(Size, Size);
            float t = i / (float)(n - 1);
            float grow = 0.5f + 1.1f * MathF.Sqrt(t);
            float keep = 1f - 0.8f * t * t;
            Vector2 pivot = new(11.5f, 22f);
            foreach (var (x, y, r) in Puffs)
            {
                Vector2 c = pivot + new Vector2(x * (0.6f + t), y * (0.4f + 0.9f * t));
                PaintPuffBall(canvas, c, r * grow, keep);
            }
            frames[i] = new PaintedFrame(canvas.Image, Size / 2, Size - 2);
        }
        return new PaintedAnimation("wall_dust", frames, 18f, false);
    }

    /// <summary>A dithered ball of dust, lit on top; fewer pixels survive as <paramref name="keep"/> falls.</summary>
    private static void PaintPuffBall(PixelCanvas canvas, Vector2 c, float r, float keep)
    {
        for (int y = (int)(c.Y - r - 1); y <= (int)(c.Y + r + 1); y++)
            for (int x = (int)(c.X - r - 1); x <= (int)(c.X + r + 1); x++)
            {
                Vector2 d = new Vector2(x, y) - c;
                float dist = d.Length();
                if (dist > r || !Dither.Pick(keep * 1.05f, x, y)) continue;
                int shade = d.Y < -r * 0.3f ? 3 : d.Y < r * 0.3f ? 2 : 1;
                if (dist > r - 1f && shade > 1) shade--;
                canvas.Plot(x, y, ArtPalette.Dust[shade]);
            }
    }

    /// <summary>Grit scraped off the wall under a sliding foot; the pattern changes with <paramref name="frame"/>.</summary>
    public static void PaintScrape(PixelCanvas canvas, Vector2 at, int frame)
    {
        for (int k = 0; k < 4; k++)
        {
            int age = (frame + k) % 4;
            int x = (int)at.X - 1 - age - (k % 2);
            int y = (int)at.Y - 3 - age * 3 + k;
            canvas.Plot(x, y, ArtPalette.Dust[3 - Math.Min(age, 3)]);
        }
    }
}
