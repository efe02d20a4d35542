/// <summary>
/// A resonant 12 dB per octave filter (trapezoidal state-variable form). It stays stable while its cutoff
/// moves every few samples, which the sweeping whooshes rely on. The band pass peaks at unity.
/// </summary>
internal struct StateVariableFilter
{
    private const float LowestCutoff = 10f;
    private const float HighestCutoff = SynthFormat.SampleRate * 0.45f;

    private readonly FilterBand band;
    private readonly float damping;
    private float a1, a2, a3;
    private float state1, state2;

    /// <param name="resonance">Quality factor: 0.707 is flat, higher rings at the cutoff.</param>
    public StateVariableFilter(FilterBand band, float cutoff, float resonance)
    {
        this.band = band;
        damping = 1f / MathF.Max(resonance, 0.1f);
        a1 = a2 = a3 = 0f;
        state1 = state2 = 0f;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, LowestCutoff, HighestCutoff) * SynthFormat.SampleTime);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input)
    {
        float v3 = input - state2;
        float v1 = a1 * state1 + a2 * v3;
        float v2 = state2 + a2 * state1 + a3 * v3;
        state1 = 2f * v1 - state1;
        state2 = 2f * v2 - state2;
        return band switch
        {
            FilterBand.LowPass => v2,
            FilterBand.BandPass => damping * v1,
            _ => input - damping * v1 - v2,
        };
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }
}
