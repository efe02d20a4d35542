/// <summary>Rewards: coins, star packs, chests, hourglasses and checkpoints. Bright and inviting.</summary>
internal static class PickupSounds
{
    /// <summary>
    /// The second note is higher and louder, and it also ends last: 0.075 plus its 0.34 ring is
    /// 0.415, just inside the bus's 0.42. A later start or a longer ring needs a longer bus.
    /// </summary>
    public static float[] Coin()
    {
        var bus = new SoundBus(0.42f);
        AddChimeNote(bus.From(0f), Pitch.FromNote(83), 0.7f, 0.2f);     // B5
        AddChimeNote(bus.From(0.075f), Pitch.FromNote(88), 1f, 0.34f);  // E6
        return bus.Samples;
    }

    public static float[] StarPack()
    {
        var bus = new SoundBus(0.45f);
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 5000f, 1f, 0.4f, 0.05f, 501);
        Tone.Add(bus.From(0f), Waveform.Sine, 3300f, 0.25f, 0.25f);
        Tone.Add(bus.From(0f), Waveform.Sine, 4950f, 0.15f, 0.18f);
        int[] rising = [76, 79, 83];  // E5 G5 B5
        for (int i = 0; i < rising.Length; i++)
        {
            float f = Pitch.FromNote(rising[i]);
            // Each note starts 0.06 later but rings 0.05 less, so the three end almost together:
            // 0.03 + 0.3 = 0.33, 0.09 + 0.25 = 0.34 and 0.15 + 0.2 = 0.35.
            Tone.Add(bus.From(0.03f + 0.06f * i), Waveform.Triangle, f, 0.5f, 0.3f - 0.05f * i);
        }
        return bus.Samples;
    }

    public static float[] TreasureChest()
    {
        var bus = new SoundBus(1.5f);
        // The lid creaks up, thumps open, and the treasure rings out.
        var creak = new SoundBus(0.2f);
        Tone.AddSweep(creak.From(0f), Waveform.Saw, 85f, 150f, 0.18f, 0.6f, 0.4f, 0.02f);
        // The creak has a bus of its own so that the band-pass shapes it alone. Filtering must
        // come before the mix, or the raw saw would go into the chest's sound.
        new StateVariableFilter(FilterBand.BandPass, 720f, 6f).Process(creak.Samples);
        bus.Mix(creak, 1f);
        Tone.AddSweep(bus.From(0.18f), Waveform.Sine, 140f, 70f, 0.05f, 0.5f, 0.14f);

        var scale = PentatonicScale.Major(72);  // C5
        for (int degree = 0; degree < 6; degree++)
        {
            Span<float> note = bus.From(0.22f + 0.065f * degree);
            Koto.Add(note, scale.Frequency(degree), 0.35f, 510u + (uint)degree, 1f);
            // Five degrees up a five-note scale is an octave, so a softer sine doubles each koto
            // note one octave higher.
            Tone.Add(note, Waveform.Sine, scale.Frequency(degree + 5), 0.18f, 0.5f);
        }

        var scatter = new NoiseSource(520);
        for (int coin = 0; coin < 9; coin++)
        {
            float at = scatter.Range(0.45f, 1.1f);
            float f = scatter.Range(2600f, 4400f);
            Tone.Add(bus.From(at), Waveform.Sine, f, 0.2f, 0.12f, 0.0005f);
            Tone.Add(bus.From(at), Waveform.Sine, f * 1.48f, 0.1f, 0.08f, 0.0005f);
        }
        return bus.Samples;
    }

    public static float[] Hourglass()
    {
        var bus = new SoundBus(0.95f);
        var glass = new NoiseSource(530);
        for (int partial = 0; partial < 10; partial++)
        {
            float at = glass.Range(0f, 0.3f);
            float f = glass.Range(1800f, 5200f);
            // Arguments are evaluated left to right, so a partial draws its start, pitch, gain and
            // ring in that order; an extra or moved draw changes the values after it. The latest
            // end is 0.3 + 0.6 = 0.9, within the bus's 0.95.
            Tone.Add(bus.From(at), Waveform.Sine, f, glass.Range(0.08f, 0.16f), glass.Range(0.35f, 0.6f), 0.01f);
        }
        // Time flowing back: a glassy rise over trickling sand.
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 1200f, 2400f, 0.5f, 0.3f, 0.8f, 0.04f);
        Whoosh.Add(bus.From(0.05f), new WhooshShape(7000f, 3500f, 0.7f, 1.2f, 0.3f), 0.25f, 531);
        return bus.Samples;
    }

    public static float[] Checkpoint()
    {
        var bus = new SoundBus(1.5f);
        Bell.Add(bus.From(0f), Pitch.FromNote(67), 0.6f, 1.4f);  // G4
        // The brazier catching: a swelling rush of low air, then a few crackles.
        Whoosh.Add(bus.From(0.02f), new WhooshShape(220f, 1600f, 0.75f, 0.7f, 0.4f), 1.1f, 541);
        var crackle = new NoiseSource(542);
        for (int spark = 0; spark < 6; spark++)
        {
            float at = crackle.Range(0.2f, 0.9f);
            // Each spark has its own seed, 543 to 548, so the crackles do not share one noise
            // pattern.
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, crackle.Range(1500f, 3500f), 1.5f, 0.35f, 0.02f,
                543u + (uint)spark);
        }
        return bus.Samples;
    }

    private static void AddChimeNote(Span<float> target, float frequency, float gain, float ring)
    {
        // The three weights add up to 0.98, keeping the stack just under the gain asked for. The
        // octave and the square fade first: a ring of 0.34 gives them 0.204 and 0.136, which
        // leaves a plain sine as the tail.
        Tone.Add(target, Waveform.Sine, frequency, gain * 0.7f, ring, 0.001f);
        Tone.Add(target, Waveform.Sine, frequency * 2f, gain * 0.2f, ring * 0.6f, 0.001f);
        Tone.Add(target, Waveform.Square, frequency, gain * 0.08f, ring * 0.4f, 0.001f);
    }
}
