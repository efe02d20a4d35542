/*
 * Draws the javelin trap's two still pictures in code, pixel by pixel. Paint is an iterator, so
 * nothing is drawn until its result is enumerated, and enumerating it again draws both anew. Each
 * picture is paired with the pivot pixel that lands on its scene object's position.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>A long ash javelin with a leaf-shaped iron head and a red binding, and the iron collar it slides through.</summary>
public static class JavelinPainter
{
    public const string Javelin = "javelin", Collar = "javelin_collar";
    public const int Length = 80, Thickness = 9, CollarWidth = 8, CollarHeight = 14;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        // The tip is the pivot: the thrust moves the tips.
        yield return PaintedAnimation.Still(Javelin, new PaintedFrame(PaintJavelin(), Length - 1, Thickness / 2));
        yield return PaintedAnimation.Still(Collar, new PaintedFrame(PaintCollar(), CollarWidth / 2, CollarHeight / 2));
    }

    /// <summary>
    /// The tip has to stay at pixel (79, 4), the pivot given in Paint. Later shapes cover earlier
    /// ones: the shaft runs to column 66, and the head, starting at 62, hides its end. The outline
    /// comes last, when the whole shape is there.
    /// </summary>
    private static PixelImage PaintJavelin()
    {
        var c = new PixelCanvas(Length, Thickness);
        var wood = ArtPalette.Wood;
        int mid = Thickness / 2;
        c.HLine(0, Length - 14, mid, wood[3]);
        c.HLine(0, Length - 14, mid - 1, wood[4]);
        c.HLine(0, Length - 14, mid + 1, wood[2]);
        c.FillRect(Length - 20, mid - 1, 4, 3, ArtPalette.Crimson[2]);
        c.Plot(Length - 19, mid - 1, ArtPalette.Crimson[3]);
        Span<Vector2> head = [new(Length - 15, mid - 3.5f), new(Length - 1, mid), new(Length - 15, mid + 3.5f), new(Length - 18, mid)];
        c.FillPolygon(head, ArtPalette.Iron[3]);
        c.Line(new Vector2(Length - 15, mid - 1), new Vector2(Length - 2, mid), ArtPalette.Blade[3]);
        c.Line(new Vector2(Length - 14, mid + 2), new Vector2(Length - 4, mid + 1), ArtPalette.Iron[1]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>
    /// The dark slot fills rows 4 to 9 of 14, which leaves four rows of iron above and below it.
    /// </summary>
    private static PixelImage PaintCollar()
    {
        var c = new PixelCanvas(CollarWidth, CollarHeight);
        var iron = ArtPalette.Iron;
        c.FillRect(1, 0, CollarWidth - 2, CollarHeight, iron[2]);
        c.VLine(1, 0, CollarHeight - 1, iron[3]);
        c.FillRect(3, 4, 2, CollarHeight - 8, ArtPalette.Outline);
        c.Plot(2, 1, iron[4]);
        c.Plot(2, CollarHeight - 2, iron[4]);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }
}
