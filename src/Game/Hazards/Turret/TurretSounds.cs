/// <summary>The turret's shot, a cough of fire with a metal clank, and the hiss and pop where the shot ends.</summary>
internal static class TurretSounds
{
    public static readonly SoundRecipe Shot = SoundRecipe.Effect("TurretShot", RenderShot);
    public static readonly SoundRecipe ShotHit = SoundRecipe.Effect("TurretShotHit", RenderShotHit);

    public static IReadOnlyList<SoundRecipe> All => [Shot, ShotHit];

    private static float[] RenderShot()
    {
        var bus = new SoundBus(0.5f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 140f, 45f, 0.15f, 1f, 0.3f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 1800f, 0.8f, 0.9f, 0.18f, 2301);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 3200f, 3f, 0.3f, 0.05f, 2302);
        // The barrel sliding back and home.
        NoiseBurst.Add(bus.From(0.1f), FilterBand.BandPass, 1300f, 5f, 0.3f, 0.04f, 2303);
        return bus.Samples;
    }

    private static float[] RenderShotHit()
    {
        var bus = new SoundBus(0.35f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 2200f, 1.2f, 0.9f, 0.08f, 2311);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 300f, 90f, 0.08f, 0.6f, 0.15f);
        Whoosh.Add(bus.From(0.02f), new WhooshShape(5000f, 2000f, 0.25f, 1.2f, 0.1f), 0.35f, 2312);
        return bus.Samples;
    }
}
