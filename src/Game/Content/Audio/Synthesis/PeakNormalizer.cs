/// <summary>Scales a clip so its loudest sample sits at a target level in dBFS.</summary>
internal static class PeakNormalizer
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float DecibelsToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <remarks>Silence is left as it is rather than divided by zero.</remarks>
    public static void Normalize(Span<float> samples, float peakDecibels)
    {
        float peak = Peak(samples);
        if (!(peak > 0f) || !float.IsFinite(peak)) return;
        float gain = DecibelsToGain(peakDecibels) / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
