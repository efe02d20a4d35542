using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// A small tile map drawn as text, top row first: '#' is a solid "Ground" tile, anything else is air. The bottom
/// row's bottom edge is at y = 0 and the left column's left edge at x = 0, so a cell's column and row are its
/// world corner. Used by the player's test scene and its scenario tests.
/// </summary>
public static class TileSketch
{
    public const char Solid = '#';

    public static TileGridCollider Build(Scene scene, string[] rows, bool drawn)
    {
        int height = rows.Length, width = rows.Max(r => r.Length);
        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.Layer = GameLayers.Ground;
        var grid = ground.AddComponent<TileGridCollider>();
        grid.Resize(width, height);
        for (int row = 0; row < height; row++)
            for (int column = 0; column < rows[height - 1 - row].Length; column++)
                if (rows[height - 1 - row][column] == Solid) grid.SetSolid(column, row, true);
        if (drawn) Draw(ground, grid);
        return grid;
    }

    /// <summary>Stone tiles, each picking the edge picture from which neighbours are solid too.</summary>
    private static void Draw(SceneObject ground, TileGridCollider grid)
    {
        var map = ground.AddComponent<TilemapRenderer>();
        map.Resize(grid.Columns, grid.Rows);
        for (int row = 0; row < grid.Rows; row++)
            for (int column = 0; column < grid.Columns; column++)
            {
                if (!grid.IsSolid(column, row)) continue;
                var mask = NeighbourMask.None;
                if (SolidOrEdge(grid, column, row + 1)) mask |= NeighbourMask.Up;
                if (SolidOrEdge(grid, column + 1, row)) mask |= NeighbourMask.Right;
                if (SolidOrEdge(grid, column, row - 1)) mask |= NeighbourMask.Down;
                if (SolidOrEdge(grid, column - 1, row)) mask |= NeighbourMask.Left;
                map.SetTile(column, row, GameArt.Shared.Sprite("tiles", $"stone_{(int)mask}"));
            }
    }

    private static bool SolidOrEdge(TileGridCollider grid, int column, int row) =>
        column < 0 || row < 0 || column >= grid.Columns || (row < grid.Rows && grid.IsSolid(column, row));

    /// <summary>A copy of a template placed in a scene that is still being built, switched on.</summary>
    public static SceneObject Place(Scene scene, SceneObject template, Vector2 at)
    {
        SceneObject copy = template.Clone(new Vector3(at, 0f), Quaternion.Identity);
        scene.Add(copy);
        copy.SetActive(true);
        return copy;
    }
}
