using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// A weathered sandstone brick, paler than the walls so a player learns to distrust it, cracking in four steps
/// under a foot; and its crumbling: chunks dropping away in a puff of grit.
/// </summary>
public static class BrickPainter
{
    public const string Solid = "brick_solid", Cracking = "brick_cracking", Crumble = "brick_crumble";
    public const int Size = 32, CrackSteps = 4, CrumbleFrames = 6;

    // Each step adds one more run of the crack, from the top edge down.
    private static readonly Vector2[][] Cracks =
    [
        [new(14, 0), new(16, 6), new(13, 10)],
        [new(13, 10), new(17, 15), new(15, 20)],
        [new(17, 15), new(24, 18), new(27, 24), new(6, 8), new(3, 14)],
        [new(15, 20), new(12, 26), new(14, 31), new(24, 18), new(30, 20)],
    ];

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still(Solid, new PaintedFrame(PaintBrick(0), Size / 2, Size / 2));
        var cracking = new PaintedFrame[CrackSteps];
        for (int i = 0; i < CrackSteps; i++) cracking[i] = new PaintedFrame(PaintBrick(i + 1), Size / 2, Size / 2);
        yield return new PaintedAnimation(Cracking, cracking, CrackSteps / 2f, false);
        var crumble = new PaintedFrame[CrumbleFrames];
        for (int i = 0; i < CrumbleFrames; i++) crumble[i] = new PaintedFrame(PaintCrumble((i + 1f) / CrumbleFrames), Size, Size);
        yield return new PaintedAnimation(Crumble, crumble, 14f, false);
    }

    private static PixelImage PaintBrick(int cracks)
    {
        var c = new PixelCanvas(Size, Size);
        var sand = ArtPalette.Sand;
        c.GradientRect(0, 0, Size, Size, sand, 0.55f, 0.25f);
        c.HLine(0, Size - 1, 15, sand[0]);
        c.VLine(20, 0, 14, sand[0]);
        c.VLine(9, 16, Size - 1, sand[0]);
        c.HLine(1, Size - 2, 1, sand[3]);
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(5, 6), (26, 9), (15, 24), (27, 27)]) c.Plot(x, y, sand[0]);
        c.StrokeRect(0, 0, Size, Size, ArtPalette.Stone[1]);
        for (int step = 0; step < cracks; step++)
        {
            Vector2[] run = Cracks[step];
            for (int k = 0; k + 1 < run.Length; k++)
                if (Vector2.Distance(run[k], run[k + 1]) < 16f) c.Line(run[k], run[k + 1], ArtPalette.Outline);
        }
        return c.Image;
    }

    // Drawn on a canvas twice the brick's size so the chunks can fall below it.
    private static PixelImage PaintCrumble(float t)
    {
        var c = new PixelCanvas(Size * 2, Size * 2);
        var sand = ArtPalette.Sand;
        for (int k = 0; k < 7; k++)
        {
            float x = 18f + k * 4.5f + (k % 2 == 0 ? -1f : 1f) * t * 6f;
            float y = 20f + (k % 3) * 6f + t * t * (22f + 4f * k);
            float r = 3.5f - (k % 3) * 0.7f;
            c.FillRect((int)(x - r), (int)(y - r), (int)(2 * r), (int)(2 * r), sand[k % 2 == 0 ? 1 : 2]);
        }
        for (int y = 0; y < Size * 2; y++)
            for (int x = 0; x < Size * 2; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(Size, Size + 4f)) / (10f + 18f * t);
                if (d < 1f && Dither.Pick((1f - d) * (1f - t) * 0.7f, x, y)) c.Plot(x, y, ArtPalette.Dust[2].WithAlpha(190));
            }
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }
}
