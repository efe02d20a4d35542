using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// Finds the touching pairs after bodies move and compares them with the previous step's: a pair new this
/// step begins, a pair gone ends. Pairs are keyed by the colliders' registration numbers, so a collider
/// that leaves the world (disabled, deactivated, destroyed) ends its pairs, and one that comes back begins
/// fresh ones. Only pairs with at least one collider on a kinematic or dynamic body are looked for.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private readonly record struct Pair(Collider A, Collider B, bool Trigger);

    private Dictionary<long, Pair> previous = new();
    private Dictionary<long, Pair> current = new();
    private readonly Contact contact = new();
    private int reserved, wanted;

    /// <summary>
    /// Keeps room for about one touching pair per collider, so a step that finds more pairs than ever before (a
    /// burst of coins on the floor) grows nothing. Colliders may register from a contact hook, while the pairs
    /// are walked: the room is made at the start of the next step.
    /// </summary>
    public void Reserve(int pairs) => wanted = Math.Max(wanted, pairs);

    private void MakeRoom()
    {
        if (wanted <= reserved) return;
        reserved = Math.Max(wanted, reserved * 2);
        previous.EnsureCapacity(reserved);
        current.EnsureCapacity(reserved);
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
    }

    public void Step()
    {
        MakeRoom();
        current.Clear();
        FindPairs();
        foreach (KeyValuePair<long, Pair> kv in previous)
            if (!current.TryGetValue(kv.Key, out Pair now) || now.Trigger != kv.Value.Trigger) Dispatch(kv.Value, begin: false);
        foreach (KeyValuePair<long, Pair> kv in current)
            if (!previous.TryGetValue(kv.Key, out Pair before) || before.Trigger != kv.Value.Trigger) Dispatch(kv.Value, begin: true);
        (previous, current) = (current, previous);
    }

    private void FindPairs()
    {
        List<Collider> near = world.NearScratch;
        for (int i = 0; i < world.ProxyEnd; i++)
        {
            Collider? c = world.ProxyAt(i);
            if (c is null || c is TileGridCollider || !c.IsMoving) continue;
            var shape = WorldShape.Of(c);
            foreach (TileGridCollider grid in world.TileGrids)
            {
                if (!Allowed(c, grid)) continue;
                if (TileQueries.Separation(grid, shape, PhysicsWorld.ContactMargin, out _) <= PhysicsWorld.ContactMargin) Add(c, grid);
            }
            near.Clear();
            world.GatherNear(c.WorldBounds.Expanded(PhysicsWorld.ContactMargin), near);
            foreach (Collider other in near)
            {
                if (ReferenceEquals(other, c) || !Allowed(c, other)) continue;
                if (other.IsMoving && other.ProxyIndex < c.ProxyIndex) continue; // that one found the pair already
                if (ShapePairs.Separation(shape, WorldShape.Of(other), out _) <= PhysicsWorld.ContactMargin) Add(c, other);
            }
            near.Clear();
        }
    }

    private static bool Allowed(Collider a, Collider b) => !PhysicsWorld.SameRigidGroup(a, b) && a.World!.LayersTouch(a, b);

    private void Add(Collider a, Collider b)
    {
        if (a.RegistrationId > b.RegistrationId) (a, b) = (b, a);
        long key = ((long)a.RegistrationId << 32) | (uint)b.RegistrationId;
        current[key] = new Pair(a, b, a.IsTrigger || b.IsTrigger);
    }

    private void Dispatch(Pair pair, bool begin)
    {
        DeliverSide(pair.A, pair.B, pair.Trigger, begin);
        DeliverSide(pair.B, pair.A, pair.Trigger, begin);
    }

    /// <summary>To the collider's own object, and to its body's object when that is another one.</summary>
    private void DeliverSide(Collider self, Collider other, bool trigger, bool begin)
    {
        SceneObject obj = self.SceneObject;
        Deliver(obj, self, other, trigger, begin);
        if (self.AttachedBody is { } body && !ReferenceEquals(body.SceneObject, obj)) Deliver(body.SceneObject, self, other, trigger, begin);
    }

    private void Deliver(SceneObject obj, Collider self, Collider other, bool trigger, bool begin)
    {
        HookFlags wanted = trigger ? HookFlags.Triggers : HookFlags.Contacts;
        IReadOnlyList<Component> components = obj.Components;
        // A hook may add or remove components: index the live list and re-check its length each time.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsActiveAndEnabled || (Hooks.FlagsOf(c.GetType()) & wanted) == 0) continue;
            if (trigger)
            {
                Hooks.InvokeTrigger(c, begin, other);
            }
            else
            {
                contact.Collider = self;
                contact.Other = other;
                Hooks.InvokeContact(c, begin, contact);
            }
        }
    }
}
