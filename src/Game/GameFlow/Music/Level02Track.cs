/// <summary>
/// "Level 02", tense: a running koto ostinato on the in scale of E, a driving taiko and shaker, a low plucked
/// bass, a lead that enters after four bars and flute cries in the last third. 120 BPM, twelve bars.
/// </summary>
internal static class Level02Track
{
    private const float Tempo = 120f;
    /// <summary>
    /// Form is indexed by bar and has exactly 12 letters, so raising this count without adding
    /// letters throws an index error. The lead, too, is written to end at beat 48.
    /// </summary>
    private const int Bars = 12;
    private const int Beats = Bars * 4;
    private const double Sixteenth = 0.25;

    // Bar by bar: which ostinato figure, which bass figure and which drum figure each bar plays.
    private const string Form = "AABAAABBAABA";
    private const string OstinatoA = "0-5-3-5-0-5-4-3-";
    /// <summary>
    /// Figure A with each note one scale degree higher, so the two stay in step when bars switch
    /// between them.
    /// </summary>
    private const string OstinatoB = "1-6-4-6-1-6-5-4-";
    private const string BassA = "0-------0---0---";
    /// <summary>
    /// Bass A one degree up, plus a 0 at symbol 14 (beat 3.5) that leads back down to the root.
    /// </summary>
    private const string BassB = "1-------1---1-0-";
    private const string DrumsPlain = "D---k-d-D-k-d-kk";
    private const string DrumsFill = "D-k-D-k-DkDkdddd";
    private const string Shakers = "s-S-s-S-s-S-s-S-";

    /// <summary>
    /// Eight bars of 16 symbols: 128 quarter beats are 32 beats, so starting at beat 16 it ends at
    /// 48, the loop's end.
    /// </summary>
    private const string Lead =
        "5---6---5-3-4---|3---2---1---0---|5---7---6-5-6---|8-------7-------|" +
        "9---8---7-5-6---|5---3---4---6---|5-----3-4-----2-|0---------------";

    /// <summary>
    /// Start beat, degree and length in beats. Beat 32 is the start of the ninth bar, where the
    /// last third begins.
    /// </summary>
    private static readonly HeldNote[] FluteCries =
    [
        new(32, 7, 3), new(36, 6, 3), new(40, 5, 3), new(44, 6, 2.5),
    ];

    public static float[] Render()
    {
        var loop = new LoopArrangement(Tempo, Beats, tailSeconds: 4f);
        var strings = loop.NewBus();
        var ostinatoScale = PentatonicScale.In(52);  // E3
        var leadScale = PentatonicScale.In(64);      // E4
        var bassScale = PentatonicScale.In(40);      // E2

        // One counter runs through all the parts, so each note gets its own seed and a render can
        // be repeated. Changing the order of the loops changes the seeds.
        uint seed = 2000;
        for (int bar = 0; bar < Bars; bar++)
        {
            // The letter picks ostinato and bass together, since both move up a degree in a B bar
            // and would clash if chosen apart.
            bool second = Form[bar] == 'B';
            double start = bar * 4.0;
            foreach (var (beat, symbol) in NotePattern.Events(second ? OstinatoB : OstinatoA, Sixteenth, start))
                Koto.Add(loop.At(strings, beat), ostinatoScale.Frequency(NotePattern.Degree(symbol)), 0.3f, seed++, 1.1f);
            foreach (var (beat, symbol) in NotePattern.Events(second ? BassB : BassA, Sixteenth, start))
                Koto.Add(loop.At(loop.Main, beat), bassScale.Frequency(NotePattern.Degree(symbol)), 0.5f, seed++, 1.4f);
            // Bars 3, 7 and 11, counted from 0, take the fill whatever their letter in Form, so
            // each group of four ends with one.
            string drums = bar % 4 == 3 ? DrumsFill : DrumsPlain;
            foreach (var (beat, symbol) in NotePattern.Events(drums, Sixteenth, start))
                TaikoPart.Play(loop.At(loop.Main, beat), symbol, 0.5f, seed++);
            // The capitals sit at symbols 2, 6, 10 and 14, so the stronger shakes fall on the
            // off-beats 0.5, 1.5, 2.5 and 3.5.
            foreach (var (beat, symbol) in NotePattern.Events(Shakers, Sixteenth, start))
                Shaker.Add(loop.At(loop.Main, beat), symbol == 'S' ? 0.12f : 0.07f, seed++);
        }

        // Written to the same bus as the ostinato, so it must come before the echo below to share
        // it.
        foreach (var (beat, symbol) in NotePattern.Events(Lead, Sixteenth, startBeat: 16))
            Koto.Add(loop.At(strings, beat), leadScale.Frequency(NotePattern.Degree(symbol)), 0.5f, seed++, 1.8f);
        // Three sixteenths at 120 BPM are 0.375 s. Bass, drums and shaker went to the main bus and
        // stay dry.
        EchoEffect.Apply(strings.Samples, (float)(3 * Sixteenth * loop.SecondsPerBeat), 0.25f, 0.25f, 3000f);
        loop.Main.Mix(strings, 1f);

        foreach (var note in FluteCries)
        {
            float held = (float)(note.Beats * loop.SecondsPerBeat);
            Flute.Add(loop.At(loop.Main, note.Beat), leadScale.Frequency(note.Degree), held, 0.16f, seed++, breath: 0.3f);
        }
        return loop.Finish();
    }
}
