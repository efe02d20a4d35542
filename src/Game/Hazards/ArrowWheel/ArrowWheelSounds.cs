/// <summary>The wheel's gears ratcheting round as its bows let go together; an arrow thunking into stone or wood, or into the player.</summary>
internal static class ArrowWheelSounds
{
    public static readonly SoundRecipe Volley = SoundRecipe.Effect("ArrowVolley", RenderVolley);
    public static readonly SoundRecipe HitGround = SoundRecipe.Effect("ArrowHitGround", RenderHitGround);
    public static readonly SoundRecipe HitPlayer = SoundRecipe.Effect("ArrowHitPlayer", RenderHitPlayer);

    public static IReadOnlyList<SoundRecipe> All => [Volley, HitGround, HitPlayer];

    private static float[] RenderVolley()
    {
        var bus = new SoundBus(0.8f);
        for (int click = 0; click < 6; click++)
        {
            float at = click * 0.045f;
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, 2600f - 150f * click, 4f, 0.5f, 0.025f, 2201u + (uint)click);
            Tone.Add(bus.From(at), Waveform.Square, 1100f, 0.05f, 0.015f);
        }
        // The bowstrings: low plucked twangs, a hair apart, then the shafts hissing away.
        for (int bow = 0; bow < 3; bow++)
        {
            Span<float> at = bus.From(0.28f + 0.012f * bow);
            Tone.AddSweep(at, Waveform.Triangle, 210f + 25f * bow, 150f + 20f * bow, 0.12f, 0.45f, 0.3f, 0.001f);
            Tone.Add(at, Waveform.Sine, 420f + 50f * bow, 0.15f, 0.15f);
        }
        Whoosh.Add(bus.From(0.3f), new WhooshShape(2200f, 5000f, 0.35f, 2f, 0.2f), 0.6f, 2210);
        return bus.Samples;
    }

    private static float[] RenderHitGround()
    {
        var bus = new SoundBus(0.3f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 900f, 1.5f, 1f, 0.05f, 2221);
        Tone.AddSweep(bus.From(0f), Waveform.Triangle, 480f, 260f, 0.05f, 0.5f, 0.12f);
        // The shaft quivering in what it hit.
        Tone.Add(bus.From(0.02f), Waveform.Triangle, 95f, 0.25f, 0.22f);
        return bus.Samples;
    }

    private static float[] RenderHitPlayer()
    {
        var bus = new SoundBus(0.3f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 180f, 60f, 0.1f, 0.9f, 0.22f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 1200f, 0.9f, 0.8f, 0.07f, 2231);
        return bus.Samples;
    }
}
