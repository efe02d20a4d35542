using System.Numerics;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Moves one dynamic body for a step: gravity and forces change its velocity, then its solid colliders are
/// swept along the displacement, stopping a hair short of the first solid surface, losing the speed into it
/// (less what bounces back), and sliding on with what is left, a few times per step.
/// </summary>
internal static class BodyMover
{
    /// <summary>Gap kept from surfaces, well inside the contact margin, so a resting body still touches.</summary>
    private const float Gap = PhysicsWorld.ContactMargin * 0.5f;
    private const int MaxSlides = 4;
    /// <summary>Slower hits than this do not bounce, so bouncy bodies come to rest.</summary>
    private const float BounceThreshold = 0.5f;

    public static void Move(PhysicsWorld world, Body2D body, float dt)
    {
        Vector2 v = body.Velocity + (world.Gravity * body.GravityScale + body.PendingForce / body.Mass) * dt;
        body.PendingForce = Vector2.Zero;
        Vector2 d = v * dt;
        for (int slide = 0; slide < MaxSlides && d.LengthSquared() > 1e-14f; slide++)
        {
            if (!FindFirstHit(world, body, d, out float fraction, out Vector2 n))
            {
                Translate(world, body, d);
                break;
            }
            float approach = -Vector2.Dot(d, n);
            float travel = approach > 0f ? MathF.Max(0f, fraction - Gap / approach) : 0f;
            if (travel > 0f) Translate(world, body, d * travel);

            float vn = Vector2.Dot(v, n);
            if (vn < 0f)
            {
                float bounce = -vn > BounceThreshold ? body.Bounciness : 0f;
                Vector2 vt = v - n * vn;
                float frictionLoss = body.Friction * -vn * (1f + bounce);
                float vtLength = vt.Length();
                vt = vtLength > frictionLoss ? vt * (1f - frictionLoss / vtLength) : Vector2.Zero;
                v = vt - n * (vn * bounce);
            }
            d = v * dt * (1f - travel);
            float into = Vector2.Dot(d, n);
            if (into < 0f) d -= n * into;
        }
        body.Velocity = v;
    }

    private static void Translate(PhysicsWorld world, Body2D body, Vector2 d)
    {
        body.Transform.Position += new Vector3(d, 0f);
        world.RefreshMoved(body.SceneObject);
    }

    /// <summary>The earliest approaching touch of any of the body's solid colliders along d.</summary>
    private static bool FindFirstHit(PhysicsWorld world, Body2D body, Vector2 d, out float fraction, out Vector2 normal)
    {
        fraction = float.PositiveInfinity;
        normal = default;
        List<Collider> near = world.NearScratch;
        foreach (Collider mine in body.Colliders)
        {
            if (mine.IsTrigger || mine is TileGridCollider || !world.IsRegistered(mine)) continue;
            var shape = WorldShape.Of(mine);
            Bounds2D start = mine.WorldBounds;
            Bounds2D swept = Bounds2D.FromMinMax(Vector2.Min(start.Min, start.Min + d), Vector2.Max(start.Max, start.Max + d))
                .Expanded(PhysicsWorld.ContactMargin);

            foreach (TileGridCollider grid in world.TileGrids)
            {
                if (!Blocks(mine, grid)) continue;
                CellRange cells = TileQueries.CellsIn(grid, swept.Min, swept.Max);
                Vector2 o = grid.Origin;
                for (int y = cells.Y0; y <= cells.Y1; y++)
                for (int x = cells.X0; x <= cells.X1; x++)
                {
                    if (!grid.IsSolidFast(x, y)) continue;
                    Vector2 min = o + new Vector2(x, y);
                    Consider(ShapePairs.Sweep(shape, d, WorldShape.Box(min, min + Vector2.One), out float f, out Vector2 n), f, n, d, ref fraction, ref normal);
                }
            }

            near.Clear();
            world.GatherNear(swept, near);
            foreach (Collider other in near)
            {
                if (!Blocks(mine, other)) continue;
                Consider(ShapePairs.Sweep(shape, d, WorldShape.Of(other), out float f, out Vector2 n), f, n, d, ref fraction, ref normal);
            }
            near.Clear();
        }
        return fraction <= 1f;
    }

    private static bool Blocks(Collider mine, Collider other) =>
        !other.IsTrigger && !PhysicsWorld.SameRigidGroup(mine, other) && mine.World!.LayersTouch(mine, other);

    private static void Consider(bool hit, float f, Vector2 n, Vector2 d, ref float fraction, ref Vector2 normal)
    {
        // Touches the body is already leaving (or sliding along) do not stop it.
        if (!hit || f > 1f || Vector2.Dot(d, n) >= 0f || f >= fraction) return;
        fraction = f;
        normal = n;
    }
}
