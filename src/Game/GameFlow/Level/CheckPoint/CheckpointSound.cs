/// <summary>A checkpoint lit: a temple bell as the brazier catches with a rush of air and a few crackles.</summary>
internal static class CheckpointSound
{
    public static readonly SoundRecipe Recipe = SoundRecipe.Effect("Checkpoint", Render);

    private static float[] Render()
    {
        var bus = new SoundBus(1.5f);
        Bell.Add(bus.From(0f), Pitch.FromNote(67), 0.6f, 1.4f);  // G4
        // The brazier catching: a swelling rush of low air, then a few crackles.
        Whoosh.Add(bus.From(0.02f), new WhooshShape(220f, 1600f, 0.75f, 0.7f, 0.4f), 1.1f, 541);
        var crackle = new NoiseSource(542);
        for (int spark = 0; spark < 6; spark++)
        {
            float at = crackle.Range(0.2f, 0.9f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, crackle.Range(1500f, 3500f), 1.5f, 0.35f, 0.02f,
                543u + (uint)spark);
        }
        return bus.Samples;
    }
}
