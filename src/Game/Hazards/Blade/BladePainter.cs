using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// A crescent blade on an iron rod hung from a bolted ceiling bracket, painted at every angle of its swing, with a
/// faint smear behind the fastest frames.
/// </summary>
public static class BladePainter
{
    public const string Swing = "blade_swing";
    public const int Width = 192, Height = 112, PivotY = 5;
    private const float ArmPixels = BladeSwing.ArmLength * 32f;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        var frames = new PaintedFrame[BladeSwing.FramesPerCycle];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = Frame(BladeSwing.AngleAt(i), BladeSwing.AngleAt(i - 1));
        yield return new PaintedAnimation(Swing, frames, BladeSwing.FramesPerSecond, true);
    }

    private static PaintedFrame Frame(float angle, float previous)
    {
        var c = new PixelCanvas(Width, Height);
        var iron = ArtPalette.Iron;
        var pivot = new Vector2(Width / 2f - 0.5f, PivotY);
        if (MathF.Abs(angle - previous) > 12f) Smear(c, pivot, previous, angle);

        Vector2 down = Down(angle);
        Vector2 hub = pivot + down * ArmPixels;
        c.Capsule(pivot, hub, 1.6f, iron[2]);
        c.Line(pivot + new Vector2(-1f, 0f), hub - down * 4f + new Vector2(-1f, 0f), iron[4]);
        Crescent(c, hub, down);
        c.FillCircle(hub.X, hub.Y, 3f, iron[1]);
        c.FillCircle(hub.X, hub.Y, 1.2f, iron[4]);

        // The bracket it hangs from.
        c.FillRect((int)pivot.X - 9, 0, 19, 4, iron[2]);
        c.HLine((int)pivot.X - 9, (int)pivot.X + 9, 3, iron[1]);
        c.FillCircle(pivot.X, pivot.Y, 3.5f, iron[3]);
        c.FillCircle(pivot.X, pivot.Y, 1.5f, iron[1]);
        c.Plot((int)pivot.X - 7, 1, iron[4]);
        c.Plot((int)pivot.X + 7, 1, iron[4]);
        c.Outline(ArtPalette.Outline);
        return new PaintedFrame(c.Image, Width / 2, PivotY);
    }

    // A half moon of steel across the end of the rod, its cutting edge outermost and bright.
    private static void Crescent(PixelCanvas c, Vector2 hub, Vector2 down)
    {
        Vector2 outer = hub + down * 2f, inner = hub - down * 12f;
        const float OuterRadius = 20f, InnerRadius = 20f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x, y);
                float fromOuter = Vector2.Distance(p, outer);
                if (fromOuter > OuterRadius || Vector2.Distance(p, inner) < InnerRadius) continue;
                float side = Vector2.Dot(p - hub, new Vector2(-down.Y, down.X)) / OuterRadius;
                Color32 steel = fromOuter > OuterRadius - 2.2f ? ArtPalette.Blade[side < 0f ? 3 : 2]
                    : ArtPalette.Grey.Dithered(0.62f - side * 0.3f, x, y);
                c.Plot(x, y, steel);
            }
    }

    // Pale streaks where the blade just was.
    private static void Smear(PixelCanvas c, Vector2 pivot, float from, float to)
    {
        for (int k = 1; k <= 3; k++)
        {
            float a = from + (to - from) * k / 4f;
            Vector2 tip = pivot + Down(a) * (ArmPixels + 18f);
            c.Line(pivot + Down(a) * (ArmPixels - 6f), tip, ArtPalette.BladeSmear.WithAlpha((byte)(40 + 25 * k)));
        }
    }

    /// <summary>On the canvas (y grows downwards): hanging straight down at 0, to the right for positive angles.</summary>
    private static Vector2 Down(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }
}
