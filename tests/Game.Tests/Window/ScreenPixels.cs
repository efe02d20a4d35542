namespace Game.Tests.Window;

/// <summary>Colour tests and region counts for looking at screenshots; regions are at the 1280 × 720 reference.</summary>
internal static class ScreenPixels
{
    public static int Brightness((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B;
    public static bool IsRed((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.G < 90 && p.B < 100;
    public static bool IsReddish((byte R, byte G, byte B, byte A) p) => p.R > p.G + 60 && p.R > p.B + 40;
    public static bool IsGold((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.G > 110 && p.B < 110 && p.R > p.B + 80;
    public static bool IsLight((byte R, byte G, byte B, byte A) p) => Brightness(p) > 560;
    public static bool IsCream((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 190 && p.B > 150;

    /// <summary>The share of pixels in the rectangle (corners included) that pass the test.</summary>
    public static double Fraction(PngPicture shot, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        int hits = 0, all = 0;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++, all++)
            if (test(shot[x, y])) hits++;
        return hits / (double)all;
    }
}
