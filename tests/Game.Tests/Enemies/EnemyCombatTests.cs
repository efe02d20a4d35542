/*
 * Lets the real player and the real enemy templates meet in a level built by EnemyScenario, and
 * checks deaths, corpses, respawns, loot and checkpoints. Enemies are placed in the furnish
 * callback, which runs while the scene is being built, so the locals it fills are set once the
 * constructor returns. From there a test steps frames of 0.02 s with Tick, Seconds, Until or Press
 * and reads the components directly. Only the first test kills with weapons; the others that need
 * a dead enemy call Die themselves.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

namespace Game.Tests.Enemies;

/// <summary>Fights with the real player: what kills each kind, what is left of it, and what a respawn leaves alone.</summary>
public class EnemyCombatTests
{
    /// <summary>
    /// The single bottom row puts the floor's top at y = 1, which is why feet are placed at y = 1
    /// throughout.
    /// </summary>
    private static readonly string[] Room =
    [
        "#....................................#",
        "#....................................#",
        "#....................................#",
        "#....................................#",
        "#....................................#",
        "######################################",
    ];

    /// <summary>
    /// Pairs each of the four kinds with both buttons, which makes eight cases.
    /// </summary>
    public static TheoryData<string, string> KindsAndWeapons()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in new[] { SkeletonTemplate.Name, SamuraiTemplate.Name, FireCasterTemplate.Name, ShadowLordTemplate.Name })
            foreach (string weapon in new[] { "Fire1", "Fire2" })
                data.Add(kind, weapon);
        return data;
    }

    /// <summary>The player keeps striking (Fire1) or throwing (Fire2) to the right until the enemy falls.</summary>
    [Theory]
    [MemberData(nameof(KindsAndWeapons))]
    public void The_blade_and_the_stars_kill_every_kind(string template, string button)
    {
        SceneObject? enemy = null;
        // The player stands at x = 6, so the blade gets a target 1.6 units away and the stars one
        // 5 units away.
        float enemyX = button == "Fire1" ? 7.6f : 11f;
        using var s = new EnemyScenario(Room, new Vector2(6f, 1f), (_, scene) => enemy = EnemyScenario.Place(scene, template, new Vector2(enemyX, 1f)));
        var health = enemy!.GetComponent<Health>()!;
        s.Tick();
        s.PlayerHealth.invulnerableTime = 30f; // the fight is about the enemy's death, not the player's
        // This hit starts the invulnerable time, so it has to come after the time is set.
        s.PlayerHealth.TakeDamage(1);
        // The boss fights on for long; a wounded one shows the same death.
        if (template == ShadowLordTemplate.Name) health.SetHealth(60);
        // A slight push for two frames turns the player towards the enemy; the stick must be back
        // at rest before the attacks begin.
        s.Runtime.Input.SetScriptedAxis("Horizontal", 0.2f);
        s.Tick(2);
        s.Hold(0f);
        s.Until(() => s.Player.horDirection == 0f, what: "the stick at rest");
        GameData.Instance!.StarCount = 99;

        // Press takes two frames, so 600 presses give the fight at most 24 simulated seconds.
        for (int i = 0; i < 600 && !health.IsDead; i++) s.Press(button);

        Assert.True(health.IsDead, $"the {template} still has {health.CurrentHealth} health");
        Assert.Equal(0, s.Runtime.Log.ErrorCount);
    }

    [Theory]
    [InlineData("Skeleton", true)]
    [InlineData("Samurai", true)]
    [InlineData("FireCaster", false)]
    public void A_fallen_enemy_lies_flat_where_it_fell_and_the_walkers_shed_their_behaviour_half_a_second_later(string template, bool shed)
    {
        SceneObject? enemy = null;
        using var s = new EnemyScenario(Room, new Vector2(3f, 1f), (_, scene) => enemy = EnemyScenario.Place(scene, template, new Vector2(20f, 1f)));
        s.Tick(2);
        enemy!.GetComponent<Health>()!.Die();
        var box = enemy.GetComponent<BoxCollider>()!;
        // No frame passes between Die and these checks, so the box has to shrink within the call.
        // At 0.2 high with its centre at 0.1, its bottom stays at the feet.
        Assert.Equal(0.2f, box.Size.Y);
        Assert.Equal(0.1f, box.Offset.Y);

        s.Seconds(CorpseEnemy.RemovalDelay - 0.1f);
        Assert.NotNull(enemy.GetComponent<Enemy>());
        // This ends 1.4 s after the removal delay, late enough to show that the caster keeps its
        // Enemy component for good reason of kind, not of timing.
        s.Seconds(1.5f);
        Assert.Equal(shed, enemy.GetComponent<Enemy>() is null);
        Assert.False(enemy.IsDestroyed);
        Assert.InRange(enemy.Transform.Position.Y, 0.99f, 1.01f);
        Assert.True(enemy.GetComponentInChildren<Kolvane.Engine.Animation.Animator>()!.IsInState(EnemyAnimators.Corpse));
    }

    [Fact]
    public void A_respawn_brings_nobody_back_and_heals_nobody()
    {
        SceneObject? wounded = null, fallen = null;
        using var s = new EnemyScenario(Room, new Vector2(3f, 1f), (_, scene) =>
        {
            wounded = EnemyScenario.Place(scene, SamuraiTemplate.Name, new Vector2(25f, 1f));
            fallen = EnemyScenario.Place(scene, SkeletonTemplate.Name, new Vector2(30f, 1f));
        });
        s.Tick(2);
        var scarred = wounded!.GetComponent<Health>()!;
        scarred.TakeDamage(30);
        // The health left after the hit is kept as a number, so the check after the respawn
        // doesn't depend on the damage formula.
        int left = scarred.CurrentHealth;
        fallen!.GetComponent<Health>()!.Die();

        s.Player.Die();
        s.Until(() => !s.Player.IsDead, seconds: 6f, what: "the respawn");

        Assert.Equal(left, scarred.CurrentHealth);
        Assert.True(fallen.GetComponent<Health>()!.IsDead);
        Assert.Null(fallen.GetComponent<Enemy>());
    }

    [Fact]
    public void Loot_comes_in_the_drawn_number_each_item_picked_from_the_list()
    {
        using var s = new EnemyScenario(Room, new Vector2(3f, 1f));
        SceneObject chest = s.Scene.CreateObject("Loot box");
        chest.Transform.Position = new Vector3(20f, 2f, 0f);
        // The box stays inactive until its health data and its loot are filled in.
        chest.SetActive(false);
        chest.AddComponent<Health>().characterData = new EnemyData();
        var spawner = chest.AddComponent<DropItemSpawner>();
        spawner.dropCount = new RangedInteger(0, 2);
        PoolObject coin = GameTemplates.Current.Get<PoolObject>(CoinKind.Dropped), spark = GameTemplates.Current.Get<PoolObject>(PlayerTemplates.StarHitSpark);
        spawner.dropObjects = [coin, spark];
        chest.SetActive(true);
        var pool = PoolManager.Instance!;
        var counts = new HashSet<int>();
        var kinds = new HashSet<string>();

        // The same box dies 60 times so that each count and each item gets its chance to be drawn.
        // The scenario's default seed is fixed, so the draws don't change from run to run.
        for (int death = 0; death < 60; death++)
        {
            var before = new List<PoolObject>();
            s.Scene.FindAll(before);
            chest.GetComponent<Health>()!.Die();
            var after = new List<PoolObject>();
            s.Scene.FindAll(after);
            // What this death dropped is the difference between the pool objects found before and
            // after it.
            List<PoolObject> dropped = after.Except(before).ToList();

            counts.Add(dropped.Count);
            foreach (PoolObject item in dropped)
            {
                kinds.Add(item.SceneObject.Name);
                // Loot appears half a unit above the box at y = 2, and no frame has passed in
                // which it could move.
                Assert.Equal(new Vector3(20f, 2.5f, 0f), item.Transform.Position);
                // Items are put away before the next death so that they don't pile up.
                item.HideObject();
            }
        }
        // Both ends of the range can be drawn: 0 to 2 gives 0, 1 and 2.
        Assert.Equal([0, 1, 2], counts.Order());
        Assert.Equal(2, kinds.Count);
    }

    [Fact]
    public void A_checkpoint_moves_the_respawn_point_for_the_player_only()
    {
        SceneObject? walker = null, checkpoint = null;
        using var s = new EnemyScenario(Room, new Vector2(3f, 1f), (_, scene) =>
        {
            checkpoint = EnemyScenario.Place(scene, CheckPointKind.Template, new Vector2(20f, 1f));
            walker = EnemyScenario.Place(scene, SkeletonTemplate.Name, new Vector2(23f, 1f));
        });
        Vector3 start = s.Manager.startPosition;
        s.Tick();
        // The skeleton is stopped and set onto the checkpoint first, while the player is still far
        // away, so a change of the start point could only come from the enemy.
        walker!.GetComponent<Body2D>()!.Velocity = Vector2.Zero;
        walker.Transform.Position = new Vector3(20f, 1.02f, 0f);
        s.Tick(5);
        Assert.Equal(start, s.Manager.startPosition);
        Assert.False(checkpoint!.GetComponent<CheckPoint>()!.IsActive);

        s.Player.Transform.Position = new Vector3(20f, 1.02f, 0f);
        s.Tick(3);
        Assert.True(checkpoint.GetComponent<CheckPoint>()!.IsActive);
        Assert.Equal(20f, s.Manager.startPosition.X, 2);
    }
}
