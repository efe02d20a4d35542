/*
 * Handles the player's touch on a star pack: it shows the pooled sparkle, plays the sound, raises
 * StarPick and destroys the pack, while the effect and sound are skipped if unset.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Events;

/// <summary>A pack of throwing stars: taken once, gone for the rest of the level.</summary>
public class StarPickup : Component
{
    public PlayerEvent? playerEvent;
    public PoolObject? pickupEffect;
    public AudioClip? audioClip;

    protected override void OnStart() => PoolManager.Prepare(pickupEffect);

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        if (pickupEffect is not null && PoolManager.Instance is { } pool)
            pool.UseObject(pickupEffect, Transform.Position, Quaternion.Identity, true);
        // Played on the sound manager's source, not one on this object, which is about to be
        // destroyed.
        if (audioClip is not null) SoundManager.Instance?.AudioSource?.PlayOneShot(audioClip, 1f);
        (playerEvent ?? PlayerEvent.Instance)?.Raise(PlayerEventType.StarPick);
        SceneObject.Destroy();
    }
}
