using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// The bright arc a blade leaves on a strike frame: a ring sector swept from <see cref="From"/> to <see cref="To"/>
/// (limb angles about the front shoulder), fading towards the start. <see cref="Squash"/> below 1 flattens the arc
/// into an ellipse for cuts across the body.
/// </summary>
public sealed record BladeSmear(float From, float To, float Inner = 8f, float Outer = 21f, float Squash = 1f, float Strength = 1f)
{
    public void Paint(PixelCanvas canvas, Vector2 centre, bool faceLeft)
    {
        float from = faceLeft ? -From : From, to = faceLeft ? -To : To;
        float sweep = to - from;
        float span = MathF.Min(MathF.Abs(sweep), 360f);
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                Vector2 d = new(x - centre.X, (y - centre.Y) / Squash);
                float r = d.Length();
                if (r < Inner || r > Outer) continue;
                float a = LimbMath.AngleOf(d);
                float u = Wrap(sweep >= 0 ? a - from : from - a);
                if (u > span) continue;
                float t = span <= 0 ? 1f : u / span;
                float edge = (r - Inner) / (Outer - Inner);
                float alpha = Strength * MathF.Pow(t, 1.4f) * (0.35f + 0.65f * edge);
                if (alpha < 0.08f) continue;
                Color32 c = PixelCanvas.Mix(ArtPalette.BladeSmear, ArtPalette.White, edge * edge);
                if (edge > 0.82f && t > 0.45f) c = ArtPalette.White;
                canvas.Plot(x, y, c.WithAlpha((byte)(Math.Clamp(alpha, 0f, 0.9f) * 255f)));
            }
    }

    private static float Wrap(float degrees)
    {
        float w = degrees % 360f;
        return w < 0 ? w + 360f : w;
    }
}
