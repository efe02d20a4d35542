using System.Runtime.InteropServices;
using Kolvane.Engine.Core;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Kolvane.Engine.Rendering.Texture;

namespace Kolvane.Engine.MonoGame;

/// <summary>Uploads engine textures on first use (and again when their pixels change), premultiplying alpha as the sprite batch expects.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private sealed class Uploaded(Texture2D texture, int version)
    {
        public Texture2D Texture { get; } = texture;
        public int Version { get; set; } = version;
    }

    private readonly List<Texture2D> owned = new();
    // Kept for textures whose pixels change (video frames, painted-over images), so their uploads make no garbage;
    // a first upload (the atlases, up to 8 MB each) uses a buffer of its own that is let go at once.
    private byte[] scratch = [];

    public Texture2D Get(EngineTexture texture)
    {
        if (texture.BackendHandle is Uploaded u && u.Texture.GraphicsDevice == device && !u.Texture.IsDisposed)
        {
            if (u.Version != texture.Version)
            {
                if (scratch.Length < texture.Width * texture.Height * 4) scratch = new byte[texture.Width * texture.Height * 4];
                Upload(u.Texture, texture, scratch);
                u.Version = texture.Version;
            }
            return u.Texture;
        }
        var made = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        Upload(made, texture, new byte[texture.Width * texture.Height * 4]);
        owned.Add(made);
        texture.BackendHandle = new Uploaded(made, texture.Version);
        return made;
    }

    private static void Upload(Texture2D target, EngineTexture source, byte[] scratch)
    {
        // A pixel read as one little-endian word: R in the low byte, A in the high one.
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<Color32, uint>(source.Image.Pixels);
        Span<uint> premultiplied = MemoryMarshal.Cast<byte, uint>(scratch.AsSpan(0, pixels.Length * 4));
        for (int i = 0; i < pixels.Length; i++) premultiplied[i] = Premultiply(pixels[i]);
        target.SetData(scratch, 0, pixels.Length * 4);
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
