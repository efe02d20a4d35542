/// <summary>
/// Checks the volume envelopes and the pitch sweep against values worked out by hand. The ADSR
/// envelope is asked for its level at any given time, while the others advance one sample with each
/// call to Next, so the tests count calls, converted from seconds, to reach a moment.
/// </summary>
public class EnvelopeTests
{
    private static readonly AdsrEnvelope Envelope = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    /// <summary>
    /// The level climbs to 1 at 0.1 s, falls to 0.5 at 0.3 s, holds until 1 s and reaches 0 at 1.4
    /// s. So 0.2 s is halfway down the decay, 0.75, and 1.2 s halfway through the release, 0.25.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 0.25f)]
    [InlineData(1.4f, 0f)]
    [InlineData(3f, 0f)]
    public void Adsr_follows_its_segments_for_a_note_held_one_second(float time, float expected)
    {
        Assert.Equal(expected, Envelope.Level(time, gate: 1f), 1e-4f);
    }

    [Fact]
    public void A_note_released_during_its_attack_fades_from_where_it_got_to()
    {
        // Let go halfway up the attack, at 0.5; 0.2 s later half of the 0.4 s release has passed,
        // leaving 0.25.
        Assert.Equal(0.25f, Envelope.Level(0.25f, gate: 0.05f), 1e-4f);
    }

    [Fact]
    public void Exponential_decay_reaches_minus_60_db_at_its_decay_time()
    {
        var decay = new ExponentialDecay(0.5f, startLevel: 2f);
        float level = 0f;
        for (int i = 0; i <= SynthFormat.ToSamples(0.5f); i++) level = decay.Next();

        // Minus 60 dB is a factor of 0.001, so a start of 2 ends at 0.002.
        Assert.Equal(0.002f, level, 1e-4f);
    }

    [Fact]
    public void A_strike_rises_from_silence_over_its_attack_then_fades_from_its_gain()
    {
        var strike = new StrikeEnvelope(gain: 0.8f, decayTime: 0.5f, attack: 0.01f);
        var reference = new ExponentialDecay(0.5f, startLevel: 0.8f);
        int attack = SynthFormat.ToSamples(0.01f);
        var levels = new float[attack + 2];
        var fades = new float[attack + 2];
        for (int i = 0; i < levels.Length; i++) (levels[i], fades[i]) = (strike.Next(), reference.Next());

        Assert.Equal(0f, levels[0]);
        // Halfway through the attack the strike is at half the plain decay; from the attack's end
        // on the two must match exactly.
        Assert.Equal(fades[attack / 2] * 0.5f, levels[attack / 2], 1e-3f);
        Assert.Equal((fades[attack], fades[attack + 1]), (levels[attack], levels[attack + 1]));
        Assert.Equal(SynthFormat.ToSamples(0.5f), StrikeEnvelope.Length(new float[SynthFormat.SampleRate], 0.5f));
    }

    [Theory]
    [InlineData(200f, 800f)]
    [InlineData(3000f, 500f)]
    public void A_pitch_sweep_glides_steadily_and_lands_on_its_target(float from, float to)
    {
        var sweep = new PitchSweep(from, to, 0.1f);
        float first = sweep.Next(), previous = first, halfway = 0f;
        int count = SynthFormat.ToSamples(0.1f);
        for (int i = 1; i <= count; i++)
        {
            float f = sweep.Next();
            Assert.True(to > from ? f >= previous : f <= previous);
            if (i == count / 2) halfway = f;
            previous = f;
        }

        Assert.Equal(from, first);
        Assert.Equal(to, sweep.Next());
        // The midpoint is the geometric mean: 200 to 800 Hz passes 400, not 500.
        Assert.Equal(MathF.Sqrt(from * to), halfway, MathF.Sqrt(from * to) * 0.01f);  // even in pitch, not in hertz
    }
}
