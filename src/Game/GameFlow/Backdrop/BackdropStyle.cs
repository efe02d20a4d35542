using Kolvane.Engine.Rendering;

/// <summary>
/// What one place's backdrop is painted from: its sky and the specks in it, whether a moon and clouds hang there,
/// and its three silhouette strips, far to near. Every backdrop is laid out the same way (<see cref="PlaceBackdrop"/>).
/// </summary>
public sealed record BackdropStyle(
    string ArtSet,
    ColorRamp Sky,
    ColorRamp Specks,
    bool HasMoon,
    bool HasClouds,
    Func<PixelImage> PaintFar,
    Func<PixelImage> PaintMid,
    Func<PixelImage> PaintNear)
{
    public const int CloudKinds = 3;

    public ArtSet Paint()
    {
        var pictures = new List<PaintedAnimation>
        {
            Still("sky", SkyPainter.PaintSky(Sky, Specks), 0),
            Still("far", PaintFar(), 0),
            Still("mid", PaintMid(), 0),
            Still("near", PaintNear(), 0),
        };
        if (HasMoon) pictures.Add(Still("moon", SkyPainter.PaintMoon(), SkyPainter.MoonSize / 2));
        if (HasClouds)
            for (int kind = 0; kind < CloudKinds; kind++) pictures.Add(Still($"cloud_{kind}", CloudPainter.Paint(kind), 0));
        return new ArtSet(ArtSet, pictures);
    }

    private static PaintedAnimation Still(string name, PixelImage image, int pivot) =>
        PaintedAnimation.Still(name, new PaintedFrame(image, pivot, pivot));
}
