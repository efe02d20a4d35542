/*
 * Checks the conditions that steer the boss's state changes, and the scene objects they draw on:
 * the gap to the player, the cooldown of an attack, the flag of the active areas and the choice of
 * teleport points. Conditions are created directly and asked through IsMet, with the boss supplied
 * either as the enemy field or through BindOwner. The area tests move a player or a crate through
 * triggers and read the shared ActiveArea.InArea, whose value depends on which runtime is current.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Enums;

namespace Game.Tests.Enemies;

public class ConditionTests
{
    /// <summary>
    /// Creates a new state at each access, so no two bosses share one.
    /// </summary>
    private static MachineState Idle => new() { type = StateType.Idle, state = nameof(IdleState) };

    [Fact]
    public void With_no_player_in_the_level_no_distance_holds_whatever_the_comparison()
    {
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        SceneObject boss = GameTemplates.Current.Get(ShadowLordTemplate.Name).Clone(new Vector3(5f, 1f, 0f), Quaternion.Identity);
        boss.SetActive(true);
        var body = boss.GetComponent<PoolEnemy>()!;

        // With a distance of 0, any measured gap would satisfy GreaterEqual; only the missing
        // player can make it false.
        foreach (NumericComparisonType comparison in Enum.GetValues<NumericComparisonType>())
            Assert.False(new DistanceTransition { enemy = body, comparison = comparison, distance = 0f }.IsMet());
    }

    /// <summary>
    /// The boss stands at 16, so 19 and 13 both give a gap of exactly 3: the side does not matter.
    /// The value 9 is no defined comparison and never holds.
    /// </summary>
    [Theory]
    [InlineData(16f, NumericComparisonType.Equal, 0f, true)]          // straight above him: heights do not count
    [InlineData(19f, NumericComparisonType.Equal, 3f, true)]
    [InlineData(19.01f, NumericComparisonType.Equal, 3f, false)]      // Equal is exact
    [InlineData(13f, NumericComparisonType.LessThan, 3f, false)]
    [InlineData(13f, NumericComparisonType.LessEqual, 3f, true)]
    [InlineData(13f, NumericComparisonType.GreaterEqual, 3f, true)]
    [InlineData(12.9f, NumericComparisonType.GreaterThan, 3f, true)]
    [InlineData(12.9f, (NumericComparisonType)9, 3f, false)]
    public void Distance_compares_the_horizontal_gap_to_the_player(float playerX, NumericComparisonType comparison, float distance, bool met)
    {
        PoolEnemy? boss = null;
        // In the case straight above him the player is three units higher, so a distance that
        // included height would be 3 and not the expected 0.
        float playerY = playerX == 16f ? 4f : 1f;
        using var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(playerX, playerY), (_, scene) => boss = EnemyScenario.PlaceBoss(scene, new Vector2(16f, 1f), EnemyScenario.Machine(Idle)));
        var condition = new DistanceTransition { comparison = comparison, distance = distance };
        condition.BindOwner(boss!);

        Assert.Equal(met, condition.IsMet());
    }

    [Fact]
    public void A_skill_condition_follows_its_cooldown_from_the_attack_start_to_the_cooldown_later()
    {
        PoolEnemy? boss = null;
        using var s = new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(3f, 1f), (_, scene) => boss = EnemyScenario.PlaceBoss(scene, new Vector2(16f, 1f), EnemyScenario.Machine(Idle)));
        var usable = new SkillCoolownCondition { enemy = boss, cooldownType = CooldownType.Skill };
        // With controlIfUsable off the condition is reversed and holds while the attack is cooling
        // down.
        var cooling = new SkillCoolownCondition { enemy = boss, cooldownType = CooldownType.Skill, controlIfUsable = false };
        Assert.True(usable.IsMet());

        boss!.StartCooldown(CooldownType.Skill);
        Assert.False(usable.IsMet());
        Assert.True(cooling.IsMet());
        // Stops 0.1 s before the cooldown ends, and the next step goes 0.1 s beyond it.
        s.Seconds(boss.skillCooldown - 0.1f);
        Assert.False(usable.IsMet());
        s.Seconds(0.2f);
        Assert.True(usable.IsMet());
        // An undefined cooldown type counts as not usable, even though every real cooldown has run
        // out by now.
        Assert.False(new SkillCoolownCondition { enemy = boss, cooldownType = (CooldownType)7 }.IsMet());
    }

    /// <summary>Two areas side by side, overlapping in the middle, in a room the player walks through.</summary>
    private static EnemyScenario TwoAreas(float startX)
    {
        // The areas reach from 6 to 14 and from 11 to 19, overlapping from 11 to 14. A player at 3
        // starts outside both, and one at 9 starts in the first only.
        return new EnemyScenario(EnemyScenario.FlatRoom, new Vector2(startX, 1f), (_, scene) =>
        {
            EnemyScenario.Area(scene, new Vector2(6f, 1f), new Vector2(8f, 3f));
            EnemyScenario.Area(scene, new Vector2(11f, 1f), new Vector2(8f, 3f));
        });
    }

    [Fact]
    public void Walking_out_of_one_of_two_overlapping_areas_clears_the_flag_although_the_player_is_in_the_other()
    {
        using var s = TwoAreas(3f);
        s.Tick(5);
        Assert.False(ActiveArea.InArea);
        s.Hold(1f);
        s.Until(() => s.PlayerX > 8f, what: "walking into the first area");
        Assert.True(ActiveArea.InArea);
        s.Until(() => s.PlayerX > 16f, what: "walking on, out of the first and into the second");
        // At 16 the player has left the first area, which ended at 14, but is still inside the
        // second. Leaving any area clears the flag, and the second set it earlier, on entry.
        Assert.False(ActiveArea.InArea);
        s.Hold(0f);
    }

    [Fact]
    public void Something_other_than_the_player_leaves_the_flag_as_it_was()
    {
        using var s = TwoAreas(9f);
        s.Tick(3);
        Assert.True(ActiveArea.InArea);

        SceneObject crate = s.Scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(9f, 2f, 0f);
        // The collider and the kinematic body let the areas notice the crate, so it takes part in
        // the same overlaps as a player would.
        crate.AddComponent<BoxCollider>().Size = Vector2.One;
        crate.AddComponent<Body2D>().Type = BodyType.Kinematic;
        s.Tick(2);
        // Moves the crate out beyond both areas. An exit that did not check who was leaving would
        // clear the flag here.
        crate.Transform.Position = new Vector3(25f, 2f, 0f);
        s.Tick(2);
        Assert.True(ActiveArea.InArea);
    }

    [Fact]
    public void The_flag_starts_cleared_in_every_scene_and_belongs_to_its_runtime()
    {
        using var inside = TwoAreas(9f);
        inside.Tick(3);
        Assert.True(ActiveArea.InArea);

        using (var other = TwoAreas(3f))
        {
            other.Tick(3);
            Assert.False(ActiveArea.InArea);
        }
        // Creating the second scenario made its runtime the current one, so the first must be made
        // current again before its flag can be read.
        inside.Runtime.MakeCurrent();
        Assert.True(ActiveArea.InArea);

        // The player never walks out of the area here; the change of scene alone has to clear the
        // flag.
        inside.Runtime.Scenes.LoadNow(Moonblade.Enemies.Ending.EndingScene.Name);
        Assert.False(ActiveArea.InArea);
    }

    [Fact]
    public void Teleport_points_on_an_object_without_children_are_its_own_position_every_time()
    {
        using var rt = new GameRuntime();
        SceneObject lone = rt.Make("Point");
        lone.Transform.Position = new Vector3(4f, 2f, 0f);
        var points = lone.AddComponent<TeleportPositions>();
        rt.Tick();

        // Repeated because the pick is random: a single call could match by luck if there were
        // other points.
        for (int i = 0; i < 5; i++) Assert.Equal(new Vector3(4f, 2f, 0f), points.GetRandomPosition());
        // The only point is also the one to avoid, and it is still returned, so a teleport always
        // has a destination.
        Assert.Equal(new Vector3(4f, 2f, 0f), TeleportPositions.PickAwayFrom(points.positions, new Vector3(4f, 2f, 0f)));
    }
}
