/// <summary>Filtered noise that strikes and fades: steps, skin hits, grit, crackle.</summary>
internal static class NoiseBurst
{
    /// <summary>
    /// Adds onto whatever target already holds, starting at its first sample, so Taiko can layer a
    /// burst with tones in one span.
    /// </summary>
    public static void Add(Span<float> target, FilterBand band, float cutoff, float resonance, float gain,
        float decayTime, uint seed, float attack = 0.001f)
    {
        int count = StrikeEnvelope.Length(target, decayTime);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(band, cutoff, resonance);
        // Gain enters through the envelope, so the loop must not scale by it again.
        var envelope = new StrikeEnvelope(gain, decayTime, attack);
        for (int n = 0; n < count; n++)
        {
            float level = envelope.Next();
            target[n] += filter.Process(noise.NextWhite()) * level;
        }
    }
}
