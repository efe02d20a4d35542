/// <summary>
/// The bamboo grove: airy and watchful, a flute calling over sparse koto on the yo scale of A, shaker like wind in
/// the leaves and a bell at each half. 84 BPM, eight bars.
/// </summary>
internal static class GroveTrack
{
    private const float Tempo = 84f;
    private const int Beats = 32;
    private const double Eighth = 0.5;

    private const string KotoFigure =
        "0---4---|2-3-----|0---4---|5-4-2---|1---5---|3-4-----|2---1---|0-------";
    private const string Wind = "s---S---|s---s-S-|s---S---|s-s-S---|s---S---|s---s-S-|s---S---|s-s-S-s-";

    private static readonly HeldNote[] FluteCalls =
    [
        new(0, 5, 3), new(4, 7, 1.5), new(6, 6, 1.5), new(8, 5, 6), new(16, 8, 3), new(20, 7, 1.5), new(22, 5, 1.5), new(24, 4, 6),
    ];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 5f);
        var strings = loop.NewBus();
        var kotoScale = PentatonicScale.Yo(57);   // A3
        var fluteScale = PentatonicScale.Yo(69);  // A4

        uint seed = 4000;
        foreach (var (beat, symbol) in NotePattern.Events(KotoFigure, Eighth))
            Koto.Add(loop.At(strings, beat), kotoScale.Frequency(NotePattern.Degree(symbol)), 0.45f, seed++, 2f);
        EchoEffect.Apply(strings.Samples, (float)(3 * Eighth * loop.SecondsPerBeat), 0.4f, 0.35f, 2400f);
        loop.Main.Mix(strings, 1f);

        foreach (var (beat, symbol) in NotePattern.Events(Wind, Eighth))
            Shaker.Add(loop.At(loop.Main, beat), symbol == 'S' ? 0.08f : 0.04f, seed++, length: 0.18f);
        foreach (var note in FluteCalls)
        {
            float held = (float)(note.Beats * loop.SecondsPerBeat);
            Flute.Add(loop.At(loop.Main, note.Beat), fluteScale.Frequency(note.Degree), held, 0.18f, seed++, breath: 0.5f);
        }
        Bell.Add(loop.At(loop.Main, 0), kotoScale.Frequency(-5), 0.1f, 3.5f);
        Bell.Add(loop.At(loop.Main, 16), kotoScale.Frequency(-3), 0.08f, 3.5f);
        return loop.Finish();
    }
}
