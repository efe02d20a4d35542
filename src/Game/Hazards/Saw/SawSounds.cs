/// <summary>The saw biting: a buzzing tooth-rate rasp over a metallic screech, cut off short.</summary>
internal static class SawSounds
{
    public static readonly SoundRecipe Hit = SoundRecipe.Effect("SawHit", RenderHit);

    public static IReadOnlyList<SoundRecipe> All => [Hit];

    private static float[] RenderHit()
    {
        var bus = new SoundBus(0.45f);
        // Teeth passing at about 90 a second make the rasp; the blade rings high above it.
        Span<float> rasp = bus.From(0f);
        var grit = new NoiseSource(1801);
        var band = new StateVariableFilter(FilterBand.BandPass, 2400f, 2.5f);
        int length = Math.Min(rasp.Length, SynthFormat.ToSamples(0.38f));
        for (int n = 0; n < length; n++)
        {
            float t = n * SynthFormat.SampleTime;
            float teeth = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 92f * t);
            float fade = MathF.Exp(-t / 0.16f);
            rasp[n] += band.Process(grit.NextWhite()) * teeth * teeth * fade * 1.2f;
        }
        Tone.AddSweep(bus.From(0f), Waveform.Saw, 184f, 140f, 0.3f, 0.25f, 0.3f);
        Tone.AddSweep(bus.From(0.01f), Waveform.Sine, 3900f, 3300f, 0.3f, 0.2f, 0.35f);
        Tone.Add(bus.From(0f), Waveform.Sine, 110f, 0.5f, 0.12f);
        return bus.Samples;
    }
}
