using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

// Queries: they see only solid colliders on the mask's layers, reflect every transform change made before
// them, and allocate nothing.
public sealed partial class PhysicsWorld
{
    /// <summary>Casts with no distance limit stop at the edge of everything registered.</summary>
    private const float UnboundedLimit = 1e6f;

    public CastHit Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        Cast(origin, direction, distance, 0f, mask);

    /// <summary>A zero direction or distance makes this an overlap test whose hits lie at distance 0.</summary>
    public CastHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask) =>
        Cast(origin, direction, distance, MathF.Max(0f, radius), mask);

    /// <summary>The first solid collider touching the circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 point, float radius, LayerMask mask) =>
        OverlapCircleAll(point, radius, mask, firstOnly) > 0 ? firstOnly[0] : null;

    private readonly Collider?[] firstOnly = new Collider?[1];

    /// <summary>Fills results with the solid colliders touching the circle; returns how many (at most its length).</summary>
    public int OverlapCircleAll(Vector2 point, float radius, LayerMask mask, Span<Collider?> results)
    {
        EnsureSynced();
        radius = MathF.Max(0f, radius);
        int found = 0;
        var circle = WorldShape.Circle(point, radius);
        foreach (TileGridCollider grid in tileGrids)
        {
            if (found == results.Length) return found;
            if (!Queryable(grid, mask.Bits)) continue;
            if (TileQueries.Separation(grid, circle, 0f, out _) <= 0f) results[found++] = grid;
        }
        var bounds = new Bounds2D(point, new Vector2(radius, radius));
        BeginVisit();
        foreach (int proxy in hash.Oversized)
        {
            if (found == results.Length) return found;
            if (TouchesCircle(proxy, circle, mask.Bits)) results[found++] = proxies[proxy];
        }
        CellRange cells = SpatialHash.CellsOf(bounds);
        for (int y = cells.Y0; y <= cells.Y1; y++)
        for (int x = cells.X0; x <= cells.X1; x++)
        {
            foreach (int proxy in hash.BucketAt(x, y))
            {
                if (found == results.Length) return found;
                if (TouchesCircle(proxy, circle, mask.Bits)) results[found++] = proxies[proxy];
            }
        }
        return found;
    }

    private bool TouchesCircle(int proxy, in WorldShape circle, int mask)
    {
        if (!Visit(proxy)) return false;
        Collider c = proxies[proxy]!;
        if (!Queryable(c, mask) || !c.WorldBounds.Overlaps(new Bounds2D(circle.Center, circle.Extents))) return false;
        return ShapePairs.Separation(circle, WorldShape.Of(c), out _) <= 0f;
    }

    private CastHit Cast(Vector2 origin, Vector2 direction, float distance, float radius, LayerMask mask)
    {
        EnsureSynced();
        float len = direction.Length();
        Vector2 u = len > 1e-12f ? direction / len : Vector2.Zero;
        if (!(distance > 0f) || u == Vector2.Zero) distance = 0f; // also catches NaN
        if (float.IsPositiveInfinity(distance)) distance = UnboundedLimit;
        int bits = mask.Bits;
        Vector2 inv = Sweeps.Reciprocal(u);

        float bestT = float.PositiveInfinity;
        Vector2 bestN = default;
        Collider? best = null;

        // A ray's walk through the hash starts the same wherever the tiles stop it (the walk checks that
        // as it goes), so it is set up first and the processor overlaps that work with the tile walk.
        float rayEnter = 0f, rayExit = 0f;
        bool rayInHash = radius == 0f && !hashBoundsEmpty && ClipToHash(origin, u, inv, distance, 0f, out rayEnter, out rayExit);
        GridWalk hashWalk = rayInHash ? HashWalk(origin, u, inv, rayEnter, rayExit) : default;

        for (int g = 0; g < tileGrids.Count; g++)
        {
            TileGridCollider grid = tileGrids[g];
            if (!Queryable(grid, bits)) continue;
            bool hit = radius == 0f
                ? TileQueries.Raycast(grid, origin, u, inv, distance, out float t, out Vector2 n)
                : TileQueries.CircleCast(grid, origin, u, distance, radius, out t, out n);
            if (hit && t < bestT) (bestT, bestN, best) = (t, n, grid);
        }

        // A cast already stopped at its start cannot be beaten: ties keep the first hit.
        if (bestT == 0f && best is not null) return new CastHit(best, origin, bestN, bestT);

        BeginVisit();
        List<int> oversized = hash.Oversized;
        for (int k = 0; k < oversized.Count; k++) TryCast(oversized[k], origin, u, distance, radius, bits, ref bestT, ref bestN, ref best);

        // Walk only the part of the cast inside the hash's bounds and short of any tile already hit.
        if (rayInHash)
            WalkHashAlongRay(ref hashWalk, origin, u, inv, distance, bits, ref bestT, ref bestN, ref best);
        else if (radius > 0f && !hashBoundsEmpty && ClipToHash(origin, u, inv, MathF.Min(distance, bestT), radius, out float enter, out float exit))
            WalkHashAlongStrips(origin, u, distance, radius, enter, exit, bits, ref bestT, ref bestN, ref best);

        if (best is null) return CastHit.None;
        Vector2 point = bestT == 0f ? origin : origin + u * bestT - bestN * radius;
        return new CastHit(best, point, bestN, bestT);
    }

    private static GridWalk HashWalk(Vector2 o, Vector2 u, Vector2 inv, float enter, float exit)
    {
        const float inverseCell = 1f / SpatialHash.CellSize;
        return new GridWalk((o + u * enter) * inverseCell, u, inv, enter, exit, SpatialHash.CellSize);
    }

    private void WalkHashAlongRay(ref GridWalk walk, Vector2 o, Vector2 u, Vector2 inv, float distance, int bits,
        ref float bestT, ref Vector2 bestN, ref Collider? best)
    {
        while (walk.MoveNext())
        {
            if (walk.Entry > bestT) return;
            ReadOnlySpan<int> bucket = hash.BucketAt(walk.Column, walk.Row);
            for (int k = 0; k < bucket.Length; k++) TryRay(bucket[k], o, u, inv, distance, bits, ref bestT, ref bestN, ref best);
        }
    }

    /// <summary>A circle sweeps a band of cells; walk it column by column.</summary>
    private void WalkHashAlongStrips(Vector2 o, Vector2 u, float distance, float radius, float enter, float exit, int bits,
        ref float bestT, ref Vector2 bestN, ref Collider? best)
    {
        var strips = new CellStrips(o + u * enter, u, exit - enter, radius, Vector2.Zero, SpatialHash.CellSize);
        while (strips.MoveNext())
        {
            if (strips.ColumnEntry + enter > bestT) return;
            for (int row = strips.RowMin; row <= strips.RowMax; row++)
            {
                ReadOnlySpan<int> bucket = hash.BucketAt(strips.Column, row);
                for (int k = 0; k < bucket.Length; k++) TryCast(bucket[k], o, u, distance, radius, bits, ref bestT, ref bestN, ref best);
            }
        }
    }

    private void TryRay(int proxy, Vector2 o, Vector2 u, Vector2 inv, float distance, int mask,
        ref float bestT, ref Vector2 bestN, ref Collider? best)
    {
        ref ProxyEntry entry = ref entries[proxy];
        if (!entry.IsBox)
        {
            TryCast(proxy, o, u, distance, 0f, mask, ref bestT, ref bestN, ref best);
            return;
        }
        if (entry.VisitStamp == visitStamp) return;
        entry.VisitStamp = visitStamp;
        // The layer is read only for a box that would win: most candidates are missed before that.
        if (Sweeps.RayVsBox(o, u, inv, BranchFree.UpTo(distance, bestT), entry.Min, entry.Max, out float t, out Vector2 n)
            && (t < bestT || best is null) && proxies[proxy] is { } c && Queryable(c, mask))
            (bestT, bestN, best) = (t, n, c);
    }

    private void TryCast(int proxy, Vector2 o, Vector2 u, float distance, float r, int mask,
        ref float bestT, ref Vector2 bestN, ref Collider? best)
    {
        if (!Visit(proxy)) return;
        Collider c = proxies[proxy]!;
        if (!Queryable(c, mask)) return;
        float limit = BranchFree.UpTo(distance, bestT);
        float t;
        Vector2 n;
        bool hit = c.WorldKind switch
        {
            ShapeKind.Box => Sweeps.CircleVsBox(o, u, limit, r, c.WorldBounds.Min, c.WorldBounds.Max, out t, out n),
            ShapeKind.Circle => Sweeps.CircleVsCircle(o, u, limit, r, c.WorldCenter, c.WorldRadius, out t, out n),
            _ => Sweeps.CircleVsPolygon(o, u, limit, r, c.WorldPolygon, out t, out n),
        };
        if (hit && (t < bestT || (t == bestT && best is null))) (bestT, bestN, best) = (t, n, c);
    }

    /// <summary>The stretch of the cast that lies within reach of the hash's bounds; false when none does.</summary>
    private bool ClipToHash(Vector2 o, Vector2 u, Vector2 inv, float distance, float r, out float enter, out float exit)
    {
        var grow = new Vector2(r, r);
        if (!Sweeps.SegmentInBox(o, u, inv, hashMin - grow, hashMax + grow, out enter, out exit)) return false;
        enter = BranchFree.ZeroOrMore(enter);
        exit = BranchFree.UpTo(distance, exit);
        return enter <= exit;
    }

    private static bool Queryable(Collider c, int mask) => !c.IsTrigger && (mask & (1 << c.SceneObject.Layer)) != 0;

    private void BeginVisit()
    {
        if (++visitStamp == int.MaxValue) RestartVisits();
    }

    private void RestartVisits()
    {
        for (int i = 0; i < entries.Length; i++) entries[i].VisitStamp = 0;
        visitStamp = 1;
    }

    /// <summary>True the first time a proxy is met in the current query.</summary>
    private bool Visit(int proxy)
    {
        ref int stamp = ref entries[proxy].VisitStamp;
        if (stamp == visitStamp) return false;
        stamp = visitStamp;
        return true;
    }

    /// <summary>Fills the list with registered colliders whose bounds overlap the region (tile grids not included).</summary>
    internal void GatherNear(Bounds2D region, List<Collider> into)
    {
        BeginVisit();
        foreach (int proxy in hash.Oversized) AddIfNear(proxy, region, into);
        CellRange cells = SpatialHash.CellsOf(region);
        for (int y = cells.Y0; y <= cells.Y1; y++)
        for (int x = cells.X0; x <= cells.X1; x++)
            foreach (int proxy in hash.BucketAt(x, y)) AddIfNear(proxy, region, into);
    }

    private void AddIfNear(int proxy, Bounds2D region, List<Collider> into)
    {
        if (!Visit(proxy)) return;
        Collider c = proxies[proxy]!;
        if (c.WorldBounds.Overlaps(region)) into.Add(c);
    }

    internal List<TileGridCollider> TileGrids => tileGrids;

    internal Collider? ProxyAt(int index) => proxies[index];
    internal int ProxyEnd => proxyEnd;
}
