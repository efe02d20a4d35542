using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>Queries against a tile grid, walking its cells instead of storing each tile.</summary>
internal static class TileQueries
{
    /// <summary>Grid traversal: visits the cells the ray crosses in order and stops at the first solid one.</summary>
    public static bool Raycast(TileGridCollider grid, Vector2 o, Vector2 u, float maxDistance, out float t, out Vector2 n)
    {
        t = 0f;
        n = -u;
        int cols = grid.Columns, rows = grid.Rows;
        if (cols == 0 || rows == 0) return false;
        Vector2 local = o - grid.Origin;
        if (!Sweeps.CircleVsBox(local, u, maxDistance, 0f, Vector2.Zero, new Vector2(cols, rows), out float tEnter, out Vector2 enterNormal))
            return false;

        Vector2 p = local + u * tEnter;
        int cx = Math.Clamp(EnteredCell(p.X, u.X), 0, cols - 1);
        int cy = Math.Clamp(EnteredCell(p.Y, u.Y), 0, rows - 1);
        if (grid.IsSolidFast(cx, cy))
        {
            t = tEnter;
            n = enterNormal;
            return true;
        }

        int stepX = u.X > 0f ? 1 : -1, stepY = u.Y > 0f ? 1 : -1;
        float tDeltaX = u.X != 0f ? MathF.Abs(1f / u.X) : float.PositiveInfinity;
        float tDeltaY = u.Y != 0f ? MathF.Abs(1f / u.Y) : float.PositiveInfinity;
        float tMaxX = u.X != 0f ? tEnter + ((stepX > 0 ? cx + 1 : cx) - p.X) / u.X : float.PositiveInfinity;
        float tMaxY = u.Y != 0f ? tEnter + ((stepY > 0 ? cy + 1 : cy) - p.Y) / u.Y : float.PositiveInfinity;
        while (true)
        {
            if (tMaxX < tMaxY)
            {
                t = tMaxX;
                if (t > maxDistance) return false;
                cx += stepX;
                if ((uint)cx >= (uint)cols) return false;
                tMaxX += tDeltaX;
                n = new Vector2(-stepX, 0f);
            }
            else
            {
                t = tMaxY;
                if (t > maxDistance) return false;
                cy += stepY;
                if ((uint)cy >= (uint)rows) return false;
                tMaxY += tDeltaY;
                n = new Vector2(0f, -stepY);
            }
            if (grid.IsSolidFast(cx, cy)) return true;
        }
    }

    /// <summary>The cell a ray at coordinate x moves into: on a boundary, the one ahead of it.</summary>
    private static int EnteredCell(float x, float u)
    {
        float f = MathF.Floor(x);
        return u < 0f && f == x ? (int)f - 1 : (int)f;
    }

    public static bool CircleCast(TileGridCollider grid, Vector2 o, Vector2 u, float maxDistance, float r, out float t, out Vector2 n)
    {
        t = float.PositiveInfinity;
        n = default;
        Vector2 origin = grid.Origin;
        var strips = new CellStrips(o, u, maxDistance, r, origin, 1f);
        while (strips.MoveNext())
        {
            if (strips.ColumnEntry > t) break;
            if ((uint)strips.Column >= (uint)grid.Columns) continue;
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
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - o.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - o.Y));
        int x1 = Math.Min(grid.Columns - 1, (int)MathF.Floor(max.X - o.X));
        int y1 = Math.Min(grid.Rows - 1, (int)MathF.Floor(max.Y - o.Y));
        return new CellRange(x0, y0, x1, y1);
    }

    /// <summary>The least separation between a shape and the grid's solid cells near it.</summary>
    public static float Separation(TileGridCollider grid, in WorldShape shape, float reach, out Vector2 n)
    {
        n = Vector2.UnitY;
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
