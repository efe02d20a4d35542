using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>The scene's one-shot sound player; at its start it applies the stored volumes to the mixer.</summary>
public class SoundManager : Component
{
    public const string SfxKey = "SFX";
    public const string MusicKey = "Music";

    private static readonly SceneSingleton<SoundManager> _instance = new();

    private AudioSource? audioSource;
    public AudioMixer? auMixer;

    public static SoundManager? Instance => _instance.Instance;

    public AudioSource? AudioSource => audioSource;

    /// <summary>Plays the clip once over whatever else is sounding; a missing clip or source plays nothing.</summary>
    public void PlayAudio(AudioClip? audioClip, float volume)
    {
        if (audioClip is null) return;
        audioSource?.PlayOneShot(audioClip, volume);
    }

    protected override void OnCreate() => _instance.Register(this);

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        auMixer ??= Sounds.Mixer;
        // Only a stored effects volume means the options were ever saved; the music key is not tested on its own.
        if (!Prefs.HasKey(SfxKey)) return;
        auMixer.SetFloat(AudioMixer.SfxParameter, Prefs.GetFloat(SfxKey));
        auMixer.SetFloat(AudioMixer.MusicParameter, Prefs.GetFloat(MusicKey));
    }

    protected override void OnDestroy() => _instance.Unregister(this);
}
