/*
 * Tests the bomb's toss, fuse and blast, and the mortar that launches bombs. The bomb tests take
 * pooled bombs through Drop and step a PlatformFixture; the mortar test runs a PlayerScenario,
 * since it depends on where the player is and whether he lives. Launches and blasts are counted by
 * their sounds.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class BombTrapTests
{
    /// <summary>
    /// Reuses the current PoolManager when there is one, so the 200 drops of the first test share a
    /// single pool.
    /// </summary>
    private static BombTrap Drop(PlatformFixture f, Vector2 at)
    {
        PoolManager pool = PoolManager.Instance ?? f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        return (BombTrap)pool.UseObject(GameTemplates.Current.Get<BombTrap>(BombThrowerKind.Bomb), new Vector3(at, 0f), Quaternion.Identity, true);
    }

    [Fact]
    public void Every_bomb_is_tossed_up_and_to_a_side_with_a_fuse_of_one_to_two_seconds()
    {
        using var f = new PlatformFixture();
        var fuses = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            BombTrap bomb = Drop(f, new Vector2(i, 20f));
            fuses.Add(bomb.explosionTime);
            // Read before any step, so this is the toss itself, not yet bent by gravity.
            Vector2 toss = bomb.rigidBody!.Velocity;
            Assert.InRange(toss.X, -4f, 4f);
            Assert.InRange(toss.Y, 4f, 8f);
        }
        Assert.All(fuses, fuse => Assert.InRange(fuse, 1f, 2f));
        // With an even spread, the chance that 200 fuses all miss the lowest tenth is 0.9 to the
        // power 200, below one in a billion, so this does not fail by bad luck.
        Assert.True(fuses.Min() < 1.1f && fuses.Max() > 1.9f, "the fuses do not spread over their range");
    }

    [Fact]
    public void A_bomb_explodes_when_its_fuse_is_out_hurting_only_the_first_thing_in_its_blast_and_goes_back_to_the_pool()
    {
        using var f = new PlatformFixture();
        DamageProbe near = DamageProbe.Place(f.Scene, new Vector2(4.5f, 0f));
        DamageProbe other = DamageProbe.Place(f.Scene, new Vector2(5.5f, 0f));
        BombTrap bomb = Drop(f, new Vector2(5f, 0.3f));
        // Without speed or gravity the bomb stays midway between the probes, whose boxes span x
        // 4.15 to 4.85 and 5.15 to 5.85, so both are equally near.
        bomb.rigidBody!.Velocity = Vector2.Zero;
        bomb.rigidBody.GravityScale = 0f;
        float fuse = bomb.explosionTime;

        f.Step((int)(fuse / f.StepLength) - 2);
        Assert.False(bomb.isExploding);
        f.Step(4);
        Assert.True(bomb.isExploding);
        // The blast has begun but has hurt nobody yet; damage comes some steps later, within the
        // 20 below.
        Assert.Empty(near.Hits.Concat(other.Hits));
        f.Step(20);

        // The lists are joined because either probe may be found first; what matters is one hit in
        // total.
        Assert.Equal([BombTrap.BlastDamage], near.Hits.Concat(other.Hits));
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.Equal(1, PlayedSounds.Count(BombSounds.Blast));
    }

    [Fact]
    public void A_blast_that_reaches_nothing_still_ends_the_bomb()
    {
        using var f = new PlatformFixture();
        BombTrap bomb = Drop(f, new Vector2(5f, 0.3f));
        // 150 steps are 3 s, longer than the longest fuse of 2 s with time left for the blast.
        f.Step(150);
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.Equal(0, f.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_mortar_lobs_a_bomb_every_period_only_while_the_living_player_is_in_range()
    {
        using var s = new PlayerScenario([new string('.', 30), new string('.', 30), new string('.', 30), new string('#', 30)], new Vector2(2f, 1f),
            scene => BombThrowerKind.Make(scene, new Vector2(20f, 1f), period: 1f, range: 6f));
        s.Seconds(3f);
        Assert.Equal(0, PlayedSounds.Count(BombSounds.Launch));

        // The move brings the player from 18 units away to 5, inside the range of 6. The 3 s spent
        // out of range do not count towards the period: the first launch comes a full second after
        // he enters.
        s.Object.Transform.Position = new Vector3(15f, 1.02f, 0f);
        s.Seconds(0.9f);
        Assert.Equal(0, PlayedSounds.Count(BombSounds.Launch));
        s.Seconds(0.2f);
        Assert.Equal(1, PlayedSounds.Count(BombSounds.Launch));
        s.Seconds(1f);
        Assert.Equal(2, PlayedSounds.Count(BombSounds.Launch));

        s.Controller.Die();
        s.Seconds(3f);
        Assert.Equal(2, PlayedSounds.Count(BombSounds.Launch));
    }
}
