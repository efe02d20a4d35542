/*
 * Turns the bytes of a RIFF/WAVE file into an AudioClip of float samples scaled to about −1 to 1,
 * with float files passed through unscaled. Read walks the chunks in file order, keeps the fields
 * of the format chunk in locals, skips chunks it does not know, and returns at the first data
 * chunk, so the format must come first. Decode then converts the raw bytes. Bad content raises
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Kolvane.Engine.Audio;

/// <summary>
/// Reads a WAV file into a clip: integer PCM of 8, 16, 24 or 32 bits or 32-bit float, plain or extensible
/// format, mono or stereo. Anything else is refused with a message saying what the file holds.
/// </summary>
public static class WavReader
{
    private const ushort PcmFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    public static AudioClip ReadFile(string path) => Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);

    /// <summary>
    /// The source only labels error messages, falling back to the name; the clip itself gets the
    /// name.
    /// </summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes, string? source = null)
    {
        source ??= name;
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException($"{source} is not a WAV file.");
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            int body = at + 8;
            // The uint and int are compared as long, so a size above int.MaxValue is refused here
            // and the later casts to int cannot wrap.
            if (size > bytes.Length - body) throw new InvalidDataException($"{source}: chunk '{TagAt(bytes, at)}' runs past the end of the file.");
            if (Tag(bytes, at, "fmt "))
            {
                if (size < 16) throw new InvalidDataException($"{source}: its format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format, 24 bytes in. With a shorter chunk the code stays 0xFFFE and Decode
                // refuses it.
                if (format == ExtensibleFormat && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]);
            }
            else if (Tag(bytes, at, "data"))
            {
                if (channels == 0) throw new InvalidDataException($"{source} has samples before its format.");
                if (channels > 2) throw new InvalidDataException($"{source} has {channels} channels; only mono and stereo are played.");
                if (rate <= 0) throw new InvalidDataException($"{source} has a sample rate of {rate}.");
                return new AudioClip(name, Decode(bytes.Slice(body, (int)size), format, bits, channels, source), rate, channels);
            }
            // Chunks are padded to even length: a 5-byte body at 20 puts the next header at 26,
            // not 25.
            at = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"{source} has no samples.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, ushort format, ushort bits, int channels, string source)
    {
        int width = bits / 8;
        bool known = (format == FloatFormat && bits == 32) || (format == PcmFormat && bits is 8 or 16 or 24 or 32);
        // This must precede the division below, since fewer than 8 bits would make the width zero.
        if (!known) throw new InvalidDataException($"{source} holds format {format} at {bits} bits; PCM of 8 to 32 bits or 32-bit float is read.");
        // A last frame cut short by the file's end is dropped.
        var samples = new float[data.Length / (width * channels) * channels];
        // Samples stay interleaved by channel. Ten bytes of 16-bit stereo give 10 / 4 * 2 = 4
        // samples.
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> s = data[(i * width)..];
            // Eight-bit PCM is unsigned around 128, so 0 gives −1 and 255 about 0.992. For 24 bits
            // the sbyte cast carries the sign: 00 00 80 gives −8388608, hence −1.
            samples[i] = (format, bits) switch
            {
                (FloatFormat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => (s[0] | s[1] << 8 | (sbyte)s[2] << 16) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }

    /// <summary>
    /// The caller must ensure that four bytes exist from this offset.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag)
    {
        for (int i = 0; i < 4; i++)
            if (bytes[at + i] != tag[i]) return false;
        return true;
    }

    private static string TagAt(ReadOnlySpan<byte> bytes, int at) =>
        string.Create(4, bytes.Slice(at, 4).ToArray(), static (span, b) => { for (int i = 0; i < 4; i++) span[i] = (char)b[i]; });
}
