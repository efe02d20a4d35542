/// <summary>The vent sputtering as it winds up, the roar while it burns (a loop), and the flash of the flame catching the player.</summary>
internal static class FlameSounds
{
    public static readonly SoundRecipe Ignite = SoundRecipe.Effect("FlameIgnite", RenderIgnite);
    public static readonly SoundRecipe Roar = SoundRecipe.Loop("FlameRoar", RenderRoar);
    public static readonly SoundRecipe Hit = SoundRecipe.Effect("FlameHit", RenderHit);
    private const float RoarSeconds = 2f, RoarCrossfade = 0.25f;

    public static IReadOnlyList<SoundRecipe> All => [Ignite, Roar, Hit];

    private static float[] RenderIgnite()
    {
        var bus = new SoundBus(0.9f);
        var puffs = new NoiseSource(2501);
        for (int puff = 0; puff < 7; puff++)
        {
            // Puffs come every 0.1 with up to 0.04 of jitter, too little for one to overtake the
            // next. The last starts by 0.64, and the level climbs from 0.5 to 0.8 as the flame
            // nears.
            float at = puff * 0.1f + puffs.Range(0f, 0.04f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, puffs.Range(500f, 1100f), 1.2f, 0.5f + 0.05f * puff, 0.07f, 2502u + (uint)puff);
        }
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 4000f, 2f, 0.4f, 0.02f, 2510);
        Whoosh.Add(bus.From(0.3f), new WhooshShape(400f, 1400f, 0.55f, 0.9f, 0.8f), 0.6f, 2511);
        return bus.Samples;
    }

    // A steady low rush with a slow surge, cross-faded end into start so it loops without a seam.
    private static float[] RenderRoar()
    {
        // Renders a quarter second more than the loop keeps; that tail is what gets blended into
        // the start.
        int loop = SynthFormat.ToSamples(RoarSeconds), fade = SynthFormat.ToSamples(RoarCrossfade);
        var rendered = new float[loop + fade];
        var noise = new NoiseSource(2521);
        // Both filters carry state from sample to sample, so the loop and its tail must be
        // rendered in one unbroken pass.
        var body = new StateVariableFilter(FilterBand.LowPass, 650f, 0.9f);
        var hiss = new StateVariableFilter(FilterBand.BandPass, 2600f, 0.8f);
        for (int n = 0; n < rendered.Length; n++)
        {
            float t = n * SynthFormat.SampleTime;
            // Three whole surges fit the 2 s loop, so the level, swinging between 0.6 and 1, is at
            // the same phase where end meets start. A fractional count would make it jump.
            float surge = 0.8f + 0.2f * MathF.Sin(MathF.Tau * t / RoarSeconds * 3f);
            float white = noise.NextWhite();
            rendered[n] = (body.Process(white) * 1.4f + hiss.Process(white) * 0.25f) * surge;
        }
        var samples = new float[loop];
        for (int n = 0; n < loop; n++) samples[n] = rendered[n];
        for (int n = 0; n < fade; n++)
        {
            float w = (float)n / fade;
            // At n = 0 the sample is purely rendered[loop], the one that followed the loop's last,
            // so the wrap is continuous; the weight then shifts to the start's own noise. The
            // square roots keep the summed power level. The fade must not be longer than the loop.
            samples[n] = rendered[n] * MathF.Sqrt(w) + rendered[loop + n] * MathF.Sqrt(1f - w);
        }
        return samples;
    }

    private static float[] RenderHit()
    {
        var bus = new SoundBus(0.6f);
        Whoosh.Add(bus.From(0f), new WhooshShape(300f, 2500f, 0.25f, 0.8f, 0.15f), 1f, 2531);
        NoiseBurst.Add(bus.From(0.05f), FilterBand.HighPass, 3500f, 1f, 0.4f, 0.45f, 2532);
        return bus.Samples;
    }
}
