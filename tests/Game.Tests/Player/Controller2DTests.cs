/*
 * Checks how Controller2D moves a box by casting rays and what it reports about ground, walls and
 * ledges. Fixture builds a headless runtime with the game's layers and a player box whose position
 * is at its feet, and Floor and Block add things to run into. Tests call Move directly without
 * ticking the runtime, then read the feet, the collision flags and the ray hits. The expected
 * numbers come from the box of 0.7 by 1.4 and the skin of 0.015 taken off each side.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

public class Controller2DTests
{
    /// <summary>
    /// Rays start this far inside the box, so the bounds they start from are 0.03 smaller each way:
    /// 0.67 by 1.37.
    /// </summary>
    private const float Skin = 0.015f;
    private const float Tolerance = 1e-4f;

    /// <summary>A headless runtime with the game's layers and the standing player box at a spot of choice.</summary>
    private sealed class Fixture : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));
        public readonly EngineRuntime Runtime;
        public readonly Controller2D Mover;
        public readonly BoxCollider Box;

        public Fixture(Vector2 feet)
        {
            Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = folder, AssetsFolder = folder });
            // The layers are set up before the scene and the mask below, which look them up by
            // number and by name.
            GameLayers.Configure(Runtime);
            Runtime.Scenes.Register("Test", static _ => { });
            Runtime.Scenes.LoadNow("Test");

            SceneObject player = Scene.CreateObject("Player");
            player.Tag = "Player";
            player.Layer = GameLayers.Player;
            player.Transform.Position = new Vector3(feet, 0f);
            Box = player.AddComponent<BoxCollider>();
            Box.Size = new Vector2(0.7f, 1.4f);
            // Half the height, so the box spans from 0 to 1.4 above the object's position and Feet
            // can be read straight from the transform.
            Box.Offset = new Vector2(0f, 0.7f);
            player.AddComponent<Body2D>().Type = BodyType.Kinematic;
            Mover = player.AddComponent<Controller2D>();
            // Move stops at these layers, so a test block must be on one of them to be felt.
            Mover.collisionMask = Runtime.Layers.Mask("Ground", "NonTilePlatform", "MovingPlatform");
        }

        private Scene Scene => Runtime.Scenes.Active!;

        public Vector2 Feet => new(Mover.Transform.Position.X, Mover.Transform.Position.Y);

        /// <summary>A ground tile row whose top is at y = 0, from x = -10 to 10.</summary>
        public void Floor()
        {
            SceneObject o = Scene.CreateObject("Ground");
            o.Layer = GameLayers.Ground;
            o.Transform.Position = new Vector3(-10f, -1f, 0f);
            var grid = o.AddComponent<TileGridCollider>();
            grid.Resize(20, 1);
            for (int x = 0; x < 20; x++) grid.SetSolid(x, 0, true);
        }

        /// <summary>
        /// Takes the corners and places the object at their middle: (1.5, 0) and (3, 3) give a box
        /// of 1.5 by 3 around (2.25, 1.5).
        /// </summary>
        public BoxCollider Block(Vector2 min, Vector2 max, int layer = GameLayers.NonTilePlatform)
        {
            SceneObject o = Scene.CreateObject("Block");
            o.Layer = layer;
            o.Transform.Position = new Vector3((min + max) * 0.5f, 0f);
            var box = o.AddComponent<BoxCollider>();
            box.Size = max - min;
            return box;
        }

        public void Dispose()
        {
            Runtime.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_standing_box_gives_the_worked_example_origins_and_spacing()
    {
        using var f = new Fixture(Vector2.Zero);
        // The origins come first, as they set the bounds from which the spacing is measured.
        f.Mover.CalculateRaycastOrigins();
        f.Mover.CalculateRayCastSpacing();

        Assert.Equal(0.67f, f.Mover.bounds.Size.X, Tolerance);
        Assert.Equal(1.37f, f.Mover.bounds.Size.Y, Tolerance);
        // Half of 0.7 less the skin is 0.335, and 1.4 less the skin is 1.385.
        Assert.Equal(new Vector2(-0.335f, 1.385f), f.Mover.rayOrigins.topLeft, new VectorComparer());
        Assert.Equal(new Vector2(0.335f, 0.015f), f.Mover.rayOrigins.bottomRight, new VectorComparer());
        // Four rays have three gaps between them. Upwards that is 1.37 / 3, about 0.457, which
        // gives the heights below.
        Assert.Equal(0.67f / 3f, f.Mover.verticalRaySpacing, Tolerance);
        float[] heights = Enumerable.Range(0, 4).Select(i => f.Mover.rayOrigins.bottomRight.Y + f.Mover.horizontalRaySpacing * i).ToArray();
        Assert.Equal([0.015f, 0.4717f, 0.9283f, 1.385f], heights, new FloatComparer(0.001f));
    }

    [Fact]
    public void Falling_onto_flat_ground_stops_one_skin_above_it_with_the_ground_flag()
    {
        using var f = new Fixture(new Vector2(0.4f, 2f));
        f.Floor();
        int landedAt = -1;
        for (int i = 0; i < 30; i++)
        {
            f.Mover.Move(new Vector2(0f, -0.13f), false);
            // Keeps the first move that lands, while the later ones check that the box stays down.
            if (f.Mover.collisionInfo.isHittingGround && landedAt < 0) landedAt = i;
        }

        // Fifteen moves take the feet to 0.05, so the next one, with index 15, is cut short.
        Assert.Equal(15, landedAt); // 2 / 0.13: the 16th move reaches the floor
        Assert.True(f.Mover.collisionInfo.isHittingGround);
        Assert.False(f.Mover.collisionInfo.isHittingCeiling);
        // Works the bounds out afresh for the resting place. Their lower edge is one skin up while
        // the feet are at 0.
        f.Mover.CalculateRaycastOrigins();
        Assert.Equal(Skin, f.Mover.bounds.Min.Y, Tolerance);
        Assert.Equal(0f, f.Feet.Y, Tolerance);
        Assert.Equal(0.4f, f.Feet.X, Tolerance);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Walking_into_a_wall_stops_the_box_against_it(float dir)
    {
        using var f = new Fixture(Vector2.Zero);
        f.Block(new(1.5f, 0f), new(3f, 3f));
        f.Block(new(-3f, 0f), new(-1.5f, 3f));
        f.Mover.Move(new Vector2(2f * dir, 0f), false);

        // The wall's face at 1.5 less half the box's width stops the feet at 1.15, though the move
        // asked for 2.
        Assert.Equal((1.5f - 0.35f) * dir, f.Feet.X, Tolerance);
        Assert.True(f.Mover.collisionInfo.isHittingWall);
        // The wall direction points away from the wall, opposite to the facing.
        Assert.Equal(-dir, f.Mover.collisionInfo.wallDirection);
        Assert.Equal((int)dir, f.Mover.collisionInfo.FaceDirection);
    }

    [Fact]
    public void A_zero_move_still_feels_sideways_towards_the_facing_but_never_down()
    {
        using var f = new Fixture(Vector2.Zero);
        f.Floor();
        f.Block(new(0.36f, 0f), new(2f, 3f)); // a wall a hair to the right

        // The box's side is at 0.35 and the wall at 0.36. The box faces right at first, so even a
        // zero move casts that way and closes the gap, while nothing is cast down.
        f.Mover.Move(Vector2.Zero, false);
        Assert.True(f.Mover.collisionInfo.isHittingWall);
        Assert.False(f.Mover.collisionInfo.isHittingGround);
        Assert.Equal(0.01f, f.Feet.X, Tolerance); // closes the gap to the wall

        // A real move to the left turns the facing, which the zero move after it keeps.
        f.Mover.Move(new Vector2(-0.1f, 0f), false);
        f.Mover.Move(Vector2.Zero, false);
        Assert.False(f.Mover.collisionInfo.isHittingWall); // now facing left, away from it
        Assert.Equal(-1, f.Mover.collisionInfo.FaceDirection);

        // With true as the second argument the ground is reported even though the move has no
        // downward part.
        f.Mover.Move(Vector2.Zero, true);
        Assert.True(f.Mover.collisionInfo.isHittingGround);
    }

    [Fact]
    public void A_body_starting_inside_a_collider_moves_out_freely()
    {
        using var f = new Fixture(Vector2.Zero);
        // The block surrounds the box before and after the move, so its rays begin inside the
        // collider, and such hits must not stop it or set a flag.
        f.Block(new(-2f, -2f), new(2f, 2f), GameLayers.Ground);

        f.Mover.Move(new Vector2(0.5f, -0.3f), false);

        Assert.Equal(new Vector2(0.5f, -0.3f), f.Feet, new VectorComparer());
        Assert.False(f.Mover.collisionInfo.isHittingWall);
        Assert.False(f.Mover.collisionInfo.isHittingGround);
    }

    [Theory]
    [InlineData(1.2f, false, true, true)]   // top between the two upper rays: a ledge with floor beyond the corner
    [InlineData(1.5f, true, true, false)]   // a wall taller than the body: no probe
    [InlineData(0.9f, false, false, false)] // lower than the second ray from the top: no probe
    public void The_floor_probe_runs_only_for_a_wall_ending_between_the_two_top_rays(float wallTop, bool ledge, bool wall, bool floor)
    {
        // The box's right side is at 1.85, so the wall at 2 is 0.15 away. The two upper rays are
        // at about 0.928 and 1.385: a top at 1.2 is missed by the upper one and hit by the lower,
        // 1.5 is hit by both and 0.9 by neither.
        using var f = new Fixture(new Vector2(1.5f, 0f));
        f.Block(new(2f, 0f), new(3f, wallTop));

        f.Mover.Move(new Vector2(0.2f, 0f), false);

        Assert.Equal(ledge, f.Mover.ledgeHit.Hit);
        Assert.Equal(wall, f.Mover.wallHit.Hit);
        Assert.Equal(floor, f.Mover.floorHit.Hit);
        if (floor)
        {
            // The probe starts 0.6 beyond the right ray origin (1.5 + 0.335) at the height of the
            // top ray and goes down, so for a top at 1.2 it travels 0.185.
            Assert.Equal(new Vector2(1.835f + 0.6f, wallTop), f.Mover.floorHit.Point, new VectorComparer());
            Assert.Equal(1.385f - wallTop, f.Mover.floorHit.Distance, Tolerance);
            // The ledge still stops the box like any wall, 0.15 along instead of 0.2.
            Assert.Equal(0.15f, f.Feet.X - 1.5f, Tolerance);
        }
    }

    [Fact]
    public void A_requested_collider_shape_applies_at_the_next_move_and_then_holds()
    {
        using var f = new Fixture(Vector2.Zero);
        var crouch = new Vector2(0.7f, 0.7f);
        f.Mover.updatedSize = crouch;
        // An offset of half the new height keeps the feet where they were and lowers the head to
        // 0.7.
        f.Mover.updatedOffset = new Vector2(0f, 0.35f);
        // The request alone leaves the collider as it was; Move applies it.
        Assert.Equal(new Vector2(0.7f, 1.4f), f.Box.Size);

        f.Mover.Move(Vector2.Zero, false);
        Assert.Equal(crouch, f.Box.Size);
        Assert.Equal(new Vector2(0f, 0.35f), f.Box.Offset);
        Assert.Equal(0.7f, f.Box.Bounds.Max.Y, Tolerance);

        // A size set straight on the collider does not last: the next Move puts the requested
        // shape back, and the bounds follow it, 0.7 less two skins.
        f.Box.Size = new Vector2(2f, 2f);
        f.Box.Offset = Vector2.Zero;
        f.Mover.Move(Vector2.Zero, false);
        Assert.Equal(crouch, f.Box.Size);
        Assert.Equal(new Vector2(0f, 0.35f), f.Box.Offset);
        Assert.Equal(0.67f, f.Mover.bounds.Size.Y, Tolerance);
    }

    [Fact]
    public void Too_few_rays_are_raised_to_two_with_a_warning()
    {
        using var f = new Fixture(Vector2.Zero);
        // The spacing divides by the count less one, so a single ray would mean dividing by zero.
        // The check takes place within Move, which writes the raised counts back to the fields.
        f.Mover.horizontalRayCount = 1;
        f.Mover.verticalRayCount = 0;
        f.Mover.Move(new Vector2(0f, -0.1f), false);
        Assert.Equal(2, f.Mover.horizontalRayCount);
        Assert.Equal(2, f.Mover.verticalRayCount);
        Assert.True(f.Runtime.Log.Contains(LogLevel.Warning, "horizontalRayCount"));
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values equal within a tolerance must not get different hashes, so they share one.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Measures the distance between the points, so both axes share one tolerance.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= Tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
