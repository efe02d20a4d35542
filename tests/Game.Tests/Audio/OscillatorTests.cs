/// <summary>
/// Checks the pitch, level and starting phase of the oscillator's waveforms. Each test renders a
/// short run of samples through Render and measures it with SignalMeasure or reads samples
/// directly.
/// </summary>
public class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Sine, 3520f)]
    public void One_second_holds_the_frequency_in_zero_crossings(Waveform waveform, float frequency)
    {
        // With exactly one second of samples, half the number of sign changes is the frequency in
        // hertz.
        float[] second = Render(waveform, frequency, SignalMeasure.SampleRate);

        // Every waveform crosses zero twice a cycle (the saw on its ramp and on its jump).
        Assert.InRange(SignalMeasure.SignChanges(second) / 2.0, frequency - 1, frequency + 1);
    }

    [Theory]
    [InlineData(Waveform.Sine, 1.0f)]
    [InlineData(Waveform.Triangle, 1.0f)]
    [InlineData(Waveform.Square, 1.1f)]
    [InlineData(Waveform.Saw, 1.1f)]
    public void Output_stays_within_full_scale(Waveform waveform, float limit)
    {
        float[] samples = Render(waveform, 500f, 4410);

        // The lower bound catches a waveform that is too quiet. Square and saw may overshoot full
        // scale by a tenth; sine and triangle may not.
        Assert.InRange(SignalMeasure.Peak(samples), 0.9f, limit + 1e-4f);
    }

    [Fact]
    public void A_sine_starts_at_zero_and_rises()
    {
        float[] samples = Render(Waveform.Sine, 100f, 10);

        Assert.Equal(0f, samples[0], 1e-6f);
        // One cycle at 100 Hz lasts 441 samples, so the first ten all lie on the rising first
        // quarter.
        Assert.True(samples[1] > 0f && samples[9] > samples[1]);
    }

    private static float[] Render(Waveform waveform, float frequency, int count)
    {
        // One oscillator serves the whole render because it keeps its phase between calls.
        var oscillator = new Oscillator(waveform);
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = oscillator.Next(frequency);
        return samples;
    }
}
