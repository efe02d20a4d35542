/*
 * Tests the turret's firing rhythm, direction and damage, with a PoolManager in the scene to
 * supply the bullets. Shots are counted by sound, and FlyingBullets finds the bullets themselves.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Animation;

namespace Game.Tests.Hazards;

public class BulletTrapTests
{
    [Fact]
    public void A_turret_fires_its_first_shot_one_delay_after_its_start_then_one_every_delay_along_its_rotation()
    {
        using var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        BulletTrap turret = TurretKind.Make(f.Scene, new Vector2(10f, 3f), 90f, attackDelay: 1f);
        // At 0.02 s a step, 48 steps are 0.96 s, 52 are 1.04 s and 102 are 2.04 s, which brackets
        // shots at 1 s and 2 s.
        f.Step(48);
        Assert.Equal(0, PlayedSounds.Count(TurretSounds.Shot));
        f.Step(4);
        Assert.Equal(1, PlayedSounds.Count(TurretSounds.Shot));
        Assert.True(turret.GetComponentInChildren<Animator>()!.IsInState(KickAnimator.Kick));
        f.Step(50);
        Assert.Equal(2, PlayedSounds.Count(TurretSounds.Shot));

        // Whichever bullet comes first will do, since both shots share one direction.
        PoolBullet shot = FlyingBullets(f).First();
        Assert.True(shot.velocity.Y > 7.9f && MathF.Abs(shot.velocity.X) < 1e-3f, $"velocity {shot.velocity}");
    }

    [Fact]
    public void A_turret_shot_hits_the_player_for_a_thousand_points_with_its_burst()
    {
        using var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        DamageProbe probe = DamageProbe.Place(f.Scene, new Vector2(4f, 0f));
        // Height 0.7 is the middle of the probe's box. In 1.2 s the first shot arrives, while the
        // second, fired at about 1 s, is still on its way, hence one hit.
        TurretKind.Make(f.Scene, new Vector2(10f, 0.7f), 180f, attackDelay: 0.5f);
        f.Step(60);
        Assert.Equal([1000], probe.Hits);
        Assert.Equal(1, PlayedSounds.Count(TurretSounds.ShotHit));
    }

    private static IEnumerable<PoolBullet> FlyingBullets(PlatformFixture f)
    {
        var flying = new List<PoolBullet>();
        f.Scene.FindAll(flying);
        return flying;
    }
}
