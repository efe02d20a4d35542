using System.Collections;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

/// <summary>
/// The blade's hit box: the first damageable thing it touches takes a rolled blade hit and the camera shakes;
/// then the blade ignores contacts for a moment, so one swing hurts one target.
/// </summary>
public class PlayerAttack : Component
{
    private const float RearmSeconds = 0.2f;

    public bool didHit;
    public CameraShakeSource? impulseSource;

    // Made once this copy starts: every swing rearms the blade without allocating.
    private TimedSteps? rearm;
    private Routine? rearming;

    protected override void OnStart()
    {
        impulseSource = GetComponent<CameraShakeSource>();
        rearm = Rearm();
        rearming = PrepareRoutine();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (didHit) return;
        if (other.SceneObject.GetComponent<IDamageable>() is not { } target) return;
        didHit = true;
        int damage = PlayerData.Instance!.MeleeDamage(GameData.Instance!.SkillLevel(SkillType.KatanaDamage)).RandomValue();
        target.TakeDamage(damage);
        impulseSource?.GenerateImpulse();
        rearming = StartRoutine(ResetAttack(), rearming);
    }

    /// <summary>Waits a moment, then lets the blade hurt again.</summary>
    public IEnumerator ResetAttack() => (rearm ??= Rearm()).Restart();

    private TimedSteps Rearm() => new TimedSteps().After(RearmSeconds, () => didHit = false);
}
