namespace Kolvane.Engine.Video;

/// <summary>
/// The layout of a clip file (see README.md beside this file): a fixed header, the sound block, then one
/// record per frame. All numbers are little-endian.
/// </summary>
internal static class ClipFormat
{
    public static ReadOnlySpan<byte> Magic => "KVCL"u8;
    public const ushort Version = 1;
    public const int HeaderSize = 32;
    /// <summary>Flags byte and payload length.</summary>
    public const int FrameRecordHeaderSize = 5;

    public const int MaxSide = 4096;
    public const int MaxFrameRate = 240;
    public const int MaxFrames = 1_000_000;
    public const int PaletteSize = 256;

    // Header offsets.
    public const int VersionAt = 4, WidthAt = 6, HeightAt = 8, RateNumeratorAt = 10, RateDenominatorAt = 12, FrameCountAt = 14;
    public const int SampleRateAt = 18, ChannelsAt = 22, AudioCodecAt = 23, SampleFramesAt = 24, AudioBytesAt = 28;

    public const byte NoSound = 0;
    public const byte ImaAdpcmSound = 1;

    /// <summary>The largest uncompressed payload of a frame: a whole palette and a whole plane.</summary>
    public static int MaxPayload(int width, int height) => 2 + 3 * PaletteSize + width * height;
}

/// <summary>What a frame record carries. A record with no flags shows the previous frame again.</summary>
[Flags]
internal enum FrameFlags : byte
{
    None = 0,
    /// <summary>The payload starts with a palette: a count (u16, 1..256) and that many RGB triples from index 0.</summary>
    Palette = 1,
    /// <summary>The payload holds a plane of one palette index per pixel, rows top to bottom.</summary>
    Pixels = 2,
    /// <summary>The plane replaces the previous one; without this flag it is XORed onto it (unchanged pixels are 0).</summary>
    Key = 4,
    All = Palette | Pixels | Key,
}

/// <summary>A clip file that cannot be played, with what is wrong with it.</summary>
public sealed class ClipFormatException(string message) : Exception(message);
