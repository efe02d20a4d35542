/*
 * Plays the complete player against moving platforms, with its own gravity, jumping and ground
 * checks at work. Each test gives the scenario a callback that builds the platform and keeps a
 * reference to it, lets the player settle, and then compares the player with the platform as time
 * runs. Boards on chains are expected to become the player's parent, while decks and walls on
 * routes move it without that.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Game.Tests.Player;

/// <summary>The real player on real platforms: riding routes, landing on a swinging board, shoved by a moving wall.</summary>
public class PlatformPlayerScenarioTests
{
    /// <summary>Open air above a floor whose top is y = 2.</summary>
    private static readonly string[] Floor = [.. Enumerable.Repeat(new string('.', 30), 11), new string('#', 30), new string('#', 30)];

    [Theory]
    [InlineData(PlatformMode.Loop)]
    [InlineData(PlatformMode.PingPong)]
    public void The_player_rides_a_square_route_without_slipping_or_leaving_the_deck(PlatformMode mode)
    {
        PlatformController? deck = null;
        // The callback fills the variable while the scenario sets up its scene, so it can be used
        // once the constructor is done.
        using var s = new PlayerScenario(Floor, new Vector2(5.4f, 4f), scene => deck = PlatformTemplates
            .MakeMovingPlatform(scene, [new(5f, 4f), new(10f, 4f), new(10f, 8f), new(5f, 8f)], 3f, 0.5f, 5f, mode)
            .GetComponentInChildren<PlatformController>());
        s.Settle();
        // Taken after settling, so that any shift while landing does not count as slipping.
        float onDeck = s.Feet.X - deck!.Transform.Position.X;
        for (int i = 0; i < 400; i++)
        {
            s.Tick();
            Assert.True(MathF.Abs(s.Feet.Y - deck.Transform.Position.Y) < 0.02f, $"frame {i}: feet {s.Feet}, deck {deck.Transform.Position}");
            Assert.True(MathF.Abs(s.Feet.X - deck.Transform.Position.X - onDeck) < 0.02f, $"frame {i}: feet {s.Feet}, deck {deck.Transform.Position}");
            Assert.True(s.Controller.isHittingGround, $"frame {i}");
        }
    }

    [Fact]
    public void The_player_jumping_onto_a_swinging_board_becomes_its_child_until_jumping_off()
    {
        SceneObject? board = null;
        // The chain of 5 hangs from y = 9, so at its lowest the board is at y = 4, two units above
        // the floor. A swing of 20 degrees takes it about 1.7 to either side of x = 8.
        using var s = new PlayerScenario(Floor, new Vector2(5f, 2f), scene => board = PlatformTemplates
            .MakeChainPlatform(scene, new Vector2(8f, 9f), 5f, 3f, 20f, 3f).Transform.Find("Board")!.Owner);
        s.Settle();
        // Allows the second press, ten frames into the first jump, to lift the player further in
        // mid-air.
        s.Controller.jumpLimit = 2;
        s.Hold(1f);
        s.Press("Jump");
        s.Tick(10);
        s.Press("Jump");
        // Ends on landing or after 150 frames; the assertion after it tells the two apart.
        for (int i = 0; i < 150 && s.Object.Parent != board; i++)
        {
            // Stops running half a unit short of the board's centre, so that the player comes down
            // on the 3-wide board and not beyond it.
            if (s.Feet.X > board!.Transform.Position.X - 0.5f) s.Hold(0f);
            s.Tick();
        }
        Assert.Equal(board, s.Object.Parent);

        s.Hold(0f);
        // Two thirds of the 3 s swing, long enough for the board to move under a player who stands
        // still.
        s.Seconds(2f);
        Assert.Equal(board, s.Object.Parent);
        Assert.True(s.Controller.isHittingGround);
        Assert.Equal(board!.Transform.Position.Y, s.Feet.Y, 0.03f);

        s.Press("Jump");
        s.Until(() => s.Object.Parent is null, 1f, "leaving the board");
    }

    [Fact]
    public void A_respawn_takes_the_player_off_the_board_it_stood_on()
    {
        SceneObject? board = null;
        // With a swing of 0 degrees the board hangs still at (8, 4), exactly where the player
        // starts.
        using var s = new PlayerScenario(Floor, new Vector2(8f, 4f), scene => board = PlatformTemplates
            .MakeChainPlatform(scene, new Vector2(8f, 9f), 5f, 3f, 0f, 3f).Transform.Find("Board")!.Owner);
        s.Settle();
        Assert.Equal(board, s.Object.Parent);

        s.Controller.ResetPlayer();
        // Checked without a tick, so the reset itself must undo the parenting and not wait for
        // contact to end.
        Assert.Null(s.Object.Parent);
    }

    [Fact]
    public void A_moving_wall_shoves_the_player_along_the_floor()
    {
        PlatformController? wall = null;
        // The wall is 1 wide and 3 high with its top at 5, so its foot is level with the floor's
        // top at 2. It comes from the right and meets the player on its way to x = 6.
        using var s = new PlayerScenario(Floor, new Vector2(8f, 2f), scene => wall = PlatformTemplates
            .MakeMovingPlatform(scene, [new(12f, 5f), new(6f, 5f)], 1f, 3f, 3f, PlatformMode.PingPong)
            .GetComponentInChildren<PlatformController>());
        s.Settle();
        // At speed 3 the wall covers 4.5 units, enough to reach the player. The whole leg takes 2
        // s; a much longer run would find the wall on its way back.
        s.Seconds(1.5f);

        // The wall's left face is 0.5 from its centre and the player's half width is 0.35, so the
        // two are touching.
        Assert.Equal(wall!.Transform.Position.X - 0.5f - 0.35f, s.Feet.X, 0.02f);
        Assert.True(s.Controller.isHittingGround);
        // Being shoved must not be taken for the player running into a wall.
        Assert.False(s.Controller.isHittingWall);
    }
}
