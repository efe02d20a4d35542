using System.Collections;
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// What the ordinary enemies share: two sensor rays that look left and right for the player, a melee and a ranged
/// attack each on its own timed routine and cooldown, and a death that flattens the hit box so the body lies where
/// it fell. The kinds decide when to walk and when to attack.
/// </summary>
public class Enemy : Component
{
    /// <summary>The sprite's scale when facing: the art is packed at this many times the world's pixels, so it stays crisp.</summary>
    public const float FacingScale = 1.25f;
    public const float ArtPixelsPerUnit = 32f * FacingScale;

    private const float TriggerDelay = 0.25f, AttackWindow = 0.5f;
    private const float CorpseHeight = 0.2f;

    public CharacterData? data;
    public int level;
    public float distance;
    public Transform? raycastLeft;
    public Transform? raycastRight;
    public LayerMask playermask;
    public SpriteRenderer? sRenderer;
    public Body2D? rbody;
    public Health? health;
    public BoxCollider? hitCollider;
    public Animator? animator;
    public CastHit onPlayerLeft;
    public CastHit onPlayerRight;
    public float attackCooldown = 2f;
    public float rangedAttackCooldown = 5f;
    public float movespeed = 2f;
    public bool canAttack = true;
    public bool canRangeAttack = true;
    public bool isAttacking;
    public float move = 4f;
    public float sensorDistance = 2.5f;
    public float rangedDistance = 2f;

    // Made when the copy starts: its attacks, the first one too, start and restart without allocating.
    private TimedSteps? attackSteps, rangedSteps;
    private Routine? attackRoutine, rangedRoutine;
    private Action? onDie;

    public bool IsDead { get; private set; }

    protected override void OnStart()
    {
        animator = GetComponentInChildren<Animator>();
        hitCollider = GetComponent<BoxCollider>();
        sRenderer = GetComponentInChildren<SpriteRenderer>();
        health = GetComponent<Health>();
        rbody ??= GetComponent<Body2D>();
        if (health is not null) health.OnDie += onDie ??= OnEnemyDie;
        attackSteps = AttackSteps(EnemyAnimParams.Attack, () => attackCooldown, () => canAttack = true);
        rangedSteps = AttackSteps(EnemyAnimParams.Fire, () => rangedAttackCooldown, () => canRangeAttack = true);
        attackRoutine ??= PrepareRoutine();
        rangedRoutine ??= PrepareRoutine();
        IsDead = false;
    }

    /// <summary>Stops everything and lays the body down: the hit box flattens to a corpse on the ground.</summary>
    public virtual void OnEnemyDie()
    {
        IsDead = true;
        StopAllRoutines();
        if (hitCollider is { } box)
        {
            box.Size = new Vector2(box.Size.X, CorpseHeight);
            box.Offset = new Vector2(box.Offset.X, CorpseHeight / 2f);
        }
        move = 0f;
        if (rbody is not null) rbody.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// The melee routine, started once the kind has cleared <see cref="canAttack"/> and set <see cref="isAttacking"/>:
    /// the "Attack" trigger after 0.25 s, the attack over after 0.75 s, the next allowed at cooldown + 0.25 s.
    /// </summary>
    public virtual IEnumerator Attack() => Steps(attackSteps).Restart();

    /// <summary>The ranged routine: the same with "Fire", the ranged cooldown and <see cref="canRangeAttack"/>.</summary>
    public virtual IEnumerator RangedAttack() => Steps(rangedSteps).Restart();

    /// <summary>Casts both sensor rays; the distance to the player is the right ray's when both see it.</summary>
    public virtual bool IsHittingPlayer()
    {
        Vector2 left = Origin(raycastLeft), right = Origin(raycastRight);
        onPlayerLeft = Physics2D.Raycast(left, -Vector2.UnitX, sensorDistance, playermask);
        onPlayerRight = Physics2D.Raycast(right, Vector2.UnitX, sensorDistance, playermask);
        if (onPlayerLeft) distance = Vector2.Distance(left, onPlayerLeft.Point);
        if (onPlayerRight) distance = Vector2.Distance(right, onPlayerRight.Point);
        return onPlayerLeft || onPlayerRight;
    }

    // ----- what the kinds share -----

    /// <summary>The sprite's x scale that faces left: the kinds whose art faces right look left mirrored.</summary>
    public virtual float ScaleFacingLeft => -FacingScale;

    /// <summary>Turns the sprite toward the player: left when the left ray saw it, right otherwise.</summary>
    protected void FacePlayer() => Face(onPlayerLeft);

    /// <summary>Turns the sprite's transform to face left or right.</summary>
    public void Face(bool left)
    {
        Transform sprite = (sRenderer ?? GetComponentInChildren<SpriteRenderer>(includeInactive: true))?.Transform ?? Transform;
        sprite.LocalScale = new Vector3(left ? ScaleFacingLeft : -ScaleFacingLeft, FacingScale, 1f);
    }

    protected void SetMove(float speed)
    {
        move = speed;
        animator?.SetFloat(EnemyAnimParams.Move, speed);
    }

    /// <summary>Stands still, turned to the player, and starts the melee routine.</summary>
    protected void BeginMelee()
    {
        isAttacking = true;
        FacePlayer();
        SetMove(0f);
        canAttack = false;
        attackRoutine = StartRoutine(Attack(), attackRoutine);
    }

    protected void BeginRanged()
    {
        isAttacking = true;
        FacePlayer();
        SetMove(0f);
        canRangeAttack = false;
        rangedRoutine = StartRoutine(RangedAttack(), rangedRoutine);
    }

    protected void SetHorizontalVelocity(float speed)
    {
        if (rbody is not null) rbody.Velocity = new Vector2(speed, rbody.Velocity.Y);
    }

    protected float FacingSign => sRenderer is { } s && s.Transform.LocalScale.X < 0f ? -1f : 1f;

    private TimedSteps AttackSteps(string trigger, Func<float> cooldown, Action ready) => new TimedSteps()
        .After(TriggerDelay, () => animator?.SetTrigger(trigger))
        .After(AttackWindow, () => isAttacking = false)
        .After(() => cooldown() - AttackWindow, ready);

    private TimedSteps Steps(TimedSteps? steps) =>
        steps ?? throw new InvalidOperationException($"{this} has not started yet; its attacks are made on its first frame.");

    private Vector2 Origin(Transform? point)
    {
        Vector3 p = (point ?? Transform).Position;
        return new Vector2(p.X, p.Y);
    }
}
