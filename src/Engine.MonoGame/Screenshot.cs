/*
 * Writes a render target to a PNG file at its own size, creating missing folders first and
 * replacing an existing file.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Kolvane.Engine.MonoGame;

internal static class Screenshot
{
    public static void Save(RenderTarget2D target, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using FileStream file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }
}
