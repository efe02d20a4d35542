using System.Numerics;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// The map's Ground layer as the world's solid cells: one cell per tile of the map's bounds (an infinite map's
// chunks may start left of or above the editor's origin), shifted by the layer's offset, so tiles and objects meet
// exactly where the editor draws them. Planks count as solid; the ray mover has no pass-through side.
public sealed class LevelGround
{
    // Feet placed by hand in the editor sit on the top edge give or take rounding; a pixel in is inside.
    private const float FootTolerance = 1f / 64f;

    private readonly bool[] solid;

    public LevelGround(TiledMap map, TiledTileLayer layer)
    {
        var world = new TiledCoordinates(map);
        Columns = map.Bounds.Width;
        Rows = map.Bounds.Height;
        Origin = world.LayerShift(layer);
        solid = new bool[Columns * Rows];
        for (int row = map.Bounds.Y; row < map.Bounds.Bottom; row++)
            for (int column = map.Bounds.X; column < map.Bounds.Right; column++)
                if (LevelTiles.TileOf(map, layer.GetTile(column, row)) is { } tile && (tile.Solid || tile.OneWay))
                    solid[GridRow(map, row) * Columns + (column - map.Bounds.X)] = true;
    }

    public int Columns { get; }
    public int Rows { get; }

    // The world position of the bottom-left corner of cell (0, 0).
    public Vector2 Origin { get; }

    public ReadOnlySpan<bool> Cells => solid;

    // Rows of the grid grow upwards; rows of the editor downwards.
    public static int GridRow(TiledMap map, int editorRow) => map.Bounds.Bottom - 1 - editorRow;

    public bool IsSolid(int column, int row) =>
        column >= 0 && row >= 0 && column < Columns && row < Rows && solid[row * Columns + column];

    public (int Column, int Row) CellAt(Vector2 world)
    {
        Vector2 local = world - Origin;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    // Whether something standing with its feet here would be inside the ground: the cell just above the feet is solid.
    public bool Buries(Vector2 foot) => IsSolidAt(foot + new Vector2(0f, FootTolerance));

    public bool IsSolidAt(Vector2 world)
    {
        var (column, row) = CellAt(world);
        return IsSolid(column, row);
    }

    // The lowest place above the feet where they would stand free (the top of the ground they are in), or null
    // when the ground reaches the top of the map there.
    public Vector2? FreeSpotAbove(Vector2 foot)
    {
        var (column, row) = CellAt(foot + new Vector2(0f, FootTolerance));
        while (IsSolid(column, row)) row++;
        return row < Rows ? new Vector2(foot.X, Origin.Y + row) : null;
    }

    // Whether any solid cell lies below the feet, inside the map.
    public bool HasGroundBelow(Vector2 foot)
    {
        var (column, row) = CellAt(foot + new Vector2(0f, FootTolerance));
        if (column < 0 || column >= Columns) return false;
        for (row = Math.Min(row, Rows - 1); row >= 0; row--)
            if (IsSolid(column, row)) return true;
        return false;
    }
}
