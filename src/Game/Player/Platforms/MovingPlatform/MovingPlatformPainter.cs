using Kolvane.Engine.Rendering;

/// <summary>
/// The moving platform: a wooden deck bound with iron bands, 3 × 1 tiles. The sliceable version keeps its iron
/// end caps in <see cref="SliceBorders"/> so it can be stretched to any width.
/// </summary>
public static class MovingPlatformPainter
{
    public const int Width = 96, Height = 32, DeckHeight = 14, SliceWidth = 48;
    public static readonly NineSlice SliceBorders = new(10, 4, 10, 4);

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still("moving_platform", new PaintedFrame(PaintDeck(Width), Width / 2, 0));
        yield return PaintedAnimation.Still("moving_platform_slice", new PaintedFrame(PaintDeck(SliceWidth), SliceWidth / 2, 0)) with { Slice = SliceBorders };
    }

    private static PixelImage PaintDeck(int width)
    {
        var c = new PixelCanvas(width, Height);
        var wood = ArtPalette.Wood;
        var iron = ArtPalette.Iron;
        c.FillRect(0, 0, width, DeckHeight, wood[3]);
        c.HLine(0, width - 1, 0, iron[4]);
        c.HLine(0, width - 1, 1, iron[3]);
        c.HLine(0, width - 1, 2, iron[2]);
        for (int y = 3; y < DeckHeight - 2; y++)
            for (int x = 0; x < width; x++)
                c.Plot(x, y, MathF.Sin(x * 0.35f + y * 1.3f) > 0.75f ? wood[2] : y == 7 ? wood[1] : wood[3]);
        c.HLine(0, width - 1, DeckHeight - 2, iron[2]);
        c.HLine(0, width - 1, DeckHeight - 1, iron[1]);
        foreach (int x in new[] { 0, width - 10 })
        {
            c.FillRect(x, 0, 10, DeckHeight, iron[2]);
            c.VLine(x, 0, DeckHeight - 1, iron[3]);
            c.Plot(x + 4, 5, iron[4]);
            c.Plot(x + 4, 9, iron[4]);
        }
        for (int x = 24; x < width - 16; x += 24)
        {
            c.VLine(x, 3, DeckHeight - 3, iron[2]);
            c.VLine(x + 1, 3, DeckHeight - 3, iron[1]);
        }
        // A keel under the middle with a glint, so the underside reads as iron.
        c.FillRect(width / 2 - 6, DeckHeight, 12, 4, iron[1]);
        c.HLine(width / 2 - 6, width / 2 + 5, DeckHeight, iron[3]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }
}
