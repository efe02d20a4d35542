/// <summary>The samurai's sounds: armoured steps, the heavy ringing cut, a clank when struck and a fall of plate.</summary>
public static class SamuraiSounds
{
    /// <summary>
    /// Both steps share one renderer; the lambda fixes the variant, so the second foot sounds a
    /// little higher: 120 against 110 in the thud, 2020 against 1900 in the bell.
    /// </summary>
    public static readonly SoundRecipe Step1 = SoundRecipe.Effect("SamuraiStep1", () => Step(0));
    public static readonly SoundRecipe Step2 = SoundRecipe.Effect("SamuraiStep2", () => Step(1));
    public static readonly SoundRecipe Slash = SoundRecipe.Effect("SamuraiSlash", RenderSlash);
    public static readonly SoundRecipe Hurt = SoundRecipe.Effect("SamuraiHurt", RenderHurt);
    public static readonly SoundRecipe Death = SoundRecipe.Effect("SamuraiDeath", RenderDeath);

    /// <summary>
    /// Has to stay below the recipes: static fields are set in textual order, and a list placed
    /// above them would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> All = [Step1, Step2, Slash, Hurt, Death];

    /// <summary>
    /// Expects variant 0 or 1. The noise seeds are then 1200 or 1201 for the thud and 1202 or 1203
    /// for the jingle; a variant of 2 would reuse 1202.
    /// </summary>
    private static float[] Step(int variant)
    {
        var bus = new SoundBus(0.2f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 110f + 10f * variant, 70f, 0.05f, 0.8f, 0.12f, 0.001f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 700f, 0.8f, 0.6f, 0.05f, 1200u + (uint)variant);
        // The plates jingle and ring a moment after the foot lands: armour, not a bare foot.
        NoiseBurst.Add(bus.From(0.02f), FilterBand.HighPass, 5200f, 1.2f, 0.3f, 0.06f, 1202u + (uint)variant);
        Bell.Add(bus.From(0.025f), 1900f + 120f * variant, 0.09f, 0.25f);
        return bus.Samples;
    }

    /// <summary>
    /// The higher whoosh starts 0.05 after the lower, and a rising tone enters at 0.12 as the ring
    /// of steel.
    /// </summary>
    private static float[] RenderSlash()
    {
        var bus = new SoundBus(0.5f);
        Whoosh.Add(bus.From(0f), new WhooshShape(300f, 1800f, 0.28f, 1.2f, 0.55f), 1f, 1210);
        Whoosh.Add(bus.From(0.05f), new WhooshShape(1600f, 4200f, 0.2f, 2.6f, 0.5f), 0.5f, 1211);
        Tone.AddSweep(bus.From(0.12f), Waveform.Sine, 2900f, 3300f, 0.1f, 0.08f, 0.3f);
        return bus.Samples;
    }

    private static float[] RenderHurt()
    {
        var bus = new SoundBus(0.4f);
        Bell.Add(bus.From(0f), 620f, 0.35f, 0.25f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 2200f, 1.5f, 0.6f, 0.05f, 1220);
        bus.Mix(EnemyVoice.Growl(160f, 110f, 0.22f, 500f, 950f, 1221), 0.5f, 0.02f);
        return bus.Samples;
    }

    /// <summary>
    /// The cry starts at once, plate rings at 0.45, and the low sweep and noise share 0.6 so they
    /// land as one thud.
    /// </summary>
    private static float[] RenderDeath()
    {
        var bus = new SoundBus(1.2f);
        bus.Mix(EnemyVoice.Growl(170f, 70f, 0.7f, 450f, 850f, 1230), 0.6f);
        Bell.Add(bus.From(0.45f), 480f, 0.3f, 0.4f);
        Tone.AddSweep(bus.From(0.6f), Waveform.Sine, 90f, 50f, 0.1f, 0.8f, 0.35f, 0.001f);
        NoiseBurst.Add(bus.From(0.6f), FilterBand.LowPass, 600f, 0.8f, 0.5f, 0.15f, 1231);
        return bus.Samples;
    }
}
