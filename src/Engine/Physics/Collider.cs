using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Circle,
    Polygon,
    TileGrid,
}

/// <summary>
/// Base of every collider shape. Triggers report overlaps but never block and are never seen by queries.
/// A collider joins the physics world while it is enabled on an active object and leaves when disabled or
/// destroyed; the contacts it had end at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;

    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Shift of the shape's centre from the object's origin, in the object's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>The body that moves this collider: the nearest one on this object or its parents.</summary>
    public Body2D? AttachedBody { get; internal set; }

    /// <summary>World bounds as they are now (computed from the current transform).</summary>
    public Bounds2D Bounds
    {
        get
        {
            UpdateWorldShape();
            return WorldBounds;
        }
    }

    // ----- world bookkeeping (reset on every registration, so clones start clean) -----

    internal PhysicsWorld? World;
    internal int ProxyIndex = -1;
    internal int RegistrationId;
    internal Bounds2D WorldBounds;
    internal CellRange HashCells;
    internal bool Oversized;
    internal bool Reshaped;

    // ----- cached world shape, valid after UpdateWorldShape -----

    /// <summary>A rotated box is handled as a polygon.</summary>
    internal ShapeKind WorldKind;
    internal Vector2 WorldCenter;
    internal float WorldRadius;
    internal Vector2[] WorldVertices = [];
    internal int WorldVertexCount;

    internal ReadOnlySpan<Vector2> WorldPolygon => WorldVertices.AsSpan(0, WorldVertexCount);

    /// <summary>Refreshes the cached world shape (bounds and shape data) from the transform.</summary>
    internal abstract void UpdateWorldShape();

    internal bool IsRegistered => World is not null && World.IsRegistered(this);

    /// <summary>Colliders moved by a kinematic or dynamic body look for contacts actively.</summary>
    internal bool IsMoving => AttachedBody is { Type: not BodyType.Static } body && body.IsActiveAndEnabled;

    protected void ShapeChanged() => World?.MarkReshaped(this);

    protected internal override void OnEnable()
    {
        World = EngineRuntime.Current.Module<PhysicsWorld>();
        World.AddCollider(this);
    }

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>The world that counts this collider in the room it keeps; each collider is counted once.</summary>
    internal PhysicsWorld? CountedBy;

    internal override void OnAttached(EngineRuntime runtime)
    {
        CountedBy = null; // a copy arrives with its source's
        runtime.Module<PhysicsWorld>().Count(this);
    }

    internal override void OnDetached(EngineRuntime runtime) => CountedBy?.Uncount(this);

    /// <summary>World position of a point given in the object's own units (rotation and scale applied).</summary>
    protected Vector2 ToWorld(Vector2 local)
    {
        Vector3 p = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    protected Vector2 WorldScale
    {
        get
        {
            Vector3 s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}

/// <summary>An inclusive block of cells, used for the broadphase's bookkeeping.</summary>
internal record struct CellRange(int X0, int Y0, int X1, int Y1)
{
    public static readonly CellRange Empty = new(0, 0, -1, -1);
    public bool IsEmpty => X1 < X0 || Y1 < Y0;
    public int CellCount => IsEmpty ? 0 : (X1 - X0 + 1) * (Y1 - Y0 + 1);
}
