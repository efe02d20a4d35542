/*
 * Paints the wheel at rest, its turning frames and the arrow, and yields them under the names that
 * ArrowWheelKind and ArrowWheelAnimator use to fetch them. WheelFrame draws the whole wheel for
 * one angle, so rest and turn share one drawing and differ only in spokes and hub. Later shapes
 * cover earlier ones, which makes the drawing order matter.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// An iron-rimmed wooden wheel on a geared hub, turning through its spokes when it fires, and the arrow it holds:
/// an ash shaft, an iron head, red fletching.
/// </summary>
public static class ArrowWheelPainter
{
    public const string Wheel = "arrow_wheel", Turn = "arrow_wheel_turn", Arrow = "arrow";
    public const int WheelSize = 40, ArrowLength = 24, ArrowThickness = 7;
    private const int Spokes = 8, TurnFrames = 8;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still(Wheel, WheelFrame(0f));
        var turning = new PaintedFrame[TurnFrames];
        // Each frame adds 11.25 degrees, from 11.25 up to 90. Spokes repeat every 45, so the last
        // frame matches the resting picture and the return to Idle does not jump.
        for (int i = 0; i < TurnFrames; i++) turning[i] = WheelFrame((i + 1) * 360f / Spokes / 4f);
        yield return new PaintedAnimation(Turn, turning, 12f, false);
        yield return PaintedAnimation.Still(Arrow, new PaintedFrame(PaintArrow(), ArrowLength / 2, ArrowThickness / 2));
    }

    private static PaintedFrame WheelFrame(float turn)
    {
        var c = new PixelCanvas(WheelSize, WheelSize);
        var wood = ArtPalette.Wood;
        var iron = ArtPalette.Iron;
        // Pixels run from 0 to 39, so the middle falls between 19 and 20.
        var centre = new Vector2(19.5f, 19.5f);
        c.FillCircle(centre.X, centre.Y, 17f, iron[2]);
        c.FillCircle(centre.X, centre.Y, 15f, wood[2]);
        for (int y = 0; y < WheelSize; y++)
            for (int x = 0; x < WheelSize; x++)
            {
                float r = Vector2.Distance(new Vector2(x, y), centre);
                // Grain specks depend on pixel position alone and stay put while the spokes turn;
                // the radius test keeps them off the rim and hub.
                if (r < 14.5f && r > 6f && (x * 3 + y * 5) % 11 == 0) c.Plot(x, y, wood[1]);
            }
        for (int k = 0; k < Spokes; k++)
        {
            Vector2 dir = Dir(turn + k * 360f / Spokes);
            c.Capsule(centre + dir * 5f, centre + dir * 15f, 1.3f, wood[4]);
            c.Line(centre + dir * 6f, centre + dir * 14f, wood[3]);
            c.FillCircle(centre.X + dir.X * 16f, centre.Y + dir.Y * 16f, 1.1f, iron[4]);
        }
        // A toothed hub: the gear that looses the arrows.
        for (int k = 0; k < 10; k++)
        {
            // The hub turns against the spokes at twice their speed. Its teeth are 36 degrees
            // apart, so the last frame's -180 is five whole steps and also matches the resting
            // picture.
            Vector2 dir = Dir(-turn * 2f + k * 36f);
            c.FillCircle(centre.X + dir.X * 6f, centre.Y + dir.Y * 6f, 1.3f, iron[3]);
        }
        c.FillCircle(centre.X, centre.Y, 5f, iron[3]);
        c.FillCircle(centre.X, centre.Y, 2.5f, iron[1]);
        c.Plot(18, 18, iron[4]);
        c.StrokeEllipse(centre.X, centre.Y, 17f, 17f, 1f, iron[3]);
        // Outlined last, once the full silhouette is drawn.
        c.Outline(ArtPalette.Outline);
        return new PaintedFrame(c.Image, WheelSize / 2, WheelSize / 2);
    }

    private static PixelImage PaintArrow()
    {
        var c = new PixelCanvas(ArrowLength, ArrowThickness);
        var wood = ArtPalette.Wood;
        int mid = ArrowThickness / 2;
        c.HLine(3, ArrowLength - 6, mid, wood[4]);
        c.HLine(3, ArrowLength - 6, mid + 1, wood[2]);
        // The tip is at x 23, the canvas's last column, so the arrow points right at angle 0, the
        // way Arrow.Shoot reads its rotation.
        Span<Vector2> head = [new(ArrowLength - 7, mid - 2.5f), new(ArrowLength - 1, mid + 0.5f), new(ArrowLength - 7, mid + 3.5f)];
        c.FillPolygon(head, ArtPalette.Iron[3]);
        c.Plot(ArrowLength - 3, mid, ArtPalette.Blade[3]);
        Color32 feather = ArtPalette.Crimson[2];
        c.Line(new Vector2(0, mid - 2), new Vector2(5, mid), feather);
        c.Line(new Vector2(1, mid - 2), new Vector2(6, mid), ArtPalette.Crimson[3]);
        c.Line(new Vector2(0, mid + 3), new Vector2(5, mid + 1), feather);
        c.Line(new Vector2(1, mid + 3), new Vector2(6, mid + 1), ArtPalette.Crimson[1]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    private static Vector2 Dir(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
