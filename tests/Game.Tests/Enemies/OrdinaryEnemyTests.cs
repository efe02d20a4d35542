/*
 * Puts one enemy and the real player in a flat room and checks what the enemy senses, chooses and
 * inflicts. Meet builds the scenario and tunes the enemy before the first tick; each test then
 * advances frames and reads the enemy's flags, its velocity, the bullets in the scene or the
 * player's health. Positions are worked back from the player's left side, so the gap an enemy
 * measures is known exactly. The weapon tests switch the collider by hand, which keeps the
 * animation out of their timing.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Enemies;

/// <summary>The skeleton, the samurai and the fire caster against the real player.</summary>
public class OrdinaryEnemyTests
{
    // The player's box is 0.7 wide: standing at 8.35 its left side is at 8.0, a whole number, so gaps to it are exact.
    private const float PlayerX = 8.35f, PlayerLeft = 8f;
    // An enemy's right sensor starts 0.25 right of its feet.
    private const float SensorOffset = 0.25f;

    /// <summary>
    /// Returns a scenario the caller must dispose. The enemy is caught in a variable by the
    /// scene-building callback, so the callback has to have run by the time the constructor
    /// returns; tune runs there too, which lets a test set cooldown flags before the enemy's first
    /// decision.
    /// </summary>
    private static (EnemyScenario S, T Enemy) Meet<T>(string template, float enemyX, float playerX = PlayerX, Action<T>? tune = null) where T : Enemy
    {
        T? enemy = null;
        var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(playerX, 1f), (_, scene) =>
        {
            enemy = EnemyScenario.Place(scene, template, new Vector2(enemyX, 1f)).GetComponent<T>()!;
            tune?.Invoke(enemy);
        });
        return (s, enemy!);
    }

    [Theory]
    [InlineData(true, "Fire")]     // both ready: the throw comes first, even within sword's reach
    [InlineData(false, "Attack")]  // the throw cooling down: the sword
    public void A_skeleton_at_sword_reach_throws_first_and_strikes_only_while_the_throw_cools_down(bool throwReady, string clip)
    {
        // Working back from the player's side at 8 by the reach and the sensor offset makes the
        // sensor read exactly StrikeReach, the farthest gap at which the sword is still used.
        var (s, skeleton) = Meet<SkeletonEnemy>(SkeletonTemplate.Name, PlayerLeft - SkeletonEnemy.StrikeReach - SensorOffset, tune: e => e.canRangeAttack = throwReady);
        using (s)
        {
            s.Tick();
            Assert.Equal(SkeletonEnemy.StrikeReach, skeleton.distance);
            Assert.True(skeleton.isAttacking);
            // The throw spends canRangeAttack and leaves canAttack true, while the sword spends
            // canAttack. So canAttack ends up equal to throwReady, and canRangeAttack is false in
            // both rows: just spent in one, off from the start in the other.
            Assert.Equal(throwReady, skeleton.canAttack);
            Assert.False(skeleton.canRangeAttack);
            s.Until(() => skeleton.animator!.IsInState(clip), seconds: 1f, what: $"the {clip} clip");
            if (throwReady)
            {
                s.Until(() => s.Scene.FindFirst<PoolBullet>() is not null, seconds: 1f, what: "the bone");
                // The player stands to the right, so the bone must fly towards positive X.
                Assert.True(s.Scene.FindFirst<PoolBullet>()!.velocity.X > 0f);
            }
        }
    }

    [Theory]
    [InlineData(0f, false)]      // exactly half a unit: no cut, he walks on
    [InlineData(0.01f, true)]    // a hair closer: he cuts
    public void A_samurai_cuts_only_when_the_player_is_strictly_closer_than_half_a_unit(float closer, bool cuts)
    {
        // With closer at 0 the feet stand at 7.25 and the sensor at 7.5, a gap of exactly 0.5;
        // with 0.01 the gap is 0.49 and the cut starts.
        var (s, samurai) = Meet<SamuraiEnemy>(SamuraiTemplate.Name, PlayerLeft - SamuraiEnemy.StrikeReach - SensorOffset + closer);
        using (s)
        {
            s.Tick();
            Assert.Equal(cuts, samurai.isAttacking);
            // A cut stops him in the same frame; otherwise he keeps walking right at his full
            // speed.
            Assert.Equal(cuts ? 0f : samurai.movespeed, samurai.rbody!.Velocity.X);
        }
    }

    [Theory]
    [InlineData(4f, -1f)]
    [InlineData(14f, 1f)]
    public void A_fire_caster_turns_to_the_player_and_casts_that_way_without_moving(float playerX, float direction)
    {
        // The caster at 9 stands between the two player positions, 4 and 14, so the rows need
        // opposite directions.
        var (s, caster) = Meet<FireballEnemy>(FireCasterTemplate.Name, 9f, playerX);
        using (s)
        {
            s.Until(() => s.Scene.FindFirst<PoolBullet>() is not null, seconds: 2f, what: "the fireball");
            Assert.Equal(direction, MathF.Sign(s.Scene.FindFirst<PoolBullet>()!.velocity.X));
            Assert.Equal(9f, caster.Transform.Position.X);
        }
    }

    [Fact]
    public void Seen_on_both_sides_the_distance_is_the_right_sensors()
    {
        // With both attacks off the skeleton still senses but starts no throw or cut that could
        // disturb the reading.
        var (s, skeleton) = Meet<SkeletonEnemy>(SkeletonTemplate.Name, 7f, tune: e => e.canAttack = e.canRangeAttack = false);
        using (s)
        {
            // The decoy has no player components: its layer and collider are enough for the left
            // sensor to report a player.
            SceneObject decoy = s.Scene.CreateObject("Decoy");
            decoy.Layer = GameLayers.Player;
            decoy.Transform.Position = new Vector3(5f, 1.5f, 0f);
            decoy.AddComponent<BoxCollider>().Size = Vector2.One;
            s.Tick();

            Assert.True(skeleton.onPlayerLeft && skeleton.onPlayerRight);
            // The right gap is 8 - 7.25 = 0.75; the decoy's centre is 2 units to the left of the
            // feet.
            Assert.Equal(PlayerLeft - (7f + SensorOffset), skeleton.distance);
        }
    }

    /// <summary>A samurai that stands facing right, his weapon over the player and switched only by the test.</summary>
    private static void Disarmed(SamuraiEnemy samurai)
    {
        samurai.canAttack = false;
        samurai.Face(left: false);
    }

    [Fact]
    public void A_weapon_touching_the_player_again_and_again_within_its_guard_hurts_once()
    {
        var (s, samurai) = Meet<SamuraiEnemy>(SamuraiTemplate.Name, 7.6f, tune: Disarmed);
        using (s)
        {
            // Without this the player's own invulnerability could swallow the second and third
            // touches, and the test would pass even if the weapon had no guard.
            s.PlayerHealth.invulnerableTime = 0f;
            BoxCollider weapon = samurai.GetComponentInChildren<EnemyAttack>(includeInactive: true)!.GetComponent<BoxCollider>()!;
            s.Tick(3);
            int full = s.PlayerHealth.CurrentHealth;

            // Three touches of five ticks each, fifteen ticks in all, which have to fit inside the
            // guard time.
            for (int touch = 0; touch < 3; touch++)
            {
                weapon.Enabled = true;
                s.Tick(3);
                weapon.Enabled = false;
                s.Tick(2);
            }
            int afterGuard = s.PlayerHealth.CurrentHealth;
            // One hit costs 15 to 22 health, so two hits would take at least 30 and fall outside
            // the range.
            Assert.InRange(full - afterGuard, 15, 22);

            // The guard began at the first touch, so a full rearm time counted from here is
            // certain to outlast it.
            s.Seconds(EnemyAttack.RearmSeconds);
            weapon.Enabled = true;
            s.Tick(3);
            Assert.InRange(afterGuard - s.PlayerHealth.CurrentHealth, 15, 22);
        }
    }

    [Fact]
    public void A_weapon_touching_a_dead_player_deals_nothing_but_still_takes_its_guard()
    {
        var (s, samurai) = Meet<SamuraiEnemy>(SamuraiTemplate.Name, 7.6f, tune: Disarmed);
        using (s)
        {
            EnemyAttack attack = samurai.GetComponentInChildren<EnemyAttack>(includeInactive: true)!;
            s.Tick(3);
            s.PlayerHealth.Die();
            attack.GetComponent<BoxCollider>()!.Enabled = true;
            s.Tick(3);

            Assert.Equal(0, s.PlayerHealth.CurrentHealth);
            // didHit is the guard flag: touching a dead player sets it as a real hit does, and it
            // clears after the rearm time.
            Assert.True(attack.didHit);
            s.Seconds(EnemyAttack.RearmSeconds);
            Assert.False(attack.didHit);
        }
    }

    [Fact]
    public void Footsteps_vary_in_pitch_between_four_fifths_and_six_fifths()
    {
        var (s, skeleton) = Meet<SkeletonEnemy>(SkeletonTemplate.Name, 20f);
        using (s)
        {
            s.Tick();
            var sounds = skeleton.GetComponentInChildren<EnemyAnimationEventController>()!;
            var pitches = new List<float>();
            for (int i = 0; i < 60; i++)
            {
                sounds.playStepSound();
                pitches.Add(sounds.audioSource!.Pitch);
            }
            Assert.All(pitches, p => Assert.InRange(p, 0.8f, 1.2f));
            // The allowed band is 0.4 wide, so a spread above 0.3 over 60 steps rules out a fixed
            // or barely changing pitch.
            Assert.True(pitches.Max() - pitches.Min() > 0.3f);
        }
    }
}
