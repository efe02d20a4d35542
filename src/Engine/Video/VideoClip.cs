using System.Buffers.Binary;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Video;

/// <summary>
/// A clip read into memory: its size, frame rate, frame records and decoded sound. Reading checks the whole
/// structure, so a clip that reads is playable up to damage inside a frame's compressed payload, which only
/// decoding finds. A clip that cannot be read still exists, with <see cref="Problem"/> saying why: a player
/// given one logs that once and ends as if the clip had finished.
/// </summary>
public sealed class VideoClip
{
    private VideoClip(string name, string? problem)
    {
        Name = name;
        Problem = problem;
        Data = [];
        FrameOffsets = [];
    }

    public string Name { get; }
    /// <summary>Why the clip cannot be played, or null for a sound clip.</summary>
    public string? Problem { get; private set; }
    public bool IsDamaged => Problem is not null;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int FrameRateNumerator { get; private set; }
    public int FrameRateDenominator { get; private set; } = 1;
    public double FramesPerSecond => (double)FrameRateNumerator / FrameRateDenominator;
    public int FrameCount => FrameOffsets.Length;
    /// <summary>Seconds from the first frame's start to the last frame's end.</summary>
    public double Length => FrameRateNumerator == 0 ? 0d : FrameCount / FramesPerSecond;
    /// <summary>The sound track, decoded when the clip was read; null for a silent clip.</summary>
    public AudioClip? Sound { get; private set; }
    /// <summary>Bytes of the file, for keeping an eye on clip sizes.</summary>
    public int FileSize => Data.Length;

    internal byte[] Data { get; private set; }
    /// <summary>Where each frame's record starts in <see cref="Data"/>.</summary>
    internal int[] FrameOffsets { get; private set; }

    /// <summary>The frame shown at a time from the clip's start; past the end, the last one.</summary>
    public int FrameAt(double seconds)
    {
        if (!(seconds > 0d)) return 0;
        long frame = (long)Math.Floor(seconds * FrameRateNumerator / FrameRateDenominator);
        return (int)Math.Min(frame, FrameCount - 1);
    }

    /// <summary>The clip assets/video/NAME.clip of the current runtime's assets folder.</summary>
    public static VideoClip LoadAsset(string name) =>
        Load(System.IO.Path.Combine(EngineRuntime.Current.Options.AssetsFolder, "video", name + ".clip"));

    /// <summary>Reads a clip file; a missing or damaged file gives a clip whose <see cref="Problem"/> says so.</summary>
    public static VideoClip Load(string path)
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new VideoClip(name, $"{path} cannot be read: {ex.Message}");
        }
        return Read(name, bytes, path);
    }

    /// <summary>Reads a clip from the bytes of a clip file.</summary>
    public static VideoClip Read(string name, byte[] bytes, string? source = null)
    {
        var clip = new VideoClip(name, null);
        try
        {
            clip.Parse(bytes);
        }
        catch (ClipFormatException ex)
        {
            clip = new VideoClip(name, $"{source ?? name} is damaged: {ex.Message}");
        }
        return clip;
    }

    /// <summary>Marks a clip whose frame turned out damaged while it was decoded.</summary>
    internal void MarkDamaged(string problem) => Problem ??= problem;

    private void Parse(byte[] bytes)
    {
        ReadOnlySpan<byte> file = bytes;
        if (file.Length < ClipFormat.HeaderSize || !file[..4].SequenceEqual(ClipFormat.Magic))
            throw new ClipFormatException("it is not a clip file (no clip header)");
        ushort version = U16(file, ClipFormat.VersionAt);
        if (version != ClipFormat.Version) throw new ClipFormatException($"format version {version} is not {ClipFormat.Version}");
        Width = U16(file, ClipFormat.WidthAt);
        Height = U16(file, ClipFormat.HeightAt);
        if (Width is 0 or > ClipFormat.MaxSide || Height is 0 or > ClipFormat.MaxSide)
            throw new ClipFormatException($"frame size {Width}x{Height} is outside 1..{ClipFormat.MaxSide}");
        FrameRateNumerator = U16(file, ClipFormat.RateNumeratorAt);
        FrameRateDenominator = U16(file, ClipFormat.RateDenominatorAt);
        if (FrameRateNumerator == 0 || FrameRateDenominator == 0 || FramesPerSecond > ClipFormat.MaxFrameRate)
            throw new ClipFormatException($"frame rate {FrameRateNumerator}/{FrameRateDenominator} is not a rate from above 0 to {ClipFormat.MaxFrameRate}");
        uint frames = U32(file, ClipFormat.FrameCountAt);
        if (frames is 0 or > ClipFormat.MaxFrames) throw new ClipFormatException($"frame count {frames} is outside 1..{ClipFormat.MaxFrames}");

        int audioBytes = ReadSound(file);
        FrameOffsets = IndexFrames(file, ClipFormat.HeaderSize + audioBytes, (int)frames);
        Data = bytes;
    }

    private int ReadSound(ReadOnlySpan<byte> file)
    {
        uint rate = U32(file, ClipFormat.SampleRateAt);
        int channels = file[ClipFormat.ChannelsAt];
        byte codec = file[ClipFormat.AudioCodecAt];
        uint sampleFrames = U32(file, ClipFormat.SampleFramesAt);
        uint audioBytes = U32(file, ClipFormat.AudioBytesAt);
        if (codec == ClipFormat.NoSound)
        {
            if (audioBytes != 0) throw new ClipFormatException("a silent clip carries sound bytes");
            return 0;
        }
        if (codec != ClipFormat.ImaAdpcmSound) throw new ClipFormatException($"sound codec {codec} is unknown");
        if (channels is < 1 or > 2 || rate is < 8000 or > 192000 || sampleFrames == 0 || sampleFrames > 192000u * 3600u)
            throw new ClipFormatException($"sound of {channels} channels at {rate} Hz with {sampleFrames} samples is not playable");
        long streamBytes = ImaAdpcm.StreamBytes((int)sampleFrames);
        if (audioBytes != streamBytes * channels || ClipFormat.HeaderSize + (long)audioBytes > file.Length)
            throw new ClipFormatException($"the sound block of {audioBytes} bytes does not hold {channels} x {sampleFrames} samples");

        var samples = new float[sampleFrames * channels];
        ReadOnlySpan<byte> block = file.Slice(ClipFormat.HeaderSize, (int)audioBytes);
        for (int c = 0; c < channels; c++)
            ImaAdpcm.DecodeChannel(block.Slice(c * (int)streamBytes, (int)streamBytes), samples, c, channels);
        Sound = new AudioClip(Name, samples, (int)rate, channels);
        return (int)audioBytes;
    }

    private int[] IndexFrames(ReadOnlySpan<byte> file, int at, int frames)
    {
        var offsets = new int[frames];
        int maxPayload = ClipFormat.MaxPayload(Width, Height);
        for (int i = 0; i < frames; i++)
        {
            if (at + ClipFormat.FrameRecordHeaderSize > file.Length)
                throw new ClipFormatException($"it ends before frame {i} of {frames}");
            var flags = (FrameFlags)file[at];
            uint length = U32(file, at + 1);
            if ((flags & ~FrameFlags.All) != 0) throw new ClipFormatException($"frame {i} has unknown flags {(byte)flags:x2}");
            if (i == 0 && flags != FrameFlags.All) throw new ClipFormatException("the first frame is not a whole picture");
            if ((flags & FrameFlags.Key) != 0 && (flags & FrameFlags.Pixels) == 0) throw new ClipFormatException($"frame {i} is a key without pixels");
            if ((flags == FrameFlags.None) != (length == 0)) throw new ClipFormatException($"frame {i}'s payload of {length} bytes does not match its flags");
            if (length > (uint)maxPayload * 2 + 1024 || at + ClipFormat.FrameRecordHeaderSize + (long)length > file.Length)
                throw new ClipFormatException($"frame {i}'s payload of {length} bytes runs past the end of the file");
            offsets[i] = at;
            at += ClipFormat.FrameRecordHeaderSize + (int)length;
        }
        if (at != file.Length) throw new ClipFormatException($"{file.Length - at} bytes follow the last frame");
        return offsets;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);

    public override string ToString() => $"VideoClip({Name}, {Width}x{Height}, {FrameCount} frames at {FramesPerSecond:0.##} fps)";
}
