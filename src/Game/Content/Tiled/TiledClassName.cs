namespace Moonblade.Content.Tiled;

internal static class TiledClassName
{
    // The editor writes the class of objects and tiles as "type"; only Tiled 1.9 wrote it as "class".
    public static string Of(string? type, string? @class) => string.IsNullOrEmpty(type) ? @class ?? "" : type;
}
