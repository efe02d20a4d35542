namespace Moonblade.Content.Tiled;

internal static class TiledClassName
{
    // The editor wrote the class of objects and tiles as "type" before version 1.9 and as "class" since.
    public static string Of(string? type, string? @class) => string.IsNullOrEmpty(type) ? @class ?? "" : type;
}
