/*
 * Checks how an audio source starts, changes and ends its voices. Each test builds its own
 * AudioScene, acts on a source, and compares the source's IsPlaying with what the null backend
 * reports. The two differ on purpose: IsPlaying follows the source's own clip, while the backend's
 * count includes one-shots. Clip lengths matter only once frames are run.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void One_shots_overlap_each_other_and_the_sources_own_clip()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.Clip = a.Clip;
        s.Volume = 0.8f;
        s.Play();
        s.PlayOneShot(a.Clip, 0.6f);
        s.PlayOneShot(a.Clip, 0.5f);

        // A voice's gain is the source volume times the one-shot's own scale: 0.8 × 0.6 = 0.48 and
        // 0.8 × 0.5 = 0.4. Rounding hides float error in the products.
        Assert.Equal([0.8f, 0.48f, 0.4f], a.Playing().Select(v => MathF.Round(v.Gain, 5)));
        a.Test.Tick();
        Assert.Equal(3, a.Output.PlayingCount);
    }

    [Fact]
    public void Play_restarts_the_sources_clip_and_Stop_leaves_its_one_shots_playing()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.Clip = a.Clip;
        s.Play();
        s.Play();
        s.PlayOneShot(a.Clip);
        // The second Play replaced the first voice, leaving the clip and the one-shot; overlapping
        // would have given three.
        Assert.Equal(2, a.Output.PlayingCount);
        Assert.True(s.IsPlaying);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(1, a.Output.PlayingCount);
    }

    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0f, false)] // a paused game does not hold its sounds
    [InlineData(true, 0f, true)]
    public void Sounds_end_after_their_length_in_real_time_unless_looping(bool loop, float timeScale, bool playingAfter)
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.Clip = a.Clip;
        s.Loop = loop;
        GameTime.TimeScale = timeScale;
        s.Play();
        // 0.4 s of a 0.5 s clip has run here; the next call brings it to about 0.6 s, past the
        // end.
        a.RunSeconds(AudioScene.ClipSeconds * 0.8f);
        Assert.True(s.IsPlaying);
        a.RunSeconds(AudioScene.ClipSeconds * 0.4f);
        Assert.Equal(playingAfter, s.IsPlaying);
    }

    [Fact]
    public void Pitch_is_kept_within_an_octave_and_reaches_sounds_already_playing()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.PlayOneShot(a.Clip);
        s.Pitch = 1.2f;
        Assert.Equal(1.2f, a.Playing()[0].Pitch);
        s.Pitch = 5f;
        Assert.Equal(AudioSource.MaxPitch, s.Pitch);
        s.Pitch = 0.1f;
        Assert.Equal(AudioSource.MinPitch, s.Pitch);

        // At half speed a half-second clip lasts a second.
        a.RunSeconds(0.9f);
        // No frame ran before the pitch reached its minimum, so the whole 0.9 s used up just 0.45
        // s of clip. The next 0.2 s brings that to 0.55 s, past its end.
        Assert.Equal(1, a.Output.PlayingCount);
        a.RunSeconds(0.2f);
        Assert.Equal(0, a.Output.PlayingCount);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_within_0_and_1_and_reaches_sounds_already_playing(float set, float expected)
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.PlayOneShot(a.Clip);
        // The voice is already playing, so the setter must push the gain to it without waiting for
        // a frame. NaN needs its own handling, because an ordinary clamp lets it through.
        s.Volume = set;
        Assert.Equal(expected, s.Volume);
        Assert.Equal(expected, a.Playing()[0].Gain);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_silences_it()
    {
        using var a = new AudioScene();
        AudioSource first = a.Source(name: "first");
        AudioSource second = a.Source(name: "second");
        first.Clip = a.Clip;
        first.Play();
        first.PlayOneShot(a.Clip);
        second.PlayOneShot(a.Clip);

        first.Enabled = false;
        Assert.False(first.IsPlaying);
        // Disabling takes effect at once and ends both of the first source's voices; the one left
        // belongs to the second.
        Assert.Equal(1, a.Output.PlayingCount);

        second.SceneObject.Destroy();
        // Destroy is carried out at the end of a frame, so a tick is needed before the voice is
        // gone.
        a.Test.Tick();
        Assert.Equal(0, a.Output.PlayingCount);
    }

    [Fact]
    public void A_clone_of_a_playing_source_starts_quiet_and_cannot_stop_the_original()
    {
        using var a = new AudioScene();
        AudioSource original = a.Source();
        original.Clip = a.Clip;
        original.Play();
        AudioSource copy = SceneObject.Clone(original, default, System.Numerics.Quaternion.Identity);

        Assert.False(copy.IsPlaying);
        // If the clone had copied the original's voice handle, this Stop would silence the
        // original.
        copy.Stop();
        Assert.True(original.IsPlaying);
        copy.Play();
        Assert.Equal(2, a.Output.PlayingCount);
    }

    [Fact]
    public void An_inactive_source_or_a_missing_clip_plays_nothing()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source();
        s.Play(); // no clip
        s.PlayOneShot(null);
        s.SceneObject.SetActive(false);
        s.PlayOneShot(a.Clip);
        // StartCount shows that no voice was begun at all, which a count of playing voices could
        // not tell from one started and stopped.
        Assert.Equal(0, a.Output.StartCount);
        Assert.True(a.Test.Log.Contains(LogLevel.Warning, "inactive"));
    }

    [Fact]
    public void Play_on_start_begins_the_sources_clip_with_its_first_frame()
    {
        using var a = new AudioScene();
        AudioSource s = a.Source(AudioGroup.Music);
        s.Clip = a.Clip;
        s.Loop = true;
        s.PlayOnStart = true;
        // Setting PlayOnStart does nothing by itself; the clip begins when the first tick starts
        // the component.
        Assert.False(s.IsPlaying);
        a.Test.Tick();
        Assert.True(s.IsPlaying);
        Assert.True(a.Output.PlayingAt(0).Loop);
    }
}
