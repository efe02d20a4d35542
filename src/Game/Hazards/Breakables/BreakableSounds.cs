/// <summary>A crate splintering apart and a jar shattering, two takes each so repeated breaks vary.</summary>
internal static class BreakableSounds
{
    public static readonly SoundRecipe Crate1 = SoundRecipe.Effect("CrateBreak1", () => Crate(0));
    public static readonly SoundRecipe Crate2 = SoundRecipe.Effect("CrateBreak2", () => Crate(1));
    public static readonly SoundRecipe Jar1 = SoundRecipe.Effect("JarBreak1", () => Jar(0));
    public static readonly SoundRecipe Jar2 = SoundRecipe.Effect("JarBreak2", () => Jar(1));

    public static IReadOnlyList<SoundRecipe> All => [Crate1, Crate2, Jar1, Jar2];

    private static float[] Crate(int take)
    {
        var bus = new SoundBus(0.6f);
        // Each take has its own block of 20 seeds: take 0 uses 2601 for the first burst, 2602 for
        // the draws and 2603 to 2608 for the six cracks, while take 1 starts at 2621, so the seeds
        // do not overlap.
        uint seed = 2601u + 20u * (uint)take;
        Tone.AddSweep(bus.From(0f), Waveform.Triangle, 210f + 30f * take, 110f, 0.08f, 0.6f, 0.15f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 700f + 120f * take, 1.4f, 1f, 0.12f, seed);
        var cracks = new NoiseSource(seed + 1);
        for (int crack = 0; crack < 6; crack++)
        {
            // The draws come from one seeded source in a fixed order (time, pitch, level), so
            // reordering them or adding one changes the cracks that follow.
            float at = cracks.Range(0.01f, 0.25f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, cracks.Range(1500f, 3200f), 3f, cracks.Range(0.3f, 0.6f), 0.03f, seed + 2 + (uint)crack);
        }
        // Planks clattering down.
        for (int plank = 0; plank < 3; plank++)
            Tone.Add(bus.From(0.3f + 0.07f * plank), Waveform.Triangle, 300f + 60f * plank + 25f * take, 0.15f, 0.06f);
        return bus.Samples;
    }

    private static float[] Jar(int take)
    {
        var bus = new SoundBus(0.7f);
        uint seed = 2651u + 20u * (uint)take;
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 260f + 40f * take, 140f, 0.05f, 0.5f, 0.12f);
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 2500f, 1f, 0.9f, 0.09f, seed);
        var shards = new NoiseSource(seed + 1);
        for (int shard = 0; shard < 9; shard++)
        {
            float at = shards.Range(0.02f, 0.45f);
            // Kept in a variable because both tones of a shard must share the same draw.
            float f = shards.Range(2800f, 6200f);
            Tone.Add(bus.From(at), Waveform.Sine, f, shards.Range(0.08f, 0.2f), 0.07f, 0.0005f);
            // A second tone at 1.51 times the pitch, not a whole multiple, makes the ring glassy
            // rather than musical: 4000 Hz is paired with 6040 Hz.
            Tone.Add(bus.From(at), Waveform.Sine, f * 1.51f, 0.05f, 0.05f, 0.0005f);
        }
        return bus.Samples;
    }
}
