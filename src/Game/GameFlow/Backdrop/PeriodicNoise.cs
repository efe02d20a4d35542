/// <summary>Smooth 1D value noise that repeats every <c>period</c> pixels, so strips tile sideways without a seam.</summary>
public static class PeriodicNoise
{
    public static float Sample(float x, int period, int cells, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            int n = cells << o;
            float u = x / period * n;
            int i = (int)MathF.Floor(u);
            float f = u - i;
            float a = TileHash.Unit(Mod(i, n), o, seed), b = TileHash.Unit(Mod(i + 1, n), o, seed);
            float t = f * f * (3f - 2f * f);
            sum += (a + (b - a) * t) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    private static int Mod(int v, int n) => ((v % n) + n) % n;
}
