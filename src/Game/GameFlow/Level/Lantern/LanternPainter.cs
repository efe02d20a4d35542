/// <summary>A red paper lantern on a short cord, lit from inside; the pivot is the cord's top, where it hangs.</summary>
public static class LanternPainter
{
    public const int Width = 16, Height = 30;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        var c = new PixelCanvas(Width, Height);
        c.VLine(8, 0, 5, ArtPalette.Iron[2]);
        c.FillRect(4, 5, 9, 3, ArtPalette.Wood[1]);
        // The paper body: warm in the middle where the flame is, darker towards its rims.
        c.FillEllipse(8f, 16f, 6.5f, 8f, ArtPalette.Flame[0]);
        c.FillEllipse(8f, 16f, 5f, 6.5f, ArtPalette.Flame[1]);
        c.FillEllipse(8f, 16.5f, 3f, 4f, ArtPalette.Flame[3]);
        for (int rib = 10; rib <= 22; rib += 3) c.HLine(3, 13, rib, ArtPalette.Flame[0]);
        c.FillEllipse(8f, 16.5f, 1.5f, 2f, ArtPalette.Flame[4]);
        c.FillRect(4, 24, 9, 3, ArtPalette.Wood[1]);
        c.VLine(8, 27, 29, ArtPalette.Gold[2]);
        c.Outline(ArtPalette.Outline);
        yield return PaintedAnimation.Still("lantern", new PaintedFrame(c.Image, Width / 2, 0));
    }
}
