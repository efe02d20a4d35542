/*
 * Checks the mixer's volume parameters, from decibel conversion to the gain of playing voices. A
 * parameter is set by name, clamped to -80..20 dB and read back by name or by group. Setting it
 * updates the voices of that group at once, so these tests need no frames. Refused calls return
 * false and log a warning.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Engine.Tests.Audio;

public class MixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.50119f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-60f, 0.001f)]
    [InlineData(6f, 1.99526f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)] // the bottom of the range is silence, not 10^-4
    [InlineData(-200f, 0f)]
    [InlineData(35f, 10f)]
    public void Decibels_become_amplitude_gain(float db, float gain)
    {
        // Gain is 10^(dB / 20), so -20 dB gives 0.1 and 20 dB gives 10. Input above 20 is held
        // there, which is why 35 also gives 10.
        Assert.Equal(gain, Decibels.ToGain(db), 4);
    }

    [Theory]
    [InlineData("Music", -12.5f, -12.5f)]
    [InlineData("SFX", 3f, 3f)]
    [InlineData("SFX", 50f, 20f)]
    [InlineData("Music", -1000f, -80f)]
    [InlineData("Music", float.NegativeInfinity, -80f)]
    public void Parameters_read_back_what_was_set_clamped_to_the_range(string name, float set, float expected)
    {
        using var a = new AudioScene();
        Assert.True(a.Mixer.SetFloat(name, set));
        Assert.True(a.Mixer.GetFloat(name, out float read));
        Assert.Equal(expected, read);
    }

    [Fact]
    public void An_unknown_parameter_is_refused_with_one_warning()
    {
        using var a = new AudioScene();
        // Counting from a baseline keeps warnings logged during setup out of the result.
        int before = a.Test.Log.WarningCount;
        for (int i = 0; i < 3; i++)
        {
            Assert.False(a.Mixer.SetFloat("Master", -3f));
            Assert.False(a.Mixer.GetFloat("Master", out _));
        }
        // Six refused calls, three sets and three gets, add a single warning, so a caller
        // repeating the mistake every frame does not flood the log.
        Assert.Equal(before + 1, a.Test.Log.WarningCount);
        Assert.True(a.Test.Log.Contains(LogLevel.Warning, "\"Master\""));
        Assert.Equal(0f, a.Mixer.DecibelsOf(AudioGroup.Sfx));
        Assert.Equal(0f, a.Mixer.DecibelsOf(AudioGroup.Music));
    }

    [Fact]
    public void A_value_that_is_not_a_number_keeps_the_old_one()
    {
        using var a = new AudioScene();
        a.Mixer.SetFloat("SFX", -10f);
        // NaN is refused outright, unlike negative infinity, which is clamped to -80.
        Assert.False(a.Mixer.SetFloat("SFX", float.NaN));
        Assert.Equal(-10f, a.Mixer.DecibelsOf(AudioGroup.Sfx));
        Assert.True(a.Test.Log.Contains(LogLevel.Warning, "NaN"));
    }

    [Fact]
    public void Each_group_parameter_reaches_the_playing_and_later_voices_of_that_group_only()
    {
        using var a = new AudioScene();
        AudioSource music = a.Source(AudioGroup.Music, "music");
        AudioSource sfx = a.Source(AudioGroup.Sfx, "sfx");
        music.Clip = a.Clip;
        music.Loop = true;
        music.Play();
        sfx.PlayOneShot(a.Clip);

        a.Mixer.SetFloat("Music", -6f);
        Assert.Equal([0.50119f, 1f], a.Playing().Select(v => MathF.Round(v.Gain, 5)));

        a.Mixer.SetFloat("SFX", -20f);
        sfx.PlayOneShot(a.Clip);
        a.Audio.PlayAt(a.Clip, default); // free positional sounds are effects too
        // Start order is music, the first effect, the later effect, then the point sound. With no
        // listener the last gets no distance fade, so its 0.1 comes from the SFX parameter alone.
        Assert.Equal([0.50119f, 0.1f, 0.1f, 0.1f], a.Playing().Select(v => MathF.Round(v.Gain, 5)));

        a.Mixer.SetFloat("Music", -80f);
        Assert.Equal(0f, a.Playing()[0].Gain);
        Assert.True(music.IsPlaying); // silenced, not stopped
    }
}
