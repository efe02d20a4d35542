/// <summary>
/// The level of a struck sound, sample by sample: a short linear rise over the attack, then an exponential fade
/// from the gain to silence over the decay time, which is also how many samples the sound lasts.
/// </summary>
internal struct StrikeEnvelope
{
    private readonly int attackSamples;
    private ExponentialDecay decay;
    private int sample;

    public StrikeEnvelope(float gain, float decayTime, float attack)
    {
        attackSamples = Math.Max(SynthFormat.ToSamples(attack), 1);
        decay = new ExponentialDecay(decayTime, gain);
    }

    /// <summary>How many samples of <paramref name="target"/> a sound of this decay time fills.</summary>
    public static int Length(Span<float> target, float decayTime) => Math.Min(target.Length, SynthFormat.ToSamples(decayTime));

    public float Next()
    {
        float level = decay.Next();
        if (sample < attackSamples) level *= (float)sample / attackSamples;
        sample++;
        return level;
    }
}
