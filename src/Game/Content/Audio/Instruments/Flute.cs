/// <summary>
/// A breathy bamboo flute: a soft tone with a little second and third harmonic, slow vibrato arriving after
/// the attack, and band-passed breath noise around the tone.
/// </summary>
internal static class Flute
{
    private const float VibratoRate = 5.2f;
    private const float VibratoDepth = 0.006f;
    private const float VibratoDelay = 0.35f;
    private static readonly AdsrEnvelope Envelope = new(0.16f, 0.3f, 0.8f, 0.45f);

    /// <param name="held">Seconds the note is blown before it is released.</param>
    /// <param name="breath">Level of the breath noise against the tone.</param>
    public static void Add(Span<float> target, float frequency, float held, float gain, uint seed, float breath = 0.3f)
    {
        int count = Math.Min(target.Length, SynthFormat.ToSamples(Envelope.Length(held)));
        var fundamental = new Oscillator(Waveform.Sine);
        var second = new Oscillator(Waveform.Sine);
        var third = new Oscillator(Waveform.Sine);
        var vibrato = new Oscillator(Waveform.Sine);
        var noise = new NoiseSource(seed);
        var breathBand = new StateVariableFilter(FilterBand.BandPass, frequency * 2f, 1.8f);
        for (int n = 0; n < count; n++)
        {
            float time = n * SynthFormat.SampleTime;
            float depth = time < VibratoDelay ? VibratoDepth * time / VibratoDelay : VibratoDepth;
            float f = frequency * (1f + depth * vibrato.Next(VibratoRate));
            float tone = fundamental.Next(f) + 0.22f * second.Next(f * 2f) + 0.07f * third.Next(f * 3f);
            float air = breathBand.Process(noise.NextWhite()) * breath * 3f;
            target[n] += (tone + air) * Envelope.Level(time, held) * gain;
        }
    }
}
