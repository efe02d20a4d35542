/*
 * Turns pictures into the bytes of a clip file, one frame at a time. AddFrame packs the pixels
 * into 24-bit colours, picks a record kind and appends the record to a growing stream; ToArray
 * then puts the header and the encoded sound in front of that stream. The palette and the index
 * plane carry over between frames and mirror what a decoder holds after the last record, so frames
 * must be added in playing order and both must change only in step with what is written.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.Video;

/// <summary>
/// Writes a clip file from frames of at most 256 colours each (alpha is ignored) and an optional sound.
/// Each frame becomes the cheapest record that reproduces it exactly: the previous frame held, a new palette
/// over the previous plane (fades and flashes), or a plane XORed onto the previous one, whichever is smaller
/// than a whole key plane. Palette indices of colours that stay are kept, so still parts give zeros to compress.
/// </summary>
public sealed class ClipEncoder
{
    /// <summary>
    /// The top quality and widest standard window: encoding is slow, but the decoder needs neither
    /// number because a Brotli stream describes itself.
    /// </summary>
    private const int BrotliQuality = 11;
    private const int BrotliWindow = 24;

    private readonly MemoryStream frames = new();
    private readonly int rateNumerator;
    private readonly int rateDenominator;
    private int[] palette = new int[ClipFormat.PaletteSize];
    private int paletteCount;
    private byte[] plane = [];
    /// <summary>
    /// Colours packed as 0xRRGGBB, so never negative, which leaves -1 free to mean "none" in the
    /// lookups below.
    /// </summary>
    private int[] rgb = [];
    private int[] previousRgb = [];

    /// <summary>
    /// Both parts must fit the header's 16-bit fields, and their ratio is checked separately:
    /// 30000/1001 passes as about 29.97, while 500/1 fits the field but exceeds the maximum rate.
    /// </summary>
    public ClipEncoder(int frameRateNumerator, int frameRateDenominator = 1)
    {
        if (frameRateNumerator is <= 0 or > ushort.MaxValue || frameRateDenominator is <= 0 or > ushort.MaxValue
            || (double)frameRateNumerator / frameRateDenominator > ClipFormat.MaxFrameRate)
            throw new ArgumentOutOfRangeException(nameof(frameRateNumerator), $"Frame rate {frameRateNumerator}/{frameRateDenominator} is not from above 0 to {ClipFormat.MaxFrameRate}.");
        rateNumerator = frameRateNumerator;
        rateDenominator = frameRateDenominator;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>
    /// Read only by ToArray, so it may be set before or after the frames are added.
    /// </summary>
    public AudioClip? Sound { get; set; }

    /// <summary>How many frames went in as each kind of record, for the tool's report.</summary>
    public int HeldFrames { get; private set; }
    public int PaletteFrames { get; private set; }
    public int DeltaFrames { get; private set; }
    public int KeyFrames { get; private set; }

    public void AddFrame(PixelImage image)
    {
        if (FrameCount == 0) Begin(image.Width, image.Height);
        else if (image.Width != Width || image.Height != Height)
            throw new ArgumentException($"Frame {FrameCount} is {image.Width}x{image.Height}; the clip is {Width}x{Height}.", nameof(image));
        for (int i = 0; i < rgb.Length; i++)
        {
            Color32 c = image.Pixels[i];
            rgb[i] = c.R << 16 | c.G << 8 | c.B;
        }
        // Cheapest test first. The first frame skips the other two because the reader accepts only
        // a palette with a key plane there.
        if (FrameCount == 0) WritePlaneFrame(firstFrame: true);
        else if (rgb.AsSpan().SequenceEqual(previousRgb)) WriteRecord(FrameFlags.None, []);
        else if (!TryWriteRecolour()) WritePlaneFrame(firstFrame: false);
        (rgb, previousRgb) = (previousRgb, rgb);
        FrameCount++;
    }

    /// <summary>The whole file.</summary>
    public byte[] ToArray()
    {
        if (FrameCount == 0) throw new InvalidOperationException("A clip needs at least one frame.");
        byte[] sound = EncodeSound();
        var file = new byte[ClipFormat.HeaderSize + sound.Length + frames.Length];
        Span<byte> h = file;
        ClipFormat.Magic.CopyTo(h);
        BinaryPrimitives.WriteUInt16LittleEndian(h[ClipFormat.VersionAt..], ClipFormat.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(h[ClipFormat.WidthAt..], (ushort)Width);
        BinaryPrimitives.WriteUInt16LittleEndian(h[ClipFormat.HeightAt..], (ushort)Height);
        BinaryPrimitives.WriteUInt16LittleEndian(h[ClipFormat.RateNumeratorAt..], (ushort)rateNumerator);
        BinaryPrimitives.WriteUInt16LittleEndian(h[ClipFormat.RateDenominatorAt..], (ushort)rateDenominator);
        BinaryPrimitives.WriteUInt32LittleEndian(h[ClipFormat.FrameCountAt..], (uint)FrameCount);
        if (Sound is { } s)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(h[ClipFormat.SampleRateAt..], (uint)s.SampleRate);
            h[ClipFormat.ChannelsAt] = (byte)s.Channels;
            h[ClipFormat.AudioCodecAt] = ClipFormat.ImaAdpcmSound;
            BinaryPrimitives.WriteUInt32LittleEndian(h[ClipFormat.SampleFramesAt..], (uint)s.FrameCount);
            BinaryPrimitives.WriteUInt32LittleEndian(h[ClipFormat.AudioBytesAt..], (uint)sound.Length);
        }
        sound.CopyTo(h[ClipFormat.HeaderSize..]);
        // GetBuffer returns the stream's whole backing array, which can be longer than what was
        // written, hence the cut to Length.
        frames.GetBuffer().AsSpan(0, (int)frames.Length).CopyTo(h[(ClipFormat.HeaderSize + sound.Length)..]);
        return file;
    }

    private void Begin(int width, int height)
    {
        if (width > ClipFormat.MaxSide || height > ClipFormat.MaxSide)
            throw new ArgumentException($"Frames of {width}x{height} are larger than {ClipFormat.MaxSide} a side.");
        Width = width;
        Height = height;
        plane = new byte[width * height];
        rgb = new int[plane.Length];
        previousRgb = new int[plane.Length];
    }

    /// <summary>When the new frame only recolours the previous plane, a palette is all it needs.</summary>
    private bool TryWriteRecolour()
    {
        // Maps each old index to the one colour it must now show. It fails as soon as an index
        // needs two colours, but two indices may share one: in a fade to black every used index
        // maps to 0.
        Span<int> map = stackalloc int[ClipFormat.PaletteSize];
        map.Fill(-1);
        for (int i = 0; i < plane.Length; i++)
        {
            ref int mapped = ref map[plane[i]];
            if (mapped < 0) mapped = rgb[i];
            else if (mapped != rgb[i]) return false;
        }
        // Reached only once the whole plane has matched, so a failed attempt leaves the palette
        // untouched. Slots no pixel uses keep their colour.
        for (int i = 0; i < paletteCount; i++)
            if (map[i] >= 0) palette[i] = map[i];
        WriteRecord(FrameFlags.Palette, PaletteBytes());
        return true;
    }

    private void WritePlaneFrame(bool firstFrame)
    {
        // AssignIndices overwrites the palette and plane in place, so the old ones are copied
        // first for the comparison and the XOR.
        int[] previousPalette = (int[])palette.Clone();
        int previousCount = paletteCount;
        byte[] previousPlane = (byte[])plane.Clone();
        AssignIndices(previousCount);

        bool paletteChanged = firstFrame || paletteCount != previousCount
            || !palette.AsSpan(0, paletteCount).SequenceEqual(previousPalette.AsSpan(0, paletteCount));
        byte[] paletteBytes = paletteChanged ? PaletteBytes() : [];
        FrameFlags withPalette = paletteChanged ? FrameFlags.Palette : FrameFlags.None;

        // The palette bytes lead both candidates, so the two lengths compare whole payloads. On a
        // tie the key plane wins.
        byte[] key = Compress(Concat(paletteBytes, plane));
        if (!firstFrame)
        {
            var delta = new byte[plane.Length];
            // An index going from 5 to 3 is stored as 6, and the decoder gets 5 ^ 6 = 3 back.
            for (int i = 0; i < delta.Length; i++) delta[i] = (byte)(plane[i] ^ previousPlane[i]);
            byte[] packedDelta = Compress(Concat(paletteBytes, delta));
            if (packedDelta.Length < key.Length)
            {
                WriteRecord(withPalette | FrameFlags.Pixels, packedDelta, compressed: true);
                return;
            }
        }
        WriteRecord(withPalette | FrameFlags.Pixels | FrameFlags.Key, key, compressed: true);
    }

    /// <summary>Colours already in the palette keep their index; new ones take the slots of colours this frame does not use.</summary>
    private void AssignIndices(int previousCount)
    {
        var indexOf = new Dictionary<int, int>();
        var used = new bool[ClipFormat.PaletteSize];
        foreach (int colour in rgb)
        {
            if (indexOf.ContainsKey(colour)) continue;
            indexOf[colour] = -1;
            // Thrown before the palette or plane is changed, so the encoder still matches its last
            // record after a rejected frame.
            if (indexOf.Count > ClipFormat.PaletteSize)
                throw new ArgumentException($"Frame {FrameCount} has more than {ClipFormat.PaletteSize} colours; reduce them first.");
        }
        // A recolour can leave the same colour in several slots; the lowest one wins and the
        // others become free.
        for (int i = 0; i < previousCount; i++)
        {
            if (indexOf.TryGetValue(palette[i], out int at) && at < 0)
            {
                indexOf[palette[i]] = i;
                used[i] = true;
            }
        }
        // Only moves forward, since a used slot is not released within a frame. With at most 256
        // distinct colours there is a slot for each.
        int free = 0;
        int count = 0;
        foreach (int colour in indexOf.Keys.ToArray())
        {
            int index = indexOf[colour];
            if (index < 0)
            {
                while (used[free]) free++;
                index = free;
                used[index] = true;
                palette[index] = colour;
                indexOf[colour] = index;
            }
            // The count is the highest index in use plus one, gaps included. With A, B, C in slots
            // 0 to 2 and a frame of C and D, C stays at 2, D takes 0, and the count is 3 with B
            // idle in slot 1.
            count = Math.Max(count, index + 1);
        }
        paletteCount = count;
        for (int i = 0; i < plane.Length; i++) plane[i] = (byte)indexOf[rgb[i]];
    }

    private byte[] PaletteBytes()
    {
        // The count takes two bytes because 256 does not fit in one; a full palette is 770 bytes.
        var bytes = new byte[2 + 3 * paletteCount];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, (ushort)paletteCount);
        for (int i = 0; i < paletteCount; i++)
        {
            bytes[2 + 3 * i] = (byte)(palette[i] >> 16);
            bytes[3 + 3 * i] = (byte)(palette[i] >> 8);
            bytes[4 + 3 * i] = (byte)palette[i];
        }
        return bytes;
    }

    private void WriteRecord(FrameFlags flags, byte[] payload, bool compressed = false)
    {
        // A held frame must have length 0, as the reader checks, and compressing nothing would
        // still give bytes.
        byte[] body = compressed || payload.Length == 0 ? payload : Compress(payload);
        Span<byte> head = stackalloc byte[ClipFormat.FrameRecordHeaderSize];
        head[0] = (byte)flags;
        BinaryPrimitives.WriteUInt32LittleEndian(head[1..], (uint)body.Length);
        frames.Write(head);
        frames.Write(body);
        // The first two cases match the flags exactly, so a plane record with a palette falls
        // through to be counted as key or delta.
        switch (flags)
        {
            case FrameFlags.None: HeldFrames++; break;
            case FrameFlags.Palette: PaletteFrames++; break;
            case var f when (f & FrameFlags.Key) != 0: KeyFrames++; break;
            default: DeltaFrames++; break;
        }
    }

    private byte[] EncodeSound()
    {
        if (Sound is not { } s || s.FrameCount == 0) return [];
        var sound = new MemoryStream();
        // Channels are stored one whole stream after another, not interleaved. Three stereo sample
        // frames give two streams of 4 + 2 bytes, 12 in all.
        for (int c = 0; c < s.Channels; c++) sound.Write(ImaAdpcm.EncodeChannel(s.ReadSamples().AsSpan(0, s.FrameCount * s.Channels), c, s.Channels));
        return sound.ToArray();
    }

    private static byte[] Concat(byte[] a, byte[] b)
    {
        var all = new byte[a.Length + b.Length];
        a.CopyTo(all, 0);
        b.CopyTo(all, a.Length);
        return all;
    }

    private static byte[] Compress(byte[] data)
    {
        // Sized for the worst case, as incompressible data can grow; only the written part is
        // returned.
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(data.Length)];
        if (!BrotliEncoder.TryCompress(data, packed, out int written, BrotliQuality, BrotliWindow))
            throw new InvalidOperationException("Brotli could not compress a frame.");
        return packed[..written];
    }
}
