/// <summary>Raised-cosine fades to exact silence at both ends, so a clip never starts or stops on a click.</summary>
internal static class EdgeFades
{
    public const float DefaultFadeIn = 0.002f;
    public const float DefaultFadeOut = 0.012f;

    public static void Apply(Span<float> samples, float fadeIn, float fadeOut)
    {
        int inCount = Math.Min(SynthFormat.ToSamples(fadeIn), samples.Length);
        for (int i = 0; i < inCount; i++)
            samples[i] *= Curve(i, inCount);

        int outCount = Math.Min(SynthFormat.ToSamples(fadeOut), samples.Length);
        int last = samples.Length - 1;
        for (int i = 0; i < outCount; i++)
            samples[last - i] *= Curve(i, outCount);
    }

    private static float Curve(int position, int count) => 0.5f - 0.5f * MathF.Cos(MathF.PI * position / count);
}
