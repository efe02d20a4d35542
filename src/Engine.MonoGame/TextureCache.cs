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
    private byte[] strip = [];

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
        var pixels = source.Image.Pixels;
        int width = source.Width;
        int rowsPerStrip = Math.Max(1, StripPixels / width);
        if (strip.Length < rowsPerStrip * width * 4) strip = new byte[rowsPerStrip * width * 4];
        for (int top = 0; top < source.Height; top += rowsPerStrip)
        {
            int rows = Math.Min(rowsPerStrip, source.Height - top);
            int count = rows * width;
            for (int i = top * width, o = 0; o < count * 4; i++, o += 4)
            {
                var c = pixels[i];
                strip[o] = (byte)(c.R * c.A / 255);
                strip[o + 1] = (byte)(c.G * c.A / 255);
                strip[o + 2] = (byte)(c.B * c.A / 255);
                strip[o + 3] = c.A;
            }
            target.SetData(0, new Rectangle(0, top, width, rows), strip, 0, count * 4);
        }
    }

    public void Dispose()
    {
        foreach (Texture2D t in owned) t.Dispose();
        owned.Clear();
    }
}
