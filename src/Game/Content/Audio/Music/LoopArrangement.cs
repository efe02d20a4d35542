/// <summary>
/// The canvas of one music loop: a whole number of beats at a tempo, plus room after the end for notes
/// and echoes still ringing, which <see cref="Finish"/> folds back onto the start.
/// </summary>
/// <remarks>
/// Every note is placed a moment after its beat, so no attack lands on the loop's first sample: the loop
/// begins inside the ringing of its own end, and can then be turned to start on a quiet point.
/// </remarks>
internal sealed class LoopArrangement
{
    private static readonly int LeadIn = SynthFormat.ToSamples(0.02f);

    private readonly double samplesPerBeat;
    private readonly int tailSamples;

    public LoopArrangement(float beatsPerMinute, int beats, float tailSeconds)
    {
        samplesPerBeat = SynthFormat.SampleRate * 60.0 / beatsPerMinute;
        LoopLength = (int)Math.Round(beats * samplesPerBeat);
        tailSamples = SynthFormat.ToSamples(tailSeconds);
        Main = NewBus();
    }

    public int LoopLength { get; }

    public SoundBus Main { get; }

    public double SecondsPerBeat => samplesPerBeat / SynthFormat.SampleRate;

    /// <summary>A submix the length of the main bus, for parts that get their own effect.</summary>
    public SoundBus NewBus() => new(LoopLength + tailSamples);

    public Span<float> At(SoundBus bus, double beat) => bus.FromSample(LeadIn + (int)Math.Round(beat * samplesPerBeat));

    public float[] Finish() =>
        SeamlessLoop.StartAtQuietPoint(SeamlessLoop.Fold(Main.Samples, LoopLength), LeadIn / 2);
}
