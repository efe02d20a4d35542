/// <summary>
/// A phase-accumulating oscillator. Square and saw get a polynomial band-limited step at their jumps, so
/// high notes do not fold back into audible aliasing.
/// </summary>
internal struct Oscillator
{
    private readonly Waveform waveform;
    private double phase;

    public Oscillator(Waveform waveform, double startPhase = 0)
    {
        this.waveform = waveform;
        phase = startPhase - Math.Floor(startPhase);
    }

    public float Next(float frequency)
    {
        double step = frequency * (1.0 / SynthFormat.SampleRate);
        float value = waveform switch
        {
            Waveform.Sine => SineTable.At(phase),
            Waveform.Square => Square(phase, step),
            Waveform.Saw => (float)(2.0 * phase - 1.0) - BandLimitedStep(phase, step),
            _ => Triangle(phase),
        };
        phase += step;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        return value;
    }

    private static float Square(double phase, double step)
    {
        float value = phase < 0.5 ? 1f : -1f;
        double half = phase + 0.5;
        if (half >= 1.0) half -= 1.0;
        return value + BandLimitedStep(phase, step) - BandLimitedStep(half, step);
    }

    // Starts at zero and rises, like the sine, so a note never begins on a jump.
    private static float Triangle(double phase) => (float)(phase < 0.25 ? 4.0 * phase
        : phase < 0.75 ? 2.0 - 4.0 * phase
        : 4.0 * phase - 4.0);

    private static float BandLimitedStep(double t, double step)
    {
        if (step <= 0) return 0f;
        if (t < step)
        {
            t /= step;
            return (float)(t + t - t * t - 1.0);
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }
}
