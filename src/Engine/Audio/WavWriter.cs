/*
 * Serialises a clip's 16-bit samples behind a fixed 44-byte WAV header. Write builds the complete
 * file in one array, header first and samples after, then hands it to the stream in a single call.
 * WriteFile wraps that with a file it creates or overwrites. Multi-byte numbers are little-endian,
 * as RIFF requires.
 */
using System.Buffers.Binary;

namespace Kolvane.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening checks and for measuring what was made.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;
    private const int BytesPerSample = 2;

    public static void WriteFile(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>
    /// Writes at the stream's current position and leaves the stream open for the caller.
    /// </summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        // SampleCount has to match the length of Pcm, counting both channels of a stereo clip,
        // because the buffer is sized from one and filled from the other.
        int dataSize = clip.SampleCount * BytesPerSample;
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> header = bytes.AsSpan(0, HeaderSize);
        WriteTag(header, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field: 100 samples make 200 data bytes,
        // 236 here and a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        WriteTag(header, 8, "WAVE");
        WriteTag(header, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);  // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        // Bytes per second, so 44100 Hz stereo gives 176400; the next field is the size of one
        // frame, 4 bytes for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * clip.Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(clip.Channels * BytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 8 * BytesPerSample);
        WriteTag(header, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);

        Span<byte> data = bytes.AsSpan(HeaderSize);
        ReadOnlySpan<short> samples = clip.Pcm;
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * BytesPerSample)..], samples[i]);
        stream.Write(bytes);
    }

    private static void WriteTag(Span<byte> target, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
            target[offset + i] = (byte)tag[i];
    }
}
