using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Kolvane.Engine.MonoGame;

internal static class Screenshot
{
    // The engine's own encoder rather than the backend's: it deflates with the platform's zlib, where the backend's
    // managed compressor took longer than the whole first frame.
    public static void Save(RenderTarget2D target, string path)
    {
        var image = new PixelImage(target.Width, target.Height);
        target.GetData(image.Pixels);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        PngEncoder.Save(image, path);
    }
}
