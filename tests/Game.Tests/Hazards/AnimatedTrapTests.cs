/*
 * Runs the blade and javelin traps in a PlatformFixture and checks their timing by stepping the
 * simulation. Hits are read from a DamageProbe and sounds from PlayedSounds. The step counts fit a
 * step of 0.02 s, or 50 steps a second.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class AnimatedTrapTests
{
    [Fact]
    public void A_pendulum_sweeps_its_edge_through_the_bottom_twice_a_swing_with_its_sound_each_time()
    {
        using var f = new PlatformFixture();
        BladeTrap blade = BladeKind.Make(f.Scene, new Vector2(5f, 6f), period: 2f);
        DamageProbe under = DamageProbe.Place(f.Scene, new Vector2(5f, 0f));
        under.Transform.Position = new Vector3(5f, 2.2f, 0f);
        // The first 50 steps set a baseline, so the next 100, one full 2 s swing, must add exactly
        // two sweeps. All 150 steps make one and a half swings, hence about three hits on the
        // probe.
        f.Step(50);
        int sweeps = PlayedSounds.Count(BladeSounds.Sweep);
        f.Step(100);
        Assert.Equal(sweeps + 2, PlayedSounds.Count(BladeSounds.Sweep));
        // Each pass through the bottom is a new touch of whatever stands under the pivot.
        Assert.InRange(under.Hits.Count, 3, 4);
        Assert.All(under.Hits, h => Assert.Equal(Trap.LethalDamage, h));
        GC.KeepAlive(blade);
    }

    [Fact]
    public void Javelins_are_harmless_at_rest_and_at_their_warning_and_hurt_only_once_thrust_out()
    {
        using var f = new PlatformFixture();
        JavelinKind.Make(f.Scene, new Vector2(5f, 0f), 90f);
        DamageProbe standing = DamageProbe.Place(f.Scene, new Vector2(5f, PlatformFixture.Skin));
        // The cast rounds down and two more steps come off, which stops just before the thrust;
        // the six steps that follow end about four beyond it.
        f.Step((int)(JavelinThrust.ThrustAt / f.StepLength) - 2);
        Assert.Empty(standing.Hits);
        f.Step(6);
        // A single entry also shows that standing in the thrust javelin does not hurt again on
        // each step.
        Assert.Equal([Trap.LethalDamage], standing.Hits);
        Assert.Equal(1, PlayedSounds.Count(JavelinSounds.Thrust));
    }

    [Fact]
    public void A_start_delay_holds_a_trap_still_and_a_period_paces_its_cycle()
    {
        using var f = new PlatformFixture();
        JavelinTrap late = JavelinKind.Make(f.Scene, new Vector2(5f, 0f), 90f, startDelay: 1f);
        JavelinTrap slow = JavelinKind.Make(f.Scene, new Vector2(9f, 0f), 90f, period: 6f);
        Transform lateTip = late.Transform.Find(JavelinAnimator.PathOf(0))!, slowTip = slow.Transform.Find(JavelinAnimator.PathOf(0))!;
        // The warning peek comes at 1.3 s of a 3 s cycle: 2.3 s for the late one, 2.6 s for the slow one.
        f.Step(110);
        // 110 steps are 2.2 s, before either peek. 120 are 2.4 s, past the late trap's 2.3 but not
        // the slow one's 2.6, and 135 are 2.7 s, past both.
        Assert.Equal(JavelinThrust.Hidden, lateTip.LocalPosition.X, 3);
        f.Step(10);
        Assert.Equal(JavelinThrust.Peek, lateTip.LocalPosition.X, 3);
        Assert.Equal(JavelinThrust.Hidden, slowTip.LocalPosition.X, 3);
        f.Step(15);
        Assert.Equal(JavelinThrust.Peek, slowTip.LocalPosition.X, 3);
    }
}
