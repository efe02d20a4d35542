/*
 * Finds a clip's frames and decodes them one at a time into PixelImage. A missing folder, an empty
 * one or a bad PNG is thrown as an IOException kind or InvalidDataException, which
 * ClipMakerProgram.Run turns into an error line.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using StbImageSharp;

namespace Moonblade.ClipMaker;

/// <summary>The frames of a clip: every PNG file of a folder, in name order (number them with leading zeros).</summary>
internal static class PngFrames
{
    public static string[] List(string folder)
    {
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"The frame folder {folder} does not exist.");
        string[] files = Directory.GetFiles(folder, "*.png");
        if (files.Length == 0) throw new FileNotFoundException($"The frame folder {folder} holds no PNG file.");
        // Ordinal order compares character by character, so frame10.png comes before frame2.png,
        // but after frame02.png.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public static PixelImage Read(string path)
    {
        ImageResult png;
        try
        {
            // Four channels are asked for whatever the file holds, because the loop below reads
            // four bytes a pixel.
            png = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{path} is not a readable PNG: {ex.Message}");
        }
        var image = new PixelImage(png.Width, png.Height);
        byte[] rgba = png.Data;
        for (int i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = new Color32(rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2], rgba[4 * i + 3]);
        return image;
    }
}
