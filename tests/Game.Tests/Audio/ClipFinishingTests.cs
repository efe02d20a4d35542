/// <summary>
/// Tests the finishing steps for raw samples: edge fades, peak normalising and trimming of silence.
/// Fades and normalising change the array in place, while trimming returns an array, which is the
/// same one when nothing is cut.
/// </summary>
public class ClipFinishingTests
{
    [Fact]
    public void Edge_fades_reach_silence_at_both_ends_and_leave_the_middle_alone()
    {
        float[] samples = Enumerable.Repeat(0.8f, 44100).ToArray();

        EdgeFades.Apply(samples, 0.002f, 0.01f);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1], 1e-5f);
        // The 0.002 s fade-in spans about 88 samples, so 40 and 80 both lie on its rising slope.
        Assert.True(samples[40] > 0f && samples[40] < samples[80]);
        Assert.Equal(0.8f, samples[22050]);
        Assert.Equal(0.8f, samples[SynthFormat.ToSamples(0.002f)]);
    }

    [Fact]
    public void Edge_fades_on_a_clip_shorter_than_the_fades_do_not_run_off_it()
    {
        float[] samples = [1f, 1f, 1f];

        EdgeFades.Apply(samples, 0.002f, 0.01f);

        Assert.Equal(0f, samples[0]);
        Assert.All(samples, s => Assert.InRange(s, 0f, 1f));
    }

    [Theory]
    [InlineData(-1f, 0.8913f)]
    [InlineData(-3f, 0.7079f)]
    [InlineData(0f, 1f)]
    public void Normalising_puts_the_peak_at_the_target(float decibels, float expectedPeak)
    {
        float[] samples = [0.1f, -0.25f, 0.2f, 0f];

        PeakNormalizer.Normalize(samples, decibels);

        // Decibels become a factor by 10^(dB/20), so -1 gives 0.8913. The peak here is the
        // negative sample -0.25, so the measure must use absolute values.
        Assert.Equal(expectedPeak, SignalMeasure.Peak(samples), 1e-4f);
        Assert.Equal(-expectedPeak, samples[1], 1e-4f);
        // 0.2 is 0.8 of the old peak 0.25 and must stay so after scaling.
        Assert.Equal(0.8f * expectedPeak, samples[2], 1e-4f);  // shape kept
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        float[] samples = new float[100];

        PeakNormalizer.Normalize(samples, -1f);

        Assert.All(samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Trimming_cuts_the_silent_end_but_keeps_a_short_margin()
    {
        var samples = new float[44100];
        for (int i = 0; i < 4410; i++) samples[i] = 0.5f;
        samples[20000] = 0.0001f;  // far below the threshold

        float[] trimmed = SilenceTrimmer.TrimEnd(samples, -60f);

        // The margin is 0.01 s, or 441 samples, giving 4851. Had the stray sample at 20000 counted
        // as sound, the result would be longer than 20000.
        Assert.Equal(4410 + SynthFormat.ToSamples(0.01f), trimmed.Length);
    }

    [Fact]
    public void Trimming_a_clip_that_sounds_to_its_end_keeps_it_whole()
    {
        float[] samples = Enumerable.Repeat(0.3f, 1000).ToArray();

        Assert.Same(samples, SilenceTrimmer.TrimEnd(samples, -60f));
    }
}
