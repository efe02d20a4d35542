/*
 * Compares images by content, so a hash-based collection using it treats separate but identical
 * images as one key; pixels must not change while an image is a key, or its hash no longer
 * matches.
 */
using System.Runtime.InteropServices;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Images are alike when their sizes and every pixel agree.</summary>
internal sealed class SamePixels : IEqualityComparer<PixelImage>
{
    public static readonly SamePixels Instance = new();

    public bool Equals(PixelImage? a, PixelImage? b) =>
        ReferenceEquals(a, b)
        || (a is not null && b is not null && a.Width == b.Width && a.Height == b.Height
            && a.Pixels.AsSpan().SequenceEqual(b.Pixels));

    public int GetHashCode(PixelImage image)
    {
        var hash = new HashCode();
        // Height is left out, which is allowed: equal images still hash alike, and Equals checks
        // the height.
        hash.Add(image.Width);
        hash.AddBytes(MemoryMarshal.AsBytes(image.Pixels.AsSpan()));
        return hash.ToHashCode();
    }
}
