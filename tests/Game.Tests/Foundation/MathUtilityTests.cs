/*
 * Checks the number-text cache and the vector, angle, random-range and line helpers against values
 * worked out by hand. Where the result must match to the last bit the comparison is exact; where
 * sines, cosines or roots add rounding it allows a few decimals. The 2D movement and aiming
 * helpers read an object's transform, so those tests, like the random ones, create a runtime
 * first.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.Foundation;

public class MathUtilityTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void Number_text_is_the_invariant_decimal_and_kept_values_are_made_once(int value)
    {
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberText.Of(value));
        // Texts for 0 to 999 are kept, so two calls return the same string object. 999 and 1000
        // test the two sides of that limit; outside it just the text is checked.
        if (value is >= 0 and < 1000) Assert.Same(NumberText.Of(value), NumberText.Of(value));
    }

    [Fact]
    public void Angle_conversions_use_the_single_precision_pi_in_the_authored_order()
    {
        const float pi = 3.1415927f;
        float deg = 37.5f;
        float rad = 0.6544985f;

        // Multiplying before dividing matters: deg * (pi / 180) can round differently in the last
        // bit, and this comparison has no tolerance.
        Assert.Equal(deg * pi / 180f, KVMath.Degree2Radian(deg));
        Assert.Equal(rad * 180f / pi, KVMath.Radian2Degree(rad));
        Assert.Equal(180f, KVMath.Radian2Degree(pi));
    }

    [Fact]
    public void Vector_operations_give_the_plain_formulas()
    {
        var a = new Vector3(1, 2, 2);
        var b = new Vector3(4, -1, 0.5f);

        // The length is the root of 1 + 4 + 4 = 9, so the result is exactly 3.
        Assert.Equal(3f, KVMath.Magnitude(a));
        Assert.Equal(5f, KVMath.Magnitude(new Vector2(3, 4)));
        Assert.Equal(new Vector3(1 / 3f, 2 / 3f, 2 / 3f), KVMath.NormalizeVector(a));
        // The differences are -3, 3 and 1.5, whose squares add up to 20.25, giving a distance of
        // 4.5.
        Assert.Equal(MathF.Sqrt(9 + 9 + 2.25f), KVMath.Distance(a, b));
        Assert.Equal(5f, KVMath.Distance(new Vector2(0, 0), new Vector2(3, 4)));
        Assert.Equal(4 - 2 + 1f, KVMath.DotProduct(a, b));
        Assert.Equal(Vector3.Cross(a, b), KVMath.CrossProduct(a, b));
        // The angle is in radians, and the second vector's length of 3 must not affect it.
        Assert.Equal(MathF.PI / 2, KVMath.Angle(new Vector2(1, 0), new Vector2(0, 3)), 6);
        Assert.Equal(6.25f, KVMath.Square(2.5f));
    }

    [Fact]
    public void Zero_vectors_give_NaN_rather_than_a_made_up_direction()
    {
        // Normalising divides each component by a length of 0, and 0 / 0 is NaN. A caller that may
        // hold a zero vector has to test for it first, as NaN spreads through later sums.
        Vector3 n3 = KVMath.NormalizeVector(Vector3.Zero);
        Vector2 n2 = KVMath.NormalizeVector(Vector2.Zero);

        Assert.True(float.IsNaN(n3.X) && float.IsNaN(n3.Y) && float.IsNaN(n3.Z));
        Assert.True(float.IsNaN(n2.X) && float.IsNaN(n2.Y));
        Assert.True(float.IsNaN(KVMath.Angle(Vector3.Zero, Vector3.UnitX)));
    }

    [Theory]
    [InlineData(1, 0, 90, 0, 1)]
    [InlineData(1, 0, -90, 0, -1)]
    [InlineData(0, 2, 180, 0, -2)]
    [InlineData(1, 1, 45, 0, 1.4142135f)]
    public void Rotate_turns_counter_clockwise_for_positive_degrees(float x, float y, float degrees, float ex, float ey)
    {
        // For example (1, 1) turned by 45 degrees lands on the Y axis at its own length, (0,
        // 1.414). Sines and cosines are inexact, hence the five decimals below.
        Vector2 r = KVMath.Rotate(new Vector2(x, y), degrees);

        Assert.Equal(ex, r.X, 5);
        Assert.Equal(ey, r.Y, 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-135f)]
    public void Translate2D_moves_along_the_objects_own_up_axis_for_a_vector_along_world_up(float rotation)
    {
        using var rt = new GameRuntime();
        SceneObject obj = rt.Make("spinner");
        obj.Transform.Position = new Vector3(2, 3, 7);
        obj.Transform.RotationZ = rotation;

        Vector3 moved = KVMath.Translate2D(obj.Transform, new Vector3(0, 2, 0));

        // At 30 degrees the up axis is (-0.5, 0.866), so two units from (2, 3) lead to about (1,
        // 4.732).
        Vector3 expected = new Vector3(2, 3, 7) + 2 * obj.Transform.Up;
        Assert.Equal(expected.X, moved.X, 4);
        Assert.Equal(expected.Y, moved.Y, 4);
        Assert.Equal(7f, moved.Z);
        // The helper returns the new point and leaves the transform where it was; the caller has
        // to assign it.
        Assert.Equal(new Vector3(2, 3, 7), obj.Transform.Position);
    }

    [Fact]
    public void Translate2D_of_a_zero_vector_returns_the_position_with_its_z()
    {
        using var rt = new GameRuntime();
        SceneObject obj = rt.Make("still");
        obj.Transform.Position = new Vector3(1, 2, -4);
        obj.Transform.RotationZ = 50f;

        // A zero vector has no direction to turn, so the result must be the exact position and not
        // NaN, even with a rotation set.
        Assert.Equal(new Vector3(1, 2, -4), KVMath.Translate2D(obj.Transform, Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, 5f, 5f)]   // target up and to the right: turn clockwise
    [InlineData(0f, -3f, 0f)]  // target to the left
    [InlineData(90f, 0f, -4f)] // already facing left, target straight down
    public void LookAt2D_turns_the_up_axis_onto_the_target_direction(float rotation, float tx, float ty)
    {
        using var rt = new GameRuntime();
        SceneObject obj = rt.Make("turret");
        obj.Transform.RotationZ = rotation;

        // The target's z of 3 must not tilt the result, whose z stays 0.
        Vector3 dir = KVMath.LookAt2D(obj.Transform, new Vector3(tx, ty, 3));

        // The turret stands at the origin, so the target's coordinates are also the direction to
        // it: (5, 5) gives about (0.707, 0.707).
        Vector2 want = Vector2.Normalize(new Vector2(tx, ty));
        Assert.Equal(want.X, dir.X, 5);
        Assert.Equal(want.Y, dir.Y, 5);
        Assert.Equal(0f, dir.Z);
    }

    [Fact]
    public void LookAt2D_at_its_own_position_returns_the_up_axis_unchanged()
    {
        using var rt = new GameRuntime();
        SceneObject obj = rt.Make("turret");
        obj.Transform.Position = new Vector3(4, 4, 0);
        obj.Transform.RotationZ = 30f;

        // Target and position coincide, so there is no direction to turn to and the current up
        // axis, about (-0.5, 0.866), comes back.
        Vector3 dir = KVMath.LookAt2D(obj.Transform, new Vector3(4, 4, 0));

        Vector3 up = obj.Transform.Up;
        Assert.Equal(up.X, dir.X, 6);
        Assert.Equal(up.Y, dir.Y, 6);
    }

    [Fact]
    public void RandomValue_covers_both_ends_and_nothing_beyond()
    {
        using var rt = new GameRuntime();
        var seen = new HashSet<int>();
        // With three possible values, 500 draws make missing one of them practically impossible.
        for (int i = 0; i < 500; i++) seen.Add(new RangedInteger(1, 3).RandomValue());

        Assert.Equal([1, 2, 3], seen.Order());
        // A range whose ends are equal is valid and yields that one number.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(5, new RangedInteger(5, 5).RandomValue()));
    }

    /// <summary>
    /// The last row has min above max: the text shows the two as given, without swapping them.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "3 - 7")]
    [InlineData(-2, 5, "-2 - 5")]
    [InlineData(9, 1, "9 - 1")]
    public void RangedInteger_text_is_min_dash_max(int min, int max, string text) =>
        Assert.Equal(text, new RangedInteger(min, max).ToString());

    [Fact]
    public void Line_points_come_from_the_direction_fixed_at_construction()
    {
        var line = new Line(new Vector3(0, 0, 0), new Vector3(4, 2, -2));

        // The direction is pointB minus pointA, (4, 2, -2), and half of it added to the origin
        // gives (2, 1, -1).
        Assert.Equal(new Vector3(2, 1, -1), line.GetPointAt(0.5f));
        Assert.Equal(line.pointB, line.GetPointAt(1f));

        // pointB can still be changed, but deltaV was computed in the constructor, so points keep
        // following the old direction and t = 1 no longer meets pointB.
        line.pointB = new Vector3(100, 100, 100);
        Assert.Equal(new Vector3(4, 2, -2), line.deltaV);
        Assert.Equal(new Vector3(4, 2, -2), line.GetPointAt(1f));
    }
}
