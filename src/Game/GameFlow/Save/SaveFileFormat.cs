using System.Formats.Nrbf;
using System.Text;

/// <summary>
/// The save file's bytes: one text wrapped as the root string record of an MS-NRBF stream. Written by hand
/// (the layout is fixed), read with the safe record decoder, never with a general object deserializer.
/// </summary>
public static class SaveFileFormat
{
    private const byte SerializedStreamHeader = 0;
    private const byte BinaryObjectString = 6;
    private const byte MessageEnd = 11;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    /// <summary>Bytes before the text's length prefix: the stream header and the start of the string record.</summary>
    public const int PrefixLength = 22;

    public static byte[] Encode(string text)
    {
        int textBytes = Encoding.UTF8.GetByteCount(text);
        byte[] bytes = new byte[PrefixLength + LengthPrefixSize(textBytes) + textBytes + 1];
        var span = bytes.AsSpan();
        span[0] = SerializedStreamHeader;
        WriteInt32(span[1..], RootId);
        WriteInt32(span[5..], HeaderId);
        WriteInt32(span[9..], MajorVersion);
        WriteInt32(span[13..], MinorVersion);
        span[17] = BinaryObjectString;
        WriteInt32(span[18..], RootId);
        int at = PrefixLength + Write7BitLength(span[PrefixLength..], textBytes);
        Encoding.UTF8.GetBytes(text, span[at..]);
        span[^1] = MessageEnd;
        return bytes;
    }

    /// <summary>The root text, or null when the stream's root is not a string. Invalid streams throw the decoder's exceptions.</summary>
    public static string? Decode(Stream stream)
    {
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        return root is PrimitiveTypeRecord<string> text ? text.Value : null;
    }

    private static void WriteInt32(Span<byte> at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(at, value);

    private static int LengthPrefixSize(int length)
    {
        int size = 1;
        for (uint v = (uint)length; v >= 0x80; v >>= 7) size++;
        return size;
    }

    /// <summary>Low seven bits first, the high bit set on every byte but the last.</summary>
    private static int Write7BitLength(Span<byte> at, int length)
    {
        int i = 0;
        uint v = (uint)length;
        for (; v >= 0x80; v >>= 7) at[i++] = (byte)(v | 0x80);
        at[i++] = (byte)v;
        return i;
    }
}
