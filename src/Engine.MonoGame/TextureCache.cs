using System.Runtime.InteropServices;
using Kolvane.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Kolvane.Engine.Rendering.Texture;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Uploads engine textures on first use (and again when their pixels change), premultiplying alpha as the sprite
/// batch expects. With <paramref name="releaseFixedPixels"/>, a fixed texture (an atlas) lets go of its CPU-side
/// pixels once uploaded, so the art is not held twice.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, bool releaseFixedPixels = false) : IDisposable
{
    // Uploads go in strips of rows through one small buffer, kept below the large-object size: a whole-page buffer
    // (8 MB for the biggest atlas) would be garbage the moment it was sent, and would leave a hole in the heap.
    private const int StripPixels = 16 * 1024;

    private sealed class Uploaded(Texture2D texture, int version)
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; set; } = version;
    }

    private readonly List<Texture2D> owned = new();
    private uint[] strip = [];

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.BackendHandle is Uploaded u && u.Texture.GraphicsDevice == device && !u.Texture.IsDisposed)
        {
            if (u.Version != texture.Version)
            {
                Upload(u.Texture, texture);
                u.Version = texture.Version;
            }
            return u.Texture;
        }
        if (!texture.HasPixels)
            throw new InvalidOperationException($"{texture} was uploaded to another graphics device, which let its pixels go; it cannot be uploaded again.");
        var made = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        Upload(made, texture);
        owned.Add(made);
        texture.BackendHandle = new Uploaded(made, texture.Version);
        if (releaseFixedPixels && texture.Fixed) texture.ReleasePixels();
        return made;
    }

    private void Upload(Texture2D target, EngineTexture source)
    {
        // A pixel read as one little-endian word: R in the low byte, A in the high one.
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<Color32, uint>(source.Image.Pixels);
        int width = source.Width;
        int rowsPerStrip = Math.Max(1, StripPixels / width);
        if (strip.Length < rowsPerStrip * width) strip = new uint[rowsPerStrip * width];
        for (int top = 0; top < source.Height; top += rowsPerStrip)
        {
            int rows = Math.Min(rowsPerStrip, source.Height - top);
            int count = rows * width;
            ReadOnlySpan<uint> from = pixels.Slice(top * width, count);
            for (int i = 0; i < count; i++) strip[i] = Premultiply(from[i]);
            target.SetData(0, new Rectangle(0, top, width, rows), strip, 0, count);
        }
    }

    // Most atlas pixels are clear or opaque, which premultiplying leaves as they are: the first frame uploads every
    // atlas it shows, and this loop was most of its time.
    private static uint Premultiply(uint rgba)
    {
        uint a = rgba >> 24;
        if (a == 255) return rgba;
        if (a == 0) return 0;
        uint r = (rgba & 0xFF) * a / 255, g = ((rgba >> 8) & 0xFF) * a / 255, b = ((rgba >> 16) & 0xFF) * a / 255;
        return r | g << 8 | b << 16 | a << 24;
    }

    public void Dispose()
    {
        foreach (Texture2D t in owned) t.Dispose();
        owned.Clear();
    }
}
