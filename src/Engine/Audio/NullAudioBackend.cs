namespace Kolvane.Engine.Audio;

/// <summary>A voice as it was started, or as it is now.</summary>
public readonly record struct PlayedSound(int Voice, AudioClip Clip, VoiceSettings Settings, bool Loop);

/// <summary>
/// Plays nothing but keeps time and records what was asked: voices run for their clip's length at their
/// pitch, so headless runs and tests see the same playing and finishing as a real device would give.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public const int HistoryLength = 256;

    private readonly List<Entry> playing = new(AudioSystem.MaxVoices);
    private readonly Queue<PlayedSound> history = new(HistoryLength);

    /// <summary>The latest starts, oldest first (the last <see cref="HistoryLength"/>).</summary>
    public IReadOnlyCollection<PlayedSound> History => history;
    public long StartCount { get; private set; }
    public int PlayingCount => playing.Count;

    /// <summary>A playing voice with its current settings, in start order.</summary>
    public PlayedSound PlayingAt(int index) => playing[index].Sound;

    public bool TryGetPlaying(int voice, out PlayedSound sound)
    {
        int i = IndexOf(voice);
        sound = i >= 0 ? playing[i].Sound : default;
        return i >= 0;
    }

    public bool IsPaused(int voice)
    {
        int i = IndexOf(voice);
        return i >= 0 && playing[i].Paused;
    }

    public bool Start(int voice, AudioClip clip, in VoiceSettings settings, bool loop)
    {
        var sound = new PlayedSound(voice, clip, settings, loop);
        playing.Add(new Entry { Sound = sound });
        if (history.Count == HistoryLength) history.Dequeue();
        history.Enqueue(sound);
        StartCount++;
        return true;
    }

    public void Apply(int voice, in VoiceSettings settings)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        Entry e = playing[i];
        e.Sound = e.Sound with { Settings = settings };
        playing[i] = e;
    }

    public void Pause(int voice) => SetPaused(voice, true);
    public void Resume(int voice) => SetPaused(voice, false);

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) playing.RemoveAt(i);
    }

    public bool IsFinished(int voice)
    {
        int i = IndexOf(voice);
        if (i < 0) return true;
        PlayedSound s = playing[i].Sound;
        return !s.Loop && playing[i].ClipSeconds >= s.Clip.Length;
    }

    public void Advance(float realSeconds)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            Entry e = playing[i];
            if (e.Paused) continue;
            e.ClipSeconds += realSeconds * e.Sound.Settings.Pitch;
            playing[i] = e;
        }
    }

    private void SetPaused(int voice, bool paused)
    {
        int i = IndexOf(voice);
        if (i < 0) return;
        Entry e = playing[i];
        e.Paused = paused;
        playing[i] = e;
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < playing.Count; i++)
            if (playing[i].Sound.Voice == voice) return i;
        return -1;
    }

    private struct Entry
    {
        public PlayedSound Sound;
        public double ClipSeconds;
        public bool Paused;
    }
}
