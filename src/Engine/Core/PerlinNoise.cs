/*
 * Blends the gradients at the four corners of the unit cell around a point into one value. Sample
 * hashes each corner through a table shuffled once from a fixed seed, takes the dot products and
 * mixes them with faded weights. The pattern repeats every 256 units on both axes.
 */
namespace Kolvane.Engine.Core;

/// <summary>Smooth 2D gradient noise with values about 0..1; the same everywhere, like a texture, so it needs no seed.</summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        // Floor rather than a plain cast keeps the fraction in 0..1 below zero: x = -0.25 gives xi
        // = -1, xf = 0.75 and x0 = 255.
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        int x0 = xi & 255, y0 = yi & 255;
        float u = Fade(xf), v = Fade(yf);
        int aa = Hash(x0, y0), ab = Hash(x0, y0 + 1), ba = Hash(x0 + 1, y0), bb = Hash(x0 + 1, y0 + 1);
        float bottom = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        float top = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);
        float n = Lerp(bottom, top, v); // about -0.707..0.707
        return Math.Clamp(n * 0.7071f + 0.5f, 0f, 1f);
    }

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    /// <summary>
    /// The low three bits pick one of eight directions; diagonals are scaled by 1/sqrt(2) so that
    /// all have unit length.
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

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte[] BuildPermutation()
    {
        var table = new byte[256];
        for (int i = 0; i < 256; i++) table[i] = (byte)i;
        var random = new RandomSource(0x5EED);
        // Fisher-Yates shuffle: swapping keeps each byte value in the table exactly once.
        for (int i = 255; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }
        return table;
    }
}
