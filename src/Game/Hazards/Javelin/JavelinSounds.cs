/// <summary>The javelins stabbing out of their slots with a wooden clack and a hiss, and the hit when one finds the player.</summary>
internal static class JavelinSounds
{
    public static readonly SoundRecipe Thrust = SoundRecipe.Effect("JavelinThrust", RenderThrust);
    public static readonly SoundRecipe Hit = SoundRecipe.Effect("JavelinHit", RenderHit);

    /// <summary>
    /// Builds a new list on each read. JavelinKind takes its sounds from here, so a new recipe must
    /// be listed too.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All => [Thrust, Hit];

    /// <summary>
    /// The animation starts this sound 0.03 s before the tips turn harmful, at 1.87 s of its cycle.
    /// The closing burst at 0.12 s therefore falls at 1.99 s, just after the tips are fully out at
    /// 1.95 s.
    /// </summary>
    private static float[] RenderThrust()
    {
        var bus = new SoundBus(0.3f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 650f, 3f, 0.9f, 0.05f, 2101);
        Tone.Add(bus.From(0f), Waveform.Triangle, 330f, 0.3f, 0.05f);
        Whoosh.Add(bus.From(0.005f), new WhooshShape(1500f, 4500f, 0.14f, 2f, 0.25f), 0.9f, 2102);
        NoiseBurst.Add(bus.From(0.12f), FilterBand.BandPass, 1400f, 2.5f, 0.35f, 0.04f, 2103);
        return bus.Samples;
    }

    private static float[] RenderHit()
    {
        var bus = new SoundBus(0.3f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 200f, 70f, 0.1f, 0.9f, 0.22f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1600f, 1.5f, 0.8f, 0.08f, 2111);
        NoiseBurst.Add(bus.From(0.002f), FilterBand.HighPass, 4500f, 1f, 0.3f, 0.03f, 2112);
        return bus.Samples;
    }
}
