/*
 * Checks the easing curves as plain functions of progress: first the rules all of them share, then
 * single values worked out from the formulas, and last the curves that leave the 0 to 1 range on
 * the way.
 */
using Kolvane.Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Easing> AllCurves()
    {
        var data = new TheoryData<Easing>();
        // Reads the enum itself, so a newly added curve is tested without touching this list.
        foreach (Easing e in Enum.GetValues<Easing>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_ends_at_one_and_clamps_outside(Easing curve)
    {
        Assert.Equal(0f, EasingCurves.Evaluate(curve, 0f), 5);
        Assert.Equal(1f, EasingCurves.Evaluate(curve, 1f), 5);
        Assert.Equal(0f, EasingCurves.Evaluate(curve, -0.5f), 5);
        Assert.Equal(1f, EasingCurves.Evaluate(curve, 1.5f), 5);
        // Picked by name: a curve called InOut has to be half done at half time.
        if (curve.ToString().StartsWith("InOut", StringComparison.Ordinal))
            Assert.Equal(0.5f, EasingCurves.Evaluate(curve, 0.5f), 4);
    }

    /// <summary>
    /// For example OutQuad at 0.5 is 1 - 0.5² = 0.75, InExpo is 2⁻⁵ = 0.03125, and OutBounce first
    /// touches 1 at 1/2.75.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.InQuad, 0.5f, 0.25f)]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.InCubic, 0.5f, 0.125f)]
    [InlineData(Easing.OutCubic, 0.5f, 0.875f)]
    [InlineData(Easing.InQuart, 0.5f, 0.0625f)]
    [InlineData(Easing.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Easing.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Easing.InExpo, 0.5f, 0.03125f)]
    [InlineData(Easing.OutBounce, 1f / 2.75f, 1f)]
    public void Curves_pass_through_known_points(Easing curve, float t, float expected) =>
        Assert.Equal(expected, EasingCurves.Evaluate(curve, t), 4);

    [Fact]
    public void Back_curves_overshoot_by_the_standard_amount_and_elastic_rings_past_its_end()
    {
        // With overshoot s the in-back curve dips lowest at t = 2s / (3(s + 1)).
        const float s = EasingCurves.BackOvershoot;
        float tMin = 2f * s / (3f * (s + 1f));
        float dip = EasingCurves.Evaluate(Easing.InBack, tMin);
        Assert.Equal(-0.1f, dip, 2);
        // OutBack is InBack turned half round, so the dip of about -0.1 becomes a peak of about
        // 1.1.
        Assert.Equal(1f - dip, EasingCurves.Evaluate(Easing.OutBack, 1f - tMin), 4);
        Assert.Contains(Enumerable.Range(1, 99), i => EasingCurves.Evaluate(Easing.OutElastic, i / 100f) > 1f);
    }

    [Fact]
    public void The_default_curve_is_out_quad() => Assert.Equal(Easing.OutQuad, EasingCurves.Default);
}
