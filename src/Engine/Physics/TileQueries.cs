/*
 * Answers ray, circle and separation queries against a tile grid by working out which cells a
 * query can reach and looking only at those. Raycast clips the ray to the grid's outline and walks
 * it cell by cell. CircleCast takes column strips from CellStrips and leaves the exact hit to
 * Sweeps.CircleVsBox, while Separation gets its cells from CellsIn and measures each through
 * ShapePairs. No state is kept between calls.
 */
using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>Queries against a tile grid, walking its cells instead of storing each tile.</summary>
internal static class TileQueries
{
    /// <summary>
    /// Grid traversal: visits the cells the ray crosses in order and stops at the first solid one.
    /// The distance must be a number of at least +0, as casts make it.
    /// </summary>
    public static bool Raycast(TileGridCollider grid, Vector2 o, Vector2 u, Vector2 inv, float maxDistance, out float t, out Vector2 n)
    {
        t = 0f;
        n = -u;
        int cols = grid.Columns, rows = grid.Rows;
        if (cols == 0 || rows == 0) return false;
        Vector2 local = o - grid.Origin;
        if (!Sweeps.SegmentInBox(local, u, inv, Vector2.Zero, new Vector2(cols, rows), out float tEnter, out float tExit)) return false;
        // An exit at or before 0 means the grid lies behind the ray or is only being left.
        if (tExit <= 0f || tEnter > maxDistance) return false;
        float start = BranchFree.ZeroOrMore(tEnter);

        var walk = new GridWalk(local + u * start, u, inv, start, BranchFree.UpTo(maxDistance, tExit), 1f);
        walk.MoveNext();
        bool[] cells = grid.Cells;
        // A ray coming in through the right side of a 4-column grid starts at x = 4, the edge of a
        // column 4 that does not exist, so the clamp gives 3. The empty-grid return above keeps
        // the upper bounds from being -1.
        int cx = Math.Clamp(walk.Column, 0, cols - 1), cy = Math.Clamp(walk.Row, 0, rows - 1);
        if (cells[cy * cols + cx])
        {
            t = start;
            // With tEnter at or below 0 the ray began inside this solid cell, so t stays 0 and the
            // normal stays -u.
            if (tEnter > 0f) n = EnteringNormal(local, u, tEnter, cols, rows);
            return true;
        }
        while (walk.MoveNext())
        {
            // The grid is one rectangle, so a straight ray that has left it cannot come back. The
            // unsigned casts reject negative numbers as well.
            if ((uint)walk.Column >= (uint)cols || (uint)walk.Row >= (uint)rows) return false;
            if (!cells[walk.Row * cols + walk.Column]) continue;
            t = walk.Entry;
            n = walk.SteppedX ? new Vector2(-walk.StepX, 0f) : new Vector2(0f, -walk.StepY);
            return true;
        }
        return false;
    }

    /// <summary>The face of the grid's outline through which a ray from outside comes in.</summary>
    private static Vector2 EnteringNormal(Vector2 local, Vector2 u, float tEnter, int cols, int rows)
    {
        // The entry point lies on the outline up to rounding, so the nearest side is the one
        // crossed. In a 4 x 3 grid p = (0, 1.5) gives dx = 0 and dy = 1.5, and with u.X > 0 the
        // normal is (-1, 0).
        Vector2 p = local + u * tEnter;
        float dx = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.X - cols));
        float dy = MathF.Min(MathF.Abs(p.Y), MathF.Abs(p.Y - rows));
        return dx <= dy ? new Vector2(u.X > 0f ? -1f : 1f, 0f) : new Vector2(0f, u.Y > 0f ? -1f : 1f);
    }

    public static bool CircleCast(TileGridCollider grid, Vector2 o, Vector2 u, float maxDistance, float r, out float t, out Vector2 n)
    {
        // Infinity means no hit yet; a miss leaves it there, where Raycast leaves 0.
        t = float.PositiveInfinity;
        n = default;
        Vector2 origin = grid.Origin;
        var strips = new CellStrips(o, u, maxDistance, r, origin, 1f);
        while (strips.MoveNext())
        {
            // Stopping here relies on strips coming in order of ColumnEntry, so that no later
            // column can beat the hit already found.
            if (strips.ColumnEntry > t) break;
            if ((uint)strips.Column >= (uint)grid.Columns) continue;
            // IsSolidFast checks no ranges, and a bad column could read a cell of another row, so
            // column and rows are both limited first.
            int r0 = Math.Max(0, strips.RowMin), r1 = Math.Min(grid.Rows - 1, strips.RowMax);
            for (int row = r0; row <= r1; row++)
            {
                if (!grid.IsSolidFast(strips.Column, row)) continue;
                Vector2 min = origin + new Vector2(strips.Column, row);
                if (Sweeps.CircleVsBox(o, u, maxDistance, r, min, min + Vector2.One, out float tc, out Vector2 nc) && tc < t)
                {
                    t = tc;
                    n = nc;
                }
            }
        }
        return t <= maxDistance;
    }

    /// <summary>The grid's cells that a box overlaps, clipped to the grid (empty when outside).</summary>
    public static CellRange CellsIn(TileGridCollider grid, Vector2 min, Vector2 max)
    {
        Vector2 o = grid.Origin;
        // Both ends are inclusive. A box outside gets a start past its end: local x 5 to 6 in 4
        // columns gives x0 = 5 and x1 = 3, so loops over the range do nothing.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - o.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - o.Y));
        int x1 = Math.Min(grid.Columns - 1, (int)MathF.Floor(max.X - o.X));
        int y1 = Math.Min(grid.Rows - 1, (int)MathF.Floor(max.Y - o.Y));
        return new CellRange(x0, y0, x1, y1);
    }

    /// <summary>The least separation between a shape and the grid's solid cells near it.</summary>
    public static float Separation(TileGridCollider grid, in WorldShape shape, float reach, out Vector2 n)
    {
        n = Vector2.UnitY;
        // Remains infinite, with n pointing up, when no solid cell lies in the grown bounds.
        float best = float.PositiveInfinity;
        var grow = new Vector2(reach, reach);
        CellRange cells = CellsIn(grid, shape.Min - grow, shape.Max + grow);
        Vector2 o = grid.Origin;
        for (int y = cells.Y0; y <= cells.Y1; y++)
        {
            for (int x = cells.X0; x <= cells.X1; x++)
            {
                if (!grid.IsSolidFast(x, y)) continue;
                Vector2 min = o + new Vector2(x, y);
                float s = ShapePairs.Separation(shape, WorldShape.Box(min, min + Vector2.One), out Vector2 cn);
                if (s < best) { best = s; n = cn; }
            }
        }
        return best;
    }
}
