using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Enums;

/// <summary>
/// The boss's fan of bullets: a charge shown on the body, then on the Shoot frame bullets at 0, +a, −a, +2a, −2a, …
/// degrees from the way it faces, each rolling its own ranged damage.
/// </summary>
[Serializable]
public sealed class RangedAttackState : AttackState
{
    public Transform? shotPosition;
    public SceneObject? chargeVFX;
    public int bulletCount = 1;
    public float angleBetweenBullets = 30f;

    protected override CooldownType Cooldown => CooldownType.Ranged;
    protected override string Trigger => BossAnimParams.Attack02;

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        stateType = StateType.RangedAttack;
    }

    /// <summary>The angle of the fan's i-th bullet in degrees: 0 straight ahead, facing +x when the sprite is flipped.</summary>
    public static float BulletAngle(int i, float angleBetween, bool facingRight)
    {
        int k = (i + 1) / 2;
        float offset = i % 2 == 1 ? k * angleBetween : -k * angleBetween;
        return facingRight ? offset : offset + 180f;
    }

    public override void PreparePools() => PoolManager.Prepare(enemy?.bullet, Math.Max(2, bulletCount));

    public override void Enter()
    {
        Listen();
        isAttacking = false;
    }

    public override void Exit()
    {
        StopListening();
        isAttacking = false;
        chargeVFX?.SetActive(false);
        ClearAttack();
    }

    protected override void BeginAttack()
    {
        chargeVFX?.SetActive(true);
        Body.animator?.SetBool(BossAnimParams.IsAttacking, true);
        Body.animator?.SetTrigger(Trigger);
    }

    protected override Action<AnimationEventType> MakeListener() => OnAnimationEvent;

    /// <summary>The clip's handler while this state is current.</summary>
    public void OnAnimationEvent(AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.End) ClearAttack();
        else if (eventType == AnimationEventType.Shoot) Shoot();
    }

    private void Shoot()
    {
        chargeVFX?.SetActive(false);
        PoolEnemy body = Body;
        if (body.bullet is not { } template || PoolManager.Instance is not { } pool) return;
        Vector3 from = (shotPosition ?? body.Transform).Position;
        bool facingRight = body.spriteRenderer?.FlipX ?? false;
        for (int i = 0; i < bulletCount; i++)
        {
            float angle = BulletAngle(i, angleBetweenBullets, facingRight);
            PoolObject shot = pool.UseObject(template, from, Angles.FromZDegrees(angle), false);
            if (shot is PoolBullet bullet) bullet.Damage = body.CharacterData?.RangedDamage(body.Level).RandomValue() ?? 0;
            shot.SceneObject.SetActive(true);
        }
    }
}
