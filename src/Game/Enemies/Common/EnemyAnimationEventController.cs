using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>The sounds an enemy's clips call for: footsteps at a varied pitch on its own source, and the slash where it stands.</summary>
public class EnemyAnimationEventController : Component
{
    public AudioClip? slashAudio;
    public AudioClip[] stepAudio = [];
    public AudioSource? audioSource;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void playStepSound()
    {
        if (audioSource is null || stepAudio.Length == 0) return;
        audioSource.Pitch = Rng.Range(0.8f, 1.2f);
        audioSource.PlayOneShot(stepAudio[Rng.Range(0, stepAudio.Length)]);
    }

    public void playSlashSound() => Sounds.PlayAt(slashAudio, Transform.Position);
}
