using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Moonblade.Content.Tiled;

// Parses a file of the editor in either syntax into its root node: XML for .tmx, .tsx and .tx, JSON for .tmj, .tsj,
// .tj and .json; a file with any other name is told by its first character.
internal static class TiledDocument
{
    private static readonly JsonDocumentOptions JsonOptions = new() { MaxDepth = 64 };

    // Old maps start with a DOCTYPE: it is skipped, never fetched or expanded.
    private static readonly XmlReaderSettings XmlOptions = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        MaxCharactersInDocument = 16 << 20,
    };

    public static TiledNode Parse(ReadOnlyMemory<byte> bytes, LevelLocation fileAt, string what) =>
        IsXml(fileAt.File, bytes.Span) ? ParseXml(bytes, fileAt) : ParseJson(bytes, fileAt, what);

    private static bool IsXml(string file, ReadOnlySpan<byte> bytes) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".tmx" or ".tsx" or ".tx" => true,
        ".tmj" or ".tsj" or ".tj" or ".json" => false,
        _ => FirstCharacter(bytes) == '<',
    };

    private static char FirstCharacter(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        foreach (var b in bytes)
            if (!char.IsWhiteSpace((char)b)) return (char)b;
        return '\0';
    }

    private static TiledNode ParseJson(ReadOnlyMemory<byte> bytes, LevelLocation fileAt, string what)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, JsonOptions);
            return new JsonTiledNode(document.RootElement.Clone(), fileAt, what);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, position {e.BytePositionInLine + 1}" : "";
            throw fileAt.Error($"invalid JSON{where}: {WithoutPosition(e.Message)}", e);
        }
    }

    private static TiledNode ParseXml(ReadOnlyMemory<byte> bytes, LevelLocation fileAt)
    {
        try
        {
            using var stream = new MemoryStream(bytes.ToArray());
            using var reader = XmlReader.Create(stream, XmlOptions);
            return new XmlTiledNode(XDocument.Load(reader).Root!, fileAt);
        }
        catch (XmlException e)
        {
            throw fileAt.Error($"invalid XML at line {e.LineNumber}, position {e.LinePosition}: {e.Message}", e);
        }
    }

    // The parser's own message repeats the position, counted from zero.
    private static string WithoutPosition(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}
