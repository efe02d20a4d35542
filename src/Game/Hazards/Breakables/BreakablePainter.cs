/*
 * Paints in code the pictures of the crate, the jar and their two bursts, with no random draws, so
 * each run gives the same pixels. Paint yields all four: the stills from PaintCrate and PaintJar,
 * the animations from the shared Burst. Each picture is layered, later strokes covering earlier
 * ones and the outline coming last. Pixel rows count downward from the top.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The breakables: a pale pine crate bound with rope and marked with a gold coin (there is loot inside), a
/// glazed clay jar with a paper seal, and the bursts they break into: planks and splinters, shards and dust.
/// </summary>
public static class BreakablePainter
{
    public const string Crate = "crate_loot", Jar = "jar_loot", CrateBurst = "crate_burst", JarBurst = "jar_burst";
    public const int CrateSize = 30, JarWidth = 22, JarHeight = 28, BurstSize = 64;
    private const int BurstFrames = 6;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        // The anchor is the bottom centre, (15, 30) for the crate, so the picture stands on the
        // object's origin at its foot.
        yield return PaintedAnimation.Still(Crate, new PaintedFrame(PaintCrate(), CrateSize / 2, CrateSize));
        yield return PaintedAnimation.Still(Jar, new PaintedFrame(PaintJar(), JarWidth / 2, JarHeight));
        yield return Burst(CrateBurst, ArtPalette.Straw, plank: true);
        yield return Burst(JarBurst, ArtPalette.Crimson, plank: false);
    }

    private static PixelImage PaintCrate()
    {
        var c = new PixelCanvas(CrateSize, CrateSize);
        var straw = ArtPalette.Straw;
        // Rows 9, 19 and 29 are dark seams between planks; elsewhere one pixel in 13 along a row
        // is grain, shifted from row to row: x = 0, 13 and 26 in row 0 but 7 and 20 in row 1.
        for (int y = 0; y < CrateSize; y++)
            for (int x = 0; x < CrateSize; x++)
                c.Plot(x, y, y % 10 == 9 ? straw[0] : (x * 7 + y * 3) % 13 == 0 ? straw[1] : straw[2]);
        c.StrokeRect(0, 0, CrateSize, CrateSize, straw[0]);
        c.StrokeRect(1, 1, CrateSize - 2, CrateSize - 2, straw[3]);
        c.VLine(9, 2, CrateSize - 3, ArtPalette.Wood[3]);
        c.VLine(10, 2, CrateSize - 3, ArtPalette.Wood[1]);
        // The coin mark.
        c.FillCircle(19.5f, 14.5f, 5f, ArtPalette.Gold[2]);
        c.FillCircle(19.5f, 14.5f, 3.5f, ArtPalette.Gold[3]);
        c.FillRect(19, 13, 2, 3, ArtPalette.Gold[0]);
        c.Plot(17, 12, ArtPalette.Gold[4]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    private static PixelImage PaintJar()
    {
        var c = new PixelCanvas(JarWidth, JarHeight);
        var clay = ArtPalette.Crimson;
        c.FillEllipse(10.5f, 17f, 9.5f, 10f, clay[1]);
        c.FillEllipse(9f, 15f, 6f, 7f, clay[2]);
        c.FillEllipse(7.5f, 12.5f, 2f, 3f, clay[3]);
        c.FillRect(6, 2, 10, 5, clay[1]);
        c.HLine(5, 16, 2, clay[2]);
        c.FillRect(7, 0, 8, 3, ArtPalette.Paper[2]);
        c.HLine(7, 14, 2, ArtPalette.Crimson[0]);
        c.VLine(11, 3, 9, ArtPalette.Paper[1]);
        for (int x = 3; x < JarWidth - 3; x += 2) c.Plot(x, 20, ArtPalette.Gold[2]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>Pieces flung out and down from the centre, turning as they go; planks for the crate, shards for the jar.</summary>
    private static PaintedAnimation Burst(string name, ColorRamp ramp, bool plank)
    {
        var frames = new PaintedFrame[BurstFrames];
        var scatter = new Vector2[8];
        for (int k = 0; k < scatter.Length; k++)
        {
            // Eight directions 45 degrees apart, nudged by 0, 0.3 or 0.6 radians and scaled by 14,
            // 19 or 24 pixels, so the ring looks uneven. Taking 0.6 off the sine tips the spread
            // upward, as y grows downward.
            float a = k * MathF.Tau / scatter.Length + 0.3f * (k % 3);
            scatter[k] = new Vector2(MathF.Cos(a), MathF.Sin(a) - 0.6f) * (14f + 5f * (k % 3));
        }
        for (int i = 0; i < BurstFrames; i++)
        {
            // Starts at 1/6 rather than 0, so the pieces have already left the centre in the first
            // frame and reach their full scatter in the last.
            float t = (i + 1f) / BurstFrames;
            var c = new PixelCanvas(BurstSize, BurstSize);
            var centre = new Vector2(BurstSize / 2f, BurstSize * 0.6f);
            if (i < 2) c.FillCircle(centre.X, centre.Y, 9f - i * 4f, ArtPalette.Dust[3]);
            for (int k = 0; k < scatter.Length; k++)
            {
                // The squared term acts as gravity. Piece 0 has scatter (14, -8.4), so at t = 1 it
                // lies at (32 + 14, 38.4 - 8.4 + 28) = (46, 58), still inside the 64-pixel canvas.
                Vector2 p = centre + scatter[k] * t + new Vector2(0f, 28f * t * t);
                float turn = (k + 1) * t * 2f;
                Vector2 along = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (plank ? 5f : 2.5f);
                Color32 colour = ramp[k % 2 == 0 ? 2 : 3];
                if (plank) c.Capsule(p - along, p + along, 1.3f, colour);
                else c.FillPolygon([p - along, p + new Vector2(-along.Y, along.X), p + along * 0.6f], colour);
            }
            c.Outline(ArtPalette.Outline);
            frames[i] = new PaintedFrame(c.Image, BurstSize / 2, (int)(BurstSize * 0.6f));
        }
        return new PaintedAnimation(name, frames, 16f, false);
    }
}
