/*
 * Plays a player on small tile maps and checks when a jump off a wall starts, when it pushes and
 * when it is refused. A Jump press against a tile wall first starts a wind-up, with canMove off
 * and the WallJump animation state on; the push comes later, sets wallJumpContinue and gives
 * canMove back. Three tests get there with held directions and presses, waiting on Until for
 * contact. The last one sets the controller's fields by hand and calls StartWallJump directly.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class PlayerWallJumpTests
{
    // A floor with its top at y = 2 and a tall tile wall whose left face is at x = 12.
    private static readonly string[] TileWall =
    [
        "............##",
        "............##",
        "............##",
        "............##",
        "............##",
        "............##",
        "............##",
        "............##",
        "..............",
        "##############",
        "##############",
    ];

    /// <summary>
    /// Same size and floor as TileWall but without the wall, so a test that needs a wall here adds
    /// a collider or sets a wall normal itself.
    /// </summary>
    private static readonly string[] Flat =
    [
        "..............",
        "..............",
        "..............",
        "..............",
        "..............",
        "..............",
        "..............",
        "..............",
        "..............",
        "##############",
        "##############",
    ];

    [Fact]
    public void A_ground_wall_gives_a_wall_jump_after_the_air_jump_is_used()
    {
        using var s = new PlayerScenario(TileWall, new Vector2(9f, 2f));
        s.Settle();
        s.Press("Jump");
        s.Tick(5);
        s.Press("Jump");
        // With the jumps used up, the next Jump press can only succeed as a wall jump.
        Assert.Equal(s.Controller.jumpLimit, s.Controller.jumpCount);

        s.Hold(1f);
        s.Until(() => s.Controller.isHittingWall, what: "touching the wall");
        s.Hold(0f);
        s.Press("Jump");

        Assert.False(s.Controller.canMove);
        Assert.True(s.Animator.IsInState(NinjaAnimator.WallJump));
        s.Until(() => s.Controller.wallJumpContinue, what: "the push off the wall");
        Assert.True(s.Controller.canMove);
        Assert.True(s.Controller.velocity.Y > 0f);
        // Measured from the moment of the push, so the distance below covers only the flight away
        // from the wall.
        float atKick = s.Feet.X;
        s.Seconds(0.2f);
        Assert.True(s.Feet.X < atKick - 0.5f, $"kicked away from the wall: {atKick} -> {s.Feet.X}");
        Assert.Equal(-1f, s.Controller.spriteScale);
        Assert.Equal(s.Controller.jumpLimit, s.Controller.jumpCount);
    }

    [Fact]
    public void A_player_who_dies_during_the_wind_up_is_not_launched_off_the_wall()
    {
        using var s = new PlayerScenario(TileWall, new Vector2(9f, 2f));
        s.Settle();
        s.Press("Jump");
        s.Hold(1f);
        s.Until(() => s.Controller.isHittingWall, what: "touching the wall");
        s.Hold(0f);
        s.Press("Jump");
        Assert.True(s.Animator.IsInState(NinjaAnimator.WallJump));

        s.Controller.Die();
        float atDeath = s.Feet.Y;
        float highest = atDeath;
        // Keeps the peak over all 50 ticks, because a body that rose and fell back would look
        // right at the end.
        for (int i = 0; i < 50; i++)
        {
            s.Tick();
            highest = MathF.Max(highest, s.Feet.Y);
        }

        Assert.False(s.Animator.IsInState(NinjaAnimator.WallJump));
        Assert.False(s.Controller.wallJumpContinue);
        Assert.True(highest <= atDeath + 1e-3f, $"the dead body rose from {atDeath} to {highest}");
    }

    [Fact]
    public void A_wall_on_another_layer_is_not_jumped_off()
    {
        using var s = new PlayerScenario(Flat, new Vector2(9f, 2f), scene =>
        {
            // A 2 by 6 box centred on (13, 7) spans x 12 to 14, so its left face stands where
            // TileWall's does and only the layer differs.
            SceneObject o = scene.CreateObject("Block");
            o.Layer = GameLayers.NonTilePlatform;
            o.Transform.Position = new Vector3(13f, 7f, 0f);
            o.AddComponent<BoxCollider>().Size = new Vector2(2f, 6f);
        });
        s.Settle();
        s.Press("Jump");
        s.Tick(5);
        s.Press("Jump");
        s.Hold(1f);
        // Waits on the inner collision info, which does report the block. The player's own
        // isHittingWall stays false here, so waiting on that would not end.
        s.Until(() => s.Controller.controller!.collisionInfo.isHittingWall, what: "touching the block");
        s.Press("Jump");
        s.Tick(2);

        Assert.False(s.Controller.isHittingWall);
        Assert.True(s.Controller.canMove);
        Assert.False(s.Animator.IsInState(NinjaAnimator.WallJump));
    }

    /// <summary>
    /// The rounded x of the normal decides, not the larger component: (0.6, 0.8) rounds to 1 and
    /// pushes, while -0.4 rounds to 0 and does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(-0.8f, 0.6f, true)]
    [InlineData(0.6f, 0.8f, true)]
    [InlineData(0.5f, 0.866f, false)]   // exactly 60° off horizontal: a half rounds to even, 0
    [InlineData(-0.4f, 0.917f, false)]
    [InlineData(0f, 1f, false)]
    public void The_wind_up_ends_in_a_push_only_off_a_mostly_upright_wall(float normalX, float normalY, bool pushes)
    {
        using var s = new PlayerScenario(Flat, new Vector2(7f, 2f));
        s.Settle();
        // Stands in the state a wind-up leaves, so the check below proves that the call gives
        // movement back even when there is no push.
        s.Controller.canMove = false;
        s.Controller.wallDirection = new Vector2(normalX, normalY);
        s.Controller.velocity = Vector2.Zero;

        s.Controller.StartWallJump();

        Assert.True(s.Controller.canMove);
        Assert.Equal(pushes, s.Controller.wallJumpContinue);
        Assert.Equal(pushes ? s.Controller.verticalSpeed : 0f, s.Controller.velocity.Y);
    }
}
