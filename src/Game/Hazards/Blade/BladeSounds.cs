/// <summary>The pendulum's heavy sweep through the air, and the slash when it catches the player.</summary>
internal static class BladeSounds
{
    public static readonly SoundRecipe Sweep = SoundRecipe.Effect("BladeSweep", RenderSweep);
    public static readonly SoundRecipe Hit = SoundRecipe.Effect("TrapSlash", RenderHit);

    public static IReadOnlyList<SoundRecipe> All => [Sweep, Hit];

    private static float[] RenderSweep()
    {
        var bus = new SoundBus(0.7f);
        // A big blade moves a lot of air slowly: a low, wide whoosh with a thin steel whistle on top.
        Whoosh.Add(bus.From(0f), new WhooshShape(260f, 900f, 0.6f, 1.1f, 0.5f), 1f, 2001);
        Whoosh.Add(bus.From(0.08f), new WhooshShape(1800f, 3200f, 0.4f, 3f, 0.45f), 0.35f, 2002);
        Tone.AddSweep(bus.From(0.15f), Waveform.Sine, 2200f, 2600f, 0.3f, 0.05f, 0.35f, 0.05f);
        return bus.Samples;
    }

    private static float[] RenderHit()
    {
        var bus = new SoundBus(0.4f);
        Whoosh.Add(bus.From(0f), new WhooshShape(2000f, 6000f, 0.08f, 2f, 0.3f), 0.8f, 2011);
        Tone.AddSweep(bus.From(0.03f), Waveform.Sine, 160f, 50f, 0.12f, 0.9f, 0.3f);
        NoiseBurst.Add(bus.From(0.03f), FilterBand.BandPass, 1100f, 1.2f, 0.9f, 0.12f, 2012);
        Tone.Add(bus.From(0.03f), Waveform.Sine, 3300f, 0.15f, 0.25f);
        return bus.Samples;
    }
}
