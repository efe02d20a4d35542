using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

namespace Kolvane.Core;

/// <summary>
/// The pooled projectile of the player's stars, the enemies and the traps. Each physics step it sweeps a
/// circle along its velocity: a hit on a damaging layer hurts and ends it, other hits bounce it (up to a
/// limit) or end it. Its direction comes only from the rotation it was taken from the pool with.
/// </summary>
public class PoolBullet : PoolObject, IDamageDealer
{
    private const float DegreesToRadians = 0.017453292f;

    public float speed = 10f;
    public PoolObject? hitEffect;

    // Every bullet out may end in its own burst.
    protected internal override void PreparePools(int copies) => PoolManager.Prepare(hitEffect, copies);
    public int damage = 1000;
    public Vector3 velocity;
    public LayerMask damageMask;
    public LayerMask hitMask;
    public CastHit hit2D;
    public float radius;
    public bool reflectOnCollision;
    public int reflectLimit = 3;
    public int reflectCount;

    public int Damage
    {
        set => damage = value;
    }

    public void ApplyDamage(IDamageable obj, int damage) => obj.TakeDamage(damage);

    protected override void OnEnable()
    {
        base.OnEnable();
        reflectCount = 0;
        float theta = Transform.RotationZ * DegreesToRadians;
        velocity = new Vector3(speed * MathF.Cos(theta), speed * MathF.Sin(theta), 0f);
    }

    protected override void OnPhysicsStep()
    {
        float step = GameTime.DeltaTime;
        Vector3 position = Transform.Position;
        float length = (velocity * step).Length();
        hit2D = Physics2D.CircleCast(new Vector2(position.X, position.Y), radius, new Vector2(velocity.X, velocity.Y), length, hitMask);
        if (!hit2D.Hit)
        {
            Transform.Position = position + velocity * step;
            return;
        }

        // A short advance toward the contact, not onto it.
        Transform.Position = position + Vector3.Normalize(velocity) * hit2D.Distance * step;
        if (IsDamaging(hit2D.Collider!.SceneObject.Layer))
        {
            SceneObject struck = hit2D.Body?.SceneObject ?? hit2D.Collider.SceneObject;
            if (struck.GetComponent<IDamageable>() is { } target) ApplyDamage(target, damage);
            SpawnHitEffect();
            InvokeOnHideObject();
        }
        else if (reflectOnCollision && reflectCount < reflectLimit)
        {
            reflectCount++;
            Vector2 reflected = Vector2.Reflect(new Vector2(velocity.X, velocity.Y), hit2D.Normal);
            velocity = new Vector3(reflected, 0f);
        }
        else
        {
            InvokeOnHideObject();
            SpawnHitEffect();
        }
    }

    /// <summary>
    /// Only the highest layer set in the mask is damaging: the mask shifted down by the layer must be exactly 1.
    /// Authored two-layer masks rely on this; for a one-layer mask it is the plain bit test.
    /// </summary>
    private bool IsDamaging(int layer) => ((uint)damageMask.Bits >> layer) == 1u;

    private void SpawnHitEffect()
    {
        if (hitEffect is null || PoolManager.Instance is not { } pool) return;
        pool.UseObject(hitEffect, Transform.Position, Quaternion.Identity, true);
    }
}
