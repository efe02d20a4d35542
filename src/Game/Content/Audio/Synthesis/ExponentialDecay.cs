/// <summary>A level that falls by a constant ratio per sample, reaching -60 dB after the given time.</summary>
internal struct ExponentialDecay
{
    private const float Silence = 0.001f;
    private readonly float factor;
    private float level;

    public ExponentialDecay(float decayTime, float startLevel = 1f)
    {
        factor = MathF.Pow(Silence, 1f / MathF.Max(decayTime * SynthFormat.SampleRate, 1f));
        level = startLevel;
    }

    public float Next()
    {
        float value = level;
        level *= factor;
        return value;
    }
}
