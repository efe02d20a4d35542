using Kolvane.Engine.Audio;

/// <summary>
/// The opening clip's sound, synthesized to fit its two beats: a temple bell for the studio's card, then a low
/// swell under the night sky, a drawn blade and a drum as the title is cut in, and a bright chord for the glint.
/// Mono at the synthesizer's rate, as long as the clip's frames.
/// </summary>
internal static class OpeningClipSound
{
    private const float PeakDecibels = -3f;

    public static AudioClip Build()
    {
        float cut = OpeningClipArt.StudioSeconds + 1.6f;
        float glint = OpeningClipArt.StudioSeconds + 2.3f;
        var mix = new SoundBus(OpeningClipArt.StudioSeconds + OpeningClipArt.TitleSeconds);
        PentatonicScale scale = PentatonicScale.Hirajoshi(50); // D3

        Bell.Add(mix.From(0.12f), scale.Frequency(10), 0.5f, 1.8f);
        Bell.Add(mix.From(0.5f), scale.Frequency(13), 0.22f, 1.4f);

        AddSwell(mix.From(OpeningClipArt.StudioSeconds), scale.Frequency(-5), OpeningClipArt.TitleSeconds);
        Flute.Add(mix.From(OpeningClipArt.StudioSeconds + 0.5f), scale.Frequency(7), 1.0f, 0.16f, 7001, breath: 0.35f);

        Whoosh.Add(mix.From(cut - 0.15f), new WhooshShape(900f, 5200f, 0.5f, 2.2f, 0.6f), 0.35f, 7002);
        Taiko.AddDon(mix.From(cut + 0.02f), 0.9f, 7003);
        Taiko.AddKa(mix.From(cut + 0.02f), 0.25f, 7004);

        uint seed = 7005;
        foreach (int degree in new[] { 5, 8, 10 })
            Koto.Add(mix.From(glint), scale.Frequency(degree), 0.3f, seed++, ring: 1.6f);
        Bell.Add(mix.From(glint + 0.05f), scale.Frequency(15), 0.12f, 1.2f);

        EchoEffect.Apply(mix.Samples, 0.27f, 0.35f, 0.3f, 2400f);
        PeakNormalizer.Normalize(mix.Samples, PeakDecibels);
        EdgeFades.Apply(mix.Samples, EdgeFades.DefaultFadeIn, 0.4f);
        return new AudioClip("Opening", mix.Samples, SynthFormat.SampleRate);
    }

    /// <summary>A low fifth that swells in over a second and fades by the end: the night air.</summary>
    private static void AddSwell(Span<float> target, float root, float seconds)
    {
        var envelope = new AdsrEnvelope(1.2f, 1.0f, 0.7f, 1.2f);
        float held = seconds - envelope.Release;
        var low = new Oscillator(Waveform.Sine);
        var fifth = new Oscillator(Waveform.Triangle);
        int count = Math.Min(target.Length, SynthFormat.ToSamples(seconds));
        for (int n = 0; n < count; n++)
        {
            float level = envelope.Level(n * SynthFormat.SampleTime, held);
            target[n] += (0.5f * low.Next(root) + 0.12f * fifth.Next(root * 1.5f)) * level;
        }
    }
}
