using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Events;

/// <summary>A chest: the player opens it for the treasure gold, which floats up as a number before the chest goes.</summary>
public class TreasurePickup : Component
{
    private const float RemoveDelay = 1.5f;
    private static readonly Vector3 PopupOffset = new(0f, 0f, -1f);

    public PlayerEvent? playerEvent;
    private BoxCollider? boxCollider;
    public SceneObject? sprite;
    public AudioClip? audioClip;
    public DamagePopup? coinPopup;
    // The opening chest, shown in place of the closed one until the chest goes.
    public SceneObject? openedChest;

    protected override void OnCreate() => boxCollider = GetComponent<BoxCollider>();

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        if (boxCollider is not null) boxCollider.Enabled = false;
        sprite?.SetActive(false);
        openedChest?.SetActive(true);
        SoundManager.Instance?.PlayAudio(audioClip, 1f);
        (playerEvent ?? PlayerEvent.Instance)?.Raise(PlayerEventType.TreasurePick);
        int gold = PlayerData.Instance?.TreasurePickupGoldCount ?? 0;
        DamagePopup.Show(coinPopup, Transform.Position + PopupOffset, NumberText.Of(gold));
        SceneObject.Destroy(RemoveDelay);
    }
}
