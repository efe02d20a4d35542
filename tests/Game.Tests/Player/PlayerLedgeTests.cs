/*
 * Checks the ledge climb: where the body hangs, where it ends up and which surfaces allow it. The
 * player runs right into an obstacle at x = 5, made either of a map tile or of a box collider on a
 * chosen layer. Until first waits for canClimbLedge to turn on and then for it to turn off, and
 * the feet are compared at both moments.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class PlayerLedgeTests
{
    private const float Tolerance = 1e-3f;

    // Floor top at y = 3, a one-tile column at x = 5 whose top is at y = 4.
    private static readonly string[] Step =
    [
        "..........",
        ".....#....",
        "##########",
        "##########",
        "##########",
    ];

    private static readonly string[] Floor =
    [
        "..........",
        "..........",
        "##########",
        "##########",
        "##########",
    ];

    [Fact]
    public void Running_into_a_one_tile_step_hangs_below_its_corner_then_stands_on_top()
    {
        using var s = new PlayerScenario(Step, new Vector2(3f, 3f));
        s.Settle();
        s.Hold(1f);
        s.Until(() => s.Controller.canClimbLedge, what: "a ledge climb");

        // Measured from the corner at (5, 4), the feet hang 0.35 to the left and 1.4 below, the
        // height of the standing box.
        AssertAt(new Vector2(4.65f, 2.6f), s.Feet);
        Assert.False(s.Controller.canMove);
        Assert.True(s.Animator.IsInState(NinjaAnimator.LedgeClimb));

        s.Until(() => !s.Controller.canClimbLedge, what: "the end of the climb");
        // Climbing ends 0.35 past the corner with the feet exactly on the tile's top.
        AssertAt(new Vector2(5.35f, 4f), s.Feet);
        Assert.True(s.Controller.canMove);
        Assert.False(s.Controller.ledgeDetected);
    }

    [Fact]
    public void A_free_block_is_climbed_to_its_own_top_and_a_moving_platform_never()
    {
        // The inner scope disposes this scenario before the next is built, so the two runtimes
        // never overlap.
        using (var block = new PlayerScenario(Floor, new Vector2(3f, 3f), scene => Block(scene, GameLayers.NonTilePlatform)))
        {
            block.Settle();
            block.Hold(1f);
            block.Until(() => block.Controller.canClimbLedge, what: "a ledge climb");
            AssertAt(new Vector2(4.65f, 2.6f), block.Feet);
            block.Until(() => !block.Controller.canClimbLedge, what: "the end of the climb");
            // On a collider the feet end one skin width above the top, unlike on a tile.
            AssertAt(new Vector2(5.35f, 4f + block.Controller.controller!.skinWidth), block.Feet);
        }

        using var moving = new PlayerScenario(Floor, new Vector2(3f, 3f), scene => Block(scene, GameLayers.MovingPlatform));
        moving.Settle();
        moving.Hold(1f);
        moving.Seconds(1f);
        Assert.False(moving.Controller.ledgeDetected);
        // The body must be stopped by the block's face at x = 5, with its centre left of 4.66, and
        // not pass through or over it.
        Assert.True(moving.Feet.X < 5f - 0.34f, $"the wall stops the body, at {moving.Feet.X}");
    }

    private static void Block(Scene scene, int layer)
    {
        SceneObject o = scene.CreateObject("Block");
        o.Layer = layer;
        // A unit box centred here fills x 5 to 6 and y 3 to 4, the same space as the column in
        // Step.
        o.Transform.Position = new Vector3(5.5f, 3.5f, 0f);
        o.AddComponent<BoxCollider>().Size = Vector2.One;
    }

    private static void AssertAt(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }
}
