/*
 * Holds a finished map: its grid, tilesets and flattened layers, plus look-ups from a gid to its
 * tileset and from a name to a layer. The gid look-ups binary-search Tilesets, so that list must
 * stay sorted.
 */
using System.Diagnostics.CodeAnalysis;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

public sealed class TiledMap
{
    public required string File { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required int TileWidth { get; init; }
    public required int TileHeight { get; init; }
    public required bool Infinite { get; init; }
    // The cells the map covers: the map's size, or for infinite maps the union of its tile layers' chunks.
    public required TileRect Bounds { get; init; }
    public Color32? BackgroundColor { get; init; }
    public required string Class { get; init; }
    public required TiledProperties Properties { get; init; }
    // Sorted by first gid.
    public required IReadOnlyList<TiledTileset> Tilesets { get; init; }
    public required IReadOnlyList<TiledLayer> Layers { get; init; }

    public TiledTileset? FindTileset(TileGid gid) => gid.IsEmpty ? null : TiledTileset.Covering(Tilesets, gid.Id);

    /// <summary>
    /// The local id is the distance from the tileset's first gid: id 105 in a tileset starting at
    /// 101 gives 4. It is not checked against the tileset's tile count; Owns does that. On failure
    /// localId is -1.
    /// </summary>
    public bool TryResolve(TileGid gid, [NotNullWhen(true)] out TiledTileset? tileset, out int localId)
    {
        tileset = FindTileset(gid);
        localId = tileset is null ? -1 : (int)(gid.Id - (uint)tileset.FirstGid);
        return tileset is not null;
    }

    /// <summary>
    /// Returns the first match in list order, so a later layer with the same name and type is not
    /// reached.
    /// </summary>
    public T? FindLayer<T>(string name) where T : TiledLayer
    {
        foreach (var layer in Layers)
            if (layer is T match && layer.Name == name) return match;
        return null;
    }
}
