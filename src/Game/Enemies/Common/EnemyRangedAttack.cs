using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>Throws the enemy's projectile from its hand when the clip says so, the way the sprite faces.</summary>
public class EnemyRangedAttack : Component
{
    public Transform? holder;
    public Enemy? enemy;
    public PoolBullet? rangedTemplate;
    public float multiply = 1f;

    protected override void OnStart() => PoolManager.Prepare(rangedTemplate);

    /// <summary>Called by the attack clip on its release frame.</summary>
    public void CastFireball()
    {
        if (rangedTemplate is null || PoolManager.Instance is not { } pool) return;
        float angle = Transform.LocalScale.X * multiply < 0f ? 180f : 0f;
        var shot = (PoolBullet)pool.UseObject(rangedTemplate, (holder ?? Transform).Position, Angles.FromZDegrees(angle), true);
        shot.Damage = GetDamageValue();
    }

    public int GetDamageValue() => enemy?.data?.RangedDamage(enemy.level).RandomValue() ?? 0;
}
