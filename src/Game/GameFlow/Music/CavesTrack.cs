/// <summary>
/// The caves: slow and uneasy, a low drone breathing under bell drops that fall like water, far soft drums and a
/// koto figure on the hirajoshi scale of B that never quite resolves. 70 BPM, eight bars.
/// </summary>
internal static class CavesTrack
{
    private const float Tempo = 70f;
    private const int Beats = 32;
    private const double Eighth = 0.5;

    private const string KotoFigure =
        "0-----1-|2-------|0-----1-|3---2---|0-----1-|2-------|4---3---|1-------";
    private const string Drums =
        "d-------|--------|d-----d-|--------|d-------|--------|d-----d-|----k---";

    // Beat and scale degree of each drop, off the grid so they sound like water, not a part.
    private static readonly (double Beat, int Degree)[] Drops =
    [
        (1.25, 7), (5.5, 9), (7.75, 6), (11.25, 8), (14.5, 7), (18.75, 9), (21.25, 5), (25.5, 8), (29.75, 6),
    ];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 6f);
        var strings = loop.NewBus();
        var scale = PentatonicScale.Hirajoshi(47);  // B2
        var dropScale = PentatonicScale.Hirajoshi(71);  // B4

        uint seed = 6000;
        // The drone: two long breaths a loop, a fifth apart, so it swells and sinks.
        float half = (float)(16 * loop.SecondsPerBeat);
        Flute.Add(loop.At(loop.Main, 0), scale.Frequency(0), half, 0.1f, seed++, breath: 0.8f);
        Flute.Add(loop.At(loop.Main, 16), scale.Frequency(-2), half, 0.1f, seed++, breath: 0.8f);

        foreach (var (beat, symbol) in NotePattern.Events(KotoFigure, Eighth))
            Koto.Add(loop.At(strings, beat), scale.Frequency(NotePattern.Degree(symbol) + 5), 0.4f, seed++, 2.2f);
        foreach (var (beat, degree) in Drops)
            Bell.Add(loop.At(strings, beat), dropScale.Frequency(degree - 5), 0.07f, 1.2f);
        EchoEffect.Apply(strings.Samples, (float)(3 * Eighth * loop.SecondsPerBeat), 0.5f, 0.45f, 1800f);
        loop.Main.Mix(strings, 1f);

        foreach (var (beat, symbol) in NotePattern.Events(Drums, Eighth))
            TaikoPart.Play(loop.At(loop.Main, beat), symbol, 0.3f, seed++);
        return loop.Finish();
    }
}
