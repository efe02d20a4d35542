/// <summary>The clips sound like what they are meant to be, and unlike each other.</summary>
public class SoundCharacterTests
{
    [Fact]
    public void No_two_clips_are_near_copies()
    {
        var ids = SoundLibrary.All;
        var nearCopies = new List<string>();
        for (int a = 0; a < ids.Count; a++)
        {
            // Starting after a compares each pair once and never a clip with itself.
            for (int b = a + 1; b < ids.Count; b++)
            {
                double similarity = Correlation(BuiltSounds.Clip(ids[a]).ReadSamples(), BuiltSounds.Clip(ids[b]).ReadSamples());
                // Pairs are collected rather than asserted one by one, so a failure lists all the
                // near copies with their scores.
                if (similarity > 0.9) nearCopies.Add($"{ids[a]}~{ids[b]} ({similarity:0.00})");
            }
        }
        Assert.Empty(nearCopies);
    }

    [Theory]
    [InlineData("StarHit", "BladeHit")]
    [InlineData("StarThrow", "BladeHit")]
    [InlineData("Coin", "Land")]
    [InlineData("CountdownTick", "Pause")]
    [InlineData("DoubleJump", "Jump")]
    public void The_first_is_brighter_than_the_second(string brighter, string darker)
    {
        double high = SignalMeasure.SpectralCentroid(BuiltSounds.Clip(brighter).ReadSamples());
        double low = SignalMeasure.SpectralCentroid(BuiltSounds.Clip(darker).ReadSamples());

        // The centroid must be more than a fifth higher, so a marginal difference does not pass.
        Assert.True(high > low * 1.2, $"{brighter} centroid {high:0} Hz against {darker} {low:0} Hz");
    }

    [Fact]
    public void The_last_sword_stroke_is_the_longest_and_heaviest()
    {
        var swings = NinjaSounds.SwordSwings.Select(BuiltSounds.Clip).ToList();

        // The swings are taken in stroke order, and each must be longer than the one before, which
        // makes the last the longest.
        for (int i = 1; i < swings.Count; i++)
            Assert.True(swings[i].Length > swings[i - 1].Length, $"stroke {i + 1} is not longer than stroke {i}");
        // The last stroke needs more than twice the energy below 300 Hz of each earlier one.
        double finisherLow = SignalMeasure.EnergyBelow(swings[^1].ReadSamples(), 300);
        for (int i = 0; i < swings.Count - 1; i++)
            Assert.True(finisherLow > 2 * SignalMeasure.EnergyBelow(swings[i].ReadSamples(), 300), $"stroke {i + 1} as heavy as the finisher");
    }

    [Theory]
    [InlineData("PanelOpen", true)]
    [InlineData("PanelClose", false)]
    public void Panel_whooshes_rise_when_opening_and_fall_when_closing(string id, bool rises)
    {
        float[] samples = BuiltSounds.Clip(id).ReadSamples();
        // Half the clip's length in seconds, because the windows are given in seconds and not in
        // samples.
        double half = samples.Length / 2.0 / SignalMeasure.SampleRate;

        double early = SignalMeasure.SpectralCentroid(SignalMeasure.Window(samples, 0, half));
        double late = SignalMeasure.SpectralCentroid(SignalMeasure.Window(samples, half, 2 * half));

        Assert.Equal(rises, late > early);
    }

    [Fact]
    public void The_game_over_tune_falls_from_a4_to_a_low_ending()
    {
        float[] samples = BuiltSounds.Clip("GameOver").ReadSamples();

        // The window starts slightly after the beginning and covers the first note only; the last
        // two arguments bound the pitch search in hertz.
        double firstNote = SignalMeasure.Fundamental(SignalMeasure.Window(samples, 0.05, 0.35), 100, 1000);
        double lastNote = SignalMeasure.Fundamental(SignalMeasure.Window(samples, 1.45, 1.75), 100, 1000);

        // A4 is 440 Hz, with 7 Hz allowed either way.
        Assert.InRange(firstNote, 433, 447);
        Assert.True(lastNote < 300, $"ends on {lastNote:0} Hz");
    }

    [Fact]
    public void The_level_complete_tune_arrives_on_a_high_g()
    {
        float[] samples = BuiltSounds.Clip("LevelComplete").ReadSamples();

        double ending = SignalMeasure.Fundamental(SignalMeasure.Window(samples, 1.2, 1.6), 150, 1500);

        // G5 is about 784 Hz, with 12 Hz allowed either way.
        Assert.InRange(ending, 772, 796);
    }

    [Fact]
    public void The_coin_chime_is_a_fourth_upward_from_b5_to_e6()
    {
        float[] samples = BuiltSounds.Clip("Coin").ReadSamples();

        double first = SignalMeasure.Fundamental(SignalMeasure.Window(samples, 0.005, 0.07), 500, 2000);
        double second = SignalMeasure.Fundamental(SignalMeasure.Window(samples, 0.2, 0.3), 500, 2000);

        // B5 is about 988 Hz and E6 about 1319 Hz, a ratio close to 4:3, which is a fourth.
        Assert.InRange(first, 978, 998);
        Assert.InRange(second, 1305, 1332);
    }

    [Fact]
    public void Footstep_variants_differ_from_each_other()
    {
        // Variants are compared within the walking group and within the running group, not across
        // them, and under a stricter limit than clips in general.
        foreach (var group in new[] { NinjaSounds.WalkSteps, NinjaSounds.RunSteps }.Select(g => g.Select(BuiltSounds.Clip).ToList()))
        {
            for (int a = 0; a < group.Count; a++)
                for (int b = a + 1; b < group.Count; b++)
                    Assert.True(Correlation(group[a].ReadSamples(), group[b].ReadSamples()) < 0.8, $"{group[a].Name} ~ {group[b].Name}");
        }
    }

    // Normalised correlation at zero lag over the shorter clip.
    private static double Correlation(float[] a, float[] b)
    {
        // Samples past the shorter clip's end are ignored, and clips are compared only as aligned
        // at their starts, so a delayed copy can score low.
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += a[i] * (double)b[i];
            aa += a[i] * (double)a[i];
            bb += b[i] * (double)b[i];
        }
        // Loudness cancels out and the absolute value makes an inverted copy count as a copy: for
        // 1, 2 against -2, -4 the sums are -10, 5 and 20, giving 10 / 10 = 1. A silent or empty
        // clip scores 0, since dividing by zero would give NaN, which fails every comparison.
        return aa == 0 || bb == 0 ? 0 : Math.Abs(ab) / Math.Sqrt(aa * bb);
    }
}
