/// <summary>
/// The intro story's music and the sounds of its beats, named for its timeline (assets/timelines/Intro.json).
/// The story also plays sounds the game has already: the lantern's lighting, a star thrown, a blade, coins.
/// </summary>
public static class IntroSounds
{
    public static readonly SoundRecipe Music = SoundRecipe.Music("MusicIntro", IntroTrack.Render);
    public static readonly SoundRecipe Thunder = SoundRecipe.Effect("IntroThunder", RenderThunder);
    public static readonly SoundRecipe MoonTaken = SoundRecipe.Effect("IntroMoonTaken", RenderMoonTaken);
    public static readonly SoundRecipe Wind = SoundRecipe.Effect("IntroWind", RenderWind);
    public static readonly SoundRecipe Ticking = SoundRecipe.Effect("IntroTicking", RenderTicking);
    public static readonly SoundRecipe Rattle = SoundRecipe.Effect("IntroRattle", RenderRattle);
    public static readonly SoundRecipe Rally = SoundRecipe.Effect("IntroRally", RenderRally);

    public static readonly IReadOnlyList<SoundRecipe> All = [Music, Thunder, MoonTaken, Wind, Ticking, Rattle, Rally];

    /// <summary>The Shadow Lord rising: a low roll of thunder under two deep drum strokes.</summary>
    private static float[] RenderThunder()
    {
        var bus = new SoundBus(3f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 180f, 0.9f, 1.2f, 2.6f, 9101, attack: 0.35f);
        NoiseBurst.Add(bus.From(0.25f), FilterBand.LowPass, 420f, 0.8f, 0.5f, 1.4f, 9102, attack: 0.05f);
        Taiko.AddDon(bus.From(0.05f), 0.8f, 9103, tuning: 0.6f);
        Taiko.AddDon(bus.From(0.6f), 0.6f, 9104, tuning: 0.55f);
        return bus.Samples;
    }

    /// <summary>The moon's light drawn away: a shimmering chord falling and a rush of air.</summary>
    private static float[] RenderMoonTaken()
    {
        var bus = new SoundBus(2.5f);
        PentatonicScale scale = PentatonicScale.In(74);
        for (int i = 0; i < 4; i++)
            Tone.AddSweep(bus.From(i * 0.06f), Waveform.Triangle, scale.Frequency(4 - i), scale.Frequency(-2 - i), 1.6f, 0.16f, 2f, 0.04f);
        Whoosh.Add(bus.From(0.1f), new WhooshShape(3000f, 500f, 1.6f, 1.8f, 0.3f), 0.5f, 9111);
        Bell.Add(bus.From(0f), scale.Frequency(5), 0.25f, 1.8f);
        return bus.Samples;
    }

    /// <summary>A long gust of night wind, rising and falling twice.</summary>
    private static float[] RenderWind()
    {
        var bus = new SoundBus(4f);
        Whoosh.Add(bus.From(0f), new WhooshShape(400f, 900f, 2.4f, 2.5f, 0.5f), 0.7f, 9121);
        Whoosh.Add(bus.From(1.5f), new WhooshShape(700f, 350f, 2.4f, 2.5f, 0.4f), 0.6f, 9122);
        return bus.Samples;
    }

    /// <summary>Time running out: a dry clock tick each second, the last one answered by a low bell.</summary>
    private static float[] RenderTicking()
    {
        var bus = new SoundBus(4f);
        for (int tick = 0; tick < 3; tick++)
        {
            NoiseBurst.Add(bus.From(tick), FilterBand.BandPass, 3200f, 4f, 0.5f, 0.03f, 9131 + (uint)tick);
            Tone.Add(bus.From(tick), Waveform.Sine, 1800f, 0.15f, 0.05f);
        }
        Bell.Add(bus.From(3f), Pitch.FromNote(50), 0.4f, 1f);
        return bus.Samples;
    }

    /// <summary>Old bones clattering as the dead climb out: a scatter of hollow knocks.</summary>
    private static float[] RenderRattle()
    {
        var bus = new SoundBus(1.8f);
        var timing = new NoiseSource(9141);
        for (int knock = 0; knock < 14; knock++)
        {
            float at = timing.Range(0f, 1.4f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, timing.Range(900f, 1800f), 5f, 0.4f, 0.05f, 9142 + (uint)knock);
            Tone.Add(bus.From(at), Waveform.Triangle, timing.Range(500f, 800f), 0.12f, 0.04f);
        }
        return bus.Samples;
    }

    /// <summary>The closing call: three great drum strokes and a bright chord as the ninja runs for the fortress.</summary>
    private static float[] RenderRally()
    {
        var bus = new SoundBus(3.2f);
        foreach ((float at, float gain) in new[] { (0f, 1f), (0.42f, 0.8f), (0.84f, 1f) })
        {
            Taiko.AddDon(bus.From(at), gain, 9151 + (uint)(at * 10));
            Taiko.AddKa(bus.From(at), gain * 0.3f, 9161 + (uint)(at * 10));
        }
        PentatonicScale scale = PentatonicScale.Hirajoshi(62);
        uint seed = 9171;
        foreach (int degree in new[] { 0, 2, 4, 5 })
            Koto.Add(bus.From(0.84f), scale.Frequency(degree), 0.3f, seed++, ring: 1.8f);
        Bell.Add(bus.From(0.86f), scale.Frequency(7), 0.2f, 1.8f);
        return bus.Samples;
    }
}
