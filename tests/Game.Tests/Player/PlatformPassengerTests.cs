/*
 * Checks the ray-based carriage, in which a platform works out each step how far to move every
 * body it touches. Most tests place a body by hand, run one step, and compare both the recorded
 * passenger movement and the place where the body ends. Level decks move their riders after
 * themselves, while rising decks and pushing sides move the body first so that it is out of the
 * way. Longer runs then check that no error builds up on sinking decks and around corners.
 * Positions are measured at the deck's top centre and the body's feet.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class PlatformPassengerTests
{
    private const float Skin = PlatformFixture.Skin;
    private const float Tolerance = PlatformFixture.Tolerance;

    /// <summary>
    /// Both directions are run so that the sign of the movement is checked too.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_rider_on_a_sliding_deck_follows_it_after_it_moves_and_counts_as_grounded(float dir)
    {
        using var f = new PlatformFixture();
        PlatformController platform = f.Platform(2f, PlatformMode.Loop, new(0f, 2f), new(10f * dir, 2f));
        Controller2D rider = f.Body(new Vector2(0.5f, 2f));
        f.Step();

        // Distance covered in one step; with a step of 0.02 s it would be 0.04.
        float dx = 2f * f.StepLength * dir;
        PlatformController.PassengerMovement move = Assert.Single(platform.passengerMovements);
        Assert.Same(rider.Transform, move.transform);
        Assert.Equal(new Vector3(dx, 0f, 0f), move.velocity);
        Assert.True(move.isStandingOnPlatform);
        // A level deck does not push into its rider, so the rider can follow once the deck has
        // moved.
        Assert.False(move.moveBeforePlatform);
        Assert.Equal(new Vector2(0.5f + dx, 2f), PlatformFixture.Feet(rider));
        Assert.True(rider.collisionInfo.isHittingGround);
        // The rider is moved by its own mover; being a child as well would carry it twice.
        Assert.Null(rider.SceneObject.Parent);
    }

    /// <summary>
    /// The gaps are smaller than the rise of one step, so the deck reaches the rider within the
    /// step. The target (8, 8) lies (8, 6) from the start, a distance of 10, so the speed of 2
    /// splits into 1.6 across and 1.2 up.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.0f)]
    [InlineData(0f, 10f, 0.03f)]
    [InlineData(8f, 8f, 0.0f)]
    [InlineData(8f, 8f, 0.02f)]
    public void A_rising_deck_lifts_its_rider_first_by_its_own_rise_less_the_gap(float toX, float toY, float gap)
    {
        using var f = new PlatformFixture();
        var target = new Vector2(toX, toY);
        PlatformController platform = f.Platform(2f, PlatformMode.Loop, new(0f, 2f), target);
        Controller2D rider = f.Body(new Vector2(0f, 2f + gap));
        f.Step();

        Vector2 v = Vector2.Normalize(target - new Vector2(0f, 2f)) * 2f * f.StepLength;
        PlatformController.PassengerMovement move = Assert.Single(platform.passengerMovements);
        Assert.Equal(v.X, move.velocity.X, Tolerance);
        // The deck uses up the gap before it touches, so only the rest of its rise is passed on.
        // Sideways the full movement counts.
        Assert.Equal(v.Y - gap, move.velocity.Y, Tolerance);
        Assert.True(move.isStandingOnPlatform);
        Assert.True(move.moveBeforePlatform);
        // It ends standing on the deck's new top.
        Assert.Equal(2f + v.Y, PlatformFixture.Feet(rider).Y, Tolerance);
        Assert.Equal(v.X, PlatformFixture.Feet(rider).X, Tolerance);
        Assert.True(rider.collisionInfo.isHittingGround);
    }

    [Fact]
    public void A_body_hovering_beyond_this_steps_rise_is_left_alone()
    {
        using var f = new PlatformFixture();
        PlatformController platform = f.Platform(2f, PlatformMode.Loop, new(0f, 2f), new(0f, 10f));
        // The gap of 0.1 is more than the deck rises in one step, and the body has no gravity, so
        // nothing may move it.
        Controller2D body = f.Body(new Vector2(0f, 2.1f));
        f.Step();

        Assert.Empty(platform.passengerMovements);
        Assert.Equal(2.1f, PlatformFixture.Feet(body).Y, Tolerance);
    }

    /// <summary>
    /// The last row is a wall 3 high, taller than the body's 1.4; the others are low decks that
    /// meet only its lower part.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(1f, 0.02f, 0.5f)]
    [InlineData(-1f, 0.01f, 0.5f)]
    [InlineData(-1f, 0f, 3f)]
    public void A_deck_or_wall_sliding_into_a_standing_body_shoves_it_first_by_its_move_less_the_gap(float dir, float gap, float height)
    {
        using var f = new PlatformFixture();
        // The deck's bottom edge clears the floor, so only its side meets the body.
        float top = height + 0.25f;
        var root = PlatformTemplates.MakeMovingPlatform(f.Scene, [new(0f, top), new(10f * dir, top)], 3f, height, 2f, PlatformMode.Loop);
        PlatformController platform = root.GetComponentInChildren<PlatformController>()!;
        // Half the deck, the gap, and half the body's width of 0.7. With a gap of 0.02 the body's
        // centre is 1.87 from the deck's.
        float side = 1.5f + gap + 0.35f;
        Controller2D body = f.Body(new Vector2(side * dir, 0f));
        f.Step();

        float dx = 2f * f.StepLength * dir;
        PlatformController.PassengerMovement move = Assert.Single(platform.passengerMovements);
        // The gap is taken off in the direction of travel, so the shove gets shorter whichever way
        // the deck goes.
        Assert.Equal(dx - gap * dir, move.velocity.X, Tolerance);
        // The shove also presses down by one skin width; the floor stops it, so the body stays at
        // height 0 and still counts as grounded.
        Assert.Equal(-Skin, move.velocity.Y, Tolerance);
        Assert.False(move.isStandingOnPlatform);
        Assert.True(move.moveBeforePlatform);
        // Pressed against the deck's new side and still on the floor.
        Assert.Equal((1.5f + 0.35f) * dir + dx, PlatformFixture.Feet(body).X, Tolerance);
        Assert.Equal(0f, PlatformFixture.Feet(body).Y, Tolerance);
        Assert.True(body.collisionInfo.isHittingGround);
    }

    /// <summary>
    /// The rider has no gravity of its own here, so only the platform can bring it down.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void A_rider_is_not_left_behind_by_a_sinking_deck(float speed)
    {
        using var f = new PlatformFixture();
        PlatformController platform = f.Platform(speed, PlatformMode.Loop, new(0f, 5f), new(0f, 1f));
        Controller2D rider = f.Body(new Vector2(0.3f, 5f));
        for (int i = 0; i < 30; i++)
        {
            f.Step();
            Assert.Equal(platform.Transform.Position.Y, PlatformFixture.Feet(rider).Y, Tolerance);
            Assert.True(rider.collisionInfo.isHittingGround, $"step {i}");
        }
        // Makes sure the deck did sink, since a still deck would satisfy the loop.
        Assert.True(platform.Transform.Position.Y < 4.5f);
    }

    [Theory]
    [InlineData(PlatformMode.Loop)]
    [InlineData(PlatformMode.PingPong)]
    public void A_rider_keeps_its_place_through_every_turn_of_a_square_route(PlatformMode mode)
    {
        using var f = new PlatformFixture();
        // Each turn leaves a rise far below the skin on the level leg after it; rays only as long as that rise miss a resting rider.
        PlatformController platform = f.Platform(5f, mode, new(5f, 4f), new(10f, 4f), new(10f, 8f), new(5f, 8f));
        // A heavy rider makes its own falling move each step on top of the carriage, as the player
        // does.
        Controller2D rider = f.Body(new Vector2(5.4f, 4f), heavy: true);
        // Starts at (0.4, 0). Each step is compared with this first offset and not with the step
        // before, so slow drift is caught as well.
        Vector2 onDeck = PlatformFixture.Feet(rider) - PlatformFixture.Feet(platform);
        for (int i = 0; i < 400; i++)
        {
            f.Step();
            Vector2 now = PlatformFixture.Feet(rider) - PlatformFixture.Feet(platform);
            Assert.True(Vector2.Distance(onDeck, now) < 1e-3f, $"step {i}: the rider is {now} from the deck, was {onDeck}");
        }
    }

    [Fact]
    public void A_sinking_deck_pushes_down_what_is_below_it()
    {
        using var f = new PlatformFixture();
        PlatformController platform = f.Platform(2f, PlatformMode.Loop, new(0f, 3f), new(0f, 1f));
        // Hanging in the air just under the deck's bottom (2.5).
        Controller2D below = f.Body(new Vector2(0f, 2.5f - 1.4f - 0.01f));
        f.Step();

        PlatformController.PassengerMovement move = Assert.Single(platform.passengerMovements);
        Assert.Equal(0f, move.velocity.X);
        // The deck's fall less the gap: with a step of 0.02 s, 0.04 down less 0.01 leaves 0.03.
        Assert.Equal(-2f * f.StepLength + 0.01f, move.velocity.Y, Tolerance);
        Assert.False(move.isStandingOnPlatform);
        Assert.Equal(2.5f - 2f * f.StepLength, PlatformFixture.Feet(below).Y + 1.4f, Tolerance);
    }

    [Fact]
    public void A_body_on_a_passenger_layer_without_a_mover_is_reported_once_and_the_deck_goes_on()
    {
        using var f = new PlatformFixture();
        PlatformController platform = f.Platform(2f, PlatformMode.Loop, new(0f, 2f), new(10f, 2f));
        SceneObject stray = f.Scene.CreateObject("Stray");
        // The layer makes it a passenger, but it gets only a collider, so there is no Controller2D
        // to move it with.
        stray.Layer = GameLayers.Player;
        stray.Transform.Position = new Vector3(0f, 2.25f, 0f);
        stray.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        f.Step(10);

        // Ten steps over the same stray must give one error, not one per step.
        Assert.Single(f.Errors, e => e.Contains("'Stray'") && e.Contains("Controller2D"));
        Assert.Equal(10 * 2f * f.StepLength, platform.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void The_maker_keeps_the_speed_within_one_arrival_radius_step_and_says_so()
    {
        using var f = new PlatformFixture();
        PlatformController platform = f.Platform(8f, PlatformMode.PingPong, new(0f, 2f), new(10f, 2f));

        // The cap is the speed that covers 0.1 in one step. With a step of 0.02 s that is 5, so
        // the requested 8 is cut.
        Assert.Equal(0.1f / f.StepLength, platform.movingPlatform!.speed, Tolerance);
        Assert.Contains(f.Warnings, w => w.Contains("speed 8"));
        // At that speed it still turns at each end instead of sailing past.
        f.Step(300);
        // At 0.1 per step, 300 steps make 30 units, about three lengths of the route. The margin
        // at each end is the arrival radius.
        Assert.InRange(platform.Transform.Position.X, -0.1f, 10.1f);
    }
}
