/// <summary>Blade, stars, hits, hurts and deaths.</summary>
internal static class CombatSounds
{
    /// <summary>
    /// Also sets how many swing recipes NinjaSounds builds. It must stay above 1, because
    /// SwordSwing divides by SwingCount - 1.
    /// </summary>
    public const int SwingCount = 4;

    /// <param name="stroke">Position in the combo, 0 to 3: each stroke is longer and wider, the last a heavy cleave.</param>
    public static float[] SwordSwing(int stroke)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stroke);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(stroke, SwingCount);
        // Runs 0, 1/3, 2/3, 1 over the four strokes, while seconds runs 0.16, 0.21, 0.26, 0.31.
        float energy = stroke / (SwingCount - 1f);
        float seconds = 0.16f + 0.05f * stroke;
        // The extra quarter second leaves room for tones that ring on after the stroke; the last
        // stroke gets 0.56 s in total.
        var bus = new SoundBus(seconds + 0.25f);
        uint seed = 400u + (uint)stroke;

        // From first to last stroke the two frequencies climb from 900 and 3600 to 1650 and 6300,
        // while the fourth value falls from 2.2 to 1.3.
        var cut = new WhooshShape(900f + 250f * stroke, 3600f + 900f * stroke, seconds, 2.2f - 0.3f * stroke, 0.45f);
        Whoosh.Add(bus.From(0f), cut, 0.8f + 0.2f * energy, seed);
        // Steel singing along the stroke, higher each time.
        Tone.AddSweep(bus.From(seconds * 0.3f), Waveform.Sine, 2600f + 400f * stroke, 3400f + 500f * stroke,
            seconds * 0.5f, 0.06f + 0.04f * energy, 0.12f + 0.05f * stroke);
        // Only stroke 3 gets these layers, added on top of the cut and the singing steel above.
        // Its low whoosh takes seed 413, apart from the cut's 403.
        if (stroke == SwingCount - 1)
        {
            // The finisher: a body-weighted low sweep and a long ring of the blade.
            Whoosh.Add(bus.From(0f), new WhooshShape(180f, 700f, seconds, 0.9f, 0.5f), 1.1f, seed + 10);
            Tone.AddSweep(bus.From(0f), Waveform.Sine, 90f, 55f, seconds, 0.45f, seconds + 0.1f, 0.03f);
            Tone.Add(bus.From(seconds * 0.5f), Waveform.Sine, 3520f, 0.09f, 0.35f);
        }
        return bus.Samples;
    }

    /// <summary>
    /// The whistle starts 0.02 s into the whoosh and falls from 3100 to 2500 while the whoosh shape
    /// goes from 2500 up to 6500.
    /// </summary>
    public static float[] StarThrow()
    {
        var bus = new SoundBus(0.26f);
        Whoosh.Add(bus.From(0f), new WhooshShape(2500f, 6500f, 0.22f, 3f, 0.3f), 1f, 421);
        // The spinning points whistle.
        Tone.AddSweep(bus.From(0.02f), Waveform.Sine, 3100f, 2500f, 0.18f, 0.12f, 0.2f, 0.02f);
        return bus.Samples;
    }

    /// <summary>
    /// The sines stand at about 1 : 1.5 : 2.2, not a plain harmonic series, which gives a metallic
    /// clink. The higher the sine, the smaller the two values after its frequency, from 0.5 and
    /// 0.11 down to 0.2 and 0.05.
    /// </summary>
    public static float[] StarHit()
    {
        var bus = new SoundBus(0.14f);
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 4000f, 1f, 0.8f, 0.015f, 431);
        Tone.Add(bus.From(0f), Waveform.Sine, 3150f, 0.5f, 0.11f, 0.0005f);
        Tone.Add(bus.From(0f), Waveform.Sine, 4730f, 0.35f, 0.08f, 0.0005f);
        Tone.Add(bus.From(0f), Waveform.Sine, 6920f, 0.2f, 0.05f, 0.0005f);
        return bus.Samples;
    }

    /// <summary>
    /// A thump falling from 170 to 60 carries the weight, with two noise layers for the cut; the
    /// brighter one enters 2 ms later.
    /// </summary>
    public static float[] BladeHit()
    {
        var bus = new SoundBus(0.24f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 170f, 60f, 0.08f, 0.9f, 0.2f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1200f, 1.3f, 1f, 0.09f, 441);
        NoiseBurst.Add(bus.From(0.002f), FilterBand.HighPass, 3000f, 0.8f, 0.3f, 0.03f, 442);
        return bus.Samples;
    }

    /// <summary>
    /// The noise is the blow and the grunt the voice; the 0.25 s grunt fits inside the 0.32 s bus.
    /// </summary>
    public static float[] PlayerHurt()
    {
        var bus = new SoundBus(0.32f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1500f, 1.2f, 0.7f, 0.06f, 451);
        bus.Mix(Grunt(300f, 190f, 0.25f, 452), 0.6f, 0.01f);
        return bus.Samples;
    }

    /// <summary>
    /// Uses the same blow and grunt as PlayerHurt, but the voice falls further, from 280 to 90 over
    /// 0.9 s. The falling triangle tone enters at 0.1 s and the drum at 0.55 s, halfway through.
    /// </summary>
    public static float[] PlayerDeath()
    {
        var bus = new SoundBus(1.1f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 1200f, 1.2f, 0.8f, 0.1f, 461);
        bus.Mix(Grunt(280f, 90f, 0.9f, 462), 0.7f, 0.02f);
        Tone.AddSweep(bus.From(0.1f), Waveform.Triangle, 440f, 110f, 0.8f, 0.25f, 0.95f, 0.02f);
        Taiko.AddDon(bus.From(0.55f), 0.5f, 463, 0.8f);
        return bus.Samples;
    }

    public static float[] EnemyHurt()
    {
        var bus = new SoundBus(0.26f);
        NoiseBurst.Add(bus.From(0f), FilterBand.BandPass, 800f, 1.5f, 0.8f, 0.08f, 471);
        // A lower, rougher grunt than the hero's: square under the formants.
        var grunt = new SoundBus(0.22f);
        Tone.AddSweep(grunt.From(0f), Waveform.Square, 150f, 95f, 0.18f, 0.5f, 0.22f, 0.01f);
        // The grunt has its own bus because ShapeVowel rewrites every sample it is given; run on
        // the main bus, it would colour the noise burst too.
        ShapeVowel(grunt.Samples, 550f, 1000f);
        bus.Mix(grunt, 1f);
        return bus.Samples;
    }

    // A voiced "oof": a falling saw through two vowel formants.
    private static SoundBus Grunt(float from, float to, float seconds, uint seed)
    {
        var voice = new SoundBus(seconds);
        Tone.AddSweep(voice.From(0f), Waveform.Saw, from, to, seconds, 1f, seconds, 0.015f);
        // Breath noise goes in before the shaping, so the formants colour it together with the
        // saw.
        NoiseBurst.Add(voice.From(0f), FilterBand.BandPass, 1200f, 1f, 0.3f, seconds * 0.5f, seed);
        ShapeVowel(voice.Samples, 650f, 1100f);
        return voice;
    }

    /// <summary>
    /// Filters in place, with both formants fed the same dry sample and summed, the second at 0.6.
    /// Reading x first matters because the slot is overwritten. The filters carry state from sample
    /// to sample, so each call makes new ones and runs them in order.
    /// </summary>
    private static void ShapeVowel(Span<float> samples, float firstFormant, float secondFormant)
    {
        var first = new StateVariableFilter(FilterBand.BandPass, firstFormant, 4f);
        var second = new StateVariableFilter(FilterBand.BandPass, secondFormant, 5f);
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            samples[i] = first.Process(x) + 0.6f * second.Process(x);
        }
    }
}
