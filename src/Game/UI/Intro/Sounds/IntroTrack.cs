/// <summary>
/// The intro story's music: dark and patient, koto on the in scale of D over a low ostinato, a bell at each
/// half and a taiko heartbeat that quickens towards the end of the loop. 72 BPM, eight bars.
/// </summary>
internal static class IntroTrack
{
    private const float Tempo = 72f;
    private const int Beats = 32;
    private const double Eighth = 0.5;

    private const string Melody =
        "0---1---|3-2-1---|0---4-3-|2-------|5---4-3-|2-3-1---|0-1-3-2-|0-------";
    private const string Ostinato =
        "0-0-3-0-|0-0-3-0-|0-0-2-0-|1-1-2-1-|0-0-3-0-|0-0-3-0-|2-2-3-2-|1-1-0-0-";
    private const string Drums =
        "D-------|D-------|D---d---|D---d---|D---d-k-|D---d-k-|D-d-d-k-|D-dkd-kk";

    private static readonly HeldNote[] FluteNotes = [new(4, 3, 3.5), new(12, 2, 3.5), new(20, 4, 3.5), new(27, 3, 4.5)];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 5f);
        var strings = loop.NewBus();
        var melodyScale = PentatonicScale.In(62);  // D4
        var lowScale = PentatonicScale.In(38);     // D2

        uint seed = 9000;
        foreach (var (beat, symbol) in NotePattern.Events(Melody, Eighth))
            Koto.Add(loop.At(strings, beat), melodyScale.Frequency(NotePattern.Degree(symbol)), 0.5f, seed++, ring: 2.2f);
        foreach (var (beat, symbol) in NotePattern.Events(Ostinato, Eighth))
            Koto.Add(loop.At(strings, beat), lowScale.Frequency(NotePattern.Degree(symbol)), 0.32f, seed++);
        EchoEffect.Apply(strings.Samples, (float)(3 * Eighth * loop.SecondsPerBeat), 0.4f, 0.35f, 2000f);
        loop.Main.Mix(strings, 1f);

        foreach (var (beat, symbol) in NotePattern.Events(Drums, Eighth))
            TaikoPart.Play(loop.At(loop.Main, beat), symbol, 0.42f, seed++);
        foreach (var note in FluteNotes)
        {
            float held = (float)(note.Beats * loop.SecondsPerBeat);
            Flute.Add(loop.At(loop.Main, note.Beat), melodyScale.Frequency(note.Degree), held, 0.12f, seed++, breath: 0.5f);
        }
        Bell.Add(loop.At(loop.Main, 0), lowScale.Frequency(5), 0.14f, 3.5f);
        Bell.Add(loop.At(loop.Main, 16), lowScale.Frequency(4), 0.12f, 3.5f);
        return loop.Finish();
    }
}
