/// <summary>Stone creaking as a crack runs through the brick, and the brick crumbling away in a rush of grit.</summary>
internal static class BrickSounds
{
    public static readonly SoundRecipe Crack = SoundRecipe.Effect("BrickCrack", RenderCrack);
    public static readonly SoundRecipe Crumble = SoundRecipe.Effect("BrickCrumble", RenderCrumble);

    public static IReadOnlyList<SoundRecipe> All => [Crack, Crumble];

    private static float[] RenderCrack()
    {
        var bus = new SoundBus(0.2f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1900f, 4f, 0.8f, 0.03f, 2701);
        // A second burst, lower and softer, starts 0.035 after the first, so the crack comes as
        // two snaps; its different seed gives it noise of its own.
        NoiseBurst.Add(bus.From(0.035f), FilterBand.BandPass, 1400f, 3f, 0.5f, 0.04f, 2702);
        Tone.Add(bus.From(0f), Waveform.Triangle, 170f, 0.2f, 0.05f);
        return bus.Samples;
    }

    private static float[] RenderCrumble()
    {
        var bus = new SoundBus(0.9f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 110f, 55f, 0.2f, 0.7f, 0.3f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 1200f, 0.8f, 0.9f, 0.5f, 2711);
        // One seeded source supplies each chunk's start, then its frequency, then its level, so
        // adding or reordering a draw changes the chunks after it. The latest start is 0.7, inside
        // the 0.9 bus.
        var chunks = new NoiseSource(2712);
        for (int chunk = 0; chunk < 8; chunk++)
        {
            float at = chunks.Range(0.05f, 0.7f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, chunks.Range(500f, 1500f), 2f, chunks.Range(0.2f, 0.45f), 0.05f, 2713u + (uint)chunk);
        }
        return bus.Samples;
    }
}
