using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

/// <summary>
/// A pooled arrow. It waits harmless (its trigger off, standing still) until shot along its own rotation; its
/// first touch of ground, a platform or the player ends its flight with a spark and a sound, hurting the player.
/// One that leaves the level's bounds goes back to the pool too, so volleys fired into the open never pile up.
/// </summary>
public class Arrow : PoolObject
{
    public const int PlayerDamage = 1000;
    private const float DegreesToRadians = 0.017453292f;

    public Body2D? rigidBody;
    public BoxCollider? boxCollider;
    public Vector2 vel;
    public bool isShot;
    public AudioClip? groundHitSound;
    public AudioClip? playerHitSound;
    /// <summary>Speed of Arrow.</summary>
    public float speed = 10f;
    public PoolObject? sparkEffect;

    protected override void OnCreate()
    {
        rigidBody = GetComponent<Body2D>();
        boxCollider = GetComponent<BoxCollider>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFlying(false, Vector2.Zero);
    }

    public void Shoot()
    {
        float a = Transform.RotationZ * DegreesToRadians;
        vel = new Vector2(speed * MathF.Cos(a), speed * MathF.Sin(a));
        isShot = true;
        SetFlying(true, vel);
    }

    protected override void OnPhysicsStep()
    {
        if (isShot && LevelBounds.Current is { } level && Outside(level)) EndFlight();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        string tag = other.SceneObject.Tag;
        if (tag is not ("Ground" or "Player" or "Platform")) return;
        if (sparkEffect is not null) PoolManager.Instance?.UseObject(sparkEffect, Transform.Position, Quaternion.Identity, true);
        Sounds.PlayAt(tag == "Player" ? playerHitSound : groundHitSound, Transform.Position);
        if (tag == "Player") other.SceneObject.GetComponent<IDamageable>()?.TakeDamage(PlayerDamage);
        EndFlight();
    }

    public void ResetArrow()
    {
        isShot = false;
        SetFlying(false, Vector2.Zero);
    }

    private void EndFlight()
    {
        ResetArrow();
        if (PoolManager.Instance is { } pool) pool.RecycleObject(this);
        else SceneObject.Destroy();
    }

    private void SetFlying(bool flying, Vector2 velocity)
    {
        if (boxCollider is not null) boxCollider.Enabled = flying;
        if (rigidBody is not null) rigidBody.Velocity = velocity;
    }

    private bool Outside(LevelBounds level)
    {
        Vector3 p = Transform.Position;
        return p.X < level.min.X || p.Y < level.min.Y || p.X > level.max.X || p.Y > level.max.Y;
    }
}
