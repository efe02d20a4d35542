/// <summary>
/// "Level 01", a calm night: koto on the hirajoshi scale of D over a slow low arpeggio, a soft taiko pulse and
/// a breathy flute holding long notes. 90 BPM, eight bars.
/// </summary>
internal static class Level01Track
{
    private const float Tempo = 90f;
    private const int Beats = 32;
    private const double Eighth = 0.5;

    /// <summary>
    /// Bar lines aside, each pattern holds 64 symbols of half a beat, which fills the 32 beats
    /// exactly. An edit must keep that count or the parts drift apart against the loop.
    /// </summary>
    private const string Melody =
        "5---3-4-|5-6-3---|2---3-2-|0-------|5---7-6-|5-3-4---|3-2-0-2-|3-------";
    /// <summary>
    /// Most bars group their eighths 3 + 3 + 2: plucks at symbols 0, 3 and 6 fall on beats 0, 1.5
    /// and 3, across the steady pulse of the drums.
    /// </summary>
    private const string LowStrings =
        "0--3--5-|0--3--5-|4--7--9-|3--6--8-|0--3--5-|2--5--7-|4--7--9-|3--6--8-";
    private const string Drums =
        "D-------|D----d--|D-------|D---d-k-|D-------|D----d--|D-------|D---dk-k";

    /// <summary>
    /// Start beat, degree and length in beats; the gaps between notes leave room for breath, as
    /// from 6 to 8.
    /// </summary>
    private static readonly HeldNote[] FluteNotes =
    [
        new(0, 3, 6), new(8, 4, 6), new(16, 5, 5), new(22, 4, 1.5), new(24, 3, 6.5),
    ];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 5f);
        var strings = loop.NewBus();
        var melodyScale = PentatonicScale.Hirajoshi(62);  // D4
        var lowScale = PentatonicScale.Hirajoshi(38);     // D2

        uint seed = 1000;
        foreach (var (beat, symbol) in NotePattern.Events(Melody, Eighth))
            Koto.Add(loop.At(strings, beat), melodyScale.Frequency(NotePattern.Degree(symbol)), 0.55f, seed++);
        foreach (var (beat, symbol) in NotePattern.Events(LowStrings, Eighth))
            Koto.Add(loop.At(strings, beat), lowScale.Frequency(NotePattern.Degree(symbol)), 0.3f, seed++, 2f);
        // Both koto parts are on the bus by now, so both get the echo. One and a half beats at 90
        // BPM is 1 s.
        EchoEffect.Apply(strings.Samples, (float)(3 * Eighth * loop.SecondsPerBeat), 0.35f, 0.35f, 2500f);
        loop.Main.Mix(strings, 1f);

        foreach (var (beat, symbol) in NotePattern.Events(Drums, Eighth))
            TaikoPart.Play(loop.At(loop.Main, beat), symbol, 0.35f, seed++);

        // Added after the strings are mixed in, so the flute stays dry. It shares the melody's
        // scale, so a degree means the same pitch in both.
        foreach (var note in FluteNotes)
        {
            // Lengths are written in beats but the flute takes seconds: 6 beats at 90 BPM are 4 s.
            float held = (float)(note.Beats * loop.SecondsPerBeat);
            Flute.Add(loop.At(loop.Main, note.Beat), melodyScale.Frequency(note.Degree), held, 0.13f, seed++, breath: 0.45f);
        }
        return loop.Finish();
    }
}
