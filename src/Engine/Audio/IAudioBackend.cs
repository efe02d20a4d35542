namespace Kolvane.Engine.Audio;

/// <summary>
/// What the audio system needs from a sound output. Voices are named by ids the system picks; a voice the
/// backend does not know (never started, or lost) reads as finished.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip; false when the voice could not start (it is then simply not heard).</summary>
    bool Start(int voice, AudioClip clip, in VoiceSettings settings, bool loop);
    void Apply(int voice, in VoiceSettings settings);
    void Pause(int voice);
    void Resume(int voice);
    /// <summary>Stops the voice and releases what it holds; the id is not used again.</summary>
    void Stop(int voice);
    bool IsFinished(int voice);
    /// <summary>Once per frame with the real time that passed while audio was not paused.</summary>
    void Advance(float realSeconds);
}
