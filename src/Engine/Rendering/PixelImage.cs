using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA image. Art is painted into these at start-up and then packed into atlases.
/// Row 0 is the top row, as in image files.
/// </summary>
public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} must be positive.");
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
    }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Writes a pixel, ignoring coordinates outside the image so painters can draw past edges.</summary>
    public void Set(int x, int y, Color32 c)
    {
        if (Contains(x, y)) Pixels[y * Width + x] = c;
    }

    public Color32 Get(int x, int y) => Contains(x, y) ? Pixels[y * Width + x] : Color32.Transparent;
}
