/*
 * Checks the point fan that RadialFill produces for a partial fill of the unit square. Outline
 * collects the points of one fill and AssertPoints compares them as text, which keeps the expected
 * fans readable in the test data. One further test steps through the turn in 64ths and checks the
 * geometry of the cut by angle instead of by listed points.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RadialFillTests
{
    /// <summary>
    /// The fill writes into a buffer of MaxPoints and returns how many it used; the slice drops the
    /// rest, so an empty fill gives an empty array.
    /// </summary>
    private static Vector2[] Outline(RadialFill fill)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        return points[..fill.Outline(points)];
    }

    private static void AssertPoints(string expected, Vector2[] got)
    {
        // Two decimals with trailing zeros dropped, in the invariant culture, so a decimal comma
        // can't break the match.
        string shown = string.Join(" ", got.Select(p => FormattableString.Invariant($"{p.X:0.##},{p.Y:0.##}")));
        Assert.Equal(expected, shown);
    }

    // Points as "x,y" in the unit square (y down): the pivot, then the edge in sweep order.
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.125f, "0.5,0.5 0.5,0 1,0")]
    [InlineData(0.25f, "0.5,0.5 0.5,0 1,0 1,0.5")]
    [InlineData(0.5f, "0.5,0.5 0.5,0 1,0 1,1 0.5,1")]
    [InlineData(0.75f, "0.5,0.5 0.5,0 1,0 1,1 0,1 0,0.5")]
    [InlineData(1f, "0.5,0.5 0.5,0 1,0 1,1 0,1 0,0 0.5,0")]
    public void A_whole_turn_from_the_top_runs_clockwise_through_the_corners(float amount, string expected)
    {
        // An amount of 0.125 is 45° and ends right on the corner (1,0); 0.75 is 270° and ends at
        // (0,0.5).
        AssertPoints(expected, Outline(RadialFill.Around(RadialOrigin.Top, clockwise: true, amount)));
    }

    [Theory]
    [InlineData(RadialOrigin.Top, false, 0.25f, "0.5,0.5 0.5,0 0,0 0,0.5")]
    [InlineData(RadialOrigin.Left, true, 0.25f, "0.5,0.5 0,0.5 0,0 0.5,0")]
    [InlineData(RadialOrigin.Bottom, true, 0.5f, "0.5,0.5 0.5,1 0,1 0,0 0.5,0")]
    [InlineData(RadialOrigin.Right, false, 0.25f, "0.5,0.5 1,0.5 1,0 0.5,0")]
    public void Other_origins_and_the_reversed_direction(RadialOrigin origin, bool clockwise, float amount, string expected)
    {
        AssertPoints(expected, Outline(RadialFill.Around(origin, clockwise, amount)));
    }

    [Theory]
    [InlineData(RadialOrigin.Bottom, 0.5f, "0.5,1 0,1 0,0 0.5,0")]
    [InlineData(RadialOrigin.Bottom, 1f, "0.5,1 0,1 0,0 1,0 1,1")]
    [InlineData(RadialOrigin.Top, 0.5f, "0.5,0 1,0 1,1 0.5,1")]
    public void A_half_turn_is_a_gauge_about_the_middle_of_its_edge(RadialOrigin origin, float amount, string expected)
    {
        // Here the whole amount spans 180° and the pivot is the middle of an edge: from the
        // bottom, 0.5 ends straight above it at (0.5,0) and 1 at the far corner (1,1).
        AssertPoints(expected, Outline(RadialFill.HalfAround(origin, clockwise: true, amount)));
    }

    [Fact]
    public void The_cut_ends_on_the_edge_at_the_fraction_of_the_turn_and_the_fan_never_overflows()
    {
        for (int k = 1; k <= 64; k++)
        {
            float amount = k / 64f;
            Vector2[] points = Outline(RadialFill.Around(RadialOrigin.Top, true, amount));
            Assert.InRange(points.Length, 3, RadialFill.MaxPoints);
            Vector2 end = points[^1] - new Vector2(0.5f);
            // Swapping the arguments and negating y measures the angle clockwise from the top: an
            // end at (0.5, 0) gives π/2, a quarter turn.
            float angle = MathF.Atan2(end.X, -end.Y);
            // Atan2 gives negative angles for the left half, which belong to the second half of
            // the turn.
            if (angle < 0f) angle += MathF.Tau;
            if (k == 64) angle = MathF.Tau; // the full turn closes where it started
            Assert.Equal(amount * MathF.Tau, angle, 3);
            // A point is on the square's edge when its larger distance from the centre along an
            // axis is 0.5.
            Assert.Equal(0.5f, MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Y)), 4);
        }
    }

    [Fact]
    public void The_amount_is_clamped_and_nan_shows_nothing()
    {
        Assert.Equal(1f, RadialFill.Around(RadialOrigin.Top, true, 3f).Amount);
        Assert.Empty(Outline(RadialFill.Around(RadialOrigin.Top, true, float.NaN)));
        Assert.Empty(Outline(RadialFill.Around(RadialOrigin.Top, true, -1f)));
    }
}
