/*
 * Plays the boss's states against a real player in a simulated flat room and checks what they do
 * to bodies, animator flags, bullets and health. Fight builds the usual scene from a player
 * position, a boss position and the states his machine should hold; tests with special needs build
 * an EnemyScenario directly. The scenario then advances the game by ticks, by seconds or until a
 * condition holds. Where a test must control the moment of a hit, dash or shot, it raises the
 * animation event by hand instead of waiting for the clip.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;

namespace Game.Tests.Enemies;

/// <summary>The boss's states with the real player, in a flat room.</summary>
public class BossStateTests
{
    private static readonly Vector2 Floor = new(0f, 1f);

    /// <summary>
    /// Places both at height 1 and returns the scenario with its boss. The boss is assigned inside
    /// the callback that fills the scene, which must have run by the time the constructor returns.
    /// The caller owns the scenario and must dispose it.
    /// </summary>
    private static (EnemyScenario S, PoolEnemy Boss) Fight(float playerX, float bossX, params MachineState[] states)
    {
        PoolEnemy? boss = null;
        var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(playerX, 1f), (_, scene) =>
            boss = EnemyScenario.PlaceBoss(scene, new Vector2(bossX, 1f), EnemyScenario.Machine(states)));
        return (s, boss!);
    }

    /// <summary>
    /// The state's class is given by name; callers pass nameof, so renaming a class cannot leave a
    /// stale string behind.
    /// </summary>
    private static MachineState State(StateType type, string kind) => new() { type = type, state = kind };

    /// <summary>
    /// The boss stands at 16, so a player at 26 gives a base angle of 0 and one at 6 gives 180.
    /// With a step of 30, three bullets leave at base, base + 30 and base − 30: 180, 210, 150.
    /// </summary>
    [Theory]
    [InlineData(1, 26f, new float[] { 0f })]
    [InlineData(1, 6f, new float[] { 180f })]
    [InlineData(3, 26f, new float[] { 0f, 30f, -30f })]
    [InlineData(3, 6f, new float[] { 180f, 210f, 150f })]
    public void The_fan_goes_out_at_0_then_plus_and_minus_steps_of_the_angle_from_the_way_he_faces(int count, float playerX, float[] angles)
    {
        var (s, boss) = Fight(playerX, 16f, new MachineState { type = StateType.RangedAttack, state = nameof(RangedAttackState), bulletCount = count, angleBetweenBullets = 30f });
        using (s)
        {
            s.Until(() => s.Scene.FindFirst<PoolBullet>() is not null, what: "the fan");
            var bullets = new List<PoolBullet>();
            s.Scene.FindAll(bullets);

            // Both sides pass through Turn, so −30 and 330 count as the same direction. The order
            // of the bullets is compared as well.
            Assert.Equal(angles.Select(Turn), bullets.Select(b => Turn(b.Transform.RotationZ)));
            RangedInteger roll = boss.CharacterData!.RangedDamage(boss.Level);
            Assert.All(bullets, b => Assert.InRange(b.damage, roll.min, roll.max));
            // A set FlipX means that he faces right, toward a player beyond 16.
            Assert.Equal(playerX > 16f, boss.spriteRenderer!.FlipX);
        }
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360: −30 becomes 330 and 390 becomes 30.
    /// Rounding to three decimals absorbs float error from the rotation.
    /// </summary>
    private static float Turn(float degrees) => MathF.Round(((degrees % 360f) + 360f) % 360f, 3);

    /// <summary>
    /// With the boss at 16 and a stop distance of 2.5, the borders are 13.5 and 18.5. 13.49 lies
    /// 2.51 away, so he walks left.
    /// </summary>
    [Theory]
    [InlineData(18.5f, 0f)]     // exactly the stop distance: he stands
    [InlineData(18.51f, 1f)]    // a hair further: he walks toward the player
    [InlineData(13.49f, -1f)]
    [InlineData(16f, 0f)]       // right above him counts as on his right, and in reach
    public void He_seeks_until_the_player_is_within_the_stop_distance_and_no_further(float playerX, float direction)
    {
        var (s, boss) = Fight(playerX, 16f, new MachineState { type = StateType.Seek, state = nameof(SeekState), stopDistance = 2.5f });
        using (s)
        {
            s.Tick();
            // Makes sure the player has not drifted during the tick, or the border cases would
            // test a different distance.
            Assert.Equal(playerX, s.PlayerX);
            Assert.Equal(direction * boss.moveSpeed, boss.rigidBody!.Velocity.X);
            // The animator receives the speed without its sign; the direction shows only in the
            // velocity and in FlipX.
            Assert.Equal(MathF.Abs(direction) * boss.moveSpeed, boss.animator!.GetFloat(BossAnimParams.MoveSpeed));
            Assert.Equal(playerX >= 16f, boss.spriteRenderer!.FlipX);
        }
    }

    /// <summary>
    /// Stands in for the death state and writes down, at the moment it is entered, what the
    /// interrupted attack has left in the animator and the body. Its Update hands back its own
    /// type, so it names no other state to go to.
    /// </summary>
    private sealed class DeathWitness(List<string> seen) : State
    {
        public override void Initialize(SceneObject go)
        {
            base.Initialize(go);
            stateType = StateType.Die;
        }

        public override void Enter() => seen.Add(
            $"IsAttacking={enemy!.animator!.GetBool(BossAnimParams.IsAttacking)} Attack03={enemy.animator.IsTriggerSet(BossAnimParams.Attack03)} v={enemy.rigidBody!.Velocity.X}");

        public override StateType Update() => stateType;
        public override void Exit() { }
    }

    [Fact]
    public void A_boss_killed_mid_swing_stops_and_clears_the_swing_before_his_death_begins()
    {
        var seen = new List<string>();
        PoolEnemy? boss = null;
        using var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(14f, 1f), (_, scene) =>
        {
            boss = EnemyScenario.PlaceBoss(scene, new Vector2(16f, 1f), EnemyScenario.Machine(State(StateType.MeleeAttack, nameof(MeleeAttackState))));
            // While the scene is still being filled the boss's stateMachine field may be unset, so
            // the component is fetched instead.
            StateMachine machine = boss.stateMachine ?? boss.GetComponent<StateMachine>()!;
            // Overwrites the last pair, which has to be the one for Die; the type check at the end
            // of the test would fail if the witness were never entered.
            machine.states[^1] = new StatePair(StateType.Die, new DeathWitness(seen));
        });
        var melee = (MeleeAttackState)boss!.stateMachine!.Find(StateType.MeleeAttack)!;
        s.Until(() => melee.isAttacking, what: "the swing");
        // Waits until he really moves, otherwise the witnessed v=0 would prove nothing.
        s.Until(() => boss.rigidBody!.Velocity.X != 0f, what: "the lunge");

        boss.health!.Die();

        // One entry means that the death state was entered once, and its text shows that the swing
        // had been cleared before Enter ran, not afterwards.
        Assert.Equal(["IsAttacking=False Attack03=False v=0"], seen);
        Assert.False(melee.isAttacking);
        Assert.IsType<DeathWitness>(boss.stateMachine.CurrentState);
    }

    [Fact]
    public void His_death_loads_the_ending_once_on_the_first_frame_three_seconds_on()
    {
        var (s, boss) = Fight(6f, 16f, State(StateType.Idle, nameof(IdleState)));
        using (s)
        {
            s.Tick();
            // Far more than his health. No tick follows before the assertions, so the change to
            // DieState has to happen within the call.
            boss.health!.TakeDamage(100000);
            Assert.IsType<DieState>(boss.stateMachine!.CurrentState);
            Assert.True(boss.animator!.GetBool(BossAnimParams.IsDead));

            // Stops 0.04 s short of the delay; the next 0.06 s lead 0.02 s past it. The five
            // seconds after that show that the load is not repeated.
            s.Seconds(DieState.EndingDelay - 0.04f);
            Assert.Equal(0, s.EndingLoads);
            s.Seconds(0.06f);
            Assert.Equal(1, s.EndingLoads);
            s.Seconds(5f);
            Assert.Equal(1, s.EndingLoads);
        }
    }

    /// <summary>
    /// The second value is how many damage rolls one hit adds up: SwordRolls for the sword, one for
    /// the skill.
    /// </summary>
    [Theory]
    [InlineData(nameof(MeleeAttackState), MeleeAttackState.SwordRolls)]
    [InlineData(nameof(BossSkillState), 1)]
    public void A_hit_lands_once_per_swing_however_often_the_clip_marks_it(string kind, int rolls)
    {
        var (s, boss) = Fight(14f, 16f, State(kind == nameof(MeleeAttackState) ? StateType.MeleeAttack : StateType.Skill01, kind));
        using (s)
        {
            // Without this, the player's own invulnerability could swallow the second hit and the
            // test would pass even if the swing struck twice.
            s.PlayerHealth.invulnerableTime = 0f;
            var attack = (StrikeState)boss.stateMachine!.CurrentState!;
            s.Until(() => attack.isAttacking, what: "the swing");
            int full = s.PlayerHealth.CurrentHealth;

            boss.AnimationEvent(AnimationEventType.Attack);
            int afterOne = s.PlayerHealth.CurrentHealth;
            s.Tick();
            boss.AnimationEvent(AnimationEventType.Attack);

            RangedInteger roll = boss.CharacterData!.MeleeDamage(boss.Level);
            // Each roll lies between min and max, so the sum is bounded by the number of rolls
            // times each: two rolls of 5 to 8 would cost 10 to 16.
            Assert.InRange(full - afterOne, rolls * roll.min, rolls * roll.max);
            Assert.Equal(afterOne, s.PlayerHealth.CurrentHealth);
        }
    }

    [Fact]
    public void A_hit_on_something_that_cannot_be_hurt_hurts_nothing_and_breaks_nothing()
    {
        var machine = EnemyScenario.Machine(State(StateType.MeleeAttack, nameof(MeleeAttackState)));
        // Adding the ground to the mask lets the swing strike something that has no health.
        machine.attackMask = ["Ground", "Player"];
        PoolEnemy? boss = null;
        using var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(14f, 1f), (_, scene) => boss = EnemyScenario.PlaceBoss(scene, new Vector2(16f, 1f), machine));
        var melee = (MeleeAttackState)boss!.stateMachine!.CurrentState!;
        s.Until(() => melee.isAttacking, what: "the swing");

        boss.AnimationEvent(AnimationEventType.Attack);

        Assert.Equal(s.PlayerHealth.GetMaxHealth(), s.PlayerHealth.CurrentHealth);
        // The swing counts as spent although nobody lost health.
        Assert.True(melee.didHit);
        Assert.Equal(0, s.Runtime.Log.ErrorCount);
    }

    [Theory]
    [InlineData(12f, -MeleeAttackState.LungeSpeed)]
    [InlineData(20f, MeleeAttackState.LungeSpeed)]
    public void The_lunge_springs_toward_the_side_he_faced_at_fifteen_a_second(float playerX, float expected)
    {
        var (s, boss) = Fight(playerX, 16f, State(StateType.MeleeAttack, nameof(MeleeAttackState)));
        using (s)
        {
            var melee = (MeleeAttackState)boss.stateMachine!.CurrentState!;
            s.Until(() => melee.isAttacking, what: "the swing");
            // Raised by hand, and the velocity is read without a tick, so the event must act at
            // once. The same goes for End, which stops him and closes the swing.
            boss.AnimationEvent(AnimationEventType.StartDash);
            Assert.Equal(expected, boss.rigidBody!.Velocity.X);
            boss.AnimationEvent(AnimationEventType.End);
            Assert.Equal(Vector2.Zero, boss.rigidBody.Velocity);
            Assert.False(boss.animator!.GetBool(BossAnimParams.IsAttacking));
        }
    }

    [Fact]
    public void An_attack_is_allowed_again_a_cooldown_after_it_started_however_long_its_clip()
    {
        var (s, boss) = Fight(14f, 16f, State(StateType.MeleeAttack, nameof(MeleeAttackState)));
        using (s)
        {
            var melee = (MeleeAttackState)boss.stateMachine!.CurrentState!;
            s.Until(() => melee.isAttacking, what: "the swing");
            // Taken as soon as the swing is seen, since the cooldown counts from the start of the
            // attack and not from its end.
            float started = GameTime.Time;
            Assert.False(boss.canMeleeAttack);

            s.Until(() => boss.canMeleeAttack, seconds: 10f, what: "the cooldown");
            // Time advances in whole frames, so start and end can each be seen late; one frame
            // either way is allowed.
            Assert.InRange(GameTime.Time - started, boss.meleeAttackCooldown - EnemyScenario.Frame, boss.meleeAttackCooldown + EnemyScenario.Frame);
        }
    }

    [Fact]
    public void Switched_off_in_the_middle_of_cooldowns_he_comes_back_with_every_attack_allowed()
    {
        var (s, boss) = Fight(14f, 16f, State(StateType.Idle, nameof(IdleState)));
        using (s)
        {
            boss.StartCooldown(CooldownType.Melee);
            boss.StartCooldown(CooldownType.Skill);
            s.Seconds(1f);
            boss.SceneObject.SetActive(false);
            boss.SceneObject.SetActive(true);

            Assert.True(boss.canMeleeAttack && boss.canRangedAttack && boss.canSkillAttack && boss.canUseMagic);
            // Waits out the full skill cooldown again, so that whatever remains of the interrupted
            // one has had time to show an effect on the flag.
            s.Seconds(boss.skillCooldown);
            Assert.True(boss.canSkillAttack);
        }
    }

    [Fact]
    public void A_clip_event_no_state_listens_for_is_dropped()
    {
        var (s, boss) = Fight(6f, 16f, State(StateType.Idle, nameof(IdleState)));
        using (s)
        {
            // The boss is idle, so no ranged attack is there to answer Shoot with a bullet.
            boss.AnimationEvent(AnimationEventType.Shoot);
            s.Tick();
            Assert.Null(s.Scene.FindFirst<PoolBullet>());
            Assert.Equal(0, s.Runtime.Log.ErrorCount);
        }
    }

    [Fact]
    public void The_teleport_moves_him_to_another_of_the_points_with_a_puff_where_he_left_and_where_he_arrives()
    {
        // Gathers the arrival points of all eight seeds, to show at the end that the choice
        // varies.
        var arrivals = new HashSet<float>();
        for (int seed = 1; seed <= 8; seed++)
        {
            PoolEnemy? boss = null;
            using var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(3f, 1f), (_, scene) =>
            {
                SceneObject points = scene.CreateObject("Points");
                // The parent sits at 16, close to the boss at 15.8, but only its children at 8 and
                // 24 are accepted as arrivals.
                points.Transform.Position = new Vector3(16f, 1f, 0f);
                foreach (float x in new[] { 8f, 24f })
                {
                    SceneObject point = scene.CreateObject("Point", points);
                    point.Transform.Position = new Vector3(x, 1f, 0f);
                }
                var provider = points.AddComponent<TeleportPositions>();
                boss = EnemyScenario.PlaceBoss(scene, new Vector2(15.8f, 1f), EnemyScenario.Machine(State(StateType.Idle, nameof(IdleState)), State(StateType.Teleport, nameof(TeleportState))));
                ShadowLordTemplate.TeleportBetween(boss.SceneObject, provider);
            }, seed);
            s.Tick();
            boss!.stateMachine!.ChangeState(StateType.Teleport);

            // Read without a tick: entering the state moves him immediately.
            float x = boss.Transform.Position.X;
            Assert.Contains(x, new[] { 8f, 24f });
            Assert.InRange(boss.Transform.Position.Y, 1f, 1.05f);
            arrivals.Add(x);
            var puffs = new List<PoolVFX>();
            s.Scene.FindAll(puffs);
            // Counted by the start of the name, one puff for the departure and one for the
            // arrival.
            Assert.Equal(2, puffs.Count(p => p.SceneObject.Name.StartsWith(ShadowLordTemplate.ShadowPuff, StringComparison.Ordinal)));
            Assert.True(boss.animator!.IsTriggerSet(BossAnimParams.Teleport));
        }
        // Both points must have come up, so always picking the nearer or the first one would fail.
        Assert.Equal(2, arrivals.Count);
    }
}
