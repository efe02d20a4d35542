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

    /// <summary>Linear sampling instead of the point sampling pixel art wants; for smooth gradients such as light falloff.</summary>
    public bool Smooth { get; init; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>The backend's uploaded copy; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"Texture({Name} {Width}x{Height})";
}

/// <summary>A rectangle in texture pixels, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
