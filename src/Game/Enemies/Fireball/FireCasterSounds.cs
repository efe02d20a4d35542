/// <summary>The fire caster's sounds: the roar of a cast, the fireball's burst, a hiss when struck, fire dying out.</summary>
public static class FireCasterSounds
{
    public static readonly SoundRecipe Cast = SoundRecipe.Effect("FireCast", RenderCast);
    public static readonly SoundRecipe Impact = SoundRecipe.Effect("FireballImpact", RenderImpact);
    public static readonly SoundRecipe Hurt = SoundRecipe.Effect("FireCasterHurt", RenderHurt);
    public static readonly SoundRecipe Death = SoundRecipe.Effect("FireCasterDeath", RenderDeath);

    public static readonly IReadOnlyList<SoundRecipe> All = [Cast, Impact, Hurt, Death];

    private static float[] RenderCast()
    {
        var bus = new SoundBus(0.6f);
        Whoosh.Add(bus.From(0f), new WhooshShape(250f, 1400f, 0.45f, 0.8f, 0.7f), 1f, 1300);
        Crackle(bus, 0.05f, 0.4f, 14, 1301);
        return bus.Samples;
    }

    private static float[] RenderImpact()
    {
        // A soft burst of flame rather than a blow: a low rush, then embers crackling out.
        var bus = new SoundBus(0.7f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 90f, 40f, 0.25f, 0.6f, 0.4f, 0.02f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 600f, 1.2f, 1f, 0.35f, 1310);
        Crackle(bus, 0.05f, 0.6f, 22, 1311);
        return bus.Samples;
    }

    private static float[] RenderHurt()
    {
        var bus = new SoundBus(0.35f);
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 3000f, 0.8f, 0.5f, 0.2f, 1320);
        bus.Mix(EnemyVoice.Growl(240f, 170f, 0.22f, 700f, 1200f, 1321), 0.7f, 0.01f);
        return bus.Samples;
    }

    private static float[] RenderDeath()
    {
        var bus = new SoundBus(1f);
        bus.Mix(EnemyVoice.Growl(220f, 90f, 0.5f, 650f, 1100f, 1330), 0.6f);
        NoiseBurst.Add(bus.From(0.2f), FilterBand.HighPass, 2500f, 0.7f, 0.4f, 0.7f, 1331);
        Crackle(bus, 0.2f, 0.6f, 8, 1332);
        return bus.Samples;
    }

    /// <summary>Sparse pops of burning: short bright clicks scattered over the span.</summary>
    private static void Crackle(SoundBus bus, float from, float length, int pops, uint seed)
    {
        var jitter = new NoiseSource(seed);
        for (int k = 0; k < pops; k++)
            NoiseBurst.Add(bus.From(from + jitter.Range(0f, length)), FilterBand.HighPass, 3500f, 1f, jitter.Range(0.2f, 0.5f), 0.008f, seed + (uint)k + 1);
    }
}
