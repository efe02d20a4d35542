using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Audio;

/// <summary>
/// Owns every playing voice: starts them on the backend, keeps their gain, pan and pitch in step with their
/// source, the mixer and the listener, and lets them go when they end. Time here is real time, so pausing
/// the game (time scale 0) does not cut its sounds; losing the window's focus pauses them instead.
/// </summary>
public sealed class AudioSystem : EngineModule
{
    public const int MaxVoices = 64;

    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly List<AudioListener> listeners = new();
    private int count;
    private int lastId;
    private AudioMixer? mixer;

    public AudioSystem()
    {
        for (int i = 0; i < voices.Length; i++) voices[i] = new Voice();
    }

    public AudioMixer Mixer => mixer ??= new AudioMixer(Runtime.Log, RefreshVoices);
    public IAudioBackend Backend { get; private set; } = new NullAudioBackend();
    public bool FocusPaused { get; private set; }
    public int PlayingVoiceCount => count;

    /// <summary>The most recently enabled listener, or none.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Sends all sound to another output from now on; what was playing stops.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        while (count > 0) Release(count - 1);
        Backend = backend;
    }

    /// <summary>For the window host: everything pauses while the window is in the background.</summary>
    public void SetFocusPaused(bool paused)
    {
        if (paused == FocusPaused) return;
        FocusPaused = paused;
        for (int i = 0; i < count; i++)
        {
            if (paused) Backend.Pause(voices[i].Id);
            else Backend.Resume(voices[i].Id);
        }
    }

    /// <summary>Plays the clip once at a world point, panned and faded by its distance to the listener, through "SFX".</summary>
    public void PlayAt(AudioClip? clip, Vector3 point, float volume = 1f)
    {
        if (clip is null) return;
        Start(clip, null, volume, loop: false, positional: true, point);
    }

    internal int Start(AudioClip clip, AudioSource? source, float volumeScale, bool loop,
        bool positional = false, Vector3 point = default)
    {
        if (count == MaxVoices && !StealOldestOneShot()) return 0;
        Voice v = voices[count];
        v.Id = ++lastId;
        v.Source = source;
        v.VolumeScale = volumeScale;
        v.Loop = loop;
        v.Positional = positional;
        v.Point = point;
        v.Applied = SettingsOf(v);
        if (!Backend.Start(v.Id, clip, v.Applied, loop))
        {
            v.Clear();
            return 0;
        }
        if (FocusPaused) Backend.Pause(v.Id);
        count++;
        return v.Id;
    }

    // Both check the owner as well: a clone of a playing source copies its voice id, but not the voice.
    internal bool IsPlaying(int id, AudioSource source)
    {
        int i = IndexOf(id);
        return i >= 0 && voices[i].Source == source;
    }

    internal void Stop(int id, AudioSource source)
    {
        int i = IndexOf(id);
        if (i >= 0 && voices[i].Source == source) Release(i);
    }

    internal void StopAllOf(AudioSource source)
    {
        for (int i = count - 1; i >= 0; i--)
            if (voices[i].Source == source) Release(i);
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Re-sends gain, pan and pitch of every voice whose inputs changed.</summary>
    internal void RefreshVoices()
    {
        for (int i = 0; i < count; i++)
        {
            Voice v = voices[i];
            VoiceSettings now = SettingsOf(v);
            if (now == v.Applied) continue;
            v.Applied = now;
            Backend.Apply(v.Id, now);
        }
    }

    protected internal override void EndFrame()
    {
        if (!FocusPaused) Backend.Advance(Runtime.Clock.UnscaledDeltaTime);
        for (int i = count - 1; i >= 0; i--)
            if (Backend.IsFinished(voices[i].Id)) Release(i);
        RefreshVoices();
    }

    private VoiceSettings SettingsOf(Voice v)
    {
        float gain = v.VolumeScale;
        float pan = 0f;
        float pitch = 1f;
        AudioGroup group = AudioGroup.Sfx;
        if (v.Source is { } source)
        {
            gain *= source.Volume;
            pitch = source.Pitch;
            group = source.Group;
        }
        if (v.Positional && Listener is { } listener)
        {
            listener.Hear(v.Point, out pan, out float attenuation);
            gain *= attenuation;
        }
        return new VoiceSettings(gain * Mixer.GainOf(group), pan, pitch);
    }

    /// <summary>Makes room when every voice is taken: the oldest one-shot goes, looping sounds stay.</summary>
    private bool StealOldestOneShot()
    {
        for (int i = 0; i < count; i++)
        {
            if (voices[i].Loop) continue;
            Release(i);
            return true;
        }
        return false;
    }

    private int IndexOf(int id)
    {
        if (id == 0) return -1;
        for (int i = 0; i < count; i++)
            if (voices[i].Id == id) return i;
        return -1;
    }

    /// <summary>Stops the voice and closes the gap, keeping the rest in start order (oldest first).</summary>
    private void Release(int index)
    {
        Voice v = voices[index];
        Backend.Stop(v.Id);
        v.Clear();
        for (int i = index; i < count - 1; i++) voices[i] = voices[i + 1];
        count--;
        voices[count] = v;
    }
}
