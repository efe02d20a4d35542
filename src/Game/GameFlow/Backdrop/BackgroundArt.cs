/// <summary>The level backdrop: sky, moon, three parallax strips (far to near) and clouds.</summary>
public static class BackgroundArt
{
    /// <summary>
    /// The names are lookup keys: NightBackground asks for the set "background" and these same
    /// pictures, building each cloud's name from its number, so rename both sides together. Strips
    /// pivot at 0, their top-left corner; the moon pivots at 64, its middle.
    /// </summary>
    public static ArtSet Paint() => new("background",
    [
        Still("sky", SkyPainter.PaintSky(), 0),
        Still("moon", SkyPainter.PaintMoon(), SkyPainter.MoonSize / 2),
        Still("mountains_far", ParallaxPainter.PaintMountains(), 0),
        Still("hills_mid", ParallaxPainter.PaintHills(), 0),
        Still("trees_near", ParallaxPainter.PaintTrees(), 0),
        Still("cloud_0", CloudPainter.Paint(0), 0),
        Still("cloud_1", CloudPainter.Paint(1), 0),
        Still("cloud_2", CloudPainter.Paint(2), 0),
    ]);

    private static PaintedAnimation Still(string name, Kolvane.Engine.Rendering.PixelImage image, int pivot) =>
        PaintedAnimation.Still(name, new PaintedFrame(image, pivot, pivot));
}
