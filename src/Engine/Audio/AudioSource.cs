using Kolvane.Engine.Core;

namespace Kolvane.Engine.Audio;

/// <summary>
/// Plays sound from its object: its own clip (looping for music) and any number of overlapping one-shots.
/// Volume and pitch changes reach what is already playing. Disabling the source silences it.
/// </summary>
public class AudioSource : Component
{
    // One octave either way: what every output can honour, and wider than any variation the game asks for.
    public const float MinPitch = 0.5f;
    public const float MaxPitch = 2f;

    private float volume = 1f;
    private float pitch = 1f;
    private int mainVoice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public AudioGroup Group { get; set; } = AudioGroup.Sfx;
    public bool PlayOnStart { get; set; }

    /// <summary>0…1, multiplied into every sound of this source.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value > 0f ? MathF.Min(value, 1f) : 0f;
            SystemIfPresent?.RefreshVoices();
        }
    }

    /// <summary>Playback-rate ratio, 1 as recorded, kept within one octave.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            SystemIfPresent?.RefreshVoices();
        }
    }

    /// <summary>Whether the source's own clip is sounding (one-shots do not count).</summary>
    public bool IsPlaying => mainVoice != 0 && SystemIfPresent?.IsPlaying(mainVoice, this) == true;

    /// <summary>Starts the source's clip from the beginning, replacing it if it was already playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !CanPlay()) return;
        mainVoice = System.Start(Clip, this, 1f, Loop);
    }

    public void Stop()
    {
        if (mainVoice == 0) return;
        SystemIfPresent?.Stop(mainVoice, this);
        mainVoice = 0;
    }

    /// <summary>Plays the clip once over whatever is already playing here, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        System.Start(clip, this, volumeScale > 0f ? volumeScale : 0f, loop: false);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisable()
    {
        SystemIfPresent?.StopAllOf(this);
        mainVoice = 0;
    }

    private static AudioSystem System => EngineRuntime.Current.Module<AudioSystem>();
    private static AudioSystem? SystemIfPresent => EngineRuntime.CurrentOrNull?.ModuleIfPresent<AudioSystem>();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        EngineRuntime.CurrentOrNull?.Log.Warning($"{this} cannot play while it is inactive or disabled.");
        return false;
    }
}
