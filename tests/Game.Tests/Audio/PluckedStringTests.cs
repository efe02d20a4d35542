/// <summary>
/// Checks the tuning, decay and mixing of the plucked string. PluckedString.Add writes into a
/// buffer the caller supplies, and the tests measure that buffer with SignalMeasure or compare two
/// buffers filled from the same seed.
/// </summary>
public class PluckedStringTests
{
    [Theory]
    [InlineData(73.42f)]
    [InlineData(220f)]
    [InlineData(659.26f)]
    [InlineData(1318.5f)]
    public void A_plucked_string_is_in_tune_across_the_range(float frequency)
    {
        var samples = new float[SynthFormat.ToSamples(0.5f)];
        PluckedString.Add(samples, frequency, 1f, new PluckSettings(2f, 4000f, 0.16f), seed: 5);

        // Skipping 2000 samples leaves out the noisy start. The search range is narrower than an
        // octave, so the measurement cannot settle on a note an octave away.
        double measured = SignalMeasure.Fundamental(samples.AsSpan(2000), frequency * 0.8, frequency * 1.25);

        // Within five cents: a string tuned to whole samples would be off by far more at the top.
        Assert.InRange(measured, frequency * 0.9971, frequency * 1.0029);
    }

    [Fact]
    public void A_string_rings_then_fades_to_silence_at_its_decay_time()
    {
        var samples = new float[SynthFormat.ToSamples(1.5f)];
        PluckedString.Add(samples, 330f, 1f, new PluckSettings(1f, 4000f, 0.16f), seed: 9);

        double start = SignalMeasure.Rms(SignalMeasure.Window(samples, 0, 0.1));
        double late = SignalMeasure.Rms(SignalMeasure.Window(samples, 0.8, 0.9));

        Assert.True(late < start * 0.05, $"start {start}, late {late}");
        // The decay time here is 1 s, and from then on the samples must be exactly zero, not
        // merely quiet.
        Assert.All(SignalMeasure.Window(samples, 1.0, 1.5).ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Plucks_add_into_what_is_already_there()
    {
        var once = new float[4000];
        var twice = new float[4000];
        var settings = new PluckSettings(0.5f, 3000f, 0.2f);
        PluckedString.Add(once, 440f, 1f, settings, seed: 3);
        PluckedString.Add(twice, 440f, 1f, settings, seed: 3);
        PluckedString.Add(twice, 440f, 1f, settings, seed: 3);

        // Equal seeds give equal plucks, so adding the second must double each sample; overwriting
        // would leave it unchanged.
        for (int i = 0; i < once.Length; i++) Assert.Equal(2f * once[i], twice[i], 1e-5f);
    }
}
