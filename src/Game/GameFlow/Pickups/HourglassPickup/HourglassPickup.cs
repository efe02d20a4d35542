using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Events;

/// <summary>Gives back time; the only pickup that comes back after every death.</summary>
public class HourglassPickup : Component
{
    public PlayerEvent? playerEvent;
    public PoolObject? pickupEffect;
    public AudioClip? audioClip;

    // The sparkle is the stars' too, and a sparkle shows for most of a second: a run can take two stars and then the
    // hourglass inside that, so a level with an hourglass keeps one more ready than the stars alone would.
    private const int SparklesAhead = 3;

    private GameManager? subscribedTo;
    private Action? reappear;

    protected override void OnStart()
    {
        PoolManager.Prepare(pickupEffect, SparklesAhead);
        subscribedTo = GameManager.Instance;
        if (subscribedTo is null) return;
        reappear = Reappear;
        subscribedTo.onResetLevel += reappear;
    }

    protected override void OnDestroy()
    {
        if (subscribedTo is not null && reappear is not null) subscribedTo.onResetLevel -= reappear;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        SoundManager.Instance?.PlayAudio(audioClip, 1f);
        if (pickupEffect is not null && PoolManager.Instance is { } pool)
            pool.UseObject(pickupEffect, Transform.Position, Quaternion.Identity, true);
        (playerEvent ?? PlayerEvent.Instance)?.Raise(PlayerEventType.HourglassPick);
        SceneObject.SetActive(false);
    }

    private void Reappear() => SceneObject.SetActive(true);
}
