using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Walks the cells a swept circle can touch, one column at a time in the direction of travel: for each
/// column only the rows the capsule crosses, so a long diagonal cast stays linear in its length.
/// Cells are <paramref name="cellSize"/> wide with cell (0, 0) starting at <paramref name="gridOrigin"/>.
/// </summary>
internal ref struct CellStrips
{
    private readonly Vector2 start, travel;
    private readonly float radius, cellSize, length;
    private readonly Vector2 gridOrigin;
    private readonly int firstColumn, lastColumn, step;
    private int column;

    public CellStrips(Vector2 origin, Vector2 direction, float distance, float radius, Vector2 gridOrigin, float cellSize)
    {
        start = origin;
        travel = direction * distance;
        length = travel.Length();
        this.radius = radius;
        this.cellSize = cellSize;
        this.gridOrigin = gridOrigin;
        float x0 = MathF.Min(origin.X, origin.X + travel.X) - radius;
        float x1 = MathF.Max(origin.X, origin.X + travel.X) + radius;
        int c0 = (int)MathF.Floor((x0 - gridOrigin.X) / cellSize);
        int c1 = (int)MathF.Floor((x1 - gridOrigin.X) / cellSize);
        step = travel.X < 0f ? -1 : 1;
        firstColumn = step > 0 ? c0 : c1;
        lastColumn = step > 0 ? c1 : c0;
        column = firstColumn - step;
        Column = RowMin = RowMax = 0;
    }

    public int Column { get; private set; }
    public int RowMin { get; private set; }
    public int RowMax { get; private set; }

    /// <summary>Distance along the cast at which the current column starts to matter (for early exits).</summary>
    public float ColumnEntry { get; private set; }

    public bool MoveNext()
    {
        if (column == lastColumn) return false;
        column += step;
        Column = column;
        float stripMin = gridOrigin.X + column * cellSize - radius;
        float stripMax = stripMin + cellSize + 2f * radius;
        // Part of the centre's path whose x lies in the strip.
        float s0 = 0f, s1 = 1f;
        if (MathF.Abs(travel.X) > 1e-12f)
        {
            float a = (stripMin - start.X) / travel.X, b = (stripMax - start.X) / travel.X;
            if (a > b) (a, b) = (b, a);
            s0 = MathF.Max(0f, a);
            s1 = MathF.Min(1f, b);
            if (s0 > s1) s0 = s1 = Math.Clamp(s0, 0f, 1f);
        }
        float y0 = start.Y + travel.Y * s0, y1 = start.Y + travel.Y * s1;
        RowMin = (int)MathF.Floor((MathF.Min(y0, y1) - radius - gridOrigin.Y) / cellSize);
        RowMax = (int)MathF.Floor((MathF.Max(y0, y1) + radius - gridOrigin.Y) / cellSize);
        ColumnEntry = s0 * length;
        return true;
    }
}
