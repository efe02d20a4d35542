using Kolvane.Engine.Audio;

namespace Game.Tests.Hazards;

public class HazardSoundTests
{
    public static TheoryData<string> Names => new(HazardSounds.Shared.Names);

    private static bool IsLoop(string name) => HazardKinds.AllSounds().Single(s => s.Name == name).Loop;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_trap_sound_is_a_finished_effect_or_a_seamless_loop(string name)
    {
        AudioClip clip = HazardSounds.Shared.Get(name);
        float[] samples = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(SignalMeasure.Rms(samples) > 0.01, "clip is all but silent");
        Assert.InRange(SignalMeasure.Peak(samples), 0.881f, 0.901f);
        if (IsLoop(name))
        {
            float join = MathF.Abs(samples[0] - samples[^1]);
            float neighbours = 0f;
            for (int i = 1; i < 200; i++) neighbours = MathF.Max(neighbours, MathF.Abs(samples[i] - samples[i - 1]));
            Assert.True(join <= neighbours * 1.5f, $"the loop jumps {join} at its seam, against steps up to {neighbours} beside it");
        }
        else
        {
            Assert.True(SignalMeasure.Peak(samples.AsSpan(0, 20)) < 0.1f, "clip starts on a click");
            Assert.True(SignalMeasure.Peak(samples.AsSpan(samples.Length - 20)) < 0.05f, "clip stops on a click");
        }
    }

    [Theory]
    [InlineData("BombBlast", 200.0, 0.8, 1.0)]
    [InlineData("MortarLaunch", 200.0, 0.8, 1.0)]
    [InlineData("TurretShot", 200.0, 0.8, 1.0)]
    [InlineData("FlameRoar", 1000.0, 0.75, 1.0)]
    [InlineData("CrateBreak1", 1000.0, 0.8, 1.0)]
    [InlineData("JarBreak1", 1000.0, 0.0, 0.5)]
    [InlineData("SpikeRise", 1000.0, 0.0, 0.3)]
    [InlineData("JavelinThrust", 1000.0, 0.0, 0.3)]
    public void Each_sound_sits_where_its_event_would_be_heard(string name, double hz, double lowestShare, double highestShare) =>
        Assert.InRange(SignalMeasure.EnergyBelow(HazardSounds.Shared.Get(name).Samples, hz), lowestShare, highestShare);

    [Fact]
    public void The_blast_rumbles_on_while_a_crack_is_over_at_once()
    {
        Assert.True(HazardSounds.Shared.Get("BombBlast").Length > 0.8f);
        Assert.True(HazardSounds.Shared.Get("BrickCrack").Length < 0.2f);
    }
}
