using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Turns tile layers into the scene: the Ground layer into the solid grid and (when visible) its drawing, every
// other tile layer into drawing only. Each covers the map's bounds and stands at its layer's offset, as in the
// editor. Terrain cells show the edge variant their four neighbours call for; the map's border counts as more of
// the same terrain, so the level's outer edges stay closed. Terrain cells ignore the editor's flips (their edge
// variant already faces the right way); every other tile is mirrored or turned as the map says. Tiles the tileset
// animates play their frames (TileAnimator).
public static class TileLayerBuilder
{
    public const string TileArtSet = "tiles";

    // A hidden Ground layer still holds the level up: hiding it in the editor only stops it being drawn. Its drawing
    // and its solid grid are two steps, so a level's build can give each a frame of its own.
    public static SceneObject BuildGround(Scene scene, TiledMap map, TiledTileLayer layer, LevelPlace place)
    {
        SceneObject ground = layer.Visible ? Draw(scene, map, layer, LevelDrawOrder.Ground, place) : Place(scene, map, layer);
        ground.Tag = "Ground";
        ground.Layer = GameLayers.Ground;
        return ground;
    }

    public static void AddSolidGrid(SceneObject ground, TiledMap map, TiledTileLayer layer)
    {
        var solid = new LevelGround(map, layer);
        var grid = ground.AddComponent<TileGridCollider>();
        // The grid loads top row first, as the editor stores cells.
        var cells = new int[solid.Columns * solid.Rows];
        for (int row = 0; row < solid.Rows; row++)
            for (int column = 0; column < solid.Columns; column++)
                if (solid.IsSolid(column, row)) cells[(solid.Rows - 1 - row) * solid.Columns + column] = 1;
        grid.LoadTileLayer(solid.Columns, solid.Rows, cells);
    }

    public static SceneObject BuildDecoration(Scene scene, TiledMap map, TiledTileLayer layer, bool inFront, LevelPlace place)
    {
        SceneObject obj = Draw(scene, map, layer, inFront ? LevelDrawOrder.DecorationFront : LevelDrawOrder.DecorationBehind, place);
        LayerScrolling.Apply(obj, map, layer);
        return obj;
    }

    // The painted terrain variants' names by family and neighbours, made once rather than for every cell of a map.
    private static readonly string[][] TerrainSpriteNames = Enum.GetValues<TerrainKind>()
        .Select(kind => Enumerable.Range(0, (int)NeighbourMask.All + 1).Select(mask => $"{kind.ToString().ToLowerInvariant()}_{mask}").ToArray())
        .ToArray();

    // Terrain is painted in the place's own style; every other tile looks the same wherever it is.
    public static Sprite SpriteOf(TileEntry tile, NeighbourMask mask, LevelPlace place) => tile.Terrain is { } kind
        ? GameArt.Shared.Sprite(place.TerrainArtSet, TerrainSpriteNames[(int)kind][(int)mask])
        : GameArt.Shared.Sprite(TileArtSet, tile.Name);

    private static SceneObject Place(Scene scene, TiledMap map, TiledTileLayer layer)
    {
        SceneObject obj = scene.CreateObject(layer.Name);
        var shift = new TiledCoordinates(map).LayerShift(layer);
        obj.Transform.Position = new System.Numerics.Vector3(shift, 0f);
        return obj;
    }

    private static SceneObject Draw(Scene scene, TiledMap map, TiledTileLayer layer, int order, LevelPlace place)
    {
        SceneObject obj = Place(scene, map, layer);
        var tiles = obj.AddComponent<TilemapRenderer>();
        tiles.SortingOrder = order;
        TileRect bounds = map.Bounds;
        tiles.Resize(bounds.Width, bounds.Height);
        tiles.Color = tiles.Color.WithAlpha(layer.Opacity);
        TileAnimator? animator = null;
        for (int row = bounds.Y; row < bounds.Bottom; row++)
            for (int column = bounds.X; column < bounds.Right; column++)
            {
                TileGid gid = layer.GetTile(column, row);
                if (LevelTiles.TileOf(map, gid) is not { } tile) continue;
                int x = column - bounds.X, y = LevelGround.GridRow(map, row);
                var (sprite, orientation) = Look(map, layer, column, row, gid, tile, place);
                tiles.SetTile(x, y, sprite, orientation);
                if (map.FindTile(gid) is { IsAnimated: true } animated && map.TryResolve(gid, out var tileset, out _))
                {
                    var frames = new Sprite[animated.Animation.Count];
                    var seconds = new float[frames.Length];
                    for (int i = 0; i < frames.Length; i++)
                    {
                        var frameGid = new TileGid((uint)(tileset.FirstGid + animated.Animation[i].TileId), gid.Flip);
                        // A frame that is no game tile keeps showing the cell's own tile; the validator names it.
                        frames[i] = LevelTiles.TileOf(map, frameGid) is { } frameTile ? Look(map, layer, column, row, frameGid, frameTile, place).Sprite : sprite;
                        seconds[i] = animated.Animation[i].Seconds;
                    }
                    (animator ??= obj.AddComponent<TileAnimator>()).Add(x, y, orientation, frames, seconds);
                }
            }
        return obj;
    }

    private static (Sprite Sprite, TileOrientation Orientation) Look(
        TiledMap map, TiledTileLayer layer, int column, int row, TileGid gid, TileEntry tile, LevelPlace place) =>
        tile.Terrain is { } kind
            ? (SpriteOf(tile, LevelTiles.NeighboursOf(map, layer, column, row, kind), place), TileOrientation.None)
            : (SpriteOf(tile, NeighbourMask.None, place), OrientationOf(gid.Flip));

    private static TileOrientation OrientationOf(TileFlip flip)
    {
        var orientation = TileOrientation.None;
        if (flip.HasFlag(TileFlip.Horizontal)) orientation |= TileOrientation.FlipX;
        if (flip.HasFlag(TileFlip.Vertical)) orientation |= TileOrientation.FlipY;
        if (flip.HasFlag(TileFlip.Diagonal)) orientation |= TileOrientation.Diagonal;
        return orientation;
    }
}
