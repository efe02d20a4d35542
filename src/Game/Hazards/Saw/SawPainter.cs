using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>A toothed iron saw blade with a glinting edge, and the grooved rail it runs in, with bolted end plates.</summary>
public static class SawPainter
{
    public const string Blade = "saw_blade", Rail = "saw_rail", RailEnd = "saw_rail_end";
    public const int BladeSize = 40, RailLength = 16, RailWidth = 8, EndSize = 10;
    private const int Teeth = 12;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still(Blade, new PaintedFrame(PaintBlade(), BladeSize / 2, BladeSize / 2));
        yield return PaintedAnimation.Still(Rail, new PaintedFrame(PaintRail(), 0, RailWidth / 2));
        yield return PaintedAnimation.Still(RailEnd, new PaintedFrame(PaintRailEnd(), EndSize / 2, EndSize / 2));
    }

    private static PixelImage PaintBlade()
    {
        var c = new PixelCanvas(BladeSize, BladeSize);
        var iron = ArtPalette.Iron;
        var centre = new Vector2(19.5f, 19.5f);
        // Hooked teeth: each a triangle leaning into the spin.
        Span<Vector2> tooth = stackalloc Vector2[3];
        for (int k = 0; k < Teeth; k++)
        {
            float a = k * MathF.Tau / Teeth;
            tooth[0] = centre + Polar(a - 0.2f, 14f);
            tooth[1] = centre + Polar(a + 0.24f, 14f);
            tooth[2] = centre + Polar(a + 0.2f, 19.5f);
            c.FillPolygon(tooth, iron[3]);
            c.Line(centre + Polar(a + 0.1f, 16f), centre + Polar(a + 0.19f, 19f), ArtPalette.Blade[3]);
        }
        c.FillCircle(centre.X, centre.Y, 15f, iron[3]);
        // Brushed steel: lighter towards the upper left, with a ring groove and a dark hub.
        for (int y = 0; y < BladeSize; y++)
            for (int x = 0; x < BladeSize; x++)
            {
                Vector2 p = new Vector2(x, y) - centre;
                float r = p.Length();
                if (r > 14.5f) continue;
                float light = 0.55f - (p.X + p.Y) / 60f;
                c.Plot(x, y, ArtPalette.Grey.Dithered(light, x, y));
            }
        c.StrokeEllipse(centre.X, centre.Y, 11f, 11f, 1f, iron[2]);
        c.StrokeEllipse(centre.X, centre.Y, 14.5f, 14.5f, 1f, ArtPalette.Blade[2]);
        c.FillCircle(centre.X, centre.Y, 5f, iron[1]);
        c.FillCircle(centre.X, centre.Y, 2f, iron[4]);
        for (int k = 0; k < 3; k++)
        {
            Vector2 bolt = centre + Polar(k * MathF.Tau / 3f + 0.5f, 7.5f);
            c.FillCircle(bolt.X, bolt.Y, 1.2f, iron[0]);
        }
        // Two streaks of light across the face sell the spin.
        c.Line(centre + Polar(3.6f, 6f), centre + Polar(3.9f, 13f), ArtPalette.White);
        c.Line(centre + Polar(0.5f, 6f), centre + Polar(0.8f, 13f), ArtPalette.Grey[4]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    // A dark groove between two iron lips; it repeats end to end along the saw's path.
    private static PixelImage PaintRail()
    {
        var c = new PixelCanvas(RailLength, RailWidth);
        var iron = ArtPalette.Iron;
        c.FillRect(0, 0, RailLength, RailWidth, iron[2]);
        c.HLine(0, RailLength - 1, 0, iron[3]);
        c.HLine(0, RailLength - 1, RailWidth - 1, iron[1]);
        c.FillRect(0, 3, RailLength, 2, ArtPalette.Outline);
        c.Plot(3, 1, iron[4]);
        c.Plot(11, 6, iron[0]);
        return c.Image;
    }

    private static PixelImage PaintRailEnd()
    {
        var c = new PixelCanvas(EndSize, EndSize);
        var iron = ArtPalette.Iron;
        c.FillCircle(4.5f, 4.5f, 4f, iron[2]);
        c.FillCircle(4.5f, 4.5f, 2f, iron[1]);
        c.Plot(3, 3, iron[4]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    private static Vector2 Polar(float radians, float radius) => new(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius);
}
