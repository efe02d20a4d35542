/// <summary>The mortar's hollow thump as it lobs a bomb, and the bomb's blast: a deep boom, a crack and falling debris.</summary>
internal static class BombSounds
{
    public static readonly SoundRecipe Launch = SoundRecipe.Effect("MortarLaunch", RenderLaunch);
    public static readonly SoundRecipe Blast = SoundRecipe.Effect("BombBlast", RenderBlast);

    public static IReadOnlyList<SoundRecipe> All => [Launch, Blast];

    private static float[] RenderLaunch()
    {
        var bus = new SoundBus(0.5f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 120f, 60f, 0.12f, 1f, 0.3f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 700f, 1f, 0.8f, 0.15f, 2401);
        // The bomb whistling up out of the barrel.
        Tone.AddSweep(bus.From(0.05f), Waveform.Sine, 900f, 1500f, 0.35f, 0.08f, 0.4f, 0.05f);
        return bus.Samples;
    }

    private static float[] RenderBlast()
    {
        var bus = new SoundBus(1.4f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 90f, 32f, 0.5f, 1f, 1f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 900f, 0.7f, 1f, 0.9f, 2411, attack: 0.004f);
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 2500f, 0.9f, 0.6f, 0.08f, 2412);
        var debris = new NoiseSource(2413);
        for (int bit = 0; bit < 10; bit++)
        {
            float at = debris.Range(0.25f, 1.1f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, debris.Range(1200f, 3500f), 3f, debris.Range(0.08f, 0.2f), 0.03f, 2414u + (uint)bit);
        }
        return bus.Samples;
    }
}
