/// <summary>A chest opened: the lid creaks up and thumps open, the treasure rings out and coins scatter.</summary>
internal static class TreasureChestSound
{
    public static readonly SoundRecipe Recipe = SoundRecipe.Effect("TreasureChest", Render);

    private static float[] Render()
    {
        var bus = new SoundBus(1.5f);
        // The lid creaks up, thumps open, and the treasure rings out.
        var creak = new SoundBus(0.2f);
        Tone.AddSweep(creak.From(0f), Waveform.Saw, 85f, 150f, 0.18f, 0.6f, 0.4f, 0.02f);
        new StateVariableFilter(FilterBand.BandPass, 720f, 6f).Process(creak.Samples);
        bus.Mix(creak, 1f);
        Tone.AddSweep(bus.From(0.18f), Waveform.Sine, 140f, 70f, 0.05f, 0.5f, 0.14f);

        var scale = PentatonicScale.Major(72);  // C5
        for (int degree = 0; degree < 6; degree++)
        {
            Span<float> note = bus.From(0.22f + 0.065f * degree);
            Koto.Add(note, scale.Frequency(degree), 0.35f, 510u + (uint)degree, 1f);
            Tone.Add(note, Waveform.Sine, scale.Frequency(degree + 5), 0.18f, 0.5f);
        }

        var scatter = new NoiseSource(520);
        for (int coin = 0; coin < 9; coin++)
        {
            float at = scatter.Range(0.45f, 1.1f);
            float f = scatter.Range(2600f, 4400f);
            Tone.Add(bus.From(at), Waveform.Sine, f, 0.2f, 0.12f, 0.0005f);
            Tone.Add(bus.From(at), Waveform.Sine, f * 1.48f, 0.1f, 0.08f, 0.0005f);
        }
        return bus.Samples;
    }
}
