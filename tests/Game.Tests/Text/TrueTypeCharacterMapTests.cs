/*
 * Tests the cmap parser against a tiny font built in memory, so the expected coverage is known
 * exactly. FixtureFont joins subtables made by SegmentMapping and SegmentedCoverage, with Writer
 * laying down the big-endian bytes. One test checks which code points come out, and the other
 * damages copies of the same font and expects InvalidDataException each time. The builders mirror
 * the offsets the parser reads, so a layout change must be made with both sides in view.
 */
using System.Buffers.Binary;

namespace Game.Tests.Text;

public class TrueTypeCharacterMapTests
{
    [Fact]
    public void ReadsDeltaAndRangeOffsetSegmentsAndLongGroups()
    {
        var map = TrueTypeCharacterMap.Parse(FixtureFont());

        int[] covered = ['A', 'B', 'C', 0x3042, 0x3044, 0x1F600, 0x1F601, 0x1F602];
        // 'D' and U+1F603 lie just past a mapped range, U+3043 has a zero in the glyph array,
        // U+FFFF is the end marker, the space has glyph 0 in a long group, and 'Z' exists only in
        // the Macintosh table.
        int[] uncovered = ['D', 0x3043, 0xFFFF, ' ', 'Z', 0x1F603];
        Assert.All(covered, cp => Assert.True(map.Contains(cp), $"U+{cp:X4} should be covered"));
        Assert.All(uncovered, cp => Assert.False(map.Contains(cp), $"U+{cp:X4} should not be covered"));
        // Catches stray code points that neither list names.
        Assert.Equal(covered.Length, map.Count);
    }

    public static TheoryData<string, byte[]> DamagedFonts
    {
        get
        {
            byte[] font = FixtureFont();
            // Font header, one directory entry, cmap header and three records: 12 + 16 + 4 + 24 =
            // 56. The cut at 66 leaves the segment count readable but not the arrays; the cut at
            // 20 keeps the table's tag but loses its offset.
            const int firstSubtable = 12 + 16 + 4 + 3 * 8;
            byte[] noCmap = (byte[])font.Clone();
            // Byte 12 is the first letter of the only directory tag, which now reads "xmap".
            noCmap[12] = (byte)'x';
            byte[] collection = (byte[])font.Clone();
            "ttcf"u8.CopyTo(collection);
            return new()
            {
                { "empty", [] },
                { "cut inside a subtable", font[..(firstSubtable + 10)] },
                { "cut inside the table directory", font[..20] },
                { "no cmap table", noCmap },
                { "collection", collection },
            };
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void DamagedFontIsReportedAsInvalidData(string damage, byte[] font)
    {
        // Gives null when nothing is thrown, so the assertion below can name the damage along with
        // the wrong exception type or the lack of one.
        var error = Record.Exception(() => TrueTypeCharacterMap.Parse(font));

        Assert.True(error is InvalidDataException, $"{damage}: got {error?.GetType().Name ?? "no error"}");
    }

    // One cmap with a Windows BMP table (format 4), a Windows full-Unicode table (format 12)
    // and a Macintosh table that must be ignored.
    private static byte[] FixtureFont()
    {
        byte[] bmp = SegmentMapping(
            // 'A'..'C' by delta to glyphs 1..3; U+3042..U+3044 through the glyph array, the middle one unmapped.
            [('A', 'C', 1 - 'A', null), (0x3042, 0x3044, 0, [5, 0, 6]), (0xFFFF, 0xFFFF, 1, null)]);
        byte[] full = SegmentedCoverage([(0x1F600, 0x1F602, 7), (' ', ' ', 0)]);
        byte[] mac = SegmentMapping([('Z', 'Z', 9 - 'Z', null), (0xFFFF, 0xFFFF, 1, null)]);

        var cmap = new Writer();
        cmap.U16(0).U16(3);
        // Subtable offsets count from the start of cmap: 28 for bmp (46 bytes), 74 for full (40
        // bytes) and 114 for mac. The Macintosh record is listed first, so skipping it must not
        // end the walk.
        int first = 4 + 3 * 8;
        cmap.U16(1).U16(0).U32((uint)(first + bmp.Length + full.Length));
        cmap.U16(3).U16(1).U32((uint)first);
        cmap.U16(3).U16(10).U32((uint)(first + bmp.Length));
        cmap.Bytes(bmp).Bytes(full).Bytes(mac);
        byte[] cmapBytes = cmap.ToArray();

        var font = new Writer();
        font.U32(0x00010000).U16(1).U16(16).U16(0).U16(0);
        font.Bytes("cmap"u8.ToArray()).U32(0).U32(12 + 16).U32((uint)cmapBytes.Length);
        return font.Bytes(cmapBytes).ToArray();
    }

    private static byte[] SegmentMapping((int Start, int End, int Delta, int[]? Glyphs)[] segments)
    {
        int n = segments.Length;
        var glyphArray = new List<int>();
        var rangeOffsets = new int[n];
        for (int i = 0; i < n; i++)
        {
            // A segment without glyphs keeps range offset 0, which tells the reader to use the
            // delta alone.
            if (segments[i].Glyphs is not { } glyphs)
                continue;
            // From this segment's idRangeOffset entry to its first glyph in the array that follows.
            rangeOffsets[i] = (n - i) * 2 + glyphArray.Count * 2;
            // Added only after the offset is taken, so the offset counts just the glyphs of
            // earlier segments. In the BMP table, segment 1 of 3 gets (3 - 1) * 2 + 0 = 4.
            glyphArray.AddRange(glyphs);
        }
        var w = new Writer();
        // The length is 16 fixed bytes, 8 per segment and 2 per glyph. The parser uses only the
        // format and the doubled segment count from this header and skips the zero fields.
        w.U16(4).U16(16 + n * 8 + glyphArray.Count * 2).U16(0).U16(n * 2).U16(0).U16(0).U16(0);
        foreach (var s in segments) w.U16(s.End);
        w.U16(0);
        foreach (var s in segments) w.U16(s.Start);
        foreach (var s in segments) w.U16(s.Delta & 0xFFFF);
        foreach (int offset in rangeOffsets) w.U16(offset);
        foreach (int glyph in glyphArray) w.U16(glyph);
        return w.ToArray();
    }

    private static byte[] SegmentedCoverage((int Start, int End, int StartGlyph)[] groups)
    {
        var w = new Writer();
        // The header fills 16 bytes, with the group count at byte 12, where the parser looks for
        // it.
        w.U16(12).U16(0).U32((uint)(16 + groups.Length * 12)).U32(0).U32((uint)groups.Length);
        foreach (var g in groups) w.U32((uint)g.Start).U32((uint)g.End).U32((uint)g.StartGlyph);
        return w.ToArray();
    }

    /// <summary>
    /// Each write returns the writer, so chained calls read in the order of the bytes.
    /// </summary>
    private sealed class Writer
    {
        private readonly MemoryStream _stream = new();

        public Writer U16(int value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)value);
            _stream.Write(b);
            return this;
        }

        public Writer U32(uint value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(b, value);
            _stream.Write(b);
            return this;
        }

        public Writer Bytes(byte[] bytes)
        {
            _stream.Write(bytes);
            return this;
        }

        public byte[] ToArray() => _stream.ToArray();
    }
}
