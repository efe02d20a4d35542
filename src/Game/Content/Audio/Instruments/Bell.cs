/// <summary>
/// A temple-style bell built from inharmonic partials, each fading at its own pace: the low hum lingers,
/// the bright partials die first.
/// </summary>
internal static class Bell
{
    private static readonly (float Ratio, float Level, float DecayScale)[] Partials =
    [
        (0.5f, 0.45f, 1.3f),
        (1f, 1f, 1f),
        (1.19f, 0.3f, 0.8f),
        (1.5f, 0.22f, 0.7f),
        (2f, 0.4f, 0.55f),
        (2.74f, 0.18f, 0.35f),
        (4.07f, 0.1f, 0.22f),
    ];

    public static void Add(Span<float> target, float frequency, float gain, float decayTime)
    {
        foreach (var (ratio, level, decayScale) in Partials)
            Tone.Add(target, Waveform.Sine, frequency * ratio, gain * level, decayTime * decayScale, 0.001f);
    }
}
