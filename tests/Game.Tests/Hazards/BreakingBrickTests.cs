/*
 * Follows a BreakingBrick through its cycle: solid, crumbled under a visitor, then back again.
 * Most tests start from StandingOnABrick, then move the visitor on and off by setting its position
 * and step the fixture between moves. IsSolid and the sprite's Enabled are checked apart, because
 * a returning brick can be visible while still passable. The last test repeats the fall with the
 * real player.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Hazards;

public class BreakingBrickTests
{
    /// <summary>
    /// The brick fills the unit cell from (5, 2) to (6, 3), so OnTop is the middle of its upper
    /// face, raised by the skin.
    /// </summary>
    private static readonly Vector2 Cell = new(5f, 2f), OnTop = new(5.5f, 3f + PlatformFixture.Skin);

    /// <summary>
    /// Hands the fixture over undisposed, so the caller must put it in a using block. The one step
    /// taken here already counts as standing time.
    /// </summary>
    private static (PlatformFixture F, BreakingBrick Brick, Controller2D Visitor) StandingOnABrick()
    {
        var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        BreakingBrick brick = BrickKind.Make(f.Scene, Cell);
        Controller2D visitor = f.Body(OnTop);
        f.Step();
        return (f, brick, visitor);
    }

    private static void Move(Component visitor, Vector2 feet) => visitor.Transform.Position = new Vector3(feet, 0f);

    [Fact]
    public void Standing_for_most_of_the_time_then_stepping_off_and_on_again_needs_the_full_time_again()
    {
        (PlatformFixture f, BreakingBrick brick, Controller2D visitor) = StandingOnABrick();
        using (f)
        {
            // With the helper's step this makes 95 steps, or 1.9 s, just short of the roughly 2 s
            // the brick holds.
            f.Step(94);
            Assert.True(brick.IsSolid);
            Move(visitor, new Vector2(-5f, 0f));
            f.Step(2);
            Assert.Equal(0f, brick.onBrickTimer);
            Move(visitor, OnTop);
            // Had the earlier 1.9 s been kept, the brick would break almost at once; instead it
            // lasts another 96 steps and is gone by 102.
            f.Step(96);
            Assert.True(brick.IsSolid);
            f.Step(6);
            Assert.False(brick.IsSolid);
            Assert.False(brick.sprRen!.Enabled);
            Assert.Equal(1, PlayedSounds.Count(BrickSounds.Crumble));
        }
    }

    [Fact]
    public void A_crumbled_brick_is_solid_and_visible_again_its_break_time_later()
    {
        (PlatformFixture f, BreakingBrick brick, Controller2D visitor) = StandingOnABrick();
        using (f)
        {
            f.Step(101);
            Assert.False(brick.IsSolid);
            Move(visitor, new Vector2(-5f, 0f));
            // The brick returns about 2 s after it crumbles: still hidden after 97 steps, back by
            // 101.
            f.Step(97);
            Assert.False(brick.sprRen!.Enabled);
            f.Step(4);
            Assert.True(brick.IsSolid);
            Assert.True(brick.sprRen.Enabled);
        }
    }

    [Fact]
    public void A_brick_coming_back_around_the_player_shows_at_once_but_stays_passable_until_the_player_is_out()
    {
        (PlatformFixture f, BreakingBrick brick, Controller2D visitor) = StandingOnABrick();
        using (f)
        {
            f.Step(101);
            Move(visitor, new Vector2(5.5f, 2.2f)); // inside the gap it left
            // Long enough for the break time to run out while the visitor's feet, at 2.2, are
            // inside the cell. Turning solid now would trap him in the brick.
            f.Step(101);
            Assert.True(brick.sprRen!.Enabled);
            Assert.False(brick.IsSolid);
            Assert.False(brick.onBrickTimer > 0f, "a player inside the gap counted as standing on it");

            // Height 0 is well below the cell, and two steps are enough for the brick to notice
            // that it is empty.
            Move(visitor, new Vector2(5.5f, 0f));
            f.Step(2);
            Assert.True(brick.IsSolid);
        }
    }

    [Fact]
    public void The_real_player_standing_on_a_brick_over_a_pit_falls_through_when_it_crumbles()
    {
        string[] pit = [.. Enumerable.Repeat(new string('.', 12), 6), "#####..#####", "#####..#####"];
        // The walls are two rows high with a gap at columns 5 and 6. The brick sits above that gap
        // with its top at height 3, so it alone holds the player up.
        using var s = new PlayerScenario(pit, new Vector2(5.5f, 3f), scene => BrickKind.Make(scene, new Vector2(5f, 2f)));
        s.Settle();
        s.Seconds(1.8f);
        Assert.True(s.Controller.isHittingGround);
        Assert.Equal(3f, s.Feet.Y, 0.05f);
        s.Seconds(0.6f);
        // A height below 2.5 is under the brick's upper face, so the player has fallen into it and
        // is not merely bobbing on top.
        Assert.True(s.Feet.Y < 2.5f, $"the player still stands at {s.Feet}");
    }
}
