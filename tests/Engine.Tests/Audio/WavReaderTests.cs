/*
 * Checks the WAV reader against files built in memory and against the engine's own writer. Encode
 * turns float samples into bytes of the wanted encoding, and Wav wraps those bytes in a header;
 * the two must be given the same format and bit depth. Files the reader has to refuse come from
 * the same builder, with odd header values or with their end cut off.
 */
using System.Buffers.Binary;
using Kolvane.Engine.Audio;

namespace Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>
    /// Format code, bits per sample and channels. Format 3 holds floats, and 0xFFFE is the
    /// extensible form with a longer header.
    /// </summary>
    public static TheoryData<ushort, ushort, int> Encodings => new()
    {
        { 1, 8, 1 }, { 1, 16, 1 }, { 1, 24, 2 }, { 1, 32, 1 }, { 3, 32, 2 }, { 0xFFFE, 16, 2 },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Every_sample_encoding_reads_back_as_the_same_values(ushort format, ushort bits, int channels)
    {
        // Six values divide evenly into frames for one channel and for two.
        float[] values = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];
        byte[] file = Wav(format, bits, channels, 11025, Encode(values, format, bits));

        AudioClip clip = WavReader.Read("t", file);

        Assert.Equal((11025, channels, values.Length / channels), (clip.SampleRate, clip.Channels, clip.FrameCount));
        // One 8-bit step is 1/128, about 0.008, so that depth needs the wider tolerance.
        for (int i = 0; i < values.Length; i++) Assert.Equal(values[i], clip.Sample(i), bits == 8 ? 0.01f : 0.0001f);
    }

    [Fact]
    public void What_the_engine_writes_it_reads()
    {
        var clip = new AudioClip("c", [0.1f, -0.2f, 0.3f], 22050);
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);

        AudioClip back = WavReader.Read("c", stream.ToArray());

        Assert.Equal(clip.ReadSamples(), back.ReadSamples(), (a, b) => Math.Abs(a - b) < 0.0001f);
    }

    /// <summary>
    /// The first string picks the file built in the test below, the second is a piece of the
    /// message it must give.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not riff", "not a WAV file" },
        { "three channels", "3 channels" },
        { "adpcm", "format 2" },
        { "chunk past the end", "runs past the end" },
        { "no data", "no samples" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_it_cannot_play_is_refused_saying_why(string name, string expected)
    {
        byte[] data = new byte[8];
        // Cutting 4 bytes leaves half of the 8 data bytes the header still promises. The default
        // case keeps 36 bytes, just the RIFF header and the format chunk, so there is no data
        // chunk at all.
        byte[] file = name switch
        {
            "not riff" => "hello, this is text"u8.ToArray(),
            "three channels" => Wav(1, 16, 3, 8000, data),
            "adpcm" => Wav(2, 4, 1, 8000, data),
            "chunk past the end" => Wav(1, 16, 1, 8000, data)[..^4],
            _ => Wav(1, 16, 1, 8000, data)[..36],
        };

        var ex = Assert.Throws<InvalidDataException>(() => WavReader.Read("bad", file));

        Assert.Contains(expected, ex.Message);
    }

    private static byte[] Encode(float[] values, ushort format, ushort bits)
    {
        int width = bits / 8;
        var data = new byte[values.Length * width];
        for (int i = 0; i < values.Length; i++)
        {
            Span<byte> s = data.AsSpan(i * width);
            float v = values[i];
            // Format 3 goes to case 0 whatever its bit depth, which keeps 32-bit floats apart from
            // 32-bit integers.
            switch (format == 3 ? 0 : bits)
            {
                case 0: BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                // 8-bit samples are unsigned with silence at 128: -1 becomes 0 and 0.5 becomes
                // 192.
                case 8: s[0] = (byte)(v * 128 + 128); break;
                case 16: BinaryPrimitives.WriteInt16LittleEndian(s, (short)(v * 32768)); break;
                case 24:
                    // Written low byte first: 0.5 becomes 0x400000, stored as 00 00 40.
                    int x = (int)(v * 8388608);
                    s[0] = (byte)x; s[1] = (byte)(x >> 8); s[2] = (byte)(x >> 16);
                    break;
                default: BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Clamp(v * 2147483648.0, int.MinValue, int.MaxValue)); break;
            }
        }
        return data;
    }

    private static byte[] Wav(ushort format, ushort bits, int channels, int rate, byte[] data)
    {
        // The extensible format chunk has 24 more bytes, which hold the sub-format among other
        // fields.
        int fmtSize = format == 0xFFFE ? 40 : 16;
        var file = new byte[12 + 8 + fmtSize + 8 + data.Length];
        Span<byte> f = file;
        "RIFF"u8.CopyTo(f);
        // The RIFF size leaves out its own 8 bytes of tag and length.
        BinaryPrimitives.WriteInt32LittleEndian(f[4..], file.Length - 8);
        "WAVE"u8.CopyTo(f[8..]);
        "fmt "u8.CopyTo(f[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(f[16..], fmtSize);
        BinaryPrimitives.WriteUInt16LittleEndian(f[20..], format);
        BinaryPrimitives.WriteUInt16LittleEndian(f[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(f[24..], rate);
        // Bytes 28 to 33, the byte rate and block align, stay zero, so the reader has to manage
        // without them in these tests.
        BinaryPrimitives.WriteUInt16LittleEndian(f[34..], bits);
        // The sub-format starts at byte 44; 1 marks the samples as plain PCM.
        if (format == 0xFFFE) BinaryPrimitives.WriteUInt16LittleEndian(f[44..], 1);
        // The data chunk follows the format chunk directly, at byte 36 or, for the extensible
        // form, 60.
        int at = 20 + fmtSize;
        "data"u8.CopyTo(f[at..]);
        BinaryPrimitives.WriteInt32LittleEndian(f[(at + 4)..], data.Length);
        data.CopyTo(f[(at + 8)..]);
        return file;
    }
}
