/// <summary>The ninja's body: steps, jumps, landings, wall kicks, ledge climbs.</summary>
internal static class MovementSounds
{
    // Each variant lands a little differently: its own pitch, grit colour and heel-to-toe timing.
    private static readonly (float Colour, float ToeDelay)[] StepVariants = [(0.85f, 0.048f), (1f, 0.062f), (1.2f, 0.04f)];

    public static int StepVariantCount => StepVariants.Length;

    public static float[] Footstep(bool running, int variant)
    {
        var (colour, toeDelay) = StepVariants[variant];
        var bus = new SoundBus(running ? 0.13f : 0.17f);
        uint seed = (running ? 200u : 100u) + (uint)variant * 17u;

        // A soft heel thud under a scuff of grit; running hits harder and brighter with a quicker roll.
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 110f * colour, 70f * colour, 0.04f, 0.3f, running ? 0.06f : 0.08f);
        NoiseBurst.Add(bus.From(0.003f), FilterBand.LowPass, (running ? 2600f : 1300f) * colour, 0.8f,
            running ? 0.9f : 0.6f, running ? 0.05f : 0.07f, seed + 1, attack: running ? 0.002f : 0.006f);
        NoiseBurst.Add(bus.From(running ? toeDelay * 0.6f : toeDelay), FilterBand.BandPass, 900f * colour, 1.2f,
            0.45f, 0.04f, seed + 2, attack: 0.004f);
        return bus.Samples;
    }

    public static float[] Jump()
    {
        var bus = new SoundBus(0.24f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 100f, 55f, 0.05f, 0.5f, 0.08f);
        Whoosh.Add(bus.From(0f), new WhooshShape(500f, 2400f, 0.2f, 1.2f, 0.3f), 0.8f, 301);
        Tone.AddSweep(bus.From(0.01f), Waveform.Triangle, 260f, 620f, 0.12f, 0.28f, 0.2f, 0.01f);
        return bus.Samples;
    }

    public static float[] DoubleJump()
    {
        var bus = new SoundBus(0.3f);
        // A spinning flip: two quick air cuts and a higher, brighter rise than the first jump.
        Whoosh.Add(bus.From(0f), new WhooshShape(1200f, 4200f, 0.12f, 2f, 0.4f), 0.7f, 311);
        Whoosh.Add(bus.From(0.09f), new WhooshShape(1800f, 5200f, 0.16f, 2f, 0.3f), 0.6f, 312);
        Tone.AddSweep(bus.From(0f), Waveform.Triangle, 520f, 1400f, 0.16f, 0.3f, 0.26f, 0.01f);
        Tone.Add(bus.From(0.12f), Waveform.Sine, 2093f, 0.12f, 0.15f);
        return bus.Samples;
    }

    public static float[] Land()
    {
        var bus = new SoundBus(0.22f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 130f, 48f, 0.07f, 0.9f, 0.2f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 700f, 0.9f, 0.7f, 0.12f, 321);
        NoiseBurst.Add(bus.From(0.004f), FilterBand.BandPass, 2600f, 1f, 0.15f, 0.05f, 322);
        return bus.Samples;
    }

    public static float[] WallJump()
    {
        var bus = new SoundBus(0.26f);
        // The sole scraping off the wall, then the kick-off rise.
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1600f, 1.6f, 0.9f, 0.06f, 331);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 160f, 80f, 0.03f, 0.5f, 0.06f);
        Whoosh.Add(bus.From(0.03f), new WhooshShape(700f, 3000f, 0.2f, 1.5f, 0.25f), 0.75f, 332);
        Tone.AddSweep(bus.From(0.03f), Waveform.Triangle, 330f, 700f, 0.1f, 0.22f, 0.18f, 0.01f);
        return bus.Samples;
    }

    public static float[] LedgeClimb()
    {
        var bus = new SoundBus(0.42f);
        // A hand grabbing stone, then the body hauled over the edge.
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1100f, 1.4f, 0.8f, 0.07f, 341);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 140f, 90f, 0.03f, 0.4f, 0.06f);
        Whoosh.Add(bus.From(0.1f), new WhooshShape(400f, 1400f, 0.22f, 1f, 0.5f), 0.6f, 342);
        NoiseBurst.Add(bus.From(0.3f), FilterBand.LowPass, 1000f, 0.8f, 0.55f, 0.08f, 343, attack: 0.004f);
        Tone.AddSweep(bus.From(0.3f), Waveform.Sine, 110f, 65f, 0.04f, 0.4f, 0.08f);
        return bus.Samples;
    }
}
