using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Timeline;

/// <summary>
/// Plays the track's sounds through an audio source of its own on the player's object, one at a time. A seek into
/// a sound plays it from that point (a looping one goes on round from there), so music carries on after a skip.
/// </summary>
internal sealed class AudioBinding : TrackBinding
{
    /// <summary>A sound found running by less than this has only missed part of a frame: it starts from its beginning.</summary>
    private const double StartSlack = 0.05;

    private readonly AudioTrack track;
    private readonly TimelinePlayer player;
    private readonly AudioSource source;
    private readonly AudioClip?[] sounds;
    private int playing = -1;

    private AudioBinding(AudioTrack track, TimelinePlayer player, AudioClip?[] sounds)
    {
        this.track = track;
        this.player = player;
        this.sounds = sounds;
        source = player.SceneObject.AddComponent<AudioSource>();
        source.Group = track.Group;
    }

    public static AudioBinding Make(AudioTrack track, TimelinePlayer player)
    {
        SoundCatalog catalog = EngineRuntime.Current.Module<SoundCatalog>();
        var sounds = new AudioClip?[track.Clips.Count];
        for (int i = 0; i < sounds.Length; i++)
        {
            string name = track.Clips[i].Sound;
            sounds[i] = catalog.Find(name);
            if (sounds[i] is null) player.WarnTrack(track, $"no sound is registered as '{name}'; it is left out");
        }
        return new AudioBinding(track, player, sounds);
    }

    public override void Apply(double time, bool atEnd, bool jumped)
    {
        if (!player.IsPlaying) return;
        int now = -1;
        IReadOnlyList<SoundRange> clips = track.Clips;
        for (int i = 0; i < clips.Count; i++)
            if (sounds[i] is not null && clips[i].Range.Covers(time, atEnd)) now = i;
        if (now == playing && !jumped) return;
        source.Stop();
        playing = now;
        if (now < 0) return;
        SoundRange clip = clips[now];
        double offset = time - clip.Range.Start;
        AudioClip? sound = offset > StartSlack ? From(sounds[now]!, offset, clip.Loop) : sounds[now];
        if (sound is null || !source.IsActiveAndEnabled) return;
        source.Clip = sound;
        source.Loop = clip.Loop;
        source.Volume = clip.Volume;
        source.Play();
    }

    public override void Release()
    {
        if (source.IsAlive()) source.Stop();
        playing = -1;
    }

    /// <summary>The sound from a point on; a looping one wraps round to its start so it still loops seamlessly. Made once per seek.</summary>
    private static AudioClip? From(AudioClip clip, double offset, bool loop)
    {
        int frames = clip.FrameCount;
        long start = (long)(offset * clip.SampleRate);
        if (frames == 0 || (!loop && start >= frames)) return null;
        int first = (int)(start % frames) * clip.Channels;
        ReadOnlySpan<short> all = clip.Pcm;
        int length = loop ? frames * clip.Channels : all.Length - first;
        var samples = new short[length];
        all[first..].CopyTo(samples);
        if (loop) all[..first].CopyTo(samples.AsSpan(all.Length - first));
        return AudioClip.FromPcm16(clip.Name, samples, clip.SampleRate, clip.Channels);
    }
}
