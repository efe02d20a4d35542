/*
 * Holds the shared turret tuning that TurretKind copies into its templates, each value passed
 * through a range check on loading.
 */
using Kolvane.Core;

/// <summary>The turrets' tuning ("TrapTurret"): seconds between shots, and the shot's speed and life.</summary>
public sealed class TurretTrapData : HazardTuning
{
    private static readonly SharedAsset<TurretTrapData> _instance = new("TrapTurret");

    public const float DefaultAttackDelay = 5f;

    public float attackDelay = DefaultAttackDelay;
    public float bulletSpeed = 8f;
    public float bulletLife = 4f;

    public static TurretTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        attackDelay = Within(attackDelay, nameof(attackDelay), TurretKind.AttackDelay);
        // The final argument repeats the field's initial value, here and for bulletLife, so change
        // the two together.
        bulletSpeed = Within(bulletSpeed, nameof(bulletSpeed), 1f, 30f, 8f);
        bulletLife = Within(bulletLife, nameof(bulletLife), 0.2f, 20f, 4f);
    }
}
