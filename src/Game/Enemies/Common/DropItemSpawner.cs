/*
 * Prepares pooled loot at the start, then drops it when the health component on the same object
 * raises OnDie, which is subscribed to only while this component is enabled.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>Loot on death: a number drawn from the range, each item picked from the list and popped out half a unit up.</summary>
public class DropItemSpawner : Component
{
    private static readonly Vector3 DropOffset = new(0f, 0.5f, 0f);

    public List<PoolObject> dropObjects = new();
    public Health? health;
    public RangedInteger dropCount;

    private Action? onDie;

    protected override void OnCreate() => health = GetComponent<Health>();

    protected override void OnStart()
    {
        int most = Math.Max(2, dropCount.max);
        // Every draw may pick the same item, so each is prepared for the full maximum: 5 for a max
        // of 5, 2 for a max of 0.
        foreach (PoolObject item in dropObjects) PoolManager.Prepare(item, most);
    }

    protected override void OnEnable()
    {
        // The delegate is kept so that OnDisable removes the same one.
        if (health is not null) health.OnDie += onDie ??= OnDie;
    }

    protected override void OnDisable()
    {
        if (health is not null && onDie is not null) health.OnDie -= onDie;
    }

    public void OnDie()
    {
        if (dropObjects.Count == 0 || PoolManager.Instance is not { } pool) return;
        int count = dropCount.RandomValue();
        for (int i = 0; i < count; i++)
        {
            PoolObject item = dropObjects[Rng.Range(0, dropObjects.Count)];
            pool.UseObject(item, Transform.Position + DropOffset, Quaternion.Identity, true);
        }
    }
}
