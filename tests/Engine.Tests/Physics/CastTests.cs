/*
 * These tests check ray casts, circle casts and circle overlaps against boxes, circles, polygons
 * and tile grids. A table of cases drives two theories, one for the exact hit and one for a cast
 * that stops just short of it. The remaining tests cover starts inside or on a shape, nearest-hit
 * choice, layer masks, triggers and colliders that have just changed. Colliders are placed through
 * the runtime helper and queried directly, with no physics step between.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Engine.Tests.Physics;

public class CastTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// One cast and its expected hit. Build places the colliders; a Radius of 0 makes the circle
    /// cast act as a ray.
    /// </summary>
    public sealed record CastCase(string Name, Action<TestRuntime> Build, Vector2 Origin, Vector2 Direction, float Radius,
        Vector2 Point, Vector2 Normal, float Distance)
    {
        /// <summary>
        /// Gives the test runner a short name for the case instead of the record's list of
        /// properties.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Vector2[] Diamond = [new(-1f, 0f), new(0f, -1f), new(1f, 0f), new(0f, 1f)];
    /// <summary>
    /// The outward normal of the diamond's edge from (0, 1) to (-1, 0), which the polygon cases
    /// hit.
    /// </summary>
    private static readonly Vector2 UpLeft = Vector2.Normalize(new Vector2(-1f, 1f));

    /// <summary>
    /// Distance is how far the circle's centre travels in world units, even for directions that are
    /// not unit length, and Point lies on the collider. In the box corner case the centre runs at y
    /// = 1.3, which is 0.3 above the corner (4, 1). With radius 0.5 it stops 0.4 before it, at x =
    /// 3.6, and the normal is (-0.4, 0.3) / 0.5 = (-0.8, 0.6). In the diagonal tile case the centre
    /// moves 4 units on each axis, so the distance is 4 * sqrt(2).
    /// </summary>
    public static TheoryData<CastCase> Cases => new()
    {
        new("ray / box face", t => t.Box("b", new(5f, 0f), new(2f, 2f)), Vector2.Zero, Vector2.UnitX, 0f, new(4f, 0f), -Vector2.UnitX, 4f),
        new("ray / box at negative coordinates", t => t.Box("b", new(-5f, -3f), new(2f, 2f)), new(0f, -3f), -Vector2.UnitX, 0f, new(-4f, -3f), Vector2.UnitX, 4f),
        new("ray / box far across hash cells", t => t.Box("b", new(-9f, 7f), new(1f, 1f)), new(9f, 7.2f), -Vector2.UnitX, 0f, new(-8.5f, 7.2f), Vector2.UnitX, 17.5f),
        new("ray / circle", t => t.Circle("c", new(0f, 5f), 1f), Vector2.Zero, Vector2.UnitY, 0f, new(0f, 4f), -Vector2.UnitY, 4f),
        new("ray / polygon edge", t => t.Polygon("p", new(5f, 0f), Diamond), new(0f, 0.5f), Vector2.UnitX, 0f, new(4.5f, 0.5f), UpLeft, 4.5f),
        new("ray / tile top", t => t.Tiles(Vector2.Zero, "######"), new(3.3f, 2f), -Vector2.UnitY, 0f, new(3.3f, 1f), Vector2.UnitY, 1f),
        new("ray / tile wall crossing cells at negative coordinates", t => t.Tiles(new(-10f, -10f), WallAtColumn(6, 20, 20)),
            new(-9.5f, -9.5f), new(1f, 0.5f), 0f, new(-4f, -6.75f), -Vector2.UnitX, 5.5f * MathF.Sqrt(1.25f)),
        new("ray / tile grid entered from outside", t => t.Tiles(new(2f, 0f), "#"), new(-3f, 0.5f), Vector2.UnitX, 0f, new(2f, 0.5f), -Vector2.UnitX, 5f),
        new("circle / box face", t => t.Box("b", new(5f, 0f), new(2f, 2f)), Vector2.Zero, Vector2.UnitX, 0.5f, new(4f, 0f), -Vector2.UnitX, 3.5f),
        new("circle / box corner", t => t.Box("b", new(5f, 0f), new(2f, 2f)), new(0f, 1.3f), Vector2.UnitX, 0.5f, new(4f, 1f), new(-0.8f, 0.6f), 3.6f),
        new("circle / circle", t => t.Circle("c", new(0f, 5f), 1f), Vector2.Zero, Vector2.UnitY, 0.5f, new(0f, 4f), -Vector2.UnitY, 3.5f),
        new("circle / polygon edge", t => t.Polygon("p", new(5f, 0f), Diamond), new(0f, 0.5f), Vector2.UnitX, 0.5f,
            new(4.5f - MathF.Sqrt(0.5f) + 0.5f * MathF.Sqrt(0.5f), 0.5f - 0.5f * MathF.Sqrt(0.5f)), UpLeft, 4.5f - MathF.Sqrt(0.5f)),
        new("circle / tile top", t => t.Tiles(Vector2.Zero, "######"), new(2.5f, 3f), -Vector2.UnitY, 0.25f, new(2.5f, 1f), Vector2.UnitY, 1.75f),
        new("circle / tile wall on a diagonal", t => t.Tiles(Vector2.Zero, WallAtColumn(5, 10, 10)), new(0.5f, 0.5f), new(1f, 1f), 0.5f,
            new(5f, 4.5f), -Vector2.UnitX, 4f * MathF.Sqrt(2f)),
    };

    /// <summary>
    /// Builds equal rows with one solid tile at a zero-based column: column 6 of 20 gives 6 dots,
    /// "#" and 13 dots. The column must be less than the number of columns, or the count of
    /// trailing dots turns negative and the string constructor throws.
    /// </summary>
    private static string[] WallAtColumn(int column, int columns, int rows)
    {
        string row = new string('.', column) + "#" + new string('.', columns - column - 1);
        return Enumerable.Repeat(row, rows).ToArray();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Casts_report_point_normal_and_distance(CastCase c)
    {
        using var t = new TestRuntime();
        c.Build(t);
        // The limit of 30 exceeds every distance in the table, the longest being 17.5, so it never
        // decides the result.
        CastHit hit = Physics2D.CircleCast(c.Origin, c.Radius, c.Direction, 30f, LayerMask.All);

        Assert.True(hit.Hit, c.Name);
        Assert.Equal(c.Distance, hit.Distance, Tolerance);
        AssertNear(c.Point, hit.Point);
        AssertNear(c.Normal, hit.Normal);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Casts_shorter_than_the_distance_miss(CastCase c)
    {
        using var t = new TestRuntime();
        c.Build(t);
        // Stops 0.01 short of the contact, far more than the tolerance. It fails if the limit is
        // measured in multiples of an unnormalised direction.
        Assert.False(Physics2D.CircleCast(c.Origin, c.Radius, c.Direction, c.Distance - 0.01f, LayerMask.All).Hit);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("polygon")]
    [InlineData("tiles")]
    public void A_ray_starting_inside_a_collider_reports_it_at_distance_zero(string shape)
    {
        using var t = new TestRuntime();
        // All four shapes are centred on the origin and contain the start (0.2, 0.2); for the
        // diamond, 0.2 + 0.2 is less than 1.
        Collider inside = shape switch
        {
            "box" => t.Box("b", Vector2.Zero, new(2f, 2f)),
            "circle" => t.Circle("c", Vector2.Zero, 1f),
            "polygon" => t.Polygon("p", Vector2.Zero, Diamond),
            _ => t.Tiles(new(-1f, -1f), "##", "##"),
        };
        // Lies on the ray with its face at x = 4.5, so a cast that ignored the shape it starts in
        // would report this one.
        t.Box("beyond", new(5f, 0.2f), new(1f, 1f));

        CastHit hit = Physics2D.Raycast(new(0.2f, 0.2f), Vector2.UnitX, 10f, LayerMask.All);

        Assert.Same(inside, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        AssertNear(new(0.2f, 0.2f), hit.Point);
    }

    [Fact]
    public void A_ray_leaving_a_face_it_starts_on_does_not_hit_that_collider()
    {
        using var t = new TestRuntime();
        t.Box("b", Vector2.Zero, new(2f, 2f));
        t.Tiles(new(-1f, -4f), "##");
        // The ray starts on the box's right face, at x = 1, and points away from it.
        Assert.False(Physics2D.Raycast(new(1f, 0f), Vector2.UnitX, 5f, LayerMask.All).Hit);
        // The tiles' top is at y = -3, where this ray starts. Its length of 1.5 ends at y = -1.5,
        // before the box's lower face at -1.
        Assert.False(Physics2D.Raycast(new(0f, -3f), Vector2.UnitY, 1.5f, LayerMask.All).Hit);
    }

    [Fact]
    public void The_nearest_of_several_hits_wins_whatever_the_order_they_were_added()
    {
        using var t = new TestRuntime();
        t.Box("far", new(9f, 0f), new(1f, 1f));
        t.Tiles(new(12f, -2f), "#", "#", "#", "#");
        BoxCollider near = t.Box("near", new(3f, 0f), new(1f, 1f));
        // Its lowest point is y = 2, so the ray along y = 0 passes beneath it.
        t.Circle("side", new(3f, 3f), 1f);

        Assert.Same(near, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Collider);
        // An unlimited ray must give the same answer, so the search has to cope with an infinite
        // length.
        Assert.Same(near, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, LayerMask.All).Collider);
    }

    [Fact]
    public void Masks_filter_by_the_layer_of_the_collider_object_and_triggers_are_never_hit()
    {
        using var t = new TestRuntime();
        // Nearest to the origin and on the wanted layer, so only its being a trigger can keep it
        // from being hit.
        t.Box("trigger", new(2f, 0f), new(1f, 1f), layer: 1, trigger: true);
        t.Box("other layer", new(4f, 0f), new(1f, 1f), layer: 2);
        BoxCollider wanted = t.Box("wanted", new(6f, 0f), new(1f, 1f), layer: 1);
        t.Tiles(new(3f, -1f), "#", "#"); // default layer, outside the mask

        CastHit hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, new LayerMask(1 << 1));
        Assert.Same(wanted, hit.Collider);
        // The circle lies wholly inside the trigger and the mask lets every layer through, yet
        // nothing is found: overlaps skip triggers too.
        Assert.Null(Physics2D.OverlapCircle(new(2f, 0f), 0.2f, LayerMask.All));
    }

    [Fact]
    public void The_hit_record_names_the_collider_transform_and_body()
    {
        using var t = new TestRuntime();
        SceneObject parent = t.Make("mover");
        // The body sits on the parent and the collider on the child, so the hit must find its body
        // further up the hierarchy, while Transform stays the child's.
        Body2D body = parent.AddComponent<Body2D>();
        body.Type = BodyType.Kinematic;
        SceneObject child = t.Make("hitbox", parent);
        child.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var box = child.AddComponent<BoxCollider>();

        CastHit hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.All);
        Assert.Same(box, hit.Collider);
        Assert.Same(child.Transform, hit.Transform);
        Assert.Same(body, hit.Body);
    }

    [Fact]
    public void Queries_see_moves_resizes_and_disabling_made_just_before_them()
    {
        // No tick or step runs between a change and the next query, so each query must itself take
        // account of the new state.
        using var t = new TestRuntime();
        BoxCollider box = t.Box("b", new(5f, 0f), new(1f, 1f));
        Assert.Equal(4.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Distance, Tolerance);

        box.Transform.Position = new Vector3(-30f, 0f, 0f);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Hit);

        box.Transform.Position = new Vector3(5f, 0f, 0f);
        box.Size = new Vector2(3f, 1f);
        // The face is at centre minus half the width: 5 - 1.5 = 3.5. The offset of 1 below moves
        // it back to 4.5.
        Assert.Equal(3.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Distance, Tolerance);
        box.Offset = new Vector2(1f, 0f);
        Assert.Equal(4.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Distance, Tolerance);

        box.Enabled = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Hit);
        box.Enabled = true;
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).Hit);
    }

    [Fact]
    public void A_box_follows_a_moving_parent_and_its_rotation()
    {
        using var t = new TestRuntime();
        SceneObject parent = t.Make("platform");
        SceneObject child = t.Make("blade", parent);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        child.AddComponent<BoxCollider>().Size = new Vector2(2f, 0.2f);

        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        // The blade's centre is at y = 5 and it is 0.2 thick, so its lower side is 4.9 above the
        // ray's start.
        Assert.Equal(4.9f, Physics2D.Raycast(new(2f, 0f), Vector2.UnitY, 20f, LayerMask.All).Distance, Tolerance);

        parent.Transform.RotationZ = 45f; // the blade now sits on the diagonal, tilted
        CastHit hit = Physics2D.Raycast(new(0f, 5f), Vector2.Normalize(new Vector2(1f, 1f)), 5f, LayerMask.All);
        // Turned by 45 degrees, the blade's centre is 2 units along the diagonal and its half
        // length is 1, so its near end is at distance 1.
        Assert.Equal(1f, hit.Distance, Tolerance);
    }

    [Fact]
    public void A_circle_cast_with_no_direction_is_an_overlap_at_distance_zero()
    {
        using var t = new TestRuntime();
        CircleCollider target = t.Circle("target", new(2f, 0f), 0.5f);
        // The target's nearest point is 1.5 from the origin: radius 2.3 reaches it, radius 1 below
        // does not. A zero direction has no unit vector, so the cast must not depend on
        // normalising it.
        CastHit hit = Physics2D.CircleCast(Vector2.Zero, 2.3f, Vector2.Zero, 0f, LayerMask.All);
        Assert.Same(target, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.False(Physics2D.CircleCast(Vector2.Zero, 1f, Vector2.Zero, 0f, LayerMask.All).Hit);
    }

    [Fact]
    public void Circle_overlaps_find_the_first_or_fill_the_callers_buffer()
    {
        using var t = new TestRuntime();
        TileGridCollider ground = t.Tiles(new(-5f, -1f), "##########");
        BoxCollider box = t.Box("box", new(1f, 1f), new(1f, 1f));
        CircleCollider ball = t.Circle("ball", new(-1.5f, 0.5f), 0.5f);
        t.Box("far", new(30f, 0f), new(1f, 1f));

        var results = new Collider?[8];
        // The circle reaches the ground 0.5 below, the box corner 0.5 to the right and the ball,
        // whose centre is 1.5 away against radii that add up to 1.7.
        int count = Physics2D.OverlapCircleAll(new(0f, 0.5f), 1.2f, LayerMask.All, results);
        Assert.Equal(3, count);
        // Compared as sets, because the order in the buffer is not part of what is checked.
        Assert.Equal(new HashSet<Collider?> { ground, box, ball }, results.Take(count).ToHashSet());
        // With room for one result the count is 1, not 3: it tells how many were written, not how
        // many overlap.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new(0f, 0.5f), 1.2f, LayerMask.All, results.AsSpan(0, 1)));
        Assert.Null(Physics2D.OverlapCircle(new(10f, 5f), 1f, LayerMask.All));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Compares by distance between the points, so one tolerance covers both axes, and a
        // failure prints both vectors.
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
