/*
 * Parses the bytes of one font into a set of the code points it can draw. Parse finds the cmap
 * table, walks its subtable records and lets each supported Unicode subtable add to one shared
 * set, so the result is their union. Numbers are read big-endian through ReadUInt16 and
 * ReadUInt32, which go through Slice, so a read outside the data becomes an InvalidDataException.
 * The finished object only answers lookups.
 */
using System.Buffers.Binary;

namespace Game.Tests.Text;

// The code points a TrueType/OpenType font maps to a real glyph, read from the Unicode subtables
// (formats 4 and 12) of its cmap table. A code point mapped to glyph 0 draws the missing-glyph box,
// or nothing, so it does not count as covered.
public sealed class TrueTypeCharacterMap
{
    private const uint CmapTag = 0x636D6170; // "cmap"
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int MaxCodePoint = 0x10FFFF;

    private readonly HashSet<int> _codePoints;

    private TrueTypeCharacterMap(HashSet<int> codePoints) => _codePoints = codePoints;

    public int Count => _codePoints.Count;

    public bool Contains(int codePoint) => _codePoints.Contains(codePoint);

    public static TrueTypeCharacterMap Load(string path) => Parse(File.ReadAllBytes(path));

    public static TrueTypeCharacterMap Parse(ReadOnlySpan<byte> font)
    {
        // A collection begins with this tag in place of a font's own header, so it must be ruled
        // out before FindTable runs. Empty input already fails in this read.
        if (ReadUInt32(font, 0) == CollectionTag)
            throw new InvalidDataException("Font collections are not supported; extract one face first.");

        int cmap = FindTable(font, CmapTag);
        int subtableCount = ReadUInt16(font, cmap + 2);
        var codePoints = new HashSet<int>();
        // Tells a font without a usable subtable, which is an error, from one whose subtables map
        // nothing, which gives an empty map.
        bool foundUnicode = false;
        for (int i = 0; i < subtableCount; i++)
        {
            // Records take 8 bytes each after a 4-byte header: platform, encoding, then an offset
            // counted from the start of cmap, not of the file.
            int record = cmap + 4 + i * 8;
            if (!IsUnicode(ReadUInt16(font, record), ReadUInt16(font, record + 2)))
                continue;
            int subtable = cmap + (int)ReadUInt32(font, record + 4);
            switch (ReadUInt16(font, subtable))
            {
                case 4:
                    ReadSegmentMapping(font, subtable, codePoints);
                    foundUnicode = true;
                    break;
                case 12:
                    ReadSegmentedCoverage(font, subtable, codePoints);
                    foundUnicode = true;
                    break;
            }
        }
        if (!foundUnicode)
            throw new InvalidDataException("The font has no Unicode cmap subtable of format 4 or 12.");
        return new TrueTypeCharacterMap(codePoints);
    }

    // Platform 0 is Unicode; platform 3 (Windows) with encoding 1 is the BMP, 10 is full Unicode.
    private static bool IsUnicode(int platform, int encoding) =>
        platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));

    private static int FindTable(ReadOnlySpan<byte> font, uint tag)
    {
        int tableCount = ReadUInt16(font, 4);
        for (int i = 0; i < tableCount; i++)
        {
            // The directory follows the 12-byte header with 16 bytes per table; the tag comes
            // first and the table's file offset sits at byte 8.
            int record = 12 + i * 16;
            if (ReadUInt32(font, record) == tag)
                return (int)ReadUInt32(font, record + 8);
        }
        throw new InvalidDataException("The font has no cmap table.");
    }

    private static void ReadSegmentMapping(ReadOnlySpan<byte> font, int table, HashSet<int> codePoints)
    {
        // The field stores twice the segment count. With 3 segments the end codes start at byte
        // 14, the start codes at 22, the deltas at 28 and the range offsets at 34, so the glyph
        // array begins at 40.
        int segCount = ReadUInt16(font, table + 6) / 2;
        int endCodes = table + 14;
        int startCodes = endCodes + segCount * 2 + 2; // after the reserved pad
        int deltas = startCodes + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;
        for (int seg = 0; seg < segCount; seg++)
        {
            int start = ReadUInt16(font, startCodes + seg * 2);
            int end = ReadUInt16(font, endCodes + seg * 2);
            int delta = ReadUInt16(font, deltas + seg * 2);
            int rangeOffsetAt = rangeOffsets + seg * 2;
            int rangeOffset = ReadUInt16(font, rangeOffsetAt);
            // U+FFFF is left out because the closing segment uses it as an end marker, not as a
            // character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum is taken modulo 65536, which makes negative deltas work: 'A' is 65,
                    // a delta of -64 is stored as 65472, and their sum 65537 wraps to glyph 1.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own position in the idRangeOffset array.
                    glyph = ReadUInt16(font, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    // Zero in the glyph array means unmapped and must stay zero; adding the delta
                    // could turn it into a false glyph.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    codePoints.Add(c);
            }
        }
    }

    private static void ReadSegmentedCoverage(ReadOnlySpan<byte> font, int table, HashSet<int> codePoints)
    {
        long groupCount = ReadUInt32(font, table + 12);
        for (long g = 0; g < groupCount; g++)
        {
            int group = checked(table + 16 + (int)g * 12);
            uint start = ReadUInt32(font, group);
            uint end = ReadUInt32(font, group + 4);
            uint startGlyph = ReadUInt32(font, group + 8);
            // The upper limit also keeps the loop below finite, since a uint counter can never
            // pass 0xFFFFFFFF, and lets each code point fit in an int.
            if (start > end || end > MaxCodePoint)
                throw new InvalidDataException($"Bad cmap group U+{start:X4}..U+{end:X4}.");
            for (uint c = start; c <= end; c++)
            {
                // Glyph ids rise with the code point, so a group that starts at glyph 0 loses its
                // first code point and keeps the rest.
                if (startGlyph + (c - start) != 0)
                    codePoints.Add((int)c);
            }
        }
    }

    private static int ReadUInt16(ReadOnlySpan<byte> data, int offset) =>
        BinaryPrimitives.ReadUInt16BigEndian(Slice(data, offset, 2));

    private static uint ReadUInt32(ReadOnlySpan<byte> data, int offset) =>
        BinaryPrimitives.ReadUInt32BigEndian(Slice(data, offset, 4));

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, int offset, int length)
    {
        // Subtracting from the length avoids the overflow that offset + length could hit. Data
        // shorter than the read gives a negative limit, so offset 0 fails too.
        if (offset < 0 || offset > data.Length - length)
            throw new InvalidDataException($"The font data ends before byte {offset + length} ({data.Length} bytes).");
        return data.Slice(offset, length);
    }
}
