using System.Numerics;

namespace Moonblade.Content.Tiled;

// One frame of a tile's animation: a tile of the same tileset, shown for Duration milliseconds.
public readonly record struct TiledFrame(int TileId, int Duration)
{
    public float Seconds => Duration / 1000f;
}

// A tile with its own class, properties, image or animation; tiles with none of these are not listed by the editor.
public sealed record TiledTile(int Id, string Class, TiledImage? Image, TiledProperties Properties, IReadOnlyList<TiledFrame> Animation)
{
    public bool IsAnimated => Animation.Count > 0;
}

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
    public int Spacing { get; init; }
    public int Margin { get; init; }
    // Pixels added to where every tile of the set is drawn (y down).
    public Vector2 TileOffset { get; init; }
    // The tileset image, or null for a collection of single-image tiles.
    public TiledImage? Image { get; init; }
    public required string Class { get; init; }
    public required TiledProperties Properties { get; init; }
    public required IReadOnlyDictionary<int, TiledTile> Tiles { get; init; }

    public TiledTile? FindTile(int localId) => Tiles.GetValueOrDefault(localId);

    // Image tilesets own every id below their tile count; collections only the tiles they list.
    public bool Owns(int localId) => localId >= 0 && (Image is not null ? localId < TileCount : Tiles.ContainsKey(localId));

    // How many gids the set takes from its first gid on.
    internal int GidSpan => Math.Max(1, Math.Max(TileCount, Tiles.Count == 0 ? 0 : Tiles.Keys.Max() + 1));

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
