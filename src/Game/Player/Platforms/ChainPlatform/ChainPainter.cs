using Kolvane.Engine.Rendering;

/// <summary>The chain that hangs a swinging platform: one link (stacked end to end) and the board it carries.</summary>
public static class ChainPainter
{
    public const int LinkWidth = 8, LinkHeight = 12, BoardWidth = 64, BoardHeight = 16;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still("chain_link", new PaintedFrame(PaintLink(), LinkWidth / 2, 0));
        yield return PaintedAnimation.Still("chain_board", new PaintedFrame(PaintBoard(), BoardWidth / 2, 0));
    }

    /// <summary>An upright oval link with the next link's edge showing, 12 pixels so they join end to end.</summary>
    private static PixelImage PaintLink()
    {
        var c = new PixelCanvas(LinkWidth, LinkHeight);
        var iron = ArtPalette.Iron;
        c.StrokeEllipse(3.5f, 4.5f, 2.8f, 4.2f, 1.3f, iron[3]);
        c.Plot(2, 2, iron[4]);
        c.FillRect(3, 9, 2, 3, iron[2]);
        c.Plot(3, 9, iron[4]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    private static PixelImage PaintBoard()
    {
        var c = new PixelCanvas(BoardWidth, BoardHeight);
        var iron = ArtPalette.Iron;
        PlatformTilePainter.PaintPlank(c, 1, BoardWidth - 1, 5);
        foreach (int x in new[] { 5, BoardWidth - 8 })
        {
            c.StrokeEllipse(x + 1.5f, 2.5f, 2.5f, 2.5f, 1.2f, iron[3]);
            c.FillRect(x - 1, 5, 6, PlatformTilePainter.PlankHeight, iron[2]);
            c.VLine(x - 1, 5, 12, iron[4]);
            c.Plot(x + 2, 8, iron[4]);
        }
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }
}
