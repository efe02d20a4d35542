/// <summary>One oscillator note: a short linear attack, an exponential fade, optionally gliding in pitch.</summary>
internal static class Tone
{
    private const float DefaultAttack = 0.002f;

    /// <summary>
    /// A steady note is a sweep whose two ends are equal and whose sweep time is 0.
    /// </summary>
    public static void Add(Span<float> target, Waveform waveform, float frequency, float gain, float decayTime,
        float attack = DefaultAttack) =>
        AddSweep(target, waveform, frequency, frequency, 0f, gain, decayTime, attack);

    public static void AddSweep(Span<float> target, Waveform waveform, float from, float to, float sweepTime,
        float gain, float decayTime, float attack = DefaultAttack)
    {
        // Stops at the end of the fade or of the target, whichever comes first, so callers may
        // pass a span shorter than the note.
        int count = Math.Min(target.Length, SynthFormat.ToSamples(decayTime));
        int attackSamples = Math.Max(SynthFormat.ToSamples(attack), 1);
        var oscillator = new Oscillator(waveform);
        var sweep = new PitchSweep(from, to, sweepTime);
        var decay = new ExponentialDecay(decayTime, gain);
        for (int n = 0; n < count; n++)
        {
            float level = decay.Next();
            if (n < attackSamples) level *= (float)n / attackSamples;
            // Adds to what the span already holds, so tones layered on one span sum up.
            target[n] += oscillator.Next(sweep.Next()) * level;
        }
    }
}
