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

    // Floor top at y = 3, a two-tile column at x = 5 whose top is at y = 5.
    private static readonly string[] TallStep =
    [
        "..........",
        ".....#....",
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
    public void A_ledge_high_enough_to_hang_from_hangs_below_its_corner_then_stands_on_top()
    {
        using var s = new PlayerScenario(TallStep, new Vector2(4.5f, 3f));
        s.Settle();
        s.Hold(1f);
        s.Press("Jump");
        s.Until(() => s.Controller.canClimbLedge, what: "a ledge climb");

        AssertAt(new Vector2(4.65f, 3.6f), s.Feet);
        Assert.False(s.Controller.canMove);
        Assert.True(s.Animator.IsInState(NinjaAnimator.LedgeClimb));

        s.Until(() => !s.Controller.canClimbLedge, what: "the end of the climb");
        AssertAt(new Vector2(5.35f, 5f), s.Feet);
        Assert.True(s.Controller.canMove);
        Assert.False(s.Controller.ledgeDetected);
    }

    // A hang a body height below the top of a one-tile step would put the body 0.4 into the floor in front of it:
    // there the body steps straight up instead, whether it walks or jumps into the step, and never dips below the floor.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_one_tile_step_is_stepped_up_without_hanging_in_the_floor(bool jump, bool freeBlock)
    {
        using var s = freeBlock
            ? new PlayerScenario(Floor, new Vector2(4.5f, 3f), scene => Block(scene, GameLayers.NonTilePlatform, 1f))
            : new PlayerScenario(Step, new Vector2(4.5f, 3f));
        s.Settle();
        s.Hold(1f);
        if (jump) s.Press("Jump");
        float lowest = s.Feet.Y;
        s.Until(() =>
        {
            lowest = MathF.Min(lowest, s.Feet.Y);
            return s.Feet.X > 5f;
        }, what: "getting onto the step");
        s.Hold(0f);
        s.Settle();

        Assert.True(lowest >= 3f - Tolerance, $"the feet went down to {lowest}, into the floor at 3");
        Assert.False(s.Controller.canClimbLedge);
        Assert.False(s.Controller.ledgeDetected);
        Assert.True(s.Controller.canMove);
        Assert.Equal(4f, s.Feet.Y, 2f * s.Controller.controller!.skinWidth);
    }

    [Fact]
    public void A_free_block_is_climbed_to_its_own_top_and_a_moving_platform_never()
    {
        using (var block = new PlayerScenario(Floor, new Vector2(4.5f, 3f), scene => Block(scene, GameLayers.NonTilePlatform, 2f)))
        {
            block.Settle();
            block.Hold(1f);
            block.Press("Jump");
            block.Until(() => block.Controller.canClimbLedge, what: "a ledge climb");
            AssertAt(new Vector2(4.65f, 3.6f), block.Feet);
            block.Until(() => !block.Controller.canClimbLedge, what: "the end of the climb");
            AssertAt(new Vector2(5.35f, 5f + block.Controller.controller!.skinWidth), block.Feet);
        }

        using var moving = new PlayerScenario(Floor, new Vector2(3f, 3f), scene => Block(scene, GameLayers.MovingPlatform, 1f));
        moving.Settle();
        moving.Hold(1f);
        moving.Seconds(1f);
        Assert.False(moving.Controller.ledgeDetected);
        Assert.True(moving.Feet.X < 5f - 0.34f, $"the wall stops the body, at {moving.Feet.X}");
    }

    /// <summary>A block standing on the floor at y = 3 with its left face at x = 5.</summary>
    private static void Block(Scene scene, int layer, float height)
    {
        SceneObject o = scene.CreateObject("Block");
        o.Layer = layer;
        o.Transform.Position = new Vector3(5.5f, 3f + height / 2f, 0f);
        o.AddComponent<BoxCollider>().Size = new Vector2(1f, height);
    }

    private static void AssertAt(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }
}
