/// <summary>
/// Checks that white noise is repeatable from its seed, stays within -1 to 1 and has no constant
/// offset.
/// </summary>
public class NoiseSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_stream_and_another_seed_another()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var c = new NoiseSource(8);
        int differences = 0;
        for (int i = 0; i < 1000; i++)
        {
            float x = a.NextWhite();
            Assert.Equal(x, b.NextWhite());
            if (x != c.NextWhite()) differences++;
        }
        // Two different streams may still share a value by chance, so a few matches are allowed.
        Assert.True(differences > 990);
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(uint.MaxValue)]
    public void White_noise_is_centred_and_within_range_for_any_seed(uint seed)
    {
        var noise = new NoiseSource(seed);
        double sum = 0;
        const int count = 100_000;
        for (int i = 0; i < count; i++)
        {
            float x = noise.NextWhite();
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        // For evenly spread values the mean of 100,000 strays by about 0.002, so 0.01 leaves ample
        // room.
        Assert.InRange(sum / count, -0.01, 0.01);
    }
}
