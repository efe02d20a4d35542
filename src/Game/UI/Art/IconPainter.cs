/*
 * Draws the HUD's small pictures in code and hands them out as named single-frame animations.
 * Paint yields them one at a time; each picture method fills a new canvas from back to front, so
 * later shapes cover earlier ones, and ends in Finish for the outline. The internal methods give
 * TouchControlPainter bare images, with the star and pause drawings shared between both sets. Rows
 * count downwards, and light falls from the upper left.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>The 32 × 32 HUD icons: heart, lives (the ninja's head), star, coin, hourglass and pause.</summary>
public static class IconPainter
{
    /// <summary>
    /// Sets only the canvas and the pivot: the shapes use literal coordinates for 32 pixels, so
    /// another value would not scale them.
    /// </summary>
    public const int Size = 32;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return Still("icon_heart", Heart());
        yield return Still("icon_lives", NinjaHead());
        yield return Still("icon_star", Star());
        yield return Still("icon_coin", Coin());
        yield return Still("icon_hourglass", Hourglass());
        yield return Still("icon_pause", Pause());
    }

    private static PaintedAnimation Still(string name, PixelImage image) =>
        PaintedAnimation.Still(name, new PaintedFrame(image, Size / 2, Size / 2));

    /// <summary>
    /// Must follow the last shape, because it outlines what is already on the canvas, first in the
    /// solid colour and then at alpha 120.
    /// </summary>
    private static PixelImage Finish(PixelCanvas c)
    {
        c.Outline(ArtPalette.Outline);
        c.Outline(ArtPalette.Outline.WithAlpha(120));
        return c.Image;
    }

    private static PixelImage Heart()
    {
        var c = new PixelCanvas(Size, Size);
        var red = ArtPalette.Health;
        // The lobes and the triangle mirror each other about x = 15.5, the middle of columns 0 to
        // 31.
        c.FillCircle(10.5f, 11.5f, 6.5f, red[2]);
        c.FillCircle(20.5f, 11.5f, 6.5f, red[2]);
        c.FillPolygon([new(4.5f, 13f), new(26.5f, 13f), new(15.5f, 26f)], red[2]);
        c.FillPolygon([new(15.5f, 14f), new(26f, 13f), new(15.5f, 26f)], red[1]);
        c.FillCircle(9f, 10f, 2.5f, red[3]);
        c.Plot(8, 9, ArtPalette.White);
        return Finish(c);
    }

    private static PixelImage NinjaHead()
    {
        var c = new PixelCanvas(Size, Size);
        c.FillCircle(15.5f, 16f, 11f, ArtPalette.Suit[3]);
        c.FillCircle(14f, 14f, 8f, ArtPalette.Suit[4]);
        c.FillRect(5, 9, 22, 3, ArtPalette.Scarf[2]);
        c.HLine(5, 26, 9, ArtPalette.Scarf[3]);
        c.FillPolygon([new(4, 10), new(0, 6), new(1, 13)], ArtPalette.Scarf[2]);
        // Covers the hood from column 8 to 24; the eyes follow, each three columns in from its end
        // of this strip.
        c.FillRect(8, 15, 17, 5, ArtPalette.Skin[1]);
        c.HLine(8, 24, 15, ArtPalette.Skin[2]);
        c.FillRect(11, 16, 3, 2, ArtPalette.Eye);
        c.FillRect(19, 16, 3, 2, ArtPalette.Eye);
        c.FillRect(9, 25, 14, 3, ArtPalette.Scarf[1]);
        return Finish(c);
    }

    private static PixelImage Star()
    {
        var c = new PixelCanvas(Size, Size);
        ThrowingStarPainter.PaintStar(c, 15.5f, 15.5f, 13f, 0f);
        return Finish(c);
    }

    private static PixelImage Coin()
    {
        var c = new PixelCanvas(Size, Size);
        var gold = ArtPalette.Gold;
        c.FillCircle(15.5f, 15.5f, 12f, gold[1]);
        // Each smaller disc moves half a pixel up and left, which leaves darker gold showing at
        // the lower right.
        c.FillCircle(15f, 15f, 11f, gold[2]);
        c.FillCircle(14.5f, 14.5f, 8.5f, gold[3]);
        c.FillRect(13, 13, 5, 5, gold[0]);
        c.FillCircle(10f, 9.5f, 2f, gold[4]);
        return Finish(c);
    }

    private static PixelImage Hourglass()
    {
        var c = new PixelCanvas(Size, Size);
        var sand = ArtPalette.Sand;
        // While this is on, shapes drawn up to column 15 are mirrored into the right half.
        c.Symmetric = true;
        c.FillRect(6, 3, 10, 3, ArtPalette.Wood[4]);
        c.FillRect(6, 26, 10, 3, ArtPalette.Wood[4]);
        for (int y = 6; y < 26; y++)
        {
            float t = MathF.Abs(y - 15.5f) / 10f;
            // The glass widens with the root of the distance from the middle: row 6 has t = 0.95
            // and a half-width of 8, row 15 has t = 0.05 and 3, the neck.
            int half = (int)MathF.Round(1.5f + 7f * MathF.Sqrt(t));
            c.HLine(16 - half, 15, y, ArtPalette.Glass[1]);
            if ((y > 8 && y < 14) || y > 20) c.HLine(16 - half + 1, 15, y, sand[2]);
        }
        // Switched off first, or the falling sand and the glint would appear twice.
        c.Symmetric = false;
        c.VLine(15, 14, 21, sand[3]);
        c.VLine(10, 8, 12, ArtPalette.White);
        return Finish(c);
    }

    private static PixelImage Pause()
    {
        var c = new PixelCanvas(Size, Size);
        UiFramePainter.RoundedFill(c, 8, 6, 6, 20, 1, ArtPalette.Paper[3]);
        UiFramePainter.RoundedFill(c, 18, 6, 6, 20, 1, ArtPalette.Paper[3]);
        c.VLine(13, 7, 25, ArtPalette.Paper[1]);
        c.VLine(23, 7, 25, ArtPalette.Paper[1]);
        return Finish(c);
    }

    internal static PixelImage SwordIcon()
    {
        var c = new PixelCanvas(Size, Size);
        Vector2 a = new(7, 25), b = new(25, 7);
        c.Capsule(a, new Vector2(11, 21), 1.6f, ArtPalette.Iron[2]);
        c.Capsule(new Vector2(9, 19), new Vector2(13, 23), 1.2f, ArtPalette.Gold[3]);
        c.Capsule(new Vector2(12, 20), b, 1.5f, ArtPalette.Blade[2]);
        c.Line(new Vector2(13, 18), new Vector2(24, 7), ArtPalette.Blade[3]);
        return Finish(c);
    }

    internal static PixelImage JumpIcon()
    {
        var c = new PixelCanvas(Size, Size);
        c.FillPolygon([new(15.5f, 4), new(27, 16), new(21, 16), new(21, 27), new(10, 27), new(10, 16), new(4, 16)], ArtPalette.Paper[3]);
        // Repaints the arrow from column 16 rightwards in a darker shade; it repeats the first
        // polygon's outer points, so move both together.
        c.FillPolygon([new(15.5f, 4), new(27, 16), new(21, 16), new(21, 27), new(16, 27), new(16, 6)], ArtPalette.Paper[2]);
        return Finish(c);
    }

    internal static PixelImage PauseIcon() => Pause();
    internal static PixelImage StarIcon() => Star();
}
