using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// What the ninja's clips call at their frames: footsteps, swings and other sounds, the end of the combo, the
/// star launch and the end of a ledge climb. Every sound is a one-shot on this object's source, so they overlap.
/// </summary>
public class PlayerAnimEventHandler : Component
{
    private const float FootstepVolume = 0.1f;
    private const int ComboEndingStep = 3;

    public PlayerController? pController;
    public Animator? animator;
    public AudioClip[] walkSound = [];
    public AudioClip[] runSound = [];
    public AudioClip[] swordSound = [];
    public AudioClip? jumpSound;
    public AudioClip? dieSound;
    public AudioClip? throwStarSound;
    public PoolBullet? ninjaStar;
    public Transform? firePosition;
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        pController = GetComponentInParent<PlayerController>();
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        PoolManager.Prepare(ninjaStar);
        PoolManager.Prepare(ninjaStar?.hitEffect);
    }

    public void AttackEnd(int attackCount)
    {
        if (attackCount != ComboEndingStep || pController is not { _attackCount: > 2 } player) return;
        animator?.SetInt(PlayerAnimParams.AttackCount, 0);
        player._attackCount = 0;
    }

    public void SetJump() => PlayOnce(jumpSound);

    public void PlayWalkSound() => PlayOnce(walkSound[Rng.Range(0, walkSound.Length)], FootstepVolume);

    public void PlayRunSound() => PlayOnce(runSound[Rng.Range(0, runSound.Length)], FootstepVolume);

    public void PlaySwordSound(int attacknum) => PlayOnce(swordSound[attacknum]);

    public void PlayDeathSound() => PlayOnce(dieSound);

    /// <summary>For the clips' other sounds (double jump, wall kick, climb, landing), passed by the clip itself.</summary>
    public void PlaySound(AudioClip clip) => PlayOnce(clip);

    public void ThrowNinjaStar()
    {
        PoolManager pool = PoolManager.Instance ?? throw new InvalidOperationException("The scene has no PoolManager to take a star from.");
        PoolBullet template = ninjaStar ?? throw new InvalidOperationException($"{this} has no ninjaStar template.");
        Transform from = firePosition ?? Transform;
        float turn = pController!.spriteScale < 0f ? 180f : 0f;
        var star = (PoolBullet)pool.UseObject(template, from.Position, Angles.FromZDegrees(turn), true);
        star.Damage = PlayerData.Instance!.RangedDamage(GameData.Instance!.SkillLevel(SkillType.ShurikenDamage)).RandomValue();
        PlayOnce(throwStarSound);
        animator?.ResetTrigger(PlayerAnimParams.ThrowStar);
    }

    public void OnLedgeClimbFinish() => animator?.SetBool(PlayerAnimParams.IsLedgeClimbing, false);

    private void PlayOnce(AudioClip? clip, float volumeScale = 1f) => audioSource?.PlayOneShot(clip, volumeScale);
}
