namespace Moonblade.Content.Tiled;

// What layer and object reading needs from the map around them.
internal sealed class MapReadContext(LevelLocation fileAt, IReadOnlyList<TiledTileset> tilesets, bool infinite, int width, int height)
{
    public LevelLocation FileAt { get; } = fileAt;
    public bool Infinite { get; } = infinite;
    public int Width { get; } = width;
    public int Height { get; } = height;

    // Splits off the flip bits and checks that a tileset owns the id.
    public TileGid CheckGid(uint raw, LevelLocation at)
    {
        var gid = TileGid.Decode(raw);
        if (gid.IsEmpty) return gid;
        var tileset = TiledTileset.Covering(tilesets, gid.Id);
        if (tileset is null || !tileset.Owns((int)(gid.Id - (uint)tileset.FirstGid)))
            throw at.Error($"gid {gid.Id} belongs to no tileset");
        return gid;
    }
}
