using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Enums;
using Kolvane.Interfaces;

/// <summary>
/// A close attack: on the clip's hit frame, the first damageable thing within the hit circle takes a rolled melee
/// hit, at most once an attack however often the clip marks the frame.
/// </summary>
[Serializable]
public abstract class StrikeState : AttackState, IDamageDealer
{
    public const float HitRadius = 2.25f;

    public Transform? attackPosition;
    public LayerMask attackMask;
    public AudioClip? attackAudio;
    public bool didHit;

    /// <summary>How many melee rolls one hit deals.</summary>
    protected abstract int DamageRolls { get; }

    public void ApplyDamage(IDamageable obj, int damage) => obj.TakeDamage(damage);


    public override void Enter()
    {
        Listen();
        didHit = false;
    }

    public override void Exit()
    {
        BodyMotion.Stop(Body.rigidBody);
        StopListening();
        ClearAttack();
    }

    protected override void BeginAttack()
    {
        Body.animator?.SetTrigger(Trigger);
        Body.animator?.SetBool(BossAnimParams.IsAttacking, true);
    }

    protected override Action<AnimationEventType> MakeListener() => OnAnimatonEvent;

    /// <summary>The clip's handler while this state is current.</summary>
    public void OnAnimatonEvent(AnimationEventType eventType)
    {
        switch (eventType)
        {
            case AnimationEventType.End:
                BodyMotion.Stop(Body.rigidBody);
                didHit = false;
                ClearAttack();
                break;
            case AnimationEventType.Attack:
                Strike();
                break;
            case AnimationEventType.PlayAudio:
                Body.audioSource?.PlayOneShot(attackAudio);
                break;
            default:
                OnOtherEvent(eventType);
                break;
        }
    }

    protected virtual void OnStrikeFrame(Vector3 at) { }

    protected virtual void OnOtherEvent(AnimationEventType eventType) { }

    private void Strike()
    {
        Vector3 at = (attackPosition ?? Body.Transform).Position;
        OnStrikeFrame(at);
        Collider? struck = Physics2D.OverlapCircle(new Vector2(at.X, at.Y), HitRadius, attackMask);
        if (struck is null || didHit) return;
        didHit = true;
        // A collider on the mask whose object cannot be hurt is a setting mistake; it takes nothing.
        if (struck.SceneObject.GetComponent<IDamageable>() is not { } target) return;
        ApplyDamage(target, DamageRolls * MeleeRoll());
    }

    private int MeleeRoll() => Body.CharacterData?.MeleeDamage(Body.Level).RandomValue() ?? 0;
}
