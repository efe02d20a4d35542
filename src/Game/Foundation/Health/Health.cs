using System.Collections;
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Interfaces;

namespace Kolvane.Core;

/// <summary>
/// Hit points of a character: the maximum comes from its data asset and level; every non-lethal hit grants a
/// short invulnerability, shows the damage as a floating number, plays a sound and an effect and tells the
/// owner; a death plays its own sound and effect and calls <see cref="OnDie"/>.
/// </summary>
public class Health : Component, IDamageable, IReviveable, IHealable
{
    // Amounts this large are the traps' instant kills: no number is shown for them.
    private const int InstantKillDamage = 1000;
    private static readonly Vector3 PopupOffset = new(0f, 0f, -1f);
    private static readonly Vector3 EffectOffset = new(0f, 1.5f, 0f);

    public CharacterData? characterData;
    public int healthLevel;
    public int currentHealth;
    public int prevHealth;
    public bool invulnerable;
    public float invulnerableTime = 1f;
    public PoolObject? damageEffect;
    public AudioClip[] damageAudio = [];
    public PoolObject? deathEffect;
    public AudioClip? deathAudio;
    public Action? OnDie;
    public Action<int>? OnHealthChange;
    public AudioSource? audioSource;
    public DamagePopup? damagePopupTemplate;
    public Animator? animator;

    // Made once per copy: a hit starts the invulnerability over without allocating.
    private TimedSteps? enableDamage;
    private Routine? enabling;

    public int CurrentHealth => currentHealth;

    public virtual bool IsDead => currentHealth == 0;

    protected override void OnCreate()
    {
        animator = GetComponentInChildren<Animator>();
        audioSource = GetComponentInChildren<AudioSource>();
        currentHealth = GetMaxHealth();
        // A copy makes its own steps: ones copied from the original would act on the original.
        enableDamage = null;
        enabling = null;
    }

    // Hits in quick succession (a combo on the boss) show this many effects and popups at once.
    private const int HitsShownAtOnce = 4;

    protected override void OnStart()
    {
        // The first hit mid-level then makes nothing: the invulnerability's steps and its routine are ready.
        enableDamage ??= MakeEnableDamage();
        enabling ??= PrepareRoutine();
        PoolManager.Prepare(damageEffect, HitsShownAtOnce);
        PoolManager.Prepare(deathEffect);
        PoolManager.Prepare(damagePopupTemplate, HitsShownAtOnce);
    }

    public virtual int GetMaxHealth() => characterData!.MaxHealth(healthLevel);

    public virtual void Init() => currentHealth = GetMaxHealth();

    public virtual void TakeDamage(int damage)
    {
        if (invulnerable || currentHealth <= 0) return;
        DisableDamage();
        prevHealth = currentHealth;
        if (damage < InstantKillDamage) ShowDamage(damage);

        currentHealth = Math.Clamp(currentHealth - damage, 0, currentHealth);
        if (currentHealth <= 0)
        {
            Die();
            return;
        }

        if (damageAudio.Length > 0) PlayAudio(damageAudio[Rng.Range(0, damageAudio.Length)]);
        animator?.SetTrigger("TakeDamage");
        OnHealthChange?.Invoke(currentHealth);
        SpawnEffect(damageEffect);
    }

    public virtual void ResetHealth()
    {
        currentHealth = GetMaxHealth();
        animator?.SetBool("IsDead", false);
    }

    public virtual void Die()
    {
        currentHealth = 0;
        PlayAudio(deathAudio);
        SpawnEffect(deathEffect);
        animator?.SetBool("IsDead", true);
        StopAllRoutines();
        invulnerable = false;
        OnDie?.Invoke();
    }

    /// <summary>Sets the health to a percentage of the maximum, rounded down.</summary>
    public void Revive(int startHealth)
    {
        SetHealth(GetMaxHealth() * startHealth / 100);
        animator?.SetBool("IsDead", false);
    }

    public void Heal(int healAmount)
    {
        prevHealth = currentHealth;
        currentHealth = Math.Clamp(currentHealth + healAmount, 0, GetMaxHealth());
    }

    public void SetHealth(int healthAmount)
    {
        prevHealth = currentHealth;
        currentHealth = Math.Clamp(healthAmount, 0, GetMaxHealth());
    }

    public void DisableDamage()
    {
        invulnerable = true;
        if (currentHealth > 0) enabling = StartRoutine(EnableDamage(), enabling);
    }

    /// <summary>Waits <see cref="invulnerableTime"/> seconds of game time, then lets damage in again.</summary>
    public IEnumerator EnableDamage() => (enableDamage ??= MakeEnableDamage()).Restart();

    private TimedSteps MakeEnableDamage() => new TimedSteps().After(() => invulnerableTime, () => invulnerable = false);

    /// <summary>Plays a clip once at a slightly varied pitch; overlapping sounds are allowed.</summary>
    public void PlayAudio(AudioClip? audioClip)
    {
        if (audioSource is null) return;
        audioSource.Pitch = Rng.Range(0.9f, 1.1f);
        if (audioClip is not null) audioSource.PlayOneShot(audioClip);
    }

    private void ShowDamage(int damage)
    {
        if (damagePopupTemplate is null || PoolManager.Instance is not { } pool) return;
        var popup = (DamagePopup)pool.UseObject(damagePopupTemplate, Transform.Position + PopupOffset, Quaternion.Identity, true);
        popup.SetText(NumberText.Of(damage));
    }

    private void SpawnEffect(PoolObject? effect)
    {
        if (effect is null || PoolManager.Instance is not { } pool) return;
        pool.UseObject(effect, Transform.Position + EffectOffset, Quaternion.Identity, true);
    }
}
