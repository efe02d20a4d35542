using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>Plays the clip an animation event passes, once, on the object's audio source.</summary>
public class AnimationSound : Component
{
    private AudioSource? audioSource;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void PlaySound(AudioClip clip) => audioSource?.PlayOneShot(clip);
}
