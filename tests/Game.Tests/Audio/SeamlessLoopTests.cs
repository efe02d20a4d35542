/// <summary>
/// Checks that a render with ringing tails can be folded into a loop that repeats without a gap,
/// and that a loop can be turned to start on a quiet sample. Fold is compared with the same plucks
/// written out over five repeats, and StartAtQuietPoint with the loop it was given. Both
/// comparisons need identical plucks, which the fixed seed in Pluck provides.
/// </summary>
public class SeamlessLoopTests
{
    private const int Loop = 20_000;

    [Fact]
    public void A_folded_loop_played_on_repeat_equals_the_endless_performance()
    {
        // Two plucks, the second near the end ringing on for more than two loop lengths.
        int[] onsets = [1000, 17_000];
        // The second pluck rings for 1 s, from 17,000 to 61,100, so the 70,000 samples hold its
        // whole tail.
        var rendered = new float[Loop + 50_000];
        foreach (int onset in onsets) Pluck(rendered.AsSpan(onset));

        float[] loop = SeamlessLoop.Fold(rendered, Loop);

        // The same notes repeated every loop length, far enough in that earlier repeats have all rung out.
        var endless = new float[Loop * 5];
        for (int repeat = 0; repeat < 5; repeat++)
            foreach (int onset in onsets) Pluck(endless.AsSpan(repeat * Loop + onset));
        // The tail from repeat 0 still reaches 1,100 samples into repeat 3, which starts at
        // 60,000. Repeat 3 is thus the first to contain every tail that the fold wraps round.
        for (int i = 0; i < Loop; i++)
            Assert.Equal(endless[3 * Loop + i], loop[i], 1e-5f);
    }

    [Fact]
    public void Folding_exactly_one_loop_changes_nothing()
    {
        float[] rendered = Enumerable.Range(0, 100).Select(i => i / 100f).ToArray();

        Assert.Equal(rendered, SeamlessLoop.Fold(rendered, 100));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void A_loop_length_outside_the_render_is_refused(int loopLength)
    {
        // For 100 samples, 0 and 101 are the nearest lengths outside the valid range of 1 to 100.
        Assert.Throws<ArgumentOutOfRangeException>(() => SeamlessLoop.Fold(new float[100], loopLength));
    }

    [Fact]
    public void Turning_a_loop_to_a_quiet_point_keeps_its_cycle_and_starts_near_zero()
    {
        var loop = new float[1000];
        // The sine repeats every 100 samples and the ramp every 97, so the pair does not recur
        // within this loop. That lets IndexOf recover the shift from a single value.
        for (int i = 0; i < loop.Length; i++) loop[i] = 0.5f + 0.4f * MathF.Sin(2 * MathF.PI * (i + 0.3f) / 100f) - (i % 97) * 0.01f;

        float[] turned = SeamlessLoop.StartAtQuietPoint(loop, searchLength: 200);

        int shift = Array.IndexOf(loop, turned[0]);
        Assert.InRange(shift, 1, 199);
        Assert.True(MathF.Abs(turned[0]) < 0.02f, $"starts on {turned[0]}");
        for (int i = 0; i < loop.Length; i++) Assert.Equal(loop[(i + shift) % loop.Length], turned[i]);
    }

    [Fact]
    public void A_loop_already_starting_at_silence_is_left_as_it_is()
    {
        float[] loop = [0f, 0.5f, -0.5f, 0.25f];

        // The same array comes back, not a copy, when no turn is needed.
        Assert.Same(loop, SeamlessLoop.StartAtQuietPoint(loop, searchLength: 4));
    }

    private static void Pluck(Span<float> target) =>
        PluckedString.Add(target, 220f, 1f, new PluckSettings(1f, 3000f, 0.2f), seed: 11);
}
