/*
 * Gathers pictures painted by other classes, plus two small ones painted here, into one named art
 * set. Paint is the entry point: it runs the painters and passes each still through Still,
 * Standing or Centred, which differ only in how the pivot is chosen. The skeleton and the flame
 * jet arrive as finished animations that carry their own names and pivots.
 */
using Kolvane.Engine.Rendering;

/// <summary>The intro story's pictures, the "intro" art set. Pivots are where a piece stands: most at their bottom centre.</summary>
public static class IntroArt
{
    public const string Set = "intro";
    /// <summary>
    /// The index below these counts goes into both the picture's name and its painter, so raising
    /// one asks StoryScenery for a variant its formulas must still fit.
    /// </summary>
    public const int HouseVariants = 3, GraveVariants = 3;

    public static ArtSet Paint() => new(Set,
    [
        Still("ground", StoryScenery.Ground(), 0, 0),
        .. Houses(),
        .. Graves(),
        Standing("outcrop", StoryScenery.Outcrop(), 10),
        Standing("pine", StoryScenery.Pine()),
        Standing("fortress", StoryScenery.Fortress()),
        Still("cage", StoryScenery.Cage(), 40, 64),
        Standing("shadow_lord", StoryFigures.ShadowLord()),
        Centred("eyes", StoryFigures.Eyes()),
        StoryFigures.Skeleton(),
        Standing("samurai", StoryFigures.Samurai()),
        Standing("spikes", StoryHazards.Spikes()),
        Centred("saw", StoryHazards.Saw()),
        StoryHazards.FlameJet(),
        Centred("star", ThrownStar()),
        Centred("title", OpeningClipArt.PaintTitle()),
        Centred("skip", SkipArrows()),
    ]);

    private static IEnumerable<PaintedAnimation> Houses()
    {
        for (int i = 0; i < HouseVariants; i++)
        {
            yield return Standing($"house_{i}", StoryScenery.House(i, lit: false));
            // Shares the dark house's canvas size and pivot, (40, 60), so placing both at one
            // point lays the glowing panes exactly over the unlit ones.
            yield return Standing($"house_{i}_windows", StoryScenery.House(i, lit: true));
        }
    }

    private static IEnumerable<PaintedAnimation> Graves()
    {
        for (int i = 0; i < GraveVariants; i++) yield return Standing($"grave_{i}", StoryScenery.Grave(i));
    }

    /// <summary>A still throwing star, for code to spin as it flies.</summary>
    private static PixelImage ThrownStar()
    {
        var c = new PixelCanvas(12, 12);
        ThrowingStarPainter.PaintStar(c, 5.5f, 5.5f, 5f, 0f);
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }

    /// <summary>Two chevrons pointing on: the skip caption's mark.</summary>
    private static PixelImage SkipArrows()
    {
        var c = new PixelCanvas(16, 12);
        for (int arrow = 0; arrow < 2; arrow++)
            c.FillPolygon([new(1 + arrow * 7, 1), new(7 + arrow * 7, 5.5f), new(1 + arrow * 7, 10)], ArtPalette.Paper[3]);
        return c.Image;
    }

    private static PaintedAnimation Still(string name, PixelImage image, int pivotX, int pivotY) =>
        PaintedAnimation.Still(name, new PaintedFrame(image, pivotX, pivotY));

    /// <summary>
    /// Without a ground row the pivot is the image height, one row below the last; the outcrop
    /// passes 10 instead, to be placed by its flat top.
    /// </summary>
    private static PaintedAnimation Standing(string name, PixelImage image, int? groundRow = null) =>
        Still(name, image, image.Width / 2, groundRow ?? image.Height);

    private static PaintedAnimation Centred(string name, PixelImage image) => Still(name, image, image.Width / 2, image.Height / 2);
}
