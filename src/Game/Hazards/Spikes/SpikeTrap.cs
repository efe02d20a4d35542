using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;

/// <summary>
/// One spike of a row. Its group raises and lowers it through the animator triggers "goUp" and "goDown"; the
/// animation switches its hit box and calls <see cref="playAudio"/> as the spike shoots up.
/// </summary>
public class SpikeTrap : Trap
{
    public const string GoUp = "goUp", GoDown = "goDown";

    public Animator? _animator;
    public string goUp = GoUp;
    public string goDown = GoDown;
    public AudioClip? spikeSFX;
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        audioSource = GetComponentInParent<AudioSource>();
    }

    public void setTrap(bool isOn) => _animator?.SetTrigger(isOn ? goUp : goDown);

    public void playAudio() => audioSource?.PlayOneShot(spikeSFX);
}
