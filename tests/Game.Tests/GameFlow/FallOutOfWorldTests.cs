/*
 * Covers what happens when the player leaves the map. Without a level manager the player dies and
 * comes back alone, which PlayerScenario drives by polling; in a level the GameManager takes the
 * life and does the respawn, driven tick by tick through TickWhile. A jump above the map must
 * count as neither.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

public class FallOutOfWorldTests
{
    // A map three tiles high with its floor top at y = 1 and a two-tile hole at x = 4..6.
    private static readonly string[] HoledFloor =
    [
        "............",
        "............",
        "####..######",
    ];

    /// <summary>
    /// The map spans x = 0 to 12. Running right from 2 meets the hole at 4, running right from 9
    /// passes 12, and running left from 2 passes 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, "through the hole in the floor")]
    [InlineData(9f, 1f, "off the right edge")]
    [InlineData(2f, -1f, "off the left edge")]
    public void A_player_who_leaves_the_world_dies_and_with_no_level_manager_comes_back_at_the_start(float x, float run, string way)
    {
        using var s = new PlayerScenario(HoledFloor, new Vector2(x, 1f));
        // Read before Settle, because the respawn must return to the exact starting point and not
        // to where the player came to rest.
        Vector2 start = s.Feet;
        s.Settle();
        s.Hold(run);
        s.Until(() => s.Controller.IsDead, seconds: 3f, what: $"dying after falling {way}");
        // Input is released so the respawned player does not run straight out again.
        s.Hold(0f);
        float diedAt = s.Feet.Y;
        Assert.True(diedAt > -3f, $"died only at y = {diedAt}");

        s.Until(() => !s.Controller.IsDead, seconds: GameManager.RespawnDelay + 0.5f, what: "the respawn");
        Assert.Equal(start, s.Feet);
        s.Settle();
        Assert.False(s.Controller.IsDead);
    }

    [Fact]
    public void Jumping_above_the_top_of_the_world_is_not_falling_out_of_it()
    {
        using var s = new PlayerScenario(HoledFloor, new Vector2(9f, 1f));
        s.Settle();
        s.Press("Jump");
        float highest = s.Feet.Y;
        s.Until(() =>
        {
            // The condition is evaluated on each poll, so it also tracks the peak and catches a
            // death in mid-air. The peak must pass 3, the top of the map.
            highest = MathF.Max(highest, s.Feet.Y);
            Assert.False(s.Controller.IsDead);
            // Requiring downward speed keeps ground contact at take-off from counting as the
            // landing.
            return s.Controller.velocity.Y < 0f && s.Controller.isHittingGround;
        }, what: "landing again");
        Assert.True(highest > 3f, $"the jump stayed below the top, at {highest}");
        Assert.False(s.Controller.IsDead);
    }

    [Fact]
    public void In_a_level_falling_out_costs_a_life_once_and_the_level_manager_respawns()
    {
        using var level = new GameManagerFixture();
        SceneObject bounds = level.Rt.Make("Level bounds");
        // The fixture builds no floor, so the player drops from (4, 2) without any input.
        bounds.AddComponent<LevelBounds>().max = new Vector2(10f, 10f);
        int lives = level.Manager.PlayerLives;

        TickWhile(level, () => !level.Player.IsDead, "falling out of the bottom");
        // Stopping 0.1 s short of the respawn leaves nearly the whole delay for a second, wrong
        // loss of a life to show up.
        level.Seconds(GameManager.RespawnDelay - 0.1f);
        Assert.True(level.Player.IsDead);
        Assert.Equal(lives - 1, level.Manager.PlayerLives);

        TickWhile(level, () => level.Player.IsDead, "the respawn");
        Vector3 at = level.Player.Transform.Position;
        Assert.Equal(GameManagerFixture.Start.X, at.X);
        Assert.Equal(GameManagerFixture.Start.Y, at.Y, 0.1f);
        Assert.Equal(lives - 1, level.Manager.PlayerLives);
    }

    private static void TickWhile(GameManagerFixture level, Func<bool> condition, string what)
    {
        for (int i = 0; condition(); i++)
        {
            // 600 ticks of 1/60 s make the 10 s limit; without it a condition that stays true
            // would hang the test run.
            Assert.True(i < 600, $"{what} did not happen within 10 s");
            level.Rt.Tick();
        }
    }
}
