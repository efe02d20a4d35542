/// <summary>
/// Measures how much of a steady sine gets through each filter. A row of Cases names a filter, Make
/// builds it as a function from sample to sample, and the test feeds it a tone and compares the
/// output level with the expected gain range.
/// </summary>
public class FilterTests
{
    /// <summary>
    /// The names must match the cases in Make exactly, as an unknown one throws.
    /// </summary>
    public static TheoryData<string, float, float, float> Cases => new()
    {
        // filter, tone Hz, lowest and highest gain expected
        { "one-pole low 1000", 100f, 0.95f, 1.01f },
        { "one-pole low 1000", 10000f, 0f, 0.15f },
        { "one-pole high 1000", 10000f, 0.9f, 1.01f },
        { "one-pole high 1000", 100f, 0f, 0.15f },
        { "svf low 1000", 100f, 0.97f, 1.03f },
        { "svf low 1000", 8000f, 0f, 0.03f },
        { "svf high 1000", 8000f, 0.97f, 1.03f },
        { "svf high 1000", 100f, 0f, 0.03f },
        { "svf band 1000", 1000f, 0.95f, 1.05f },
        { "svf band 1000", 100f, 0f, 0.1f },
        { "svf band 1000", 10000f, 0f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Filters_pass_and_stop_the_right_tones(string filter, float toneHz, float minGain, float maxGain)
    {
        Func<float, float> process = Make(filter);
        var oscillator = new Oscillator(Waveform.Sine);
        // The first 0.1 s is thrown away so that the filter's start-up response does not colour
        // the result. The 0.2 s measured holds whole cycles of every tone listed, for example 20
        // cycles at 100 Hz.
        const int settle = 4410, measure = 8820;
        var output = new float[measure];
        for (int i = 0; i < settle + measure; i++)
        {
            float y = process(oscillator.Next(toneHz));
            if (i >= settle) output[i - settle] = y;
        }

        // A sine's RMS is its amplitude divided by the square root of 2, so this product is the
        // output amplitude, and the gain for a full-scale input.
        Assert.InRange(SignalMeasure.Rms(output) * Math.Sqrt(2), minGain, maxGain);
    }

    private static Func<float, float> Make(string filter)
    {
        switch (filter)
        {
            // The filter is created outside the lambda so that its state carries over from sample
            // to sample.
            case "one-pole low 1000": { var f = OnePoleFilter.LowPass(1000f); return x => f.Process(x); }
            case "one-pole high 1000": { var f = OnePoleFilter.HighPass(1000f); return x => f.Process(x); }
            case "svf low 1000": { var f = new StateVariableFilter(FilterBand.LowPass, 1000f, 0.707f); return x => f.Process(x); }
            case "svf high 1000": { var f = new StateVariableFilter(FilterBand.HighPass, 1000f, 0.707f); return x => f.Process(x); }
            case "svf band 1000": { var f = new StateVariableFilter(FilterBand.BandPass, 1000f, 4f); return x => f.Process(x); }
            default: throw new ArgumentOutOfRangeException(nameof(filter));
        }
    }
}
