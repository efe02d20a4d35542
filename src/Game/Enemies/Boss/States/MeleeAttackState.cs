using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Enums;

/// <summary>The boss's sword: a lunge on StartDash, then a hit of two melee rolls with a slash effect.</summary>
[Serializable]
public sealed class MeleeAttackState : StrikeState
{
    public const float LungeSpeed = 15f;
    public const int SwordRolls = 2;

    public PoolVFX? attackEffect;

    // The effect is turned about the world's up axis, as the clip's art expects.
    private static readonly Quaternion EffectTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    protected override CooldownType Cooldown => CooldownType.Melee;
    protected override string Trigger => BossAnimParams.Attack03;
    protected override int DamageRolls => SwordRolls;

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        stateType = StateType.MeleeAttack;
    }

    public override void PreparePools() => PoolManager.Prepare(attackEffect);

    protected override void OnStrikeFrame(Vector3 at)
    {
        if (attackEffect is not null && PoolManager.Instance is { } pool) pool.UseObject(attackEffect, at, EffectTurn, true);
    }

    protected override void OnOtherEvent(AnimationEventType eventType)
    {
        if (eventType == AnimationEventType.StartDash) BodyMotion.SetHorizontal(Body.rigidBody, sign * LungeSpeed);
    }
}
