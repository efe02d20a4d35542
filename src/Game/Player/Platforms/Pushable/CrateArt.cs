/*
 * Paints a 28-pixel square in code when the sprite is first read, then hands that same sprite to
 * later readers. Planks, braces, frame and corner plates go down in that order, each covering what
 * lies beneath.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>The crate picture, painted once per process in the wood and iron of the platforms.</summary>
internal static class CrateArt
{
    private const int Size = 28;

    private static readonly Lazy<Sprite> Painted = new(() =>
        new AtlasBuilder("Crate").Add("crate", Paint(), pivot: new Vector2(0.5f, 1f)).Build()["crate"]);

    public static Sprite Sprite => Painted.Value;

    private static PixelImage Paint()
    {
        var c = new PixelCanvas(Size, Size);
        var wood = ArtPalette.Wood;
        var iron = ArtPalette.Iron;
        // Rows 6, 13, 20 and 27 become seams; elsewhere the sine depends only on position, so the
        // grain comes out the same each time.
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                c.Plot(x, y, y % 7 == 6 ? wood[1] : MathF.Sin(x * 0.5f + y * 2.1f) > 0.8f ? wood[2] : wood[3]);
        // Cross braces, then a frame with iron corners.
        for (int i = 3; i < Size - 3; i++)
        {
            c.Plot(i, i, wood[4]);
            c.Plot(i + 1, i, wood[2]);
            c.Plot(Size - 1 - i, i, wood[4]);
            c.Plot(Size - 2 - i, i, wood[2]);
        }
        c.StrokeRect(0, 0, Size, Size, wood[1]);
        c.StrokeRect(1, 1, Size - 2, Size - 2, wood[4]);
        // The far plates start at 28 - 5 = 23 and cover 23 to 27, flush with the edge.
        foreach ((int x, int y) in new[] { (0, 0), (Size - 5, 0), (0, Size - 5), (Size - 5, Size - 5) })
        {
            c.FillRect(x, y, 5, 5, iron[2]);
            c.Plot(x + 2, y + 2, iron[4]);
        }
        c.Outline(ArtPalette.Outline);
        return c.Image;
    }
}
