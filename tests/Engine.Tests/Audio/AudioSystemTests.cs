/*
 * Covers what the audio system does across sources: pausing on focus loss, sharing a fixed number
 * of voices, applying mixer gain and swapping backends. Tests drive it through AudioScene and read
 * the result from the null backend, whose PlayingAt index follows start order.
 */
using Kolvane.Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void Losing_focus_pauses_every_sound_and_holds_its_time_until_focus_returns()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.Clip = a.Clip;
        s.Play();
        a.RunSeconds(0.3f);

        a.Audio.SetFocusPaused(true);
        s.PlayOneShot(a.Clip); // started while away: waits too
        Assert.True(a.Output.IsPaused(a.Output.PlayingAt(0).Voice));
        Assert.True(a.Output.IsPaused(a.Output.PlayingAt(1).Voice));
        // Far longer than the clip, so the sound survives only if its time stands still while
        // paused.
        a.RunSeconds(2f);
        Assert.True(s.IsPlaying);

        a.Audio.SetFocusPaused(false);
        Assert.False(a.Output.IsPaused(a.Output.PlayingAt(0).Voice));
        a.RunSeconds(0.25f);
        Assert.False(s.IsPlaying); // the remaining 0.2 s ran out
        // The one-shot began during the pause and has used 0.25 s of its 0.5 s, so it outlasts the
        // source's clip.
        Assert.Equal(1, a.Output.PlayingCount);
    }

    [Fact]
    public void When_every_voice_is_taken_the_oldest_one_shot_makes_room_and_loops_stay()
    {
        using var a = new AudioScene();
        AudioSource music = a.Source(AudioGroup.Music);
        music.Clip = AudioScene.MakeClip("music", 2f);
        music.Loop = true;
        music.Play();
        AudioSource sfx = a.Source();
        AudioClip[] clips = Enumerable.Range(0, AudioSystem.MaxVoices).Select(i => AudioScene.MakeClip($"shot {i}", 1f)).ToArray();
        foreach (AudioClip c in clips) sfx.PlayOneShot(c);

        // The music and 64 shots make 65 starts for 64 voices. The last shot needs room, and
        // although the music is older, it loops, so shot 0 is dropped.
        Assert.Equal(AudioSystem.MaxVoices, a.Audio.PlayingVoiceCount);
        Assert.True(music.IsPlaying);
        Assert.Equal("shot 1", a.Output.PlayingAt(1).Clip.Name); // shot 0 went
        Assert.Equal("shot 63", a.Output.PlayingAt(AudioSystem.MaxVoices - 1).Clip.Name);
    }

    [Fact]
    public void Two_effects_in_one_frame_are_both_recorded_with_their_gains()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        a.Mixer.SetFloat("SFX", -6f);
        s.PlayOneShot(a.Clip, 0.6f);
        s.PlayOneShot(AudioScene.MakeClip("other", 0.2f), 0.5f);
        a.Test.Tick();
        // -6 dB is a gain of 0.50119, so 0.6 becomes 0.3007 and 0.5 becomes 0.2506.
        Assert.Equal([("half second", 0.3007f), ("other", 0.2506f)],
            a.Output.History.Select(p => (p.Clip.Name, MathF.Round(p.Settings.Gain, 4))));
    }

    [Fact]
    public void Switching_output_stops_what_played_on_the_old_one()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.Clip = a.Clip;
        s.Play();
        var next = new NullAudioBackend();
        a.Audio.UseBackend(next);
        Assert.Equal(0, a.Output.PlayingCount);
        // The source must forget its old voice too, or it would report a sound the new backend
        // does not have.
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.Equal(1, next.PlayingCount);
    }
}
