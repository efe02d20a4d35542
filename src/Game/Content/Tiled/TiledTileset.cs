namespace Moonblade.Content.Tiled;

// A tile with its own class or properties; tiles with neither are not listed by the editor.
public sealed record TiledTile(int Id, string Class, string? Image, TiledProperties Properties);

public sealed class TiledTileset
{
    public required int FirstGid { get; init; }
    public required string Name { get; init; }
    // The external file as written in the map, or null for a tileset embedded in the map.
    public string? Source { get; init; }
    public required int TileWidth { get; init; }
    public required int TileHeight { get; init; }
    public required int TileCount { get; init; }
    public required int Columns { get; init; }
    // The tileset image as written in its file, or null for a collection of single-image tiles.
    public string? Image { get; init; }
    public required string Class { get; init; }
    public required TiledProperties Properties { get; init; }
    public required IReadOnlyDictionary<int, TiledTile> Tiles { get; init; }

    public TiledTile? FindTile(int localId) => Tiles.GetValueOrDefault(localId);

    // Image tilesets own every id below their tile count; collections only the tiles they list.
    public bool Owns(int localId) => localId >= 0 && (Image is not null ? localId < TileCount : Tiles.ContainsKey(localId));

    // The tileset with the highest first gid not above the id: the editor's own rule. Expects sorted input.
    internal static TiledTileset? Covering(IReadOnlyList<TiledTileset> byFirstGid, uint gid)
    {
        int low = 0, high = byFirstGid.Count - 1;
        TiledTileset? found = null;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if ((uint)byFirstGid[mid].FirstGid <= gid) { found = byFirstGid[mid]; low = mid + 1; }
            else high = mid - 1;
        }
        return found;
    }
}
