/// <summary>4×4 ordered (Bayer) dithering.</summary>
public static class Dither
{
    private static readonly byte[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>True on a fraction <paramref name="amount"/> of the pixels, spread evenly.</summary>
    public static bool Pick(float amount, int x, int y) =>
        amount > (Bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f;
}
