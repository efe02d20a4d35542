/// <summary>
/// A sine looked up from a table with linear interpolation: several times faster than calling the maths
/// library per sample, and the error (about 3e-7) is far below 16-bit resolution.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] table = Build();

    private static float[] Build()
    {
        var values = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
            values[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        return values;
    }

    /// <param name="phase">Position in the cycle, 0..1 (other values wrap).</param>
    public static float At(double phase)
    {
        double position = (phase - Math.Floor(phase)) * Size;
        int index = (int)position;
        float fraction = (float)(position - index);
        float a = table[index];
        return a + (table[index + 1] - a) * fraction;
    }
}
