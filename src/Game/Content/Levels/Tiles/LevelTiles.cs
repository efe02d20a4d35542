using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// How a map's cells read as the game's tiles, for the loader, the validator and the preview alike. What a tile is
// comes from its tileset, as the designer set it in the editor: its class ("terrain", "platform" or "decoration"),
// for terrain its auto-tiling family (property "terrain": "stone" or "wood"), and otherwise the painted tile it shows
// (property "name"). So a tile added in the editor with a class and those properties plays with no code.
public static class LevelTiles
{
    public const string FamilyProperty = "terrain";
    public const string ArtProperty = "name";

    // A map's tiles, resolved once per tile id: building a level asks for every cell's tile, and each terrain cell
    // for its four neighbours', many times over. A map's tilesets never change once it is read.
    private static readonly ConditionalWeakTable<TiledMap, ConcurrentDictionary<uint, TileEntry?>> ResolvedTiles = new();

    // The tile of a cell, or null when it is empty or not a game tile (Problem says why).
    public static TileEntry? TileOf(TiledMap map, TileGid gid) => gid.IsEmpty
        ? null
        : ResolvedTiles.GetValue(map, static _ => new ConcurrentDictionary<uint, TileEntry?>())
            .GetOrAdd(gid.Id, static (id, m) => Resolve(m, new TileGid(id, TileFlip.None), out _), map);

    public static TileEntry? Resolve(TiledMap map, TileGid gid, out string? problem)
    {
        problem = null;
        if (gid.IsEmpty) return null;
        if (!map.TryResolve(gid, out var tileset, out int localId))
        {
            problem = $"tile {gid.Id} is in no tileset";
            return null;
        }
        string What() => $"tile {localId} of tileset '{tileset.Name}'";
        if (tileset.FindTile(localId) is not { } tile || !Enum.TryParse(tile.Class, ignoreCase: true, out TileClass kind))
        {
            problem = $"{What()} has class '{tileset.FindTile(localId)?.Class}', not one of terrain, platform or decoration";
            return null;
        }
        if (kind == TileClass.Terrain)
        {
            string family = tile.Properties.GetString(FamilyProperty, "");
            if (!Enum.TryParse(family, ignoreCase: true, out TerrainKind terrain) || !Enum.IsDefined(terrain))
            {
                problem = $"{What()} is terrain of family '{family}', not one of {string.Join(", ", Enum.GetNames<TerrainKind>()).ToLowerInvariant()}";
                return null;
            }
            return TilesetLayout.Named(terrain.ToString().ToLowerInvariant());
        }
        string art = tile.Properties.GetString(ArtProperty, "");
        if (TilesetLayout.Named(art) is not { } painted || painted.Terrain is not null)
        {
            problem = $"{What()} shows '{art}', which is not a painted {kind.ToString().ToLowerInvariant()} tile";
            return null;
        }
        return painted with { Class = kind };
    }

    // Terrain joins only with the same family; the map's border counts as more of it, so edges stay closed.
    public static NeighbourMask NeighboursOf(TiledMap map, TiledTileLayer layer, int column, int row, TerrainKind family)
    {
        bool Same(int c, int r) => !map.Bounds.Contains(c, r) || TileOf(map, layer.GetTile(c, r))?.Terrain == family;
        var mask = NeighbourMask.None;
        if (Same(column, row - 1)) mask |= NeighbourMask.Up;
        if (Same(column + 1, row)) mask |= NeighbourMask.Right;
        if (Same(column, row + 1)) mask |= NeighbourMask.Down;
        if (Same(column - 1, row)) mask |= NeighbourMask.Left;
        return mask;
    }
}
