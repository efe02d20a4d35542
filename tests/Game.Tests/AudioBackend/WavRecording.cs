/*
 * Reads a WAV file into floats for the tone analysis. Read walks the chunks, remembers the format
 * from "fmt " and returns at the first "data" chunk, handing its bytes to Decode. The format must
 * therefore come before the samples, and a file that breaks this or uses another sample type
 * raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Game.Tests.AudioBackend;

/// <summary>
/// Reads back what OpenAL's wave writer recorded: 16-bit or float samples, plain or extensible format.
/// The writer fills in the chunk sizes only when its device closes, so an unset data size means "to the end".
/// </summary>
internal sealed record WavRecording(int SampleRate, int Channels, float[] Samples)
{
    private const ushort PcmFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    public int FrameCount => Samples.Length / Channels;

    /// <summary>
    /// Channels are interleaved: in stereo, frame 3 of channel 1 is at index 3 * 2 + 1 = 7.
    /// </summary>
    public float Sample(int frame, int channel) => Samples[frame * Channels + channel];

    public static WavRecording Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        // The length is tested first because Tag indexes the array without a check of its own.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException($"{path} is not a WAV file.");

        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            int body = at + 8;
            if (Tag(bytes, at, "fmt "))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                // The extensible format keeps the real format code in the first two bytes of its
                // sub-format GUID, 24 bytes into the chunk.
                if (format == ExtensibleFormat) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
            }
            else if (Tag(bytes, at, "data"))
            {
                if (channels == 0) throw new InvalidDataException($"{path} has samples before its format.");
                // Compared as unsigned, so a size such as 0xFFFFFFFF counts as too large, not as
                // -1, and is cut to the bytes present. The cast to int is reached only when the
                // size fits.
                int length = size > (uint)(bytes.Length - body) ? bytes.Length - body : (int)size;
                return new WavRecording(rate, channels, Decode(bytes.AsSpan(body, length), format, bits));
            }
            // Chunks are padded to an even length: a body of 5 bytes moves on by 6.
            at = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"{path} has no samples.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, ushort format, ushort bits)
    {
        if (format == FloatFormat && bits == 32)
        {
            // The whole-number division drops an incomplete sample at the end of a cut-off file.
            var samples = new float[data.Length / 4];
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            return samples;
        }
        if (format == PcmFormat && bits == 16)
        {
            var samples = new float[data.Length / 2];
            // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just below 1.
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            return samples;
        }
        throw new InvalidDataException($"WAV sample format {format} with {bits} bits is not read here.");
    }

    private static bool Tag(byte[] bytes, int at, string tag) =>
        bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
