/*
 * Draws the turret and its effects as pixel art. Paint lists the five animations, and each helper
 * draws one frame from a single number: recoil in pixels, flash size, pulse or burst radius.
 * TurretKind uses the sizes and pivot here to place the body and the firing point, so changing
 * them moves the point where shots appear.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// A squat iron turret on a bolted wall plate, its barrel pointing right: at rest, and kicking back as it fires;
/// the muzzle flash, the glowing shot it fires, and the burst where the shot ends.
/// </summary>
public static class TurretPainter
{
    public const string Idle = "turret_idle", Recoil = "turret_recoil", Muzzle = "turret_muzzle", Shot = "turret_shot", ShotBurst = "turret_shot_burst";
    /// <summary>
    /// The pivot lies 14 pixels in from the wall plate's left edge, and TurretKind shifts the body
    /// outwards to make up for it.
    /// </summary>
    public const int Width = 40, Height = 32, PivotX = 14;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still(Idle, Body(0));
        // Kicks back 5 pixels at once, then eases home through 3 and 1 to the resting picture, so
        // returning to Idle shows no jump.
        yield return new PaintedAnimation(Recoil, [Body(5), Body(3), Body(1), Body(0)], 16f, false);
        yield return new PaintedAnimation(Muzzle, [Flash(1f), Flash(0.75f), Flash(0.4f)], 20f, false);
        yield return new PaintedAnimation(Shot, [ShotFrame(0), ShotFrame(1)], 10f, true);
        yield return new PaintedAnimation(ShotBurst, [Burst(3f), Burst(6f), Burst(8f), Burst(9f)], 20f, false);
    }

    // The housing stays on its plate; the barrel slides back by the recoil in pixels.
    private static PaintedFrame Body(int recoil)
    {
        var c = new PixelCanvas(Width, Height);
        var iron = ArtPalette.Iron;
        // Column just past the muzzle: 37 at rest, 32 at full recoil. The barrel parts below are
        // measured from it, so they slide together.
        int barrelEnd = Width - 3 - recoil;
        c.FillRect(PivotX, 12, barrelEnd - PivotX, 8, iron[2]);
        c.HLine(PivotX, barrelEnd - 1, 12, iron[4]);
        c.HLine(PivotX, barrelEnd - 1, 19, iron[1]);
        c.FillRect(barrelEnd - 4, 10, 4, 12, iron[3]);
        c.VLine(barrelEnd - 4, 10, 21, iron[4]);
        c.FillRect(barrelEnd - 1, 13, 1, 6, ArtPalette.Outline);
        // Housing: a riveted dome with a glowing sight.
        c.FillCircle(PivotX - 1f, 15.5f, 10f, iron[2]);
        c.FillCircle(PivotX - 3f, 13.5f, 6f, iron[3]);
        c.FillCircle(PivotX - 1f, 15.5f, 3f, ArtPalette.Crimson[2]);
        c.Plot(PivotX - 2, 14, ArtPalette.Flame[4]);
        // Six rivets, one radian apart, on a circle 8 pixels from the housing's centre.
        foreach (float a in (ReadOnlySpan<float>)[0.6f, 1.6f, 2.6f, 3.6f, 4.6f, 5.6f])
            c.Plot((int)(PivotX - 1 + 8f * MathF.Cos(a)), (int)(15.5f + 8f * MathF.Sin(a)), iron[4]);
        // The plate ignores the recoil and is painted after the housing, covering its left edge.
        c.FillRect(0, 2, 4, Height - 4, iron[1]);
        c.VLine(3, 2, Height - 3, iron[3]);
        c.Plot(1, 5, iron[4]);
        c.Plot(1, Height - 6, iron[4]);
        c.Outline(ArtPalette.Outline);
        return new PaintedFrame(c.Image, PivotX, Height / 2);
    }

    private static PaintedFrame Flash(float size)
    {
        var c = new PixelCanvas(24, 24);
        var flame = ArtPalette.Flame;
        var centre = new Vector2(4f, 11.5f);
        // Offsets and radii both scale with size, so the flash shrinks towards the muzzle: it
        // spans x from 3 to 19 at size 1 and about 3.6 to 10 at 0.4.
        c.FillEllipse(centre.X + 7f * size, centre.Y, 8f * size, 5f * size, flame[2]);
        c.FillEllipse(centre.X + 5f * size, centre.Y, 5f * size, 3f * size, flame[3]);
        c.FillEllipse(centre.X + 3f * size, centre.Y, 2.5f * size, 1.6f * size, flame[4]);
        for (int k = -1; k <= 1; k++) c.Line(centre, centre + new Vector2(18f, k * 6f) * size, flame[3]);
        return new PaintedFrame(c.Image, 4, 12);
    }

    private static PaintedFrame ShotFrame(int pulse)
    {
        var c = new PixelCanvas(14, 14);
        var flame = ArtPalette.Flame;
        // The pulse changes only this halo, from radius 5.5 to 6; the core stays steady.
        c.FillCircle(6.5f, 6.5f, 5.5f + pulse * 0.5f, flame[1].WithAlpha(150));
        c.FillCircle(6.5f, 6.5f, 4f, flame[2]);
        c.FillCircle(6.5f, 6.5f, 2.5f, flame[3]);
        c.FillCircle(5.5f, 5.5f, 1.2f, flame[4]);
        return new PaintedFrame(c.Image, 7, 7);
    }

    private static PaintedFrame Burst(float radius)
    {
        var c = new PixelCanvas(24, 24);
        var flame = ArtPalette.Flame;
        var centre = new Vector2(11.5f, 11.5f);
        for (int k = 0; k < 8; k++)
        {
            // Eight streaks an eighth of a turn apart, twisted a little further as the burst
            // grows: 0.3 radians at radius 3, 0.9 at radius 9.
            float a = k * MathF.Tau / 8f + radius * 0.1f;
            Vector2 tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            // Each streak starts at 40% of the radius, so at radius 6 it runs from 2.4 to 6 and
            // the middle opens up. From radius 8 it takes the other flame shade.
            c.TaperedCapsule(centre + (tip - centre) * 0.4f, tip, 1.4f, 0.3f, radius < 8f ? flame[3] : flame[1]);
        }
        // The core shrinks as the streaks spread, 3.1 at radius 3 and 2.2 at radius 6, and is left
        // out from radius 8.
        if (radius < 8f) c.FillCircle(centre.X, centre.Y, 4f - radius * 0.3f, flame[4]);
        return new PaintedFrame(c.Image, 12, 12);
    }
}
