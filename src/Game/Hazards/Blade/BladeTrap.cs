using Kolvane.Engine.Audio;

/// <summary>A pendulum blade. Its swing animation moves the hit box and calls <see cref="playSFX"/> as the blade sweeps down.</summary>
public class BladeTrap : Trap
{
    public AudioClip? animSound;
    public AudioSource? audioSource;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void playSFX() => audioSource?.PlayOneShot(animSound);
}
