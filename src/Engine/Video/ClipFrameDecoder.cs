using System.Buffers.Binary;
using System.IO.Compression;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Video;

/// <summary>
/// Decodes a clip's frames in order: keeps the palette and the plane of palette indices, applies each frame's
/// record to them and, when asked, expands the plane into RGBA pixels. Frames can be decoded without being
/// expanded, which is how a late decoder catches up. Allocates only when made; one decoder serves one thread.
/// </summary>
public sealed class ClipFrameDecoder
{
    private readonly VideoClip clip;
    private readonly Color32[] palette = new Color32[ClipFormat.PaletteSize];
    private readonly byte[] plane;
    private readonly byte[] payload;

    public ClipFrameDecoder(VideoClip clip)
    {
        this.clip = clip;
        plane = new byte[clip.Width * clip.Height];
        payload = new byte[ClipFormat.MaxPayload(clip.Width, clip.Height)];
        Rewind();
    }

    /// <summary>The frame the next call decodes; equals the frame count when every frame is done.</summary>
    public int NextFrame { get; private set; }
    public bool IsFinished => NextFrame >= clip.FrameCount;

    public void Rewind()
    {
        NextFrame = 0;
        Array.Clear(plane);
        Array.Fill(palette, new Color32(0, 0, 0));
    }

    /// <summary>Decodes the next frame and, with a target, writes its pixels there. Throws <see cref="ClipFormatException"/> for a damaged frame.</summary>
    public int DecodeNext(Span<Color32> pixels)
    {
        int frame = NextFrame;
        if (frame >= clip.FrameCount) throw new InvalidOperationException("Every frame of the clip has been decoded.");
        ReadOnlySpan<byte> record = clip.Data.AsSpan(clip.FrameOffsets[frame]);
        var flags = (FrameFlags)record[0];
        int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(record[1..]);
        if (flags != FrameFlags.None) Apply(frame, flags, Unpack(frame, record.Slice(ClipFormat.FrameRecordHeaderSize, length)));
        NextFrame = frame + 1;
        if (!pixels.IsEmpty) Expand(pixels);
        return frame;
    }

    private ReadOnlySpan<byte> Unpack(int frame, ReadOnlySpan<byte> compressed)
    {
        if (!BrotliDecoder.TryDecompress(compressed, payload, out int written))
            throw new ClipFormatException($"frame {frame}'s payload does not decompress");
        return payload.AsSpan(0, written);
    }

    private void Apply(int frame, FrameFlags flags, ReadOnlySpan<byte> data)
    {
        if ((flags & FrameFlags.Palette) != 0)
        {
            if (data.Length < 2) throw new ClipFormatException($"frame {frame}'s palette is cut short");
            int count = BinaryPrimitives.ReadUInt16LittleEndian(data);
            if (count is 0 or > ClipFormat.PaletteSize || data.Length < 2 + 3 * count)
                throw new ClipFormatException($"frame {frame}'s palette of {count} colours is cut short or too long");
            ReadOnlySpan<byte> rgb = data.Slice(2, 3 * count);
            for (int i = 0; i < count; i++) palette[i] = new Color32(rgb[3 * i], rgb[3 * i + 1], rgb[3 * i + 2]);
            data = data[(2 + 3 * count)..];
        }
        if ((flags & FrameFlags.Pixels) == 0)
        {
            if (!data.IsEmpty) throw new ClipFormatException($"frame {frame} carries {data.Length} bytes it has no use for");
            return;
        }
        if (data.Length != plane.Length) throw new ClipFormatException($"frame {frame}'s plane has {data.Length} pixels, not {plane.Length}");
        if ((flags & FrameFlags.Key) != 0) data.CopyTo(plane);
        else Xor(data, plane);
    }

    private static void Xor(ReadOnlySpan<byte> delta, Span<byte> target)
    {
        // Whole words at a time: most of a delta is zeros, and this is the decoder's busiest loop after the expansion.
        ReadOnlySpan<ulong> d = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(delta);
        Span<ulong> t = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(target);
        for (int i = 0; i < d.Length; i++) t[i] ^= d[i];
        for (int i = d.Length * sizeof(ulong); i < delta.Length; i++) target[i] ^= delta[i];
    }

    private void Expand(Span<Color32> pixels)
    {
        if (pixels.Length != plane.Length) throw new ArgumentException($"The target holds {pixels.Length} pixels, not {plane.Length}.", nameof(pixels));
        Color32[] colours = palette;
        byte[] indices = plane;
        for (int i = 0; i < indices.Length; i++) pixels[i] = colours[indices[i]];
    }
}
