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
        var pixels = source.Image.Pixels;
        int bytes = pixels.Length * 4;
        for (int i = 0, o = 0; i < pixels.Length; i++, o += 4)
        {
            var c = pixels[i];
            scratch[o] = (byte)(c.R * c.A / 255);
            scratch[o + 1] = (byte)(c.G * c.A / 255);
            scratch[o + 2] = (byte)(c.B * c.A / 255);
            scratch[o + 3] = c.A;
        }
        target.SetData(scratch, 0, bytes);
    }

    public void Dispose()
    {
        foreach (Texture2D t in owned) t.Dispose();
        owned.Clear();
    }
}
