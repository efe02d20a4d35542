/// <summary>An hourglass taken: glassy partials and a rise over trickling sand, time flowing back.</summary>
internal static class HourglassSound
{
    public static readonly SoundRecipe Recipe = SoundRecipe.Effect("Hourglass", Render);

    private static float[] Render()
    {
        var bus = new SoundBus(0.95f);
        var glass = new NoiseSource(530);
        for (int partial = 0; partial < 10; partial++)
        {
            float at = glass.Range(0f, 0.3f);
            float f = glass.Range(1800f, 5200f);
            Tone.Add(bus.From(at), Waveform.Sine, f, glass.Range(0.08f, 0.16f), glass.Range(0.35f, 0.6f), 0.01f);
        }
        // Time flowing back: a glassy rise over trickling sand.
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 1200f, 2400f, 0.5f, 0.3f, 0.8f, 0.04f);
        Whoosh.Add(bus.From(0.05f), new WhooshShape(7000f, 3500f, 0.7f, 1.2f, 0.3f), 0.25f, 531);
        return bus.Samples;
    }
}
