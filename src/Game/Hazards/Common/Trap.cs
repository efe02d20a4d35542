using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

/// <summary>
/// Base of every hazard that kills on touch: a trigger contact that begins with the living player plays the
/// trap's hit sound and deals a lethal hit. There is no cooldown; a touch that goes on does not hit again.
/// </summary>
public abstract class Trap : Component
{
    public const int LethalDamage = 10000;
    private const float HitVolume = 1f;

    /// <summary>Kept with each trap, as the level data has it; the hit always deals <see cref="LethalDamage"/>.</summary>
    public int damage = LethalDamage;
    public AudioClip? hitSound;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        if (other.SceneObject.GetComponent<IDamageable>() is not { IsDead: false } target) return;
        SoundManager.Instance?.PlayAudio(hitSound, HitVolume);
        target.TakeDamage(LethalDamage);
    }
}
