using System.Collections;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Kolvane.Enums;
using Kolvane.FSM;

/// <summary>
/// The body a state machine drives: it gathers the parts its states move and animate, holds the tuning and the four
/// attack flags with their cooldowns, forwards its clips' events to the listening state, plays its clips' sounds
/// where it stands, and on death switches its machine to the die state.
/// </summary>
public class PoolEnemy : PoolObject
{
    public int level = 1;
    public float moveSpeed = 7f;
    public Animator? animator;
    public Health? health;
    public StateMachine? stateMachine;
    public Body2D? rigidBody;
    public SpriteRenderer? spriteRenderer;
    public EnemyData? characterData;
    public PoolObject? bullet;
    public event Action<AnimationEventType>? OnAnimationEvent;
    public Action<PoolEnemy>? OnEnemyDie;
    public float meleeAttackCooldown = 4f;
    public float rangedAttackCooldown = 5f;
    public float skillCooldown = 7f;
    public float magicCooldown = 8f;
    public bool canMeleeAttack = true;
    public bool canRangedAttack = true;
    public bool canSkillAttack = true;
    public bool canUseMagic = true;
    public AudioSource? audioSource;

    // Made on creation for this copy: the cooldowns restart without allocating.
    private readonly TimedSteps?[] cooldownSteps = new TimedSteps?[4];
    private readonly Routine?[] cooldownRoutines = new Routine?[4];
    private Action? onDie;

    public EnemyData? CharacterData => characterData;
    public int Level => level;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
        health = GetComponent<Health>();
        stateMachine = GetComponent<StateMachine>();
        rigidBody = GetComponent<Body2D>();
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        health?.Init();
        for (int i = 0; i < cooldownSteps.Length; i++) cooldownSteps[i] = CooldownSteps((CooldownType)i);
        for (int i = 0; i < cooldownRoutines.Length; i++) cooldownRoutines[i] = PrepareRoutine();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (health is not null) health.OnDie += onDie ??= OnDie;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        canMeleeAttack = canRangedAttack = canSkillAttack = canUseMagic = true;
        if (health is not null && onDie is not null) health.OnDie -= onDie;
    }

    // ----- cooldowns: each clears its flag at once and sets it again after its time, measured from the attack's start -----

    public IEnumerator SetMeleeAttackCooldown() => Cooldown(CooldownType.Melee);
    public IEnumerator SetRangedAttackCooldown() => Cooldown(CooldownType.Ranged);
    public IEnumerator SetSkillAttackCooldown() => Cooldown(CooldownType.Skill);
    public IEnumerator SetMagicUseCooldown() => Cooldown(CooldownType.Magic);

    /// <summary>Starts the cooldown routine of the kind on this body, so it belongs to the body and stops with it.</summary>
    public void StartCooldown(CooldownType type)
    {
        int i = (int)type;
        cooldownRoutines[i] = StartRoutine(Cooldown(type), cooldownRoutines[i]);
    }

    public bool CanUse(CooldownType type) => type switch
    {
        CooldownType.Melee => canMeleeAttack,
        CooldownType.Ranged => canRangedAttack,
        CooldownType.Skill => canSkillAttack,
        CooldownType.Magic => canUseMagic,
        _ => false,
    };

    private IEnumerator Cooldown(CooldownType type) =>
        (cooldownSteps[(int)type] ?? throw new InvalidOperationException($"{this} has not been created yet.")).Restart();

    private TimedSteps CooldownSteps(CooldownType type) => type switch
    {
        CooldownType.Melee => new TimedSteps().Then(() => canMeleeAttack = false).After(() => meleeAttackCooldown, () => canMeleeAttack = true),
        CooldownType.Ranged => new TimedSteps().Then(() => canRangedAttack = false).After(() => rangedAttackCooldown, () => canRangedAttack = true),
        CooldownType.Skill => new TimedSteps().Then(() => canSkillAttack = false).After(() => skillCooldown, () => canSkillAttack = true),
        _ => new TimedSteps().Then(() => canUseMagic = false).After(() => magicCooldown, () => canUseMagic = true),
    };

    // ----- what the clips call -----

    /// <summary>A clip's marked frame: passed to the state listening, dropped when none is.</summary>
    public void AnimationEvent(AnimationEventType eventType) => OnAnimationEvent?.Invoke(eventType);

    /// <summary>A clip's sound, played once where the body stands, on its own rather than through the body's source.</summary>
    public void PlayAudio(AudioClip audioClip) => Sounds.PlayAt(audioClip, Transform.Position);

    public void OnDie()
    {
        OnEnemyDie?.Invoke(this);
        stateMachine?.ChangeState(StateType.Die);
    }
}
