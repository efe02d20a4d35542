using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime: the registered colliders and bodies, the broadphase, the layer matrix and
/// gravity. Each physics step moves the bodies and then reports the contacts that began and ended.
/// Cached world shapes are refreshed lazily: a query first re-syncs the colliders that moved or changed shape
/// since the last one, found from the runtime's log of moved transforms, so it costs what moved, not what exists.
/// </summary>
public sealed partial class PhysicsWorld : EngineModule
{
    /// <summary>Solid shapes closer than this count as touching, so resting bodies keep their contacts.</summary>
    public const float ContactMargin = 0.01f;

    private readonly SpatialHash hash = new();
    private readonly List<TileGridCollider> tileGrids = new();
    private readonly List<Body2D?> bodies = new();
    // Room for every slot from the start (grown with the slots): freeing one mid-level never grows it.
    private readonly Stack<int> freeSlots = new(256);
    private readonly List<Collider> subtreeScratch = new();
    private readonly List<Collider> reshaped = new();
    private readonly List<int> stale = new();
    internal readonly List<Collider> NearScratch = new();
    private readonly ContactTracker contacts;
    private Collider?[] proxies = new Collider?[256];
    private ProxyEntry[] entries = new ProxyEntry[256];
    private int proxyEnd;
    private int visitStamp;
    private int nextRegistrationId;
    private int bodyHoles;
    private Vector2 hashMin, hashMax;
    private bool hashBoundsEmpty = true;

    public PhysicsWorld() => contacts = new ContactTracker(this);

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);
    public CollisionMatrix Matrix { get; } = new();

    public int ColliderCount { get; private set; }
    public int BodyCount => bodies.Count - bodyHoles;

    /// <summary>Layers are named in the runtime's table; this resolves both names.</summary>
    public void SetLayerCollision(string layerA, string layerB, bool collide) =>
        Matrix.Set(Runtime.Layers[layerA], Runtime.Layers[layerB], collide);

    // ----- registration -----

    internal bool IsRegistered(Collider c) => (uint)c.ProxyIndex < (uint)proxyEnd && ReferenceEquals(proxies[c.ProxyIndex], c);

    internal void AddCollider(Collider c)
    {
        if (IsRegistered(c)) return;
        Count(c); // one attached while no runtime was current is counted when first enabled
        int slot = freeSlots.Count > 0 ? freeSlots.Pop() : proxyEnd++;
        if (slot >= proxies.Length)
        {
            Array.Resize(ref proxies, proxies.Length * 2);
            Array.Resize(ref entries, proxies.Length);
            freeSlots.EnsureCapacity(proxies.Length);
        }
        proxies[slot] = c;
        entries[slot] = default;
        c.World = this;
        c.ProxyIndex = slot;
        c.RegistrationId = ++nextRegistrationId;
        c.HashCells = CellRange.Empty;
        c.Oversized = false;
        c.Reshaped = false;
        Runtime.PoseChanges.Recording = true;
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

    // Colliders attached to objects, enabled or not: the contact tracker keeps room for a pair each, so enabling
    // pooled copies mid-level (coins bursting from a crate) never grows it.
    private int attachedColliders;

    internal void Count(Collider c)
    {
        if (c.CountedBy == this) return;
        c.CountedBy = this;
        contacts.Reserve(++attachedColliders);
    }

    internal void Uncount(Collider c)
    {
        if (c.CountedBy != this) return;
        c.CountedBy = null;
        attachedColliders--;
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

    private bool HoldsBody(Body2D body) => (uint)body.WorldIndex < (uint)bodies.Count && ReferenceEquals(bodies[body.WorldIndex], body);

    /// <summary>The new body takes over the colliders below it that have no nearer body.</summary>
    internal void AddBody(Body2D body)
    {
        if (HoldsBody(body)) return;
        body.WorldIndex = bodies.Count;
        bodies.Add(body);
        body.Colliders.Clear();
        subtreeScratch.Clear();
        body.SceneObject.GetComponentsInChildren(subtreeScratch);
        Rehome(subtreeScratch);
    }

    /// <summary>Leaves a hole, closed before the next step, so the bodies keep their order; its colliders find their next body.</summary>
    internal void RemoveBody(Body2D body)
    {
        if (!HoldsBody(body)) return;
        bodies[body.WorldIndex] = null;
        bodyHoles++;
        body.WorldIndex = -1;
        subtreeScratch.Clear();
        subtreeScratch.AddRange(body.Colliders);
        Rehome(subtreeScratch);
    }

    /// <summary>Re-finds the body of each registered collider in the list, in slot order as a pass over all colliders would.</summary>
    private void Rehome(List<Collider> colliders)
    {
        colliders.Sort(ByProxy);
        foreach (Collider c in colliders)
            if (IsRegistered(c)) AttachToBody(c, FindBody(c));
        colliders.Clear();
    }

    private static readonly Comparison<Collider> ByProxy = static (a, b) => a.ProxyIndex.CompareTo(b.ProxyIndex);

    private void CloseBodyHoles()
    {
        if (bodyHoles == 0) return;
        int write = 0;
        for (int read = 0; read < bodies.Count; read++)
        {
            if (bodies[read] is not { } body) continue;
            body.WorldIndex = write;
            bodies[write++] = body;
        }
        bodies.RemoveRange(write, bodies.Count - write);
        bodyHoles = 0;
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

    // ----- keeping cached shapes current -----

    /// <summary>A collider's size, offset, points or cells changed: its cached shape is refreshed before the next query.</summary>
    internal void MarkReshaped(Collider c)
    {
        if (c.Reshaped || !IsRegistered(c)) return;
        c.Reshaped = true;
        reshaped.Add(c);
    }

    /// <summary>
    /// Brings the cached shapes and hash entries of whatever moved or changed shape up to date: the colliders on
    /// and below every transform the runtime logged as moved. They are refreshed in the order of their slots, as
    /// a pass over all colliders would take them, so the hash's buckets (and which of two equal hits a query
    /// reports) do not depend on the order things moved in.
    /// </summary>
    internal void EnsureSynced()
    {
        PoseChangeLog moved = Runtime.PoseChanges;
        if (moved.Count == 0 && reshaped.Count == 0) return;
        for (int i = 0; i < moved.Count; i++)
        {
            Transform t = moved[i];
            if (!t.Owner.IsDestroyed) CollectMoved(t, reparented: false);
        }
        moved.Clear();
        foreach (Collider c in reshaped)
        {
            c.Reshaped = false;
            if (IsRegistered(c)) stale.Add(c.ProxyIndex);
        }
        reshaped.Clear();
        stale.Sort();
        int last = -1;
        foreach (int proxy in stale)
        {
            if (proxy == last) continue;
            last = proxy;
            Refresh(proxies[proxy]!);
        }
        stale.Clear();
    }

    /// <summary>Notes the registered colliders of a moved subtree; below a new parent they may have a new body too.</summary>
    private void CollectMoved(Transform t, bool reparented)
    {
        reparented |= t.ParentChanged;
        t.ParentChanged = false;
        IReadOnlyList<Component> components = t.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || !IsRegistered(c)) continue;
            if (reparented) AttachToBody(c, FindBody(c));
            stale.Add(c.ProxyIndex);
        }
        for (int i = 0; i < t.ChildCount; i++) CollectMoved(t.GetChild(i), reparented);
    }

    private void Refresh(Collider c)
    {
        c.UpdateWorldShape();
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
    /// Refreshes the colliders an object and its children carry right after the step moved it, for the bodies
    /// moved after it in the same step (the move is also logged, and refreshed again at the next sync).
    /// </summary>
    internal void RefreshMoved(SceneObject obj)
    {
        subtreeScratch.Clear();
        obj.GetComponentsInChildren(subtreeScratch);
        foreach (Collider c in subtreeScratch)
            if (IsRegistered(c)) Refresh(c);
        subtreeScratch.Clear();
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
        CloseBodyHoles();
        EnsureSynced();
        RecomputeHashBounds();
        for (int i = 0; i < bodies.Count; i++)
        {
            Body2D body = bodies[i]!; // no hook runs in this loop, so no hole opens in it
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
