/*
 * Checks the bytes WavWriter produces, field by field against the RIFF/WAVE layout, then sample by
 * sample. Most tests go through the Write helper, which encodes a clip into memory. The last test
 * compares that result with what WriteFile leaves on disk, so the two paths cannot drift apart.
 */
using System.Buffers.Binary;
using System.Text;
using Kolvane.Engine.Audio;

public class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100, 441)]
    [InlineData(2, 22050, 300)]
    [InlineData(1, 44100, 0)]
    public void The_header_describes_16_bit_pcm_and_the_sample_count(int channels, int rate, int samples)
    {
        var clip = new AudioClip("test", new float[samples], rate, channels);

        byte[] file = Write(clip);
        ReadOnlySpan<byte> h = file;

        // The sample count covers all channels together, not frames: 300 samples in stereo are 150
        // frames and still 600 data bytes, so the file has 644.
        Assert.Equal(44 + samples * 2, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out its own tag and size field, hence 8 less than the file.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(h[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(h[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(h[20..]));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(h[22..]));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(h[24..]));
        // Bytes per second: 22050 * 2 channels * 2 bytes gives 88200.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(h[28..]));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(h[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(h[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(h[40..]));
    }

    [Fact]
    public void Samples_are_stored_in_order_rounded_clipped_and_made_safe()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, float.NaN, float.PositiveInfinity];
        // Full scale is 32767 on both sides, so -1 gives -32767 and not -32768. A half gives
        // 16383.5, which rounds to 16384. NaN and infinity become silence instead of being
        // clipped.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767, 0, 0];

        byte[] file = Write(new AudioClip("test", samples));

        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void Writing_a_file_writes_the_same_bytes_as_the_stream()
    {
        var clip = new AudioClip("tone", [0.1f, 0.2f, -0.3f]);
        string path = Path.Combine(Path.GetTempPath(), $"moonblade-wav-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.WriteFile(path, clip);
            Assert.Equal(Write(clip), File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] Write(AudioClip clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        return stream.ToArray();
    }
}
