/*
 * Checks how clips store 16-bit samples and work out their frame count and length.
 */
using Kolvane.Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Full scale is 32767 both ways, and values are rounded: 0.25 x 32767 = 8191.75 is kept as
    /// 8192.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(3f, 32767)]        // too loud: clipped, not wrapped round
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]     // a broken sample is silence
    [InlineData(float.PositiveInfinity, 0)]
    public void A_clip_keeps_16_bit_samples_clipped_to_full_scale(float sample, short kept)
    {
        var clip = new AudioClip("tone", [sample, 0.5f], 8000);

        Assert.Equal(kept, clip.Pcm[0]);
        Assert.Equal(kept / 32767f, clip.Sample(0));
        Assert.Equal(0.5f, clip.ReadSamples()[1], 1f / 32767);
        Assert.Equal((2, 2, 0.00025f), (clip.SampleCount, clip.FrameCount, clip.Length));
    }

    [Fact]
    public void Sixteen_bit_samples_are_kept_as_given_and_a_stereo_clip_counts_frames_of_two()
    {
        // Given samples skip that scaling, so even -32768 survives. Four samples in two channels
        // are two frames, or 0.5 s at a rate of 4.
        short[] pcm = [short.MinValue, 1, -2, short.MaxValue];
        var clip = AudioClip.FromPcm16("pair", pcm, 4, channels: 2);

        Assert.Equal(pcm, clip.Pcm.ToArray());
        Assert.Equal((2, 0.5f), (clip.FrameCount, clip.Length));
    }
}
