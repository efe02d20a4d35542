/*
 * Builds a map object's block as one scene object whose origin is its bottom-left corner, with one
 * collider for the whole size and a grid of wood tiles over it. Inside picks each tile's edge
 * variant from its place in the grid.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

namespace Moonblade.Content.Levels;

// A free-standing wooden block: solid on its own layer, drawn with the wood tiles and their edges.
public static class NonTilePlatform
{
    public static void Build(LevelObjectPlacement p)
    {
        Vector2 size = p.Size;
        // The object's point is its top-left corner, so the origin drops by the height; the box
        // offset of half the size relies on this.
        Vector2 bottomLeft = p.Point - new Vector2(0f, size.Y);
        SceneObject block = p.Scene.CreateObject(p.Object.Name.Length > 0 ? p.Object.Name : $"NonTilePlatform {p.Object.Id}");
        block.Layer = GameLayers.NonTilePlatform;
        block.Transform.Position = new Vector3(bottomLeft, 0f);
        var box = block.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = size / 2f;

        // Only the drawing snaps to whole cells, at least one: a width of 0.4 rounds to 0 and
        // becomes 1.
        int columns = Math.Max(1, (int)MathF.Round(size.X)), rows = Math.Max(1, (int)MathF.Round(size.Y));
        var tiles = block.AddComponent<TilemapRenderer>();
        tiles.SortingOrder = LevelDrawOrder.Ground;
        tiles.Resize(columns, rows);
        TileEntry wood = TilesetLayout.Find(TilesetLayout.Wood)!;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                tiles.SetTile(x, y, TileLayerBuilder.SpriteOf(wood, Inside(x, y, columns, rows)));
    }

    /// <summary>
    /// Row 0 is the bottom; a cell in a one-by-one block gets None.
    /// </summary>
    private static NeighbourMask Inside(int x, int y, int columns, int rows)
    {
        var mask = NeighbourMask.None;
        if (y < rows - 1) mask |= NeighbourMask.Up;
        if (x < columns - 1) mask |= NeighbourMask.Right;
        if (y > 0) mask |= NeighbourMask.Down;
        if (x > 0) mask |= NeighbourMask.Left;
        return mask;
    }
}
