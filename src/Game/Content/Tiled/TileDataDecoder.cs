using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text.Json;
using ZstdSharp;

namespace Moonblade.Content.Tiled;

// Turns a layer's or chunk's data into exactly the expected number of raw gids: a JSON array, CSV text, <tile>
// elements, or base64 of little-endian uint32s, uncompressed or compressed with zlib, gzip or zstd. Anything more or
// less than expected is an error, and compressed data is never inflated past the size the layer declares.
internal static class TileDataDecoder
{
    // Far beyond any hand-made level; it keeps a damaged size field from asking for gigabytes.
    public const long MaxCells = 1 << 22;

    public static uint[] FromJsonArray(JsonElement data, TileDataFormat format, int count, LevelLocation at)
    {
        if (format.Encoding is not ("" or "csv")) throw at.Error($"tile data is an array but the encoding is '{format.Encoding}'");
        if (format.Compression.Length != 0) throw at.Error($"tile data is an array but the compression is '{format.Compression}'");
        if (data.GetArrayLength() != count) throw WrongCount(data.GetArrayLength(), count, at);

        var gids = new uint[count];
        int index = 0;
        foreach (var item in data.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[index]))
                throw at.Error($"tile data entry {index} is not a tile id: {TiledScalar.Describe(item)}");
            index++;
        }
        return gids;
    }

    // The gid attributes of XML <tile> elements, the oldest way the editor wrote layers.
    public static uint[] FromGidList(IEnumerable<string> gidTexts, TileDataFormat format, int count, LevelLocation at)
    {
        if (format.Compression.Length != 0) throw at.Error($"tile data has no encoding but the compression is '{format.Compression}'");
        var gids = new uint[count];
        int index = 0;
        foreach (var text in gidTexts)
        {
            if (index == count) throw at.Error($"tile data holds more than the expected {count} tiles");
            gids[index] = ParseGid(text, index, at);
            index++;
        }
        return index == count ? gids : throw WrongCount(index, count, at);
    }

    public static uint[] FromText(string text, TileDataFormat format, int count, LevelLocation at) => format.Encoding switch
    {
        "csv" when format.Compression.Length != 0 => throw at.Error($"tile data is CSV but the compression is '{format.Compression}'"),
        "csv" => FromCsv(text, count, at),
        "base64" => FromBase64(text.Trim(), format.Compression, count, at),
        _ => throw at.Error($"tile data encoding '{format.Encoding}' is not supported (use csv or base64)"),
    };

    private static uint[] FromCsv(string text, int count, LevelLocation at)
    {
        var gids = new uint[count];
        int index = 0;
        foreach (var range in text.AsSpan().Split(','))
        {
            var entry = text.AsSpan(range).Trim();
            // The editor ends every row but the last with a comma, so a trailing one may leave an empty entry.
            if (entry.IsEmpty && index == count) continue;
            if (index == count) throw at.Error($"tile data holds more than the expected {count} tiles");
            gids[index] = ParseGid(entry, index, at);
            index++;
        }
        return index == count ? gids : throw WrongCount(index, count, at);
    }

    private static uint ParseGid(ReadOnlySpan<char> text, int index, LevelLocation at) =>
        uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var gid)
            ? gid
            : throw at.Error($"tile data entry {index} is not a tile id: \"{(text.Length <= 20 ? text : text[..20]).ToString()}\"");

    private static uint[] FromBase64(string text, string compression, int count, LevelLocation at)
    {
        var packed = new byte[text.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(text, packed, out int packedLength))
            throw at.Error("tile data is not valid base64");

        var input = new MemoryStream(packed, 0, packedLength);
        var bytes = compression switch
        {
            "" => packed.AsSpan(0, packedLength).ToArray(),
            "zlib" => Inflate(new ZLibStream(input, CompressionMode.Decompress), count, at),
            "gzip" => Inflate(new GZipStream(input, CompressionMode.Decompress), count, at),
            "zstd" => Inflate(new DecompressionStream(input), count, at),
            _ => throw at.Error($"tile data compression '{compression}' is not supported (use zlib, gzip, zstd or none)"),
        };
        if (bytes.Length > count * 4L) throw at.Error($"tile data holds more than the expected {count} tiles");
        if (bytes.Length != count * 4L) throw WrongCount(bytes.Length / 4, count, at);

        var gids = new uint[count];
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
                while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
                    filled += read;
            }
            // Damaged streams surface as InvalidDataException or IOException (the native inflater's ZLibException
            // is one), and from the zstd decoder as ZstdException.
            catch (Exception e) when (e is InvalidDataException or IOException or ZstdException)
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
