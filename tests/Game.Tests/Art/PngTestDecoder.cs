/*
 * Turns PNG bytes back into a PixelImage so tests can check encoded files. Decode walks the
 * chunks, gathers the compressed data, inflates it, and then rebuilds the rows from top to bottom,
 * since a row's filter may refer to the row above. Anything outside the supported format fails an
 * assertion or throws, which makes a bad file fail the calling test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Just enough of a PNG reader to check our writer: 8-bit RGBA, no interlace, all five row filters, every chunk's
/// checksum verified with a bit-by-bit CRC independent of the encoder's table.
/// </summary>
internal static class PngTestDecoder
{
    public static PixelImage Decode(byte[] png)
    {
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        Assert.Equal(signature, png[..8]);
        int pos = 8, width = 0, height = 0;
        using var idat = new MemoryStream();
        while (pos < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png.AsSpan(pos + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // The checksum covers the type and the body but not the length field, hence length + 4
            // bytes from pos + 4.
            Assert.Equal(BitwiseCrc(png.AsSpan(pos + 4, length + 4)), stored);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bytes 8, 9 and 12 of the header are the bit depth, the colour type (6 is RGBA)
                // and the interlace method.
                Assert.Equal(8, body[8]);
                Assert.Equal(6, body[9]);
                Assert.Equal(0, body[12]);
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // A chunk is its body plus 12 bytes: length, type and checksum, 4 each.
            pos += 12 + length;
        }

        // The chunks form one zlib stream, so they are joined before inflating, and reading has to
        // restart at the beginning.
        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        byte[] data = raw.ToArray();
        int stride = width * 4;
        // Each row carries one filter byte in front of its pixels. A 7 by 3 image gives (28 + 1) *
        // 3 = 87 bytes.
        Assert.Equal((stride + 1) * height, data.Length);

        var image = new PixelImage(width, height);
        // Starts as zeros, which is what the first row must see as the row above it.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = data[y * (stride + 1)];
            Array.Copy(data, y * (stride + 1) + 1, row, 0, stride);
            // Rebuilds the row in place. The swap at the end of the loop then makes it the row
            // above for the next pass and reuses the old buffer.
            Unfilter(filter, row, previous);
            for (int x = 0; x < width; x++)
                image[x, y] = new Color32(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]);
            (previous, row) = (row, previous);
        }
        return image;
    }

    private static void Unfilter(byte filter, byte[] row, byte[] up)
    {
        for (int i = 0; i < row.Length; i++)
        {
            // The left neighbour is 4 bytes back, the same channel of the previous pixel. It has
            // already been rebuilt, so the loop must run from left to right.
            int a = i >= 4 ? row[i - 4] : 0, b = up[i], c = i >= 4 ? up[i - 4] : 0;
            int add = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"Unknown row filter {filter}."),
            };
            // The sum wraps at 256, as PNG filters require.
            row[i] = (byte)(row[i] + add);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, the distances are 5, 5 and 0, and c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        // The register starts with all bits set, takes the low bit first and is inverted at the
        // end, as the PNG checksum is defined.
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
