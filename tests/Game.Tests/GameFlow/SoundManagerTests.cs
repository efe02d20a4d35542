/*
 * Tests SoundManager against the shared Sounds.Mixer, Sounds.System and Prefs. Stored volumes have
 * to be in Prefs before the tick that follows adding the component.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

public class SoundManagerTests
{
    /// <summary>
    /// Nothing stored leaves the authored -3 and -4 alone. With effects stored at -12 and no music
    /// value, music becomes 0 rather than staying at -4, so the effects key decides whether both
    /// are written.
    /// </summary>
    [Theory]
    [InlineData(null, null, -3f, -4f)]
    [InlineData(-12f, null, -12f, 0f)]
    [InlineData(-6f, -20f, -6f, -20f)]
    public void The_stored_volumes_reach_the_mixer_only_when_effects_were_stored(float? sfx, float? music, float mixerSfx, float mixerMusic)
    {
        using var rt = new GameRuntime();
        Sounds.Mixer.SetFloat(AudioMixer.SfxParameter, -3f); // the authored mix
        Sounds.Mixer.SetFloat(AudioMixer.MusicParameter, -4f);
        if (sfx is { } s) Prefs.SetFloat(SoundManager.SfxKey, s);
        if (music is { } m) Prefs.SetFloat(SoundManager.MusicKey, m);
        SceneObject obj = rt.Make("SoundManager");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<SoundManager>();
        rt.Tick();

        Assert.Equal(mixerSfx, Sounds.Mixer.DecibelsOf(AudioGroup.Sfx));
        Assert.Equal(mixerMusic, Sounds.Mixer.DecibelsOf(AudioGroup.Music));
        Assert.Same(obj.GetComponent<SoundManager>(), SoundManager.Instance);
        // Destroying the object and ticking once must clear Instance, or later code would reach a
        // dead manager.
        obj.Destroy();
        rt.Tick();
        Assert.Null(SoundManager.Instance);
    }

    [Fact]
    public void Two_effects_in_one_frame_both_sound()
    {
        using var rt = new GameRuntime();
        SceneObject obj = rt.Make("SoundManager");
        obj.AddComponent<AudioSource>();
        var manager = obj.AddComponent<SoundManager>();
        rt.Tick();
        manager.PlayAudio(CoinSound.Recipe.Clip, 0.6f);
        manager.PlayAudio(CheckpointSound.Recipe.Clip, 1f);
        // A null clip must be ignored without throwing, so the count stays at two.
        manager.PlayAudio(null, 1f);
        Assert.Equal(2, Sounds.System.PlayingVoiceCount);
    }
}
