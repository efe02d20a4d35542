/// <summary>Cuts the inaudible end off a clip, so recipes can render generously and still ship tight clips.</summary>
internal static class SilenceTrimmer
{
    private const float KeptAfterLastSound = 0.01f;

    /// <param name="thresholdDecibels">Level below the clip's peak that counts as silence.</param>
    public static float[] TrimEnd(float[] samples, float thresholdDecibels)
    {
        float threshold = PeakNormalizer.Peak(samples) * PeakNormalizer.DecibelsToGain(thresholdDecibels);
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) <= threshold) last--;
        int length = Math.Min(samples.Length, last + 1 + SynthFormat.ToSamples(KeptAfterLastSound));
        return length == samples.Length ? samples : samples[..length];
    }
}
