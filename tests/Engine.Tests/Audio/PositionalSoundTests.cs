/*
 * Checks how a sound's place relative to the listener becomes pan and gain. PlayAt starts a voice
 * at a point, and the system works out its settings from the enabled listener, then again as
 * frames run. With no enabled listener, sounds are centred and unfaded.
 */
using System.Numerics;
using Kolvane.Engine.Audio;

namespace Engine.Tests.Audio;

public class PositionalSoundTests
{
    // Listener defaults: fully panned 10 units to the side, full volume within 10 units, silent from 30.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(5f, 0f, 0.5f, 1f)]
    [InlineData(-10f, 0f, -1f, 1f)]
    [InlineData(20f, 0f, 1f, 0.5f)]
    [InlineData(0f, -20f, 0f, 0.5f)]
    [InlineData(-40f, 0f, -1f, 0f)]
    public void A_sound_at_a_point_is_panned_and_faded_by_its_offset_from_the_listener(float dx, float dy, float pan, float gain)
    {
        using var a = new AudioScene();
        a.Listener(3f, 2f);
        // For an offset of 20 to the right, pan is 20 / 10 held to 1, and gain is (30 - 20) / (30
        // - 10) = 0.5. The listener sits at z -10 and the sound at 0, yet 20 units below also
        // gives 0.5, so depth does not count.
        a.Audio.PlayAt(a.Clip, new Vector3(3f + dx, 2f + dy, 0f));
        VoiceSettings v = a.Playing()[0];
        Assert.Equal(pan, v.Pan, 4);
        Assert.Equal(gain, v.Gain, 4);
    }

    [Fact]
    public void Without_a_listener_a_point_sound_plays_centred_at_full_volume()
    {
        using var a = new AudioScene();
        a.Audio.PlayAt(a.Clip, new Vector3(100f, 50f, 0f), volume: 0.7f);
        Assert.Equal(new VoiceSettings(0.7f, 0f, 1f), a.Playing()[0]);
    }

    [Fact]
    public void The_pan_follows_the_listener_as_it_moves()
    {
        using var a = new AudioScene();
        AudioListener ears = a.Listener();
        a.Audio.PlayAt(a.Clip, new Vector3(5f, 0f, 0f));
        ears.Transform.Position = new Vector3(10f, 0f, -10f);
        a.Test.Tick();
        // The sound is now 5 units to the left: (5 - 10) / 10 = -0.5.
        Assert.Equal(-0.5f, a.Playing()[0].Pan, 4);

        ears.Enabled = false; // back to centre and full volume
        a.Test.Tick();
        Assert.Equal(new VoiceSettings(1f, 0f, 1f), a.Playing()[0]);
    }

    [Fact]
    public void The_latest_enabled_listener_is_the_one_that_hears()
    {
        using var a = new AudioScene();
        AudioListener first = a.Listener(-10f);
        AudioListener second = a.Listener(10f);
        Assert.Same(second, a.Audio.Listener);
        second.Enabled = false;
        // Disabling the newest listener hands hearing back to the earlier one without waiting for
        // a frame.
        Assert.Same(first, a.Audio.Listener);
    }
}
