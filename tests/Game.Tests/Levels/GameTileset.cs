namespace Game.Tests.Levels;

// The game's tileset, embedded in a map written in a test: the same tiles, classes and properties as the shipped
// moonblade_tiles.tsj, at first gid 1.
internal static class GameTileset
{
    public static string Embedded { get; } = "{\"firstgid\":1," + TilesetExport.ToJson(256, 64).Trim()[1..];
}
