using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Pixel data the backend uploads once; atlases are textures too.</summary>
public sealed class Texture
{
    private static int lastId;
    private PixelImage? image;

    public Texture(string name, PixelImage image)
    {
        Name = name;
        this.image = image;
        Width = image.Width;
        Height = image.Height;
        Id = Interlocked.Increment(ref lastId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public PixelImage Image => image ?? throw new InvalidOperationException($"{this} kept no pixels once they were uploaded.");

    /// <summary>False once <see cref="ReleasePixels"/> let the CPU-side copy go.</summary>
    public bool HasPixels => image is not null;

    /// <summary>
    /// The pixels never change once made (atlases), so a backend that holds its own uploaded copy may let this one go:
    /// an atlas page is up to 8 MB, kept twice otherwise.
    /// </summary>
    public bool Fixed { get; init; }

    /// <summary>Linear sampling instead of the point sampling pixel art wants; for smooth gradients such as light falloff.</summary>
    public bool Smooth { get; init; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        if (Fixed) throw new InvalidOperationException($"{this} is fixed; its pixels cannot change.");
        Version++;
    }

    /// <summary>Lets go of the pixels of a fixed texture once the backend has its own copy.</summary>
    public void ReleasePixels()
    {
        if (!Fixed) throw new InvalidOperationException($"{this} may still change, so it keeps its pixels.");
        image = null;
    }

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
