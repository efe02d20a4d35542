/*
 * These tests check how bodies move under gravity, contacts, friction, bounce, forces and
 * impulses. Each one lays out tiles or shapes in a fresh runtime, adds bodies and advances physics
 * alone with Steps, at 0.02 s a step, so 50 steps are one second. Positions are then compared with
 * values worked out from the layout, with ContactMargin allowed as the gap that a resting body
 * keeps.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Both shapes reach 0.25 from their centre, so the tests can use the same numbers for either
    /// kind.
    /// </summary>
    private static Collider Shape(TestRuntime t, string kind, Vector2 at) => kind == "box"
        ? t.Box("body", at, new(0.5f, 0.5f))
        : t.Circle("body", at, 0.25f);

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    public void A_dynamic_body_lands_on_tiles_and_rests_just_above_them(string kind)
    {
        using var t = new TestRuntime();
        // The row starts at y = -1 and tiles are one unit high, so the floor's surface is at y =
        // 0.
        t.Tiles(new(-5f, -1f), "##########");
        Body2D body = Shape(t, kind, new(0.3f, 3f)).AddBody(BodyType.Dynamic);

        t.Steps(100);
        // Taken once the body has settled; 50 more steps must not move it, which rules out slow
        // sinking or jitter.
        float restY = body.Position.Y;
        t.Steps(50);

        float bottom = body.Position.Y - 0.25f;
        Assert.InRange(bottom, 0f, PhysicsWorld.ContactMargin);
        Assert.Equal(restY, body.Position.Y, 1e-5f);
        Assert.Equal(0.3f, body.Position.X, 1e-5f);
        Assert.InRange(body.Velocity.Y, -0.5f, 0f);
    }

    [Theory]
    [InlineData("box", 30f)]
    [InlineData("circle", 30f)]
    [InlineData("box", -30f)]
    [InlineData("circle", -30f)]
    public void A_fast_body_does_not_pass_through_a_one_tile_wall(string kind, float speed)
    {
        using var t = new TestRuntime();
        // Ten rows of one tile form a wall from x = -0.5 to 0.5, tall enough that nothing gets
        // round it.
        t.Tiles(new(-0.5f, -5f), "#", "#", "#", "#", "#", "#", "#", "#", "#", "#");
        float start = speed > 0f ? -4.1f : 4.1f;
        Body2D body = Shape(t, kind, new(start, 0f)).AddBody(BodyType.Dynamic, new(speed, 0f));
        body.GravityScale = 0f;

        t.Steps(30);

        Assert.Equal(MathF.Sign(start), MathF.Sign(body.Position.X));
        // Wall face at 0.5 plus the body's 0.25 gives 0.75. At 0.6 units a step the body covers
        // the free 3.35 units during its sixth step; unhindered, 30 steps would take it 18 units.
        Assert.InRange(MathF.Abs(body.Position.X), 0.75f, 0.75f + PhysicsWorld.ContactMargin);
        Assert.Equal(0f, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_body_slides_along_the_floor_and_friction_slows_only_a_body_that_asks_for_it()
    {
        using var t = new TestRuntime();
        t.Tiles(new(-20f, -1f), new string('#', 60));
        Body2D slippery = t.Box("slippery", new(0f, 0.26f), new(0.5f, 0.5f)).AddBody(BodyType.Dynamic, new(4f, 0f));
        Body2D rough = t.Box("rough", new(0f, 0.26f), new(0.5f, 0.5f)).AddBody(BodyType.Dynamic, new(4f, 0f));
        rough.SceneObject.Layer = 1; // the two start in one place: keep them apart
        slippery.SceneObject.Layer = 2;
        // Turns off collisions between layers 1 and 2 only; both bodies still meet the floor on
        // its own layer.
        t.World().Matrix.Set(1, 2, false);
        rough.Friction = 1f;

        t.Steps(50);

        Assert.Equal(4f, slippery.Velocity.X, 1e-3f);
        // Without friction, 4 units a second for one second gives 4 units. The rough body must
        // move a little, then stop short of that.
        Assert.Equal(4f, slippery.Position.X, 0.01f);
        Assert.Equal(0f, rough.Velocity.X, 1e-3f);
        Assert.InRange(rough.Position.X, 0.05f, 3f);
    }

    [Fact]
    public void A_bouncy_body_comes_back_up_and_a_dead_one_stays_down()
    {
        using var t = new TestRuntime();
        t.Tiles(new(-5f, -1f), "##########");
        Body2D ball = t.Circle("ball", new(-2f, 2f), 0.25f).AddBody(BodyType.Dynamic);
        ball.Bounciness = 0.8f;
        Body2D stone = t.Circle("stone", new(2f, 2f), 0.25f).AddBody(BodyType.Dynamic);

        float ballPeakAfterBounce = 0f;
        bool ballLanded = false;
        for (int i = 0; i < 80; i++)
        {
            t.Steps(1);
            // Heights count only after the ball has once been below 0.3, close to its resting
            // height of 0.25. Otherwise the drop from 2 would pass for a bounce.
            if (ball.Position.Y < 0.3f) ballLanded = true;
            else if (ballLanded) ballPeakAfterBounce = MathF.Max(ballPeakAfterBounce, ball.Position.Y);
        }

        Assert.True(ballPeakAfterBounce > 1f, $"ball rose only to {ballPeakAfterBounce}");
        Assert.InRange(stone.Position.Y, 0.25f, 0.25f + PhysicsWorld.ContactMargin);
    }

    [Fact]
    public void Kinematic_bodies_follow_their_velocity_through_walls_and_gravity_only_pulls_dynamic_ones()
    {
        using var t = new TestRuntime();
        // This column covers x from 1 to 2, right in the path of the kinematic box, which must
        // still arrive at 5 after one second.
        t.Tiles(new(1f, -2f), "#", "#", "#", "#");
        Body2D kinematic = t.Box("platform", Vector2.Zero, new(0.5f, 0.5f)).AddBody(BodyType.Kinematic, new(5f, 0f));
        Body2D floating = t.Box("floating", new(-5f, 0f), new(0.5f, 0.5f)).AddBody(BodyType.Dynamic);
        floating.GravityScale = 0f;
        Body2D statue = t.Box("statue", new(-8f, 0f), new(0.5f, 0.5f)).AddBody(BodyType.Static);
        // Stronger gravity makes any pull on the kinematic, the static or the zero-scale body
        // plain to see.
        t.World().Gravity = new Vector2(0f, -20f);

        t.Steps(50);

        Assert.Equal(5f, kinematic.Position.X, 1e-3f);
        Assert.Equal(0f, kinematic.Position.Y);
        Assert.Equal(new Vector2(-5f, 0f), floating.Position);
        Assert.Equal(new Vector2(-8f, 0f), statue.Position);
    }

    [Fact]
    public void Forces_and_impulses_change_velocity_by_mass()
    {
        using var t = new TestRuntime();
        Body2D body = t.Box("b", Vector2.Zero, new(0.5f, 0.5f)).AddBody(BodyType.Dynamic);
        body.GravityScale = 0f;
        body.Mass = 2f;
        body.AddImpulse(new Vector2(4f, 0f));
        // An impulse acts at once, without a step: 4 / 2 = 2.
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);

        body.AddForce(new Vector2(0f, 100f));
        t.Steps(1);
        // A force waits for the step: 100 / 2 * 0.02 = 1.
        Assert.Equal(1f, body.Velocity.Y, 1e-5f);
        t.Steps(1);
        Assert.Equal(1f, body.Velocity.Y, 1e-5f); // a force lasts one step
    }
}
