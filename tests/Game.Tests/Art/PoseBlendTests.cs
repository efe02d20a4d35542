using System.Numerics;

namespace Game.Tests.Art;

// The hero and the enemies share one pose blend: the shared parts move in proportion, and what only one key has,
// or a switch, comes from the nearer key, with each figure's own parts kept.
public class PoseBlendTests
{
    [Fact]
    public void The_hero_blends_its_body_in_proportion_and_takes_its_switches_and_blade_from_the_nearer_key()
    {
        var rest = new NinjaPose();
        var lunge = rest with { Hip = new Vector2(4, -11), Lean = 24, Blade = 90, FaceLeft = true, ScarfPhase = 4 };

        NinjaPose early = NinjaPose.Lerp(rest, lunge, 0.25f), late = NinjaPose.Lerp(rest, lunge, 0.75f);

        Assert.Equal((new Vector2(1, -18.5f), 9f, 1f), (early.Hip, early.Lean, early.ScarfPhase));
        Assert.Equal((false, (float?)null), (early.FaceLeft, early.Blade));
        Assert.Equal((true, (float?)90), (late.FaceLeft, late.Blade));
        Assert.Equal(new Limb(12, 40), late.FrontArm);
    }

    [Fact]
    public void An_enemy_figure_blends_its_glow_and_takes_its_weapon_from_the_nearer_key_along_an_eased_timeline()
    {
        var rest = new FigurePose();
        var cast = rest with { Glow = 1, Weapon = 45, FrontArm = new Limb(90, 90), Flash = 1 };

        FigurePose[] frames = PoseTimeline.Sample((0, rest), (4, cast));

        Assert.Equal(5, frames.Length);
        Assert.Equal(rest, frames[0]);
        Assert.Equal(cast, frames[4]);
        Assert.Equal((0.5f, 0.5f, new Limb(50, 60), (float?)45), (frames[2].Glow, frames[2].Flash, frames[2].FrontArm, frames[2].Weapon));
        Assert.True(frames[1].Glow < 0.25f, $"eased out of the first key: {frames[1].Glow}"); // smoothstep, not linear
        Assert.Null(frames[1].Weapon);
    }
}
