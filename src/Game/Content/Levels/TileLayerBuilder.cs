using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Turns tile layers into the scene: the Ground layer into the solid grid and its drawing, every other tile layer
// into drawing only. Terrain cells show the edge variant their four neighbours call for; the map's border counts as
// more of the same terrain, so the level's outer edges stay closed. Terrain cells ignore the editor's flips (their
// edge variant already faces the right way); every other tile is mirrored or turned as the map says.
public static class TileLayerBuilder
{
    private const string TileArtSet = "tiles";

    public static SceneObject BuildGround(Scene scene, TiledMap map, TiledTileLayer layer, LevelPlace place)
    {
        SceneObject ground = Draw(scene, map, layer, LevelDrawOrder.Ground, place);
        ground.Tag = "Ground";
        ground.Layer = GameLayers.Ground;
        // Planks stand on their top edge, so a full solid cell gives the same footing; the ray mover has no
        // pass-through side, and the levels leave room below every plank instead.
        var grid = ground.AddComponent<TileGridCollider>();
        var solid = new int[map.Width * map.Height];
        for (int row = 0; row < map.Height; row++)
            for (int column = 0; column < map.Width; column++)
                if (LevelTiles.TileOf(map, layer.GetTile(column, row)) is { } tile && (tile.Solid || tile.OneWay))
                    solid[row * map.Width + column] = 1;
        grid.LoadTileLayer(map.Width, map.Height, solid);
        return ground;
    }

    public static SceneObject BuildDecoration(Scene scene, TiledMap map, TiledTileLayer layer, bool inFront, LevelPlace place) =>
        Draw(scene, map, layer, inFront ? LevelDrawOrder.DecorationFront : LevelDrawOrder.DecorationBehind, place);

    // Terrain is painted in the place's own style; every other tile looks the same wherever it is.
    public static Sprite SpriteOf(TileEntry tile, NeighbourMask mask, LevelPlace place) => tile.Terrain is { } kind
        ? GameArt.Shared.Sprite(place.TerrainArtSet, $"{kind.ToString().ToLowerInvariant()}_{(int)mask}")
        : GameArt.Shared.Sprite(TileArtSet, tile.Name);

    private static SceneObject Draw(Scene scene, TiledMap map, TiledTileLayer layer, int order, LevelPlace place)
    {
        SceneObject obj = scene.CreateObject(layer.Name);
        var tiles = obj.AddComponent<TilemapRenderer>();
        tiles.SortingOrder = order;
        tiles.Resize(map.Width, map.Height);
        tiles.Color = tiles.Color.WithAlpha(layer.Opacity);
        for (int row = 0; row < map.Height; row++)
            for (int column = 0; column < map.Width; column++)
            {
                TileGid gid = layer.GetTile(column, row);
                if (LevelTiles.TileOf(map, gid) is not { } tile) continue;
                if (tile.Terrain is null)
                    tiles.SetTile(column, map.Height - 1 - row, SpriteOf(tile, NeighbourMask.None, place), OrientationOf(gid.Flip));
                else
                    tiles.SetTile(column, map.Height - 1 - row, SpriteOf(tile, LevelTiles.NeighboursOf(map, layer, column, row, tile.Id), place));
            }
        return obj;
    }

    private static TileOrientation OrientationOf(TileFlip flip)
    {
        var orientation = TileOrientation.None;
        if (flip.HasFlag(TileFlip.Horizontal)) orientation |= TileOrientation.FlipX;
        if (flip.HasFlag(TileFlip.Vertical)) orientation |= TileOrientation.FlipY;
        if (flip.HasFlag(TileFlip.Diagonal)) orientation |= TileOrientation.Diagonal;
        return orientation;
    }
}
