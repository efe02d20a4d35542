/*
 * Checks the byte layout that SaveFileFormat.Encode writes and what Decode reads back from it. The
 * layout under test is 22 fixed bytes, a variable-length byte count, the UTF-8 text and one
 * closing byte, and the tests slice the output at those offsets. Decode is given both encoded text
 * and a hand-built stream whose root is an array.
 */
using System.Text;
using CsCheck;

namespace Game.Tests.GameFlow;

public class SaveFileFormatTests
{
    private static readonly byte[] Header = Convert.FromHexString("00010000" + "00FFFFFF" + "FF010000" + "00000000" + "00060100" + "0000");

    [Fact]
    public void A_save_begins_with_the_22_header_bytes_and_ends_with_the_message_end_byte()
    {
        byte[] bytes = SaveFileFormat.Encode("{\"goldCount\":3}");

        Assert.Equal(22, Header.Length);
        Assert.Equal(Header, bytes[..22]);
        Assert.Equal(0x0B, bytes[^1]);
    }

    /// <summary>
    /// Each length byte carries seven bits, lowest first, and its top bit says that another byte
    /// follows: 200 is 72 + 1 × 128, which gives C8 01. The prefix therefore grows to two bytes at
    /// 128 and to three at 16384.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(100, "64")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(200, "C801")]
    [InlineData(16384, "808001")]
    public void The_text_length_is_a_seven_bit_prefix_of_its_utf8_byte_count(int length, string prefix)
    {
        byte[] bytes = SaveFileFormat.Encode(new string('a', length));

        byte[] expected = Convert.FromHexString(prefix);
        Assert.Equal(expected, bytes[22..(22 + expected.Length)]);
        Assert.Equal(22 + expected.Length + length + 1, bytes.Length);
    }

    [Fact]
    public void The_length_counts_utf8_bytes_not_characters()
    {
        byte[] bytes = SaveFileFormat.Encode("şğ月"); // 2 + 2 + 3 bytes

        Assert.Equal(7, bytes[22]);
        Assert.Equal("şğ月", Encoding.UTF8.GetString(bytes, 23, 7));
    }

    [Fact]
    public void Any_text_reads_back_unchanged_through_the_safe_decoder() =>
        Gen.String.Sample(text => Assert.Equal(text, SaveFileFormat.Decode(new MemoryStream(SaveFileFormat.Encode(text)))), iter: 300);

    /// <summary>
    /// Only the first 17 header bytes are reused, because the last five already open a string
    /// record (06, id 1).
    /// </summary>
    [Fact]
    public void A_stream_whose_root_is_not_a_string_gives_no_text()
    {
        // Header, then a string array (record 17, id 1, one item) holding the string record "x" (id 2), then the end.
        byte[] bytes = [.. Header[..17], 0x11, 0x01, 0, 0, 0, 0x01, 0, 0, 0, 0x06, 0x02, 0, 0, 0, 0x01, (byte)'x', 0x0B];

        Assert.Null(SaveFileFormat.Decode(new MemoryStream(bytes)));
    }
}
