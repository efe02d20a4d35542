/// <summary>
/// The castle walls: martial and driving, taiko in a marching figure under a koto riff on the in scale of C, a
/// low string answering each bar and a flute line high over the second half. 132 BPM, sixteen bars.
/// </summary>
internal static class CastleTrack
{
    /// <summary>
    /// 60 / 132 gives about 0.45 s a beat, so the 64 beats last about 29 s.
    /// </summary>
    private const float Tempo = 132f;
    private const int Bars = 16;
    private const int Beats = Bars * 4;
    private const double Sixteenth = 0.25;

    /// <summary>
    /// Each figure here is one bar: 16 symbols of a quarter beat make 4 beats. A longer one would
    /// run into the next bar's copy.
    /// </summary>
    private const string Riff = "0-0-3-0-4-3-0---";
    private const string RiffHigh = "5-5-7-5-8-7-5---";
    private const string Bass = "0-------0-0-----";
    private const string March = "D---k-k-D-D-k---";
    private const string MarchFill = "D-k-D-k-D-dddDDD";

    /// <summary>
    /// Start beat, scale degree and length in beats. The line enters at beat 32, halfway, and its
    /// last note ends at 60 + 4 = 64, right on the loop's end.
    /// </summary>
    private static readonly HeldNote[] FluteLine =
    [
        new(32, 7, 3.5), new(36, 8, 3.5), new(40, 7, 2), new(42, 5, 2), new(44, 4, 4),
        new(48, 5, 3.5), new(52, 7, 3.5), new(56, 8, 2), new(58, 9, 2), new(60, 7, 4),
    ];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 4f);
        var strings = loop.NewBus();
        var riffScale = PentatonicScale.In(48);   // C3
        var bassScale = PentatonicScale.In(36);   // C2
        var fluteScale = PentatonicScale.In(72);  // C5

        // Goes up with each note, so no two share a seed while each render repeats the same run. A
        // note added early shifts the seeds of all later ones.
        uint seed = 5000;
        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * 4.0;
            // The third bar of each four lifts the riff; the fourth, below, swaps the march for
            // its fill.
            string riff = bar % 4 == 2 ? RiffHigh : Riff;
            foreach (var (beat, symbol) in NotePattern.Events(riff, Sixteenth, start))
                Koto.Add(loop.At(strings, beat), riffScale.Frequency(NotePattern.Degree(symbol)), 0.35f, seed++, 0.9f);
            // The bass goes straight to the main bus, which keeps it out of the echo laid on the
            // riff.
            foreach (var (beat, symbol) in NotePattern.Events(Bass, Sixteenth, start))
                Koto.Add(loop.At(loop.Main, beat), bassScale.Frequency(NotePattern.Degree(symbol)), 0.55f, seed++, 1.6f);
            foreach (var (beat, symbol) in NotePattern.Events(bar % 4 == 3 ? MarchFill : March, Sixteenth, start))
                TaikoPart.Play(loop.At(loop.Main, beat), symbol, 0.55f, seed++);
        }
        // Has to follow the last riff note and come before the mix, or notes would miss the echo.
        // The time is half a beat, about 0.23 s.
        EchoEffect.Apply(strings.Samples, (float)(2 * Sixteenth * loop.SecondsPerBeat), 0.2f, 0.2f, 3000f);
        loop.Main.Mix(strings, 1f);

        foreach (var note in FluteLine)
        {
            float held = (float)(note.Beats * loop.SecondsPerBeat);
            // Five degrees span an octave, so taking 5 off plays the line an octave lower than
            // written: degree 7 sounds as degree 2 above C5.
            Flute.Add(loop.At(loop.Main, note.Beat), fluteScale.Frequency(note.Degree - 5), held, 0.15f, seed++, breath: 0.25f);
        }
        return loop.Finish();
    }
}
