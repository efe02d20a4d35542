using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Pixel data the backend uploads once; atlases are textures too.</summary>
public sealed class Texture
{
    private static int lastId;

    public Texture(string name, PixelImage image)
    {
        Name = name;
        Image = image;
        Id = Interlocked.Increment(ref lastId);
    }

    public int Id { get; }
    public string Name { get; }
    public PixelImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>The backend's uploaded copy; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }
}

/// <summary>A rectangle in texture pixels, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
