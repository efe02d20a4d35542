/*
 * Measures the samples of the built trap sounds instead of playing them. Looping sounds are
 * checked for peak level and for the step from last sample to first, one-shot sounds for the share
 * of energy below a given frequency, and two for length. Clips are fetched through BuiltSounds, by
 * recipe or by name.
 */
using Kolvane.Engine.Audio;

namespace Game.Tests.Hazards;

/// <summary>The traps' sounds as heard: where each sits in pitch and length, and the flame's roar looping without a seam.</summary>
public class HazardSoundTests
{
    private static AudioClip Clip(SoundRecipe recipe) => BuiltSounds.Clip(recipe);

    /// <summary>
    /// Collected from the Loops flag of the registered kinds, so a new looping sound is tested
    /// without being listed here.
    /// </summary>
    public static TheoryData<string> Loops => new(HazardKinds.All.SelectMany(k => k.Sounds).Where(s => s.Loops).Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_trap_sound_joins_end_to_start_like_any_other_pair_of_samples(string name)
    {
        float[] samples = BuiltSounds.Clip(name).ReadSamples();
        // The lower bound also rules out a silent clip, which would pass the seam check below with
        // 0 <= 0.
        Assert.InRange(SignalMeasure.Peak(samples), 0.881f, 0.901f);
        float join = MathF.Abs(samples[0] - samples[^1]);
        float neighbours = 0f;
        // Takes the largest of the 199 steps at each end, so the clip must hold at least 200
        // samples.
        for (int i = 1; i < 200; i++)
        {
            neighbours = MathF.Max(neighbours, MathF.Abs(samples[i] - samples[i - 1]));
            neighbours = MathF.Max(neighbours, MathF.Abs(samples[^i] - samples[^(i + 1)]));
        }
        Assert.True(join <= neighbours, $"the loop jumps {join} at its seam, against steps up to {neighbours} beside it");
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
        Assert.InRange(SignalMeasure.EnergyBelow(BuiltSounds.Clip(name).ReadSamples(), hz), lowestShare, highestShare);

    /// <summary>
    /// Clip lengths are in seconds.
    /// </summary>
    [Fact]
    public void The_blast_rumbles_on_while_a_crack_is_over_at_once()
    {
        Assert.True(Clip(BombSounds.Blast).Length > 0.8f);
        Assert.True(Clip(BrickSounds.Crack).Length < 0.2f);
    }
}
