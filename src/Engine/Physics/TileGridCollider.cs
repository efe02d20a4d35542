using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// A grid of one-unit solid cells, as a level's tile layer. Cell (0, 0) is the bottom-left one and its
/// lower-left corner sits at the object's position plus the offset; rotation and scale are ignored.
/// Cells are never stored one by one in the broadphase: queries walk the grid.
/// </summary>
public sealed class TileGridCollider : Collider
{
    private bool[] solid = [];

    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>World position of the lower-left corner of cell (0, 0).</summary>
    public Vector2 Origin
    {
        get
        {
            Vector3 p = Transform.Position;
            return new Vector2(p.X, p.Y) + Offset;
        }
    }

    /// <summary>Makes an empty grid of the given size.</summary>
    public void Resize(int columns, int rows)
    {
        if (columns < 0 || rows < 0)
        {
            Log.Error($"{this}: grid size {columns} x {rows} is invalid; using an empty grid.");
            columns = rows = 0;
        }
        Columns = columns;
        Rows = rows;
        solid = new bool[columns * rows];
        ShapeChanged();
    }

    /// <summary>
    /// Fills the grid from a tile layer stored row by row with the top row first, as tile editors write
    /// them; any tile other than 0 is solid. A layer shorter than its size leaves the missing cells empty.
    /// </summary>
    public void LoadTileLayer(int columns, int rows, ReadOnlySpan<int> tiles)
    {
        Resize(columns, rows);
        if (tiles.Length != Columns * Rows)
            Log.Error($"{this}: tile layer has {tiles.Length} tiles for {Columns} x {Rows}; missing cells are empty.");
        int n = Math.Min(tiles.Length, solid.Length);
        for (int i = 0; i < n; i++)
        {
            int col = i % Columns, rowFromTop = i / Columns;
            solid[(Rows - 1 - rowFromTop) * Columns + col] = tiles[i] != 0;
        }
    }

    public bool IsSolid(int column, int row) =>
        (uint)column < (uint)Columns && (uint)row < (uint)Rows && solid[row * Columns + column];

    public void SetSolid(int column, int row, bool value)
    {
        if ((uint)column >= (uint)Columns || (uint)row >= (uint)Rows)
        {
            Log.Warning($"{this}: cell ({column}, {row}) is outside the {Columns} x {Rows} grid.");
            return;
        }
        solid[row * Columns + column] = value;
        ShapeChanged();
    }

    /// <summary>The cell holding a world point (cells outside the grid have out-of-range numbers).</summary>
    public (int Column, int Row) CellAt(Vector2 world)
    {
        Vector2 local = world - Origin;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    public Bounds2D CellBounds(int column, int row) =>
        new(Origin + new Vector2(column + 0.5f, row + 0.5f), new Vector2(0.5f, 0.5f));

    internal bool IsSolidFast(int column, int row) => solid[row * Columns + column];

    /// <summary>The cells row by row from the bottom, for walks that index them directly.</summary>
    internal bool[] Cells => solid;

    internal override void UpdateWorldShape()
    {
        WorldKind = ShapeKind.TileGrid;
        Vector2 origin = Origin;
        WorldCenter = origin;
        WorldBounds = Bounds2D.FromMinMax(origin, origin + new Vector2(Columns, Rows));
    }
}
