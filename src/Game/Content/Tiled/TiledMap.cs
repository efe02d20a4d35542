using System.Diagnostics.CodeAnalysis;
using System.Numerics;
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
    // The cells the map covers: the map's size, or for infinite maps the union of its tile layers' chunks, which may
    // start at negative columns and rows. Tiles and objects share this frame (see TiledCoordinates).
    public required TileRect Bounds { get; init; }
    public Color32? BackgroundColor { get; init; }
    // The point, in map pixels, at which every parallax factor leaves a layer where the editor draws it.
    public Vector2 ParallaxOrigin { get; init; }
    public required string Class { get; init; }
    public required TiledProperties Properties { get; init; }
    // Sorted by first gid. Includes the tilesets of object templates, added after the map's own as the editor does.
    public required IReadOnlyList<TiledTileset> Tilesets { get; init; }
    // Tile, object and image layers in drawing order, which is the order of the file, groups flattened (see TiledGroup).
    public required IReadOnlyList<TiledLayer> Layers { get; init; }

    public IEnumerable<TiledObjectLayer> ObjectLayers => Layers.OfType<TiledObjectLayer>();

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

    // The tile a gid shows, with its class, properties and animation, or null for a tile nothing was set on.
    public TiledTile? FindTile(TileGid gid) => TryResolve(gid, out var tileset, out int localId) ? tileset.FindTile(localId) : null;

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

    // Resolves an object property's reference; null when the object was deleted after the reference was made.
    public TiledObject? FindObject(int id, out TiledObjectLayer? layer)
    {
        foreach (var objects in ObjectLayers)
            foreach (var obj in objects.Objects)
                if (obj.Id == id)
                {
                    layer = objects;
                    return obj;
                }
        layer = null;
        return null;
    }
}
