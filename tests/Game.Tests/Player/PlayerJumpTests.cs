/*
 * Covers crouching and the jump limit, on a flat floor and on a shelf the player can walk off.
 * Input goes through PlayerScenario, and the results are read from the controller's jump count,
 * velocity and ground flag. A jump is recognised by its upward speed as well as by the count, so a
 * count that rises without a real jump fails.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class PlayerJumpTests
{
    // A floor with its top at y = 2; a raised shelf on the left (top at y = 6) to walk off.
    private static readonly string[] Shelf =
    [
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "######........................",
        "######........................",
        "######........................",
        "######........................",
        "##############################",
        "##############################",
    ];

    /// <summary>
    /// The floor top is at y = 2, one unit below where the tests place the player.
    /// </summary>
    private static readonly string[] Flat =
    [
        "..............................",
        "..............................",
        "..............................",
        "##############################",
        "##############################",
    ];

    [Fact]
    public void Holding_down_crouches_on_a_smaller_box_stops_running_and_swallows_jumps()
    {
        using var s = new PlayerScenario(Flat, new Vector2(10f, 3f));
        s.Settle();
        float x = s.Feet.X;
        // Right and down are held together, so the crouch has to win over running.
        s.Hold(1f, -1f);
        s.Seconds(0.3f);
        s.Press("Jump");
        s.Seconds(0.3f);

        Assert.True(s.Controller.isCrouching);
        Assert.Equal(0f, s.Controller.horDirection);
        Assert.Equal(x, s.Feet.X, 1e-4f);
        Assert.True(s.Controller.isHittingGround);
        Assert.Equal(0, s.Controller.jumpCount);
        Assert.Equal(NinjaPainter.CrouchBoxHeight, s.Controller.controller!.boxCollider!.Size.Y, 1e-4f);

        // The dropped request does not come back once the stick is let go.
        s.Hold(0f);
        s.Seconds(0.3f);
        Assert.Equal(0, s.Controller.jumpCount);
        // Back to the standing height of 1.4, so the smaller box lasts only as long as the crouch.
        Assert.Equal(1.4f, s.Controller.controller.boxCollider.Size.Y, 1e-4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Walking_off_an_edge_keeps_every_jump_of_the_limit_and_no_more(int limit)
    {
        // Starts on the shelf, which ends at x = 6, four units above the floor.
        using var s = new PlayerScenario(Shelf, new Vector2(3f, 6f));
        s.Controller.jumpLimit = limit;
        s.Settle();
        s.Hold(1f);
        s.Until(() => !s.Controller.isHittingGround, what: "walking off the shelf");
        s.Hold(0f);
        s.Tick(3);

        for (int jump = 1; jump <= limit; jump++)
        {
            s.Press("Jump");
            // The first press in the air must count as 1: leaving the edge uses up no jump.
            Assert.Equal(jump, s.Controller.jumpCount);
            Assert.True(s.Controller.velocity.Y > 6f, $"jump {jump} rises at {s.Controller.velocity.Y}");
            // Half a second lets the rise fade, so the speed checked after the next press comes
            // from that press.
            s.Seconds(0.5f);
        }

        // Gravity keeps lowering the speed during the two frames of the press, so a lower value
        // afterwards means no new push was given.
        float before = s.Controller.velocity.Y;
        s.Press("Jump");
        Assert.Equal(limit, s.Controller.jumpCount);
        Assert.True(s.Controller.velocity.Y < before, "a jump past the limit does nothing");
    }

    [Fact]
    public void Landing_gives_the_jumps_back()
    {
        using var s = new PlayerScenario(Flat, new Vector2(10f, 3f));
        s.Settle();
        s.Press("Jump");
        s.Press("Jump");
        Assert.Equal(2, s.Controller.jumpCount);
        // The player is in the air by now, so this waits for a fresh landing.
        s.Settle();
        Assert.Equal(0, s.Controller.jumpCount);
        Assert.False(s.Controller.isJumping);
    }
}
