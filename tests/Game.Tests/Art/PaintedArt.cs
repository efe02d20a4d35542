using Kolvane.Engine.Rendering;

/// <summary>Everything painted once and shared by the art tests, plus small pixel queries.</summary>
internal static class PaintedArt
{
    private static readonly Lazy<IReadOnlyList<ArtSet>> all = new(ArtLibrary.PaintAll);

    public static IReadOnlyList<ArtSet> All => all.Value;

    public static ArtSet Set(string name) => All.Single(s => s.Name == name);

    public static IEnumerable<object[]> EveryAnimation() =>
        All.SelectMany(s => s.Animations.Select(a => new object[] { s.Name, a.Name }));

    public static bool IsBlank(PixelImage image) => image.Pixels.All(p => p.A == 0);

    /// <summary>Bounds of the visible pixels: (left, top, right, bottom), inclusive.</summary>
    public static (int Left, int Top, int Right, int Bottom) OpaqueBounds(PixelImage image, byte minAlpha = 255)
    {
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image[x, y].A >= minAlpha)
                {
                    l = Math.Min(l, x); t = Math.Min(t, y); r = Math.Max(r, x); b = Math.Max(b, y);
                }
        return (l, t, r, b);
    }
}
