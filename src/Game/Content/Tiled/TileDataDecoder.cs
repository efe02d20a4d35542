/*
 * Decodes tile data into raw gids, flip bits included, row by row. Decode checks the size first,
 * then chooses by JSON kind: FromArray for arrays, FromBase64 for strings, with Inflate in between
 * when the data is compressed. Both paths return exactly width × height entries or throw a
 * LevelFormatException, so callers can index the result by row and column without checking its
 * length.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// Turns a layer's or chunk's "data" (an array of gids, or base64 of little-endian uint32s, optionally
// zlib- or gzip-compressed) into exactly width × height raw gids.
internal static class TileDataDecoder
{
    // Far beyond any hand-made level; it keeps a damaged size field from asking for gigabytes.
    public const long MaxCells = 1 << 22;

    public static uint[] Decode(JsonElement data, string encoding, string compression, int width, int height, LevelLocation at)
    {
        // Must come before the product, since two negative sides would give a positive count: -2 ×
        // -3 is 6.
        if (width < 0 || height < 0) throw at.Error($"tile data size {width}×{height} is negative");
        // Multiplied as long because 65536 × 65536 would wrap to 0 in an int and pass the limit.
        // Below the limit, the later casts to int and the byte count of 4 × count + 1 can't
        // overflow.
        long count = (long)width * height;
        if (count > MaxCells) throw at.Error($"tile data of {width}×{height} cells is larger than {MaxCells} cells");

        return data.ValueKind switch
        {
            JsonValueKind.Array => FromArray(data, encoding, compression, (int)count, at),
            JsonValueKind.String => FromBase64(data.GetString()!, encoding, compression, (int)count, at),
            _ => throw at.Error($"tile data must be an array or a base64 string, found {JsonFields.Kind(data)}"),
        };
    }

    private static uint[] FromArray(JsonElement data, string encoding, string compression, int count, LevelLocation at)
    {
        if (encoding is not ("" or "csv")) throw at.Error($"tile data is an array but the encoding is '{encoding}'");
        if (compression.Length != 0) throw at.Error($"tile data is an array but the compression is '{compression}'");
        // Checked before the loop, so index can't run past the end of gids.
        if (data.GetArrayLength() != count) throw WrongCount(data.GetArrayLength(), count, at);

        var gids = new uint[count];
        int index = 0;
        foreach (var item in data.EnumerateArray())
        {
            // The kind test comes first because TryGetUInt32 throws on anything but a number. It
            // returns false for negative, fractional or too large numbers.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[index]))
                throw at.Error($"tile data entry {index} is not a tile id: {JsonFields.Kind(item)}");
            index++;
        }
        return gids;
    }

    private static uint[] FromBase64(string text, string encoding, string compression, int count, LevelLocation at)
    {
        if (encoding != "base64") throw at.Error($"tile data is a string but the encoding is '{encoding}', not 'base64'");

        // Four base64 characters give at most three bytes, and the extra 3 covers the rounding
        // down. A buffer that is too small would also make TryFromBase64String return false and be
        // reported as invalid base64.
        var packed = new byte[text.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(text, packed, out int packedLength))
            throw at.Error("tile data is not valid base64");

        var bytes = compression switch
        {
            "" => packed.AsSpan(0, packedLength).ToArray(),
            "zlib" => Inflate(new ZLibStream(new MemoryStream(packed, 0, packedLength), CompressionMode.Decompress), count, at),
            "gzip" => Inflate(new GZipStream(new MemoryStream(packed, 0, packedLength), CompressionMode.Decompress), count, at),
            _ => throw at.Error($"tile data compression '{compression}' is not supported (use zlib, gzip or none)"),
        };
        // Inflate stops one byte past the expected size, so the true total of oversized data is
        // unknown and the message says only "more than". For 4 tiles, 17 bytes fail here, while 12
        // bytes fail on the next line as 3 tiles of 4.
        if (bytes.Length > count * 4L) throw at.Error($"tile data holds more than the expected {count} tiles");
        if (bytes.Length != count * 4L) throw WrongCount(bytes.Length / 4, count, at);

        var gids = new uint[count];
        // The byte order is fixed by the format, not by the machine: bytes 01 00 00 80 give
        // 0x80000001, tile 1 with the horizontal flip bit.
        for (int i = 0; i < count; i++) gids[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        return gids;
    }

    // Reads at most one byte more than expected, so a compression bomb stops at the expected size.
    private static byte[] Inflate(Stream stream, int count, LevelLocation at)
    {
        using (stream)
        {
            var buffer = new byte[count * 4 + 1];
            int filled = 0;
            try
            {
                int read;
                // Read may return fewer bytes than asked for before the end, so the loop runs
                // until the buffer is full or Read returns 0.
                while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
                    filled += read;
            }
            // Damaged streams surface as InvalidDataException or, from the native inflater, ZLibException.
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                throw at.Error($"compressed tile data is damaged: {e.Message}", e);
            }
            return buffer.AsSpan(0, filled).ToArray();
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the callers' own throw ends their path.
    /// </summary>
    private static LevelFormatException WrongCount(long found, long expected, LevelLocation at) =>
        at.Error($"tile data holds {found} tiles, expected {expected}");
}
