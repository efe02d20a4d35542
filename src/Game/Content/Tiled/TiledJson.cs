/*
 * Parses level JSON with a nesting limit of 64 and turns the parser's exception into a level error
 * that names the file.
 */
using System.Text.Json;

namespace Moonblade.Content.Tiled;

internal static class TiledJson
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    public static JsonDocument Parse(ReadOnlyMemory<byte> bytes, LevelLocation fileAt)
    {
        try
        {
            return JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, position {e.BytePositionInLine + 1}" : "";
            throw fileAt.Error($"invalid JSON{where}: {WithoutPosition(e.Message)}", e);
        }
    }

    // The parser's own message repeats the position, counted from zero.
    private static string WithoutPosition(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }
}
