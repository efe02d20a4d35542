using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;

/// <summary>
/// The cycle every attack state shares: while an attack runs it stays put; between attacks it turns to the player
/// and walks its transitions while its cooldown runs; once the cooldown is over it attacks again. The clip's End
/// event finishes an attack; an exit forced from outside (a death) clears it.
/// </summary>
[Serializable]
public abstract class AttackState : State
{
    public bool isAttacking;
    public Transform? positionContainer;
    public float sign = 1f;

    private Action<AnimationEventType>? listener;

    /// <summary>The flag and cooldown this attack uses.</summary>
    protected abstract CooldownType Cooldown { get; }

    /// <summary>The animator trigger that plays this attack.</summary>
    protected abstract string Trigger { get; }

    /// <summary>Starts the attack's animation; the cooldown and the flag follow.</summary>
    protected abstract void BeginAttack();

    /// <summary>The state's handler of the body's clip events, made once and kept.</summary>
    protected abstract Action<AnimationEventType> MakeListener();

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        listener ??= MakeListener(); // made once, at start-up, not on the first attack
    }

    public override StateType Update()
    {
        if (isAttacking) return stateType;
        FacePlayer();
        if (!Body.CanUse(Cooldown)) return ProcessTransitions();
        BeginAttack();
        Body.StartCooldown(Cooldown);
        isAttacking = true;
        return stateType;
    }

    /// <summary>Turns the sprite and the mirrored container toward the player; a player at the same x counts as on the right.</summary>
    public void FacePlayer()
    {
        if (!PlayerLocator.TryGetPosition(out Vector3 player)) return;
        PoolEnemy body = Body;
        sign = PlayerLocator.SideOf(player.X, body.Transform.Position.X);
        if (body.spriteRenderer is { } sprite) sprite.FlipX = sign >= 0f;
        if (positionContainer is { } container)
            container.LocalScale = new Vector3(sign < 0f ? 1f : -1f, container.LocalScale.Y, 0f);
    }

    protected void Listen() => Body.OnAnimationEvent += listener ??= MakeListener();

    protected void StopListening()
    {
        if (listener is not null) Body.OnAnimationEvent -= listener;
    }

    /// <summary>The attack is over: the animator leaves it and its trigger is dropped.</summary>
    protected void ClearAttack()
    {
        isAttacking = false;
        Body.animator?.SetBool(BossAnimParams.IsAttacking, false);
        Body.animator?.ResetTrigger(Trigger);
    }
}
