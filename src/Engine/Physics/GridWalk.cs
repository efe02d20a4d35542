using System.Numerics;
using System.Runtime.Intrinsics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Steps a ray through a grid of square cells in the order it crosses them (the classic incremental
/// traversal), reporting each cell and the distance at which the ray enters it.
/// </summary>
internal ref struct GridWalk
{
    private readonly int stepX, stepY;
    private readonly float tDeltaX, tDeltaY, limit;
    private float tMaxX, tMaxY;
    private bool started;

    /// <param name="local">The ray's start, in cell units relative to cell (0, 0).</param>
    /// <param name="entry">Distance (in world units) at which the walk starts.</param>
    /// <param name="inv">1/u per axis (0 for a zero component).</param>
    /// <param name="cellSize">World units per cell, to turn cell crossings back into distances.</param>
    public GridWalk(Vector2 local, Vector2 u, Vector2 inv, float entry, float limit, float cellSize)
    {
        Column = CellIndex(local.X, u.X);
        Row = CellIndex(local.Y, u.Y);
        stepX = u.X > 0f ? 1 : -1;
        stepY = u.Y > 0f ? 1 : -1;
        tDeltaX = u.X != 0f ? MathF.Abs(cellSize * inv.X) : float.PositiveInfinity;
        tDeltaY = u.Y != 0f ? MathF.Abs(cellSize * inv.Y) : float.PositiveInfinity;
        tMaxX = u.X != 0f ? entry + (Column + (stepX > 0 ? 1 : 0) - local.X) * cellSize * inv.X : float.PositiveInfinity;
        tMaxY = u.Y != 0f ? entry + (Row + (stepY > 0 ? 1 : 0) - local.Y) * cellSize * inv.Y : float.PositiveInfinity;
        this.limit = limit;
        Entry = entry;
        SteppedX = false;
        started = false;
    }

    public int Column { get; private set; }
    public int Row { get; private set; }
    public float Entry { get; private set; }
    /// <summary>Whether the last step crossed a vertical cell boundary (else a horizontal one).</summary>
    public bool SteppedX { get; private set; }
    public int StepX => stepX;
    public int StepY => stepY;

    /// <summary>The first call gives the starting cell; each later one the next cell, until the limit is passed.</summary>
    public bool MoveNext()
    {
        if (!started)
        {
            started = true;
            return true;
        }
        // Which axis comes next is a coin toss for a diagonal ray: choose without jumping.
        Vector128<float> alongX = BranchFree.Less(tMaxX, tMaxY);
        float next = BranchFree.LessOr(tMaxX, tMaxY);
        if (next > limit) return false;
        Entry = next;
        // Both sums are made and one kept, so the choice does not wait on an addition.
        tMaxX = BranchFree.Pick(alongX, tMaxX + tDeltaX, tMaxX);
        tMaxY = BranchFree.Pick(alongX, tMaxY, tMaxY + tDeltaY);
        int stepsX = BranchFree.AsInt(alongX);
        Column += stepX & stepsX;
        Row += stepY & ~stepsX;
        SteppedX = stepsX != 0;
        return true;
    }

    /// <summary>The cell a ray at coordinate x moves into: on a boundary, the one ahead of it.</summary>
    private static int CellIndex(float x, float u)
    {
        float f = MathF.Floor(x);
        return (int)f - (u < 0f & f == x ? 1 : 0);
    }
}
