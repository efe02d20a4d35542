/*
 * Gathers named images through chained Add calls, then Build lays them out on one page and returns
 * an atlas of sprites that share its texture. Build picks the page size by trial packing, copies
 * each image with its padded edges to its packed place, and records the unpadded region. Entries,
 * sizes and positions are matched by index, so their order must stay the same throughout. Build
 * leaves the entries in place.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// Collects painted images and packs them into one atlas texture. Each image is surrounded by padding filled
/// with copies of its edge pixels, so sampling just outside a sprite (scaling, sub-pixel positions) never
/// picks up a neighbour.
/// </summary>
public sealed class AtlasBuilder
{
    public const int MaxPageSize = 4096;

    private readonly string name;
    private readonly int padding;
    private readonly List<Entry> entries = new();
    /// <summary>
    /// Checked on Add, so a duplicate fails there and not at sprites.Add during Build; both compare
    /// ordinally, so case matters.
    /// </summary>
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public AtlasBuilder(string name, int padding = 2)
    {
        if (padding is < 0 or > 8) throw new ArgumentOutOfRangeException(nameof(padding), "Padding is 0 to 8 pixels.");
        this.name = name;
        this.padding = padding;
    }

    private sealed record Entry(string Name, PixelImage Image, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);

    /// <summary>Adds an image; the pivot is relative (0,0 top-left … 1,1 bottom-right), centre by default.</summary>
    public AtlasBuilder Add(string spriteName, PixelImage image, Vector2? pivot = null, float pixelsPerUnit = 32f, Vector4 border = default)
    {
        if (!names.Add(spriteName)) throw new ArgumentException($"Atlas '{name}' already has a sprite '{spriteName}'.", nameof(spriteName));
        // Written as a negation so that NaN is rejected along with zero and negatives.
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        entries.Add(new Entry(spriteName, image, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
        return this;
    }

    public Atlas Build()
    {
        var sizes = new (int Width, int Height)[entries.Count];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = (entries[i].Image.Width, entries[i].Image.Height);
        var placed = new (int X, int Y)[sizes.Length];
        (int width, int height) = ChoosePage(sizes, placed);

        var page = new PixelImage(width, height);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var texture = new Texture(name, page) { Fixed = true };
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            (int x, int y) = placed[i];
            Blit(e.Image, page, x, y, padding);
            var region = new PixelRect(x, y, e.Image.Width, e.Image.Height);
            // Pivots become pixels from the image's own top-left, padding excluded: 0.5 of a
            // 32-pixel width gives 16.
            var pivotPixels = new Vector2(e.Pivot.X * e.Image.Width, e.Pivot.Y * e.Image.Height);
            sprites.Add(e.Name, new Sprite(e.Name, texture, region, pivotPixels, e.PixelsPerUnit) { Border = e.Border });
        }
        return new Atlas(texture, sprites);
    }

    /// <summary>The narrowest power-of-two page, no taller than it is wide, that fits everything.</summary>
    private (int Width, int Height) ChoosePage((int Width, int Height)[] sizes, (int X, int Y)[] placed)
    {
        long area = 0;
        int widest = 1;
        foreach ((int w, int h) in sizes)
        {
            // Padding counts on both sides, and the cast keeps the product from overflowing int.
            area += (long)(w + padding * 2) * (h + padding * 2);
            widest = Math.Max(widest, w + padding * 2);
        }
        // Skips widths that cannot work: two 100x100 images with padding 2 take 2 x 104 x 104 =
        // 21632 pixels, so 128 (16384) is passed over and trials start at 256.
        int width = 64;
        while (width < widest || (long)width * width < area) width *= 2;
        for (; width <= MaxPageSize; width *= 2)
        {
            int height = ShelfPacker.Pack(sizes, width, padding, placed);
            // Returning at once keeps placed in step with the accepted width. As width is a power
            // of two, rounding a height up never exceeds it: 130 on a 256 page becomes 256.
            if (height >= 0 && height <= width) return (width, Math.Max(1, NextPowerOfTwo(height)));
        }
        throw new InvalidOperationException($"Atlas '{name}' does not fit in {MaxPageSize}x{MaxPageSize} pixels; split it.");
    }

    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v) p *= 2;
        return p;
    }

    /// <summary>Copies the image and extends its edge pixels outward over the padding.</summary>
    private static void Blit(PixelImage src, PixelImage dst, int x0, int y0, int padding)
    {
        for (int y = -padding; y < src.Height + padding; y++)
        {
            // Clamping repeats the border pixels: with height 16 and padding 2, rows -2 and -1
            // read row 0, and rows 16 and 17 read row 15.
            int sy = Math.Clamp(y, 0, src.Height - 1);
            for (int x = -padding; x < src.Width + padding; x++)
            {
                int sx = Math.Clamp(x, 0, src.Width - 1);
                dst.Set(x0 + x, y0 + y, src[sx, sy]);
            }
        }
    }
}
