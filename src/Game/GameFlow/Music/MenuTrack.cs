/// <summary>
/// The menu: unhurried and warm, koto arpeggios on the yo scale of G under a flute melody, with a low bell
/// at each half. 80 BPM, eight bars.
/// </summary>
internal static class MenuTrack
{
    private const float Tempo = 80f;
    private const int Beats = 32;
    private const double Eighth = 0.5;

    /// <summary>
    /// Eight bars of eight eighths fill the 32 beats. The second half repeats the first except in
    /// its last bar, which sits lower.
    /// </summary>
    private const string Arpeggios =
        "0-3-5-3-|0-3-5-6-|2-4-7-4-|3-5-8-5-|0-3-5-3-|0-3-5-6-|2-4-7-4-|1-3-6-3-";

    /// <summary>
    /// Start beat, degree and length in beats. Notes two beats apart are held for 1.5, which leaves
    /// a breath, and the last ends at 30.8, short of the loop's restart.
    /// </summary>
    private static readonly HeldNote[] Melody =
    [
        new(0, 3, 1.5), new(2, 4, 1.5), new(4, 3, 3.5), new(8, 2, 1.5), new(10, 1, 1.5), new(12, 0, 3.5),
        new(16, 1, 1.5), new(18, 3, 1.5), new(20, 4, 3.5), new(24, 3, 1.5), new(26, 2, 1.5), new(28, 1, 2.8),
    ];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 5f);
        var strings = loop.NewBus();
        var arpeggioScale = PentatonicScale.Yo(55);  // G3
        var melodyScale = PentatonicScale.Yo(67);    // G4

        uint seed = 3000;
        foreach (var (beat, symbol) in NotePattern.Events(Arpeggios, Eighth))
            Koto.Add(loop.At(strings, beat), arpeggioScale.Frequency(NotePattern.Degree(symbol)), 0.4f, seed++);
        // Only the koto is on this bus, so flute and bells stay dry. One and a half beats at 80
        // BPM are 1.125 s.
        EchoEffect.Apply(strings.Samples, (float)(3 * Eighth * loop.SecondsPerBeat), 0.3f, 0.3f, 2200f);
        loop.Main.Mix(strings, 1f);

        foreach (var note in Melody)
        {
            // From beats to the seconds the flute wants: 1.5 beats at 80 BPM are 1.125 s.
            float held = (float)(note.Beats * loop.SecondsPerBeat);
            Flute.Add(loop.At(loop.Main, note.Beat), melodyScale.Frequency(note.Degree), held, 0.22f, seed++, breath: 0.3f);
        }
        // Degree -5 is a whole octave down the five-note scale, G2 here. Beat 16 is the loop's
        // midpoint, where the bell returns a little softer.
        Bell.Add(loop.At(loop.Main, 0), arpeggioScale.Frequency(-5), 0.12f, 3f);
        Bell.Add(loop.At(loop.Main, 16), arpeggioScale.Frequency(-5), 0.1f, 3f);
        return loop.Finish();
    }
}
