using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Interfaces;

/// <summary>
/// A crate or jar: any hit of at least one point breaks it, once, however many hits arrive in the same frame.
/// It bursts with a sound and an effect, pops out three to five drops from its loot list and is gone.
/// </summary>
public class BreakableObject : Component, IDamageable
{
    private const float BreakVolume = 0.5f;
    private static readonly Vector3 DropOffset = new(0f, 0.5f, 0f);

    public PoolObject? explosionEffect;
    public List<PoolObject> dropObjects = new();
    public List<AudioClip> breakSound = new();
    private int dropCount;

    public bool IsDead { get; private set; }
    public int Health { get; set; }
    public int DropCount => dropCount;

    // Most drops one break pops out: two plus a draw of 1 to 3.
    private const int MostDrops = 5;

    protected override void OnStart()
    {
        Health = 1;
        PoolManager.Prepare(explosionEffect);
        foreach (PoolObject drop in dropObjects) PoolManager.Prepare(drop, MostDrops);
    }

    public virtual void TakeDamage(int damage)
    {
        if (IsDead) return;
        Health -= damage;
        if (Health <= 0) Die();
    }

    public virtual void Die()
    {
        if (breakSound.Count > 0) SoundManager.Instance?.PlayAudio(breakSound[Rng.Range(0, breakSound.Count)], BreakVolume);
        PoolManager? pool = PoolManager.Instance;
        Vector3 at = Transform.Position;
        if (explosionEffect is not null) pool?.UseObject(explosionEffect, at, Quaternion.Identity, true);
        dropCount = 2 + Rng.Range(1, MostDrops - 1);
        if (pool is not null && dropObjects.Count > 0)
            for (int i = 0; i < dropCount; i++) pool.UseObject(dropObjects[Rng.Range(0, dropObjects.Count)], at + DropOffset, Quaternion.Identity, true);
        SceneObject.Destroy();
        IsDead = true;
    }
}
