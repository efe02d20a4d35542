/*
 * Forwards gravity and shape queries to the current runtime's world, looked up anew on each use
 * and not kept here.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>Short static door to the current runtime's physics world.</summary>
public static class Physics2D
{
    public static PhysicsWorld World => EngineRuntime.Current.Module<PhysicsWorld>();

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// The world normalises direction, so (0, 5) with distance 2 reaches 2 units, not 10.
    /// </summary>
    public static CastHit Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        World.Raycast(origin, direction, distance, mask);

    public static CastHit Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        World.Raycast(origin, direction, distance, LayerMask.All);

    public static CastHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask) =>
        World.CircleCast(origin, radius, direction, distance, mask);

    /// <summary>
    /// Tile grids are tested first, so the collider returned need not be the nearest.
    /// </summary>
    public static Collider? OverlapCircle(Vector2 point, float radius, LayerMask mask) =>
        World.OverlapCircle(point, radius, mask);

    /// <summary>
    /// A full span ends the search, so a count equal to its length may mean more colliders were
    /// touching.
    /// </summary>
    public static int OverlapCircleAll(Vector2 point, float radius, LayerMask mask, Span<Collider?> results) =>
        World.OverlapCircleAll(point, radius, mask, results);
}
