/// <summary>Borders, in pixels, that stay unscaled when an image is stretched as a nine-slice.</summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice Uniform(int border) => new(border, border, border, border);
}
