/*
 * Checks that a world label's wrap width, given in world units, arrives on its draw item in
 * pixels.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextWrapItemTests
{
    [Theory]
    [InlineData(3f, 2f, 384f)]
    [InlineData(3f, -1f, 192f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-2f, 1f, 0f)]
    public void A_world_labels_wrap_width_reaches_the_item_in_reference_pixels(float wrapUnits, float scaleX, float expected)
    {
        using var f = new RenderFixture();
        f.Module.DefaultFont = UnitTextMeasure.Font;
        var label = f.Test.Make("sign").AddComponent<TextLabel>();
        label.Text = "Sonra Gölge Efendi onun ışığını çaldı";
        label.WrapWidth = wrapUnits;
        label.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        DrawItem text = Assert.Single(f.Build().WorldItems.ToArray());

        // Width × |scale| × 64 px: 3 × 2 × 64 = 384, and a scale of -1 gives 192; zero or negative
        // widths give 0.
        Assert.Equal(expected, text.WrapWidth, 3);
    }
}
