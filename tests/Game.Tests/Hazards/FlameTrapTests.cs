/*
 * Steps a default flame trap through simulated time and checks its state, jet, roar and hits
 * against the clock. The start delay is spent only once: the first burn starts at 2 + 2 = 4 s, and
 * later ones follow every 2 + 3 + 2 = 7 s. Sampled times sit 0.1 s away from a change, so no case
 * rests on the exact step of a switch.
 */
using System.Numerics;
using Game.Tests.Player;

namespace Game.Tests.Hazards;

public class FlameTrapTests
{
    [Theory]
    [InlineData(3.9f, false, FlameTrap.State.Start)]
    [InlineData(4.1f, true, FlameTrap.State.Flame)]
    [InlineData(6.9f, true, FlameTrap.State.Flame)]
    [InlineData(7.1f, false, FlameTrap.State.Reset)]
    [InlineData(10.9f, false, FlameTrap.State.Start)]
    [InlineData(11.1f, true, FlameTrap.State.Flame)]
    [InlineData(13.9f, true, FlameTrap.State.Flame)]
    [InlineData(14.1f, false, FlameTrap.State.Reset)]
    [InlineData(18.1f, true, FlameTrap.State.Flame)]
    public void With_the_defaults_a_jet_burns_from_four_to_seven_seconds_then_from_eleven_to_fourteen(float seconds, bool burning, FlameTrap.State state)
    {
        using var f = new PlatformFixture();
        FlameTrap flame = FlameKind.Make(f.Scene, new Vector2(3f, 1f), 0f);
        // Rounded because 3.9 / 0.02 can come out just under 195, which a bare cast would cut to
        // 194.
        f.Step((int)MathF.Round(seconds / f.StepLength));
        Assert.Equal(burning, flame.IsBurning);
        Assert.Equal(burning, flame.jet!.ActiveSelf);
        Assert.Equal(state, flame.state);
    }

    [Fact]
    public void A_jet_hurts_only_while_it_burns_and_its_roar_plays_only_then()
    {
        using var f = new PlatformFixture();
        FlameTrap flame = FlameKind.Make(f.Scene, new Vector2(3f, 1f), 0f);
        DamageProbe probe = DamageProbe.Place(f.Scene, new Vector2(5f, 0.5f));
        // 195 steps of 0.02 s end at 3.9 s; the later 10 and 150 steps end at 4.1 s and 7.1 s.
        f.Step(195);
        Assert.Empty(probe.Hits);
        Assert.False(flame.audioSource!.IsPlaying);
        f.Step(10);
        Assert.Equal([Trap.LethalDamage], probe.Hits);
        Assert.True(flame.audioSource.IsPlaying);
        f.Step(150);
        Assert.False(flame.audioSource.IsPlaying);
        Assert.Single(probe.Hits);
    }
}
