/// <summary>The short tunes at the end of a level: triumph and defeat.</summary>
internal static class Jingles
{
    public static float[] LevelComplete()
    {
        var bus = new SoundBus(2.6f);
        var scale = PentatonicScale.Major(67);  // G4
        const float step = 0.09f;
        const float chordAt = 0.72f;

        Taiko.AddDon(bus.From(0f), 0.6f, 701);
        for (int degree = 0; degree < 7; degree++)
            Koto.Add(bus.From(step * degree), scale.Frequency(degree), 0.5f, 710u + (uint)degree, 1.2f);
        Taiko.AddKa(bus.From(chordAt - 0.16f), 0.3f, 702);
        Taiko.AddKa(bus.From(chordAt - 0.08f), 0.35f, 703);

        // The arrival: a ringing chord on the high root, held by the flute and crowned by a bell.
        Taiko.AddDon(bus.From(chordAt), 0.9f, 704);
        int[] chord = [5, 7, 8];  // G5 B5 D6
        for (int i = 0; i < chord.Length; i++)
            Koto.Add(bus.From(chordAt + 0.015f * i), scale.Frequency(chord[i]), 0.45f, 720u + (uint)i, 1.8f);
        Bell.Add(bus.From(chordAt), scale.Frequency(10), 0.25f, 1.7f);
        Flute.Add(bus.From(chordAt), scale.Frequency(5), 1.1f, 0.3f, 705, breath: 0.2f);
        return bus.Samples;
    }

    public static float[] GameOver()
    {
        var bus = new SoundBus(2.8f);
        var scale = PentatonicScale.In(62);  // D4: D Eb G A Bb
        int[] falling = [3, 2, 1, 0];        // A4 G4 Eb4 D4
        float[] onsets = [0f, 0.42f, 0.84f, 1.3f];
        for (int i = 0; i < falling.Length; i++)
        {
            float f = scale.Frequency(falling[i]);
            Koto.Add(bus.From(onsets[i]), f, 0.45f, 750u + (uint)i, 1.4f);
            Flute.Add(bus.From(onsets[i]), f, i == falling.Length - 1 ? 0.9f : 0.3f, 0.25f, 760u + (uint)i);
        }
        // The last, low note under a soft drum.
        Koto.Add(bus.From(1.3f), scale.Frequency(-5), 0.5f, 770, 1.5f);
        Taiko.AddDon(bus.From(1.3f), 0.5f, 771, 0.85f);
        return bus.Samples;
    }
}
