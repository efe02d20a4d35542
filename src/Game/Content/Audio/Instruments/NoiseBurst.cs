/// <summary>Filtered noise that strikes and fades: steps, skin hits, grit, crackle.</summary>
internal static class NoiseBurst
{
    public static void Add(Span<float> target, FilterBand band, float cutoff, float resonance, float gain,
        float decayTime, uint seed, float attack = 0.001f)
    {
        // decayTime sets both the fade and the length; a shorter target clips the burst and an
        // empty one gets nothing.
        int count = Math.Min(target.Length, SynthFormat.ToSamples(decayTime));
        int attackSamples = Math.Max(SynthFormat.ToSamples(attack), 1);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(band, cutoff, resonance);
        var decay = new ExponentialDecay(decayTime, gain);
        for (int n = 0; n < count; n++)
        {
            float level = decay.Next();
            // The fade is already running during this ramp, so a longer attack also lowers the
            // peak. Sample 0 is always silent.
            if (n < attackSamples) level *= (float)n / attackSamples;
            target[n] += filter.Process(noise.NextWhite()) * level;
        }
    }
}
