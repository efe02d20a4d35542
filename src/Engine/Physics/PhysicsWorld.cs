using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime: the registered colliders and bodies, the broadphase, the layer matrix and
/// gravity. Each physics step moves the bodies and then reports the contacts that began and ended.
/// Cached world shapes are refreshed lazily: a query first re-syncs whatever moved since the last one.
/// </summary>
public sealed partial class PhysicsWorld : EngineModule
{
    /// <summary>Solid shapes closer than this count as touching, so resting bodies keep their contacts.</summary>
    public const float ContactMargin = 0.01f;

    private readonly SpatialHash hash = new();
    private readonly List<TileGridCollider> tileGrids = new();
    private readonly List<Body2D> bodies = new();
    private readonly Stack<int> freeSlots = new();
    private readonly List<Collider> subtreeScratch = new();
    internal readonly List<Collider> NearScratch = new();
    private readonly ContactTracker contacts;
    private Collider?[] proxies = new Collider?[256];
    private ProxyEntry[] entries = new ProxyEntry[256];
    private int proxyEnd;
    private int visitStamp;
    private int nextRegistrationId;
    private int syncedPoseStamp = -1;
    private bool shapesDirty = true;
    private Vector2 hashMin, hashMax;
    private bool hashBoundsEmpty = true;

    public PhysicsWorld() => contacts = new ContactTracker(this);

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);
    public CollisionMatrix Matrix { get; } = new();

    public int ColliderCount { get; private set; }
    public int BodyCount => bodies.Count;

    /// <summary>Layers are named in the runtime's table; this resolves both names.</summary>
    public void SetLayerCollision(string layerA, string layerB, bool collide) =>
        Matrix.Set(Runtime.Layers[layerA], Runtime.Layers[layerB], collide);

    // ----- registration -----

    internal bool IsRegistered(Collider c) => (uint)c.ProxyIndex < (uint)proxyEnd && ReferenceEquals(proxies[c.ProxyIndex], c);

    internal void AddCollider(Collider c)
    {
        if (IsRegistered(c)) return;
        int slot = freeSlots.Count > 0 ? freeSlots.Pop() : proxyEnd++;
        if (slot >= proxies.Length)
        {
            Array.Resize(ref proxies, proxies.Length * 2);
            Array.Resize(ref entries, proxies.Length);
        }
        proxies[slot] = c;
        entries[slot] = default;
        c.World = this;
        c.ProxyIndex = slot;
        c.RegistrationId = ++nextRegistrationId;
        c.HashCells = CellRange.Empty;
        c.Oversized = false;
        AttachToBody(c, FindBody(c));
        ColliderCount++;
        if (c is TileGridCollider grid)
        {
            tileGrids.Add(grid);
            c.UpdateWorldShape();
        }
        else
        {
            Refresh(c);
        }
    }

    internal void RemoveCollider(Collider c)
    {
        if (!IsRegistered(c)) return;
        if (c is TileGridCollider grid) tileGrids.Remove(grid);
        else hash.Remove(c.ProxyIndex, c.HashCells, c.Oversized);
        c.AttachedBody?.Colliders.Remove(c);
        proxies[c.ProxyIndex] = null;
        freeSlots.Push(c.ProxyIndex);
        c.ProxyIndex = -1;
        ColliderCount--;
    }

    internal void AddBody(Body2D body)
    {
        if ((uint)body.WorldIndex < (uint)bodies.Count && ReferenceEquals(bodies[body.WorldIndex], body)) return;
        body.WorldIndex = bodies.Count;
        bodies.Add(body);
        body.Colliders.Clear();
        ResolveBodies();
    }

    internal void RemoveBody(Body2D body)
    {
        int i = body.WorldIndex;
        if ((uint)i >= (uint)bodies.Count || !ReferenceEquals(bodies[i], body)) return;
        bodies.RemoveAt(i);
        for (int k = i; k < bodies.Count; k++) bodies[k].WorldIndex = k;
        body.WorldIndex = -1;
        ResolveBodies();
    }

    private static Body2D? FindBody(Collider c)
    {
        for (SceneObject? o = c.SceneObject; o is not null; o = o.Parent)
        {
            Body2D? b = o.GetComponent<Body2D>();
            if (b is not null && b.IsActiveAndEnabled) return b;
        }
        return null;
    }

    private static void AttachToBody(Collider c, Body2D? body)
    {
        if (ReferenceEquals(c.AttachedBody, body) && (body is null || body.Colliders.Contains(c))) return;
        c.AttachedBody?.Colliders.Remove(c);
        c.AttachedBody = body;
        body?.Colliders.Add(c);
    }

    /// <summary>Re-finds every collider's body: after bodies come and go, and each step for re-parented objects.</summary>
    private void ResolveBodies()
    {
        for (int i = 0; i < proxyEnd; i++)
            if (proxies[i] is { } c) AttachToBody(c, FindBody(c));
    }

    // ----- keeping cached shapes current -----

    internal void MarkShapesDirty() => shapesDirty = true;

    /// <summary>Brings every cached shape and hash entry up to the current transforms, if anything changed.</summary>
    internal void EnsureSynced()
    {
        if (!shapesDirty && syncedPoseStamp == Transform.AnyPoseChange) return;
        bool all = shapesDirty;
        shapesDirty = false;
        for (int i = 0; i < proxyEnd; i++)
        {
            Collider? c = proxies[i];
            if (c is null) continue;
            if (all || c.PoseKey != PoseKeyOf(c.Transform) || !ReferenceEquals(c.PoseParent, c.Transform.Parent)) Refresh(c);
        }
        syncedPoseStamp = Transform.AnyPoseChange;
    }

    private static int PoseKeyOf(Transform t)
    {
        int key = 17;
        for (Transform? x = t; x is not null; x = x.Parent) key = key * 31 + x.Version;
        return key;
    }

    private void Refresh(Collider c)
    {
        c.UpdateWorldShape();
        c.PoseKey = PoseKeyOf(c.Transform);
        c.PoseParent = c.Transform.Parent;
        if (c is TileGridCollider) return;
        ref ProxyEntry entry = ref entries[c.ProxyIndex];
        entry.Min = c.WorldBounds.Center - c.WorldBounds.Extents;
        entry.Max = c.WorldBounds.Center + c.WorldBounds.Extents;
        entry.IsBox = c.WorldKind == ShapeKind.Box;
        CellRange cells = SpatialHash.CellsOf(c.WorldBounds);
        if (cells != c.HashCells)
        {
            hash.Remove(c.ProxyIndex, c.HashCells, c.Oversized);
            c.Oversized = hash.Insert(c.ProxyIndex, cells);
            c.HashCells = cells;
        }
        GrowHashBounds(c.WorldBounds);
    }

    private void GrowHashBounds(Bounds2D b)
    {
        hashMin = hashBoundsEmpty ? b.Min : Vector2.Min(hashMin, b.Min);
        hashMax = hashBoundsEmpty ? b.Max : Vector2.Max(hashMax, b.Max);
        hashBoundsEmpty = false;
    }

    /// <summary>
    /// Refreshes the colliders an object and its children carry after the step moved it. Only for the body
    /// loop, where everything else is in sync, so the world counts as synced again afterwards.
    /// </summary>
    internal void RefreshMoved(SceneObject obj)
    {
        subtreeScratch.Clear();
        obj.GetComponentsInChildren(subtreeScratch);
        foreach (Collider c in subtreeScratch)
            if (IsRegistered(c)) Refresh(c);
        subtreeScratch.Clear();
        syncedPoseStamp = Transform.AnyPoseChange;
    }

    private void RecomputeHashBounds()
    {
        hashBoundsEmpty = true;
        for (int i = 0; i < proxyEnd; i++)
            if (proxies[i] is { } c and not TileGridCollider) GrowHashBounds(c.WorldBounds);
    }

    // ----- the step -----

    protected internal override void PhysicsStep(float step)
    {
        ResolveBodies();
        shapesDirty = true;
        EnsureSynced();
        RecomputeHashBounds();
        for (int i = 0; i < bodies.Count; i++)
        {
            Body2D body = bodies[i];
            switch (body.Type)
            {
                case BodyType.Kinematic:
                    if (body.Velocity == Vector2.Zero) continue;
                    Vector2 d = body.Velocity * step;
                    body.Transform.Position += new Vector3(d, 0f);
                    RefreshMoved(body.SceneObject);
                    break;
                case BodyType.Dynamic:
                    BodyMover.Move(this, body, step);
                    break;
            }
        }
        contacts.Step();
    }

    protected internal override void SceneUnloading(Scene scene) => contacts.Clear();

    internal bool LayersTouch(Collider a, Collider b) => Matrix.Collides(a.SceneObject.Layer, b.SceneObject.Layer);

    internal static bool SameRigidGroup(Collider a, Collider b) =>
        ReferenceEquals(a.SceneObject, b.SceneObject) || (a.AttachedBody is not null && ReferenceEquals(a.AttachedBody, b.AttachedBody));

    /// <summary>
    /// What the ray walk reads of each proxy, side by side, so a candidate costs one cache line and not a
    /// walk through the collider's fields. Refreshed with the collider's world shape.
    /// </summary>
    private struct ProxyEntry
    {
        public Vector2 Min, Max;
        public int VisitStamp;
        public bool IsBox;
    }
}
