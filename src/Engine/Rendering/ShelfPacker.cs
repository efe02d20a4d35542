namespace Kolvane.Engine.Rendering;

/// <summary>
/// Places rectangles into a page of fixed width on horizontal shelves, tallest first. Simple and tight enough
/// for the game's few hundred sprites, and deterministic, so the same art always gives the same atlas.
/// </summary>
public static class ShelfPacker
{
    /// <summary>
    /// Fills <paramref name="placed"/> with the top-left of each size (padding included around every rectangle)
    /// and returns the height the page needs, or -1 when a rectangle is wider than the page.
    /// </summary>
    public static int Pack(ReadOnlySpan<(int Width, int Height)> sizes, int pageWidth, int padding, Span<(int X, int Y)> placed)
    {
        if (placed.Length < sizes.Length) throw new ArgumentException("One placement is needed per size.", nameof(placed));
        int[] byHeight = new int[sizes.Length];
        for (int i = 0; i < byHeight.Length; i++) byHeight[i] = i;
        // Tallest first; ties keep the caller's order so packing is stable.
        var keys = sizes.ToArray();
        Array.Sort(byHeight, (a, b) => keys[b].Height != keys[a].Height ? keys[b].Height.CompareTo(keys[a].Height) : a.CompareTo(b));

        int x = 0, y = 0, shelfHeight = 0;
        foreach (int i in byHeight)
        {
            int w = sizes[i].Width + padding * 2, h = sizes[i].Height + padding * 2;
            if (w > pageWidth) return -1;
            if (x + w > pageWidth)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            placed[i] = (x + padding, y + padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return y + shelfHeight;
    }
}
