/// <summary>The skeleton's sounds: clacking steps, a light rusty swing, a bone thrown, the rattle of a hit and of collapse.</summary>
public static class SkeletonSounds
{
    /// <summary>
    /// The recipe is given a lambda here because the renderer needs a variant number; the later
    /// recipes pass their parameterless renderers directly.
    /// </summary>
    public static readonly SoundRecipe Step1 = SoundRecipe.Effect("SkeletonStep1", () => Step(0));
    public static readonly SoundRecipe Step2 = SoundRecipe.Effect("SkeletonStep2", () => Step(1));
    public static readonly SoundRecipe Slash = SoundRecipe.Effect("SkeletonSlash", RenderSlash);
    public static readonly SoundRecipe Throw = SoundRecipe.Effect("SkeletonThrow", RenderThrow);
    public static readonly SoundRecipe Hurt = SoundRecipe.Effect("SkeletonHurt", RenderHurt);
    public static readonly SoundRecipe Death = SoundRecipe.Effect("SkeletonDeath", RenderDeath);

    /// <summary>
    /// Keep this below the recipes: static field initializers run in textual order, so a list
    /// placed above them would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> All = [Step1, Step2, Slash, Throw, Hurt, Death];

    private static float[] Step(int variant)
    {
        var bus = new SoundBus(0.12f);
        // Variant 0 passes 900 and 1100, variant 1 passes 1050 and 1101, so the two steps differ
        // while the bus length, count and spacing stay the same.
        EnemyVoice.Rattle(bus, 0f, 2, 0.02f, 900f + 150f * variant, 0.8f, 1100u + (uint)variant);
        return bus.Samples;
    }

    private static float[] RenderSlash()
    {
        var bus = new SoundBus(0.35f);
        Whoosh.Add(bus.From(0f), new WhooshShape(700f, 2600f, 0.22f, 1.6f, 0.5f), 0.9f, 1120);
        EnemyVoice.Rattle(bus, 0f, 2, 0.03f, 1100f, 0.3f, 1121);
        return bus.Samples;
    }

    private static float[] RenderThrow()
    {
        var bus = new SoundBus(0.3f);
        // The whoosh is added from 0.02 while the rattle below starts at 0, so the bones lead the
        // swish.
        Whoosh.Add(bus.From(0.02f), new WhooshShape(1200f, 3400f, 0.2f, 2.2f, 0.4f), 0.8f, 1130);
        EnemyVoice.Rattle(bus, 0f, 3, 0.025f, 1300f, 0.5f, 1131);
        return bus.Samples;
    }

    private static float[] RenderHurt()
    {
        var bus = new SoundBus(0.3f);
        EnemyVoice.Rattle(bus, 0f, 6, 0.03f, 1000f, 0.9f, 1140);
        return bus.Samples;
    }

    private static float[] RenderDeath()
    {
        var bus = new SoundBus(0.9f);
        EnemyVoice.Rattle(bus, 0f, 16, 0.045f, 800f, 1f, 1150);
        // The low-pass noise joins at 0.3 on a 0.9 bus, so the collapse opens with the rattle
        // alone.
        NoiseBurst.Add(bus.From(0.3f), FilterBand.LowPass, 500f, 0.8f, 0.4f, 0.2f, 1151);
        return bus.Samples;
    }
}
