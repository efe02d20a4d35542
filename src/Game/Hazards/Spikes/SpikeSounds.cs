/// <summary>Spikes shooting out of their plate with a steel "shing", and the stab when one catches the player.</summary>
internal static class SpikeSounds
{
    public static readonly SoundRecipe Rise = SoundRecipe.Effect("SpikeRise", RenderRise);
    public static readonly SoundRecipe Hit = SoundRecipe.Effect("SpikeHit", RenderHit);

    public static IReadOnlyList<SoundRecipe> All => [Rise, Hit];

    private static float[] RenderRise()
    {
        var bus = new SoundBus(0.4f);
        // The clack of the mechanism, then the points scraping out and ringing.
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 900f, 2f, 0.8f, 0.04f, 1901);
        Tone.Add(bus.From(0f), Waveform.Triangle, 220f, 0.35f, 0.06f);
        Whoosh.Add(bus.From(0.01f), new WhooshShape(3000f, 7500f, 0.12f, 2.5f, 0.6f), 0.7f, 1902);
        Tone.AddSweep(bus.From(0.05f), Waveform.Sine, 4100f, 4700f, 0.05f, 0.22f, 0.3f);
        Tone.Add(bus.From(0.05f), Waveform.Sine, 6150f, 0.1f, 0.18f);
        return bus.Samples;
    }

    private static float[] RenderHit()
    {
        var bus = new SoundBus(0.35f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 150f, 55f, 0.12f, 0.9f, 0.25f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 1400f, 0.9f, 0.7f, 0.12f, 1911);
        NoiseBurst.Add(bus.From(0.003f), FilterBand.HighPass, 5000f, 1.2f, 0.35f, 0.04f, 1912);
        Tone.Add(bus.From(0f), Waveform.Sine, 2900f, 0.12f, 0.15f);
        return bus.Samples;
    }
}
