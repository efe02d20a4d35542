using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>
/// Fills a box with terrain tiles, each cell showing the edge it has on the open sides, so a free block reads as
/// the same stone or wood as the level around it. Cells are stretched a little when the box is not whole tiles.
/// </summary>
internal static class TerrainBlockArt
{
    public static void Fill(SceneObject parent, TerrainKind kind, Vector2 topLeft, Vector2 size)
    {
        int columns = Math.Max(1, (int)MathF.Round(size.X)), rows = Math.Max(1, (int)MathF.Round(size.Y));
        var cell = new Vector2(size.X / columns, size.Y / rows);
        string prefix = kind.ToString().ToLowerInvariant();
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            var mask = NeighbourMask.None;
            if (row > 0) mask |= NeighbourMask.Up;
            if (row < rows - 1) mask |= NeighbourMask.Down;
            if (column > 0) mask |= NeighbourMask.Left;
            if (column < columns - 1) mask |= NeighbourMask.Right;

            var tile = new SceneObject($"Tile {column},{row}");
            tile.SetParent(parent, keepWorldPose: false);
            tile.Transform.LocalPosition = new Vector3(topLeft.X + column * cell.X, topLeft.Y - row * cell.Y, 0f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = GameArt.Shared.Sprite("tiles", $"{prefix}_{(int)mask}");
            // The tiles have no slice borders, so this stretches each to its cell.
            renderer.DrawMode = DrawMode.Sliced;
            renderer.Size = cell;
            renderer.SortingOrder = LevelDrawOrder.Ground;
        }
    }
}
