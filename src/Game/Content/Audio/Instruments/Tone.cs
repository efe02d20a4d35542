/// <summary>One oscillator note: a short linear attack, an exponential fade, optionally gliding in pitch.</summary>
internal static class Tone
{
    private const float DefaultAttack = 0.002f;

    /// <summary>
    /// Holds one pitch by running the sweep with equal ends and a sweep time of 0.
    /// </summary>
    public static void Add(Span<float> target, Waveform waveform, float frequency, float gain, float decayTime,
        float attack = DefaultAttack) =>
        AddSweep(target, waveform, frequency, frequency, 0f, gain, decayTime, attack);

    /// <summary>
    /// Glide and fade are timed separately: the main tone of Taiko's don falls from 150 to 64 with
    /// a sweepTime of 0.09 but a decayTime of 0.75. Samples are added to target, so calls stack.
    /// </summary>
    public static void AddSweep(Span<float> target, Waveform waveform, float from, float to, float sweepTime,
        float gain, float decayTime, float attack = DefaultAttack)
    {
        int count = StrikeEnvelope.Length(target, decayTime);
        var oscillator = new Oscillator(waveform);
        var sweep = new PitchSweep(from, to, sweepTime);
        var envelope = new StrikeEnvelope(gain, decayTime, attack);
        for (int n = 0; n < count; n++)
        {
            float level = envelope.Next();
            target[n] += oscillator.Next(sweep.Next()) * level;
        }
    }
}
