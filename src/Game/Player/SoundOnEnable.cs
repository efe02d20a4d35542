using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>Plays its clip once each time the object is switched on: a pooled effect is heard every time it is used.</summary>
public class SoundOnEnable : Component
{
    public AudioClip? clip;
    public float volumeScale = 1f;

    protected override void OnEnable() => GetComponent<AudioSource>()?.PlayOneShot(clip, volumeScale);
}
