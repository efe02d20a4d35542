using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>Moves the respawn point here the first time the player walks in, and lights its lantern.</summary>
public class CheckPoint : Component
{
    private bool isActive;
    public SceneObject? light;
    public SceneObject? particle;
    public SceneObject? particleBottom;
    public Transform? startPosition;
    public AudioClip? activateAudio;

    public bool IsActive => isActive;

    protected override void OnTriggerBegin(Collider other)
    {
        // Only the player: an enemy walking by or a dropped coin rolling in must not move the respawn point.
        if (isActive || !other.SceneObject.CompareTag("Player")) return;
        isActive = true;
        light?.SetActive(true);
        particle?.SetActive(true);
        particleBottom?.SetActive(true);
        if (GameManager.Instance is { } manager) manager.startPosition = (startPosition ?? Transform).Position;
        SoundManager.Instance?.PlayAudio(activateAudio, 1f);
    }
}
