/*
 * Checks what the renderer receives for a radially filled image. Timer builds an 80 by 80 image at
 * (100, 200), and Drawn builds a fresh draw list from the current scene, so properties can be
 * changed between two calls without ticking a frame. Outline points and pivots are fractions of
 * the rectangle with y pointing down, so (0.5, 1) is the middle of the bottom edge.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class UIRadialFillTests
{
    private static UIImage Timer(UIFixture ui, ImageFill fill, float amount)
    {
        UIImage image = ui.Box(ui.Root, "Timer", 100f, 200f, 80f, 80f);
        image.DrawMode = ImageDrawMode.Filled;
        image.Fill = fill;
        image.FillAmount = amount;
        return image;
    }

    private static DrawItem[] Drawn(UIFixture ui) => ui.Runtime.Runtime.Module<RenderModule>().BuildDrawList().ScreenItems.ToArray();

    [Fact]
    public void A_radial_image_becomes_one_radial_item_over_its_whole_rectangle_without_a_warning()
    {
        using var ui = new UIFixture();
        UIImage timer = Timer(ui, ImageFill.Radial, 0.25f);
        timer.FillOrigin = RadialOrigin.Left;
        timer.FillReversed = true;
        timer.Color = new Color(1f, 0.5f, 0f);

        DrawItem item = Assert.Single(Drawn(ui));

        Assert.Equal(DrawKind.RadialImage, item.Kind);
        // Only a quarter is filled, yet the item keeps the full rectangle. The cut is described by
        // item.Radial alone.
        Assert.Equal((new Vector2(100f, 200f), new Vector2(80f, 80f)), (item.Position, item.Size));
        // The image has no sprite, so it is drawn with the shared white texture.
        Assert.Same(ui.Runtime.Runtime.Module<RenderModule>().WhiteTexture, item.Texture);
        Assert.Equal(new Color(1f, 0.5f, 0f), item.Color);
        var points = new Vector2[RadialFill.MaxPoints];
        // Outline writes into the caller's buffer and returns how many points it used; entries
        // past the count mean nothing.
        int count = item.Radial.Outline(points);
        // A quarter turn from the left edge, reversed: centre, middle left, the bottom-left corner
        // it passes, then middle bottom.
        Vector2[] anticlockwiseFromTheLeft = [new(0.5f), new(0f, 0.5f), new(0f, 1f), new(0.5f, 1f)];
        Assert.Equal(anticlockwiseFromTheLeft.Length, count);
        for (int i = 0; i < count; i++) Assert.True(Vector2.Distance(anticlockwiseFromTheLeft[i], points[i]) < 1e-5f, $"point {i}: {points[i]}");
        Assert.False(ui.Runtime.Runtime.Log.Contains(LogLevel.Warning, "radial"));
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing_and_a_half_turn_pivots_on_its_edge()
    {
        using var ui = new UIFixture();
        UIImage timer = Timer(ui, ImageFill.Radial, 0f);
        Assert.Empty(Drawn(ui));

        timer.Fill = ImageFill.Radial180;
        timer.FillOrigin = RadialOrigin.Bottom;
        timer.FillAmount = 0.5f;
        DrawItem item = Assert.Single(Drawn(ui));
        Assert.True(Vector2.Distance(new Vector2(0.5f, 1f), item.Radial.Pivot) < 1e-5f);
        // The sweep is π although the amount is 0.5, so it holds the whole range of the half-turn
        // mode and not the filled part.
        Assert.Equal(MathF.PI, item.Radial.Sweep, 4);
    }
}
