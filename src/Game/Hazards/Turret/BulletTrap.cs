using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>
/// A turret that fires a pooled bullet along its own rotation every <see cref="attackDelay"/> seconds of game
/// time, whether or not the player is near; the first shot comes one delay after the start. Each shot shows its
/// muzzle flash and kicks the turret back ("Fire").
/// </summary>
public class BulletTrap : Component
{
    public const string Fire = "Fire";

    public PoolBullet? bulletTemplate;
    // Bullets a turret has in the air at once, made ready when the level starts.
    private const int ShotsInFlight = 4;
    public Transform? firePosition;
    public PoolObject? fireEffect;
    public float attackDelay = 5f;
    public float countDown;
    public Animator? animator;

    protected override void OnStart()
    {
        countDown = attackDelay;
        animator = GetComponentInChildren<Animator>();
        PoolManager.Prepare(fireEffect);
        PoolManager.Prepare(bulletTemplate, ShotsInFlight);
        PoolManager.Prepare(bulletTemplate?.hitEffect);
    }

    protected override void OnFrame()
    {
        countDown -= GameTime.DeltaTime;
        if (countDown > 0f) return;
        Shoot();
        countDown = attackDelay;
    }

    private void Shoot()
    {
        PoolManager pool = PoolManager.Instance ?? throw new InvalidOperationException("The scene has no PoolManager to take the turret's bullets from.");
        Vector3 from = (firePosition ?? Transform).Position;
        Quaternion facing = Transform.Rotation;
        if (fireEffect is not null) pool.UseObject(fireEffect, from, facing, true);
        pool.UseObject(bulletTemplate ?? throw new InvalidOperationException($"{this} has no bulletTemplate."), from, facing, true);
        animator?.SetTrigger(Fire);
    }
}
