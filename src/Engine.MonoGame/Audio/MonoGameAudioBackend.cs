/*
 * Maps the audio system's voice numbers to playing sound instances, and caches one sound effect
 * per clip from which those instances are created. Each operation first checks for the silent
 * fallback and otherwise acts on the instance for that voice. Any call that meets an output
 * failure goes through GoSilent, which releases the instances and installs the null backend for
 * the rest of this object's life. Stop gives up a single voice, while Dispose releases all
 * instances and cached effects.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Kolvane.Engine.MonoGame.Audio;

/// <summary>
/// Plays voices as MonoGame sound instances made from each clip's PCM. When the machine has no usable
/// audio output, the first failure is logged once and the rest of the run is silent: voices then keep
/// time on a null output, so the game sees sounds start and end just the same.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Logger log;
    /// <summary>
    /// Keyed by object identity, so two clips with equal contents still get an effect each.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> instances = new(AudioSystem.MaxVoices);
    /// <summary>
    /// Null while real output works. Once set it is never cleared, and every voice call is
    /// forwarded to it.
    /// </summary>
    private NullAudioBackend? silence;
    private bool limitReported;

    public MonoGameAudioBackend(Logger log) => this.log = log;

    /// <summary>True once the output failed and everything is played silently.</summary>
    public bool IsSilent => silence is not null;

    /// <summary>
    /// Returns false when nothing was started: for an empty clip, or when the output has no
    /// instance to spare. An output failure is not reported as false, since the sound is started
    /// again on the null backend.
    /// </summary>
    public bool Start(int voice, AudioClip clip, in VoiceSettings settings, bool loop)
    {
        if (silence is not null) return silence.Start(voice, clip, settings, loop);
        if (clip.FrameCount == 0) return false;
        SoundEffectInstance? instance = null;
        try
        {
            instance = EffectFor(clip).CreateInstance();
            instance.IsLooped = loop; // only honoured before playing starts
            InstanceSettings.Apply(instance, settings);
            instance.Play();
            // Recorded only after Play succeeded, so a failed start leaves no entry behind. Add
            // throws on a voice number still in use, so the caller must Stop a voice before
            // starting it again, even if its sound has ended.
            instances.Add(voice, instance);
            return true;
        }
        catch (InstancePlayLimitException)
        {
            // Still null if creating the instance was what hit the limit. The limit is treated as
            // temporary: this sound is dropped, but later starts try the real output again.
            instance?.Dispose();
            if (!limitReported) log.Warning("Audio output has no free voice; sounds beyond its limit are dropped.");
            limitReported = true;
            return false;
        }
        catch (Exception ex) when (IsOutputFailure(ex))
        {
            GoSilent(ex);
            return silence!.Start(voice, clip, settings, loop);
        }
    }

    public void Apply(int voice, in VoiceSettings settings)
    {
        if (silence is not null) silence.Apply(voice, settings);
        else if (instances.TryGetValue(voice, out SoundEffectInstance? instance))
        {
            try { InstanceSettings.Apply(instance, settings); }
            catch (Exception ex) when (IsOutputFailure(ex)) { GoSilent(ex); }
        }
    }

    public void Pause(int voice)
    {
        if (silence is not null) silence.Pause(voice);
        else if (instances.TryGetValue(voice, out SoundEffectInstance? instance))
        {
            try { instance.Pause(); }
            catch (Exception ex) when (IsOutputFailure(ex)) { GoSilent(ex); }
        }
    }

    public void Resume(int voice)
    {
        if (silence is not null) silence.Resume(voice);
        else if (instances.TryGetValue(voice, out SoundEffectInstance? instance))
        {
            try { instance.Resume(); }
            catch (Exception ex) when (IsOutputFailure(ex)) { GoSilent(ex); }
        }
    }

    public void Stop(int voice)
    {
        // Removing the entry frees the voice number for a new Start; an unknown voice is ignored.
        if (silence is not null) silence.Stop(voice);
        else if (instances.Remove(voice, out SoundEffectInstance? instance)) Release(instance);
    }

    public bool IsFinished(int voice)
    {
        if (silence is not null) return silence.IsFinished(voice);
        // Unknown voices count as finished, so a caller waiting for the end of a stopped or
        // dropped voice does not wait forever.
        if (!instances.TryGetValue(voice, out SoundEffectInstance? instance)) return true;
        // A paused instance is not Stopped, so it still counts as unfinished. An ended one keeps
        // its entry until Stop is called.
        try { return instance.State == SoundState.Stopped; }
        catch (Exception ex) when (IsOutputFailure(ex)) { GoSilent(ex); return true; }
    }

    /// <summary>Runs the framework's audio housekeeping, which a game loop would otherwise do for us.</summary>
    public void Advance(float realSeconds)
    {
        if (silence is not null)
        {
            silence.Advance(realSeconds);
            return;
        }
        try { FrameworkDispatcher.Update(); }
        catch (Exception ex) when (IsOutputFailure(ex)) { GoSilent(ex); }
    }

    public void Dispose()
    {
        // Instances go before the effects they were created from, since they play the effects'
        // data.
        foreach (SoundEffectInstance instance in instances.Values) Release(instance);
        instances.Clear();
        foreach (SoundEffect effect in effects.Values)
        {
            // Failures of the output are ignored here so that the remaining effects are still
            // disposed.
            try { effect.Dispose(); }
            catch (Exception ex) when (IsOutputFailure(ex)) { }
        }
        effects.Clear();
    }

    /// <summary>
    /// Converts a clip to PCM on its first use and keeps the effect until Dispose, so changes made
    /// to a clip's samples after that are not heard.
    /// </summary>
    private SoundEffect EffectFor(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out SoundEffect? effect)) return effect;
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        effect = new SoundEffect(Pcm16.FromClip(clip), clip.SampleRate, channels);
        effects.Add(clip, effect);
        return effect;
    }

    /// <summary>
    /// Switches to the null backend once; further calls return early, so the warning is logged a
    /// single time. Release swallows output failures, so the loop reaches every instance even
    /// though the device has just failed.
    /// </summary>
    private void GoSilent(Exception ex)
    {
        if (silence is not null) return;
        log.Warning($"No audio output ({ex.GetType().Name}: {ex.Message}); the game runs silently.");
        silence = new NullAudioBackend();
        // Voices already on the failed output are dropped: unknown to the null output, they read as finished.
        foreach (SoundEffectInstance instance in instances.Values) Release(instance);
        instances.Clear();
    }

    private static void Release(SoundEffectInstance instance)
    {
        try
        {
            instance.Stop();
            instance.Dispose();
        }
        catch (Exception ex) when (IsOutputFailure(ex)) { }
    }

    /// <summary>
    /// Picks out the errors that mean sound is unavailable: no device, or a native library that is
    /// missing or lacks a function. The inner exception is checked one level deep, for a cause
    /// wrapped in another exception. Anything else passes through to the caller, so programming
    /// errors are not hidden as silence.
    /// </summary>
    private static bool IsOutputFailure(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or EntryPointNotFoundException or TypeInitializationException
            || ex.InnerException is NoAudioHardwareException or DllNotFoundException;
}
