using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

/// <summary>
/// An enemy weapon's hit box: the player touching it takes a rolled melee hit, then the weapon ignores every touch
/// for 0.4 s, so one swing hurts once. Its strike frames switch the box on.
/// </summary>
public class EnemyAttack : Component
{
    public const float RearmSeconds = 0.4f;

    public Enemy? enemy;
    public bool didHit;

    private TimedSteps? rearm;
    private Routine? rearming;

    // Both made with the copy, so even its first hit allocates nothing.
    protected override void OnCreate()
    {
        rearm = new TimedSteps().After(RearmSeconds, () => didHit = false);
        rearming = PrepareRoutine();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (didHit || !other.SceneObject.CompareTag("Player")) return;
        didHit = true;
        if (other.SceneObject.GetComponentInParent<IDamageable>() is { IsDead: false } target) target.TakeDamage(GetDamageValue());
        if (rearm is not null) rearming = StartRoutine(rearm.Restart(), rearming);
    }

    public int GetDamageValue() => enemy?.data?.MeleeDamage(enemy.level).RandomValue() ?? 0;
}
