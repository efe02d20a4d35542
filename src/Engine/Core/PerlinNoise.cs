/*
 * Sample finds the unit grid cell around a point, hashes its four corners to gradient directions
 * and blends their contributions into one value. Nothing is stored between calls, so the same
 * coordinates give the same result, and the pattern repeats every 256 units on both axes.
 */
namespace Kolvane.Engine.Core;

/// <summary>Smooth 2D gradient noise with values about 0..1; the same everywhere, like a texture, so it needs no seed.</summary>
public static class PerlinNoise
{
    // The numbers 0 to 255 shuffled once (xoshiro128** seeded 0x5EED, Fisher-Yates), kept as data in the assembly:
    // built at the first sample, the table was garbage in whichever frame first drew a flickering light.
    private static ReadOnlySpan<byte> Permutation =>
    [
        103, 142, 126, 92, 48, 162, 9, 104, 230, 0, 102, 219, 235, 254, 58, 65,
        105, 240, 141, 156, 116, 206, 68, 197, 81, 11, 216, 134, 26, 109, 94, 185,
        93, 130, 251, 203, 3, 117, 241, 45, 120, 237, 128, 52, 110, 73, 18, 71,
        4, 50, 172, 38, 2, 35, 148, 17, 207, 119, 191, 61, 252, 16, 78, 171,
        39, 89, 146, 135, 176, 5, 184, 67, 56, 21, 101, 243, 70, 155, 124, 113,
        8, 209, 24, 160, 51, 87, 1, 234, 174, 6, 202, 136, 59, 157, 199, 44,
        37, 253, 190, 28, 80, 192, 57, 178, 13, 55, 223, 140, 250, 217, 200, 147,
        32, 36, 255, 19, 10, 222, 143, 83, 168, 22, 152, 188, 238, 125, 30, 49,
        187, 29, 226, 221, 210, 40, 249, 245, 244, 196, 99, 177, 88, 133, 42, 69,
        239, 214, 182, 79, 149, 189, 108, 15, 60, 232, 153, 46, 170, 100, 23, 84,
        229, 164, 145, 205, 107, 95, 72, 163, 183, 208, 215, 77, 193, 121, 201, 247,
        91, 246, 138, 106, 131, 25, 115, 180, 159, 33, 236, 43, 242, 161, 220, 233,
        75, 167, 27, 248, 66, 144, 64, 12, 173, 224, 158, 122, 150, 82, 198, 218,
        127, 114, 212, 62, 204, 211, 76, 34, 151, 213, 231, 86, 123, 194, 7, 186,
        31, 175, 90, 179, 111, 96, 97, 98, 53, 63, 74, 154, 139, 137, 225, 129,
        20, 227, 132, 41, 166, 54, 112, 165, 118, 195, 228, 181, 14, 169, 47, 85
    ];

    public static float Sample(float x, float y)
    {
        // Floor, unlike a cast, rounds down for negatives too: -0.25 falls in cell -1 with
        // fraction 0.75, and -1 & 255 wraps to 255.
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        int x0 = xi & 255, y0 = yi & 255;
        float u = Fade(xf), v = Fade(yf);
        int aa = Hash(x0, y0), ab = Hash(x0, y0 + 1), ba = Hash(x0 + 1, y0), bb = Hash(x0 + 1, y0 + 1);
        float bottom = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float top = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        float n = Lerp(bottom, top, v); // about -0.707..0.707
        // At a cell centre, four diagonal gradients pointing inward give about 0.7071, and 0.7071
        // * 0.7071 + 0.5 is 1. At whole coordinates each weighted term is 0, so the result is
        // exactly 0.5. The clamp catches rounding.
        return Math.Clamp(n * 0.7071f + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// Both indexes are masked, so the corner at 255 + 1 wraps to 0 and neighbouring tiles join
    /// without a seam.
    /// </summary>
    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    /// <summary>
    /// The low three bits choose one of eight directions. Diagonals are scaled by 1/√2 to have the
    /// same length as the axis ones.
    /// </summary>
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    } * ((hash & 7) < 4 ? 0.70710678f : 1f);

    /// <summary>
    /// Slope and curvature are zero at 0 and 1, which hides the cell borders; 0.25 gives about 0.10
    /// and 0.5 gives 0.5.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
