/*
 * Checks how the camera turns its orthographic size, position and bounds into a view, and how it
 * maps between world and screen points. The expected numbers rest on a 1280 by 720 screen with its
 * origin at the top left and y pointing down. The tests set properties on the fixture's camera and
 * read the derived values back; only the background test goes through a built draw list.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Size 5.625 means 11.25 units over 720 pixels, so 64 pixels per unit and 640 / 64 = 10 units
    /// to either side. Doubling the size halves the scale and doubles the width.
    /// </summary>
    [Theory]
    [InlineData(5.625f, 64f, 10f)]
    [InlineData(11.25f, 32f, 20f)]
    public void The_orthographic_size_is_half_the_view_height(float size, float pixelsPerUnit, float halfWidth)
    {
        using var f = new RenderFixture();
        f.Camera.OrthographicSize = size;
        Assert.Equal(pixelsPerUnit, f.Camera.PixelsPerUnit, 4);
        Assert.Equal(halfWidth, f.Camera.VisibleArea.Max.X, 4);
        Assert.Equal(size, f.Camera.VisibleArea.Max.Y, 4);
    }

    [Fact]
    public void A_bad_size_is_refused_with_a_warning()
    {
        using var f = new RenderFixture();
        f.Camera.OrthographicSize = 0f;
        // The refused value leaves the earlier size in force.
        Assert.Equal(5.625f, f.Camera.OrthographicSize);
        Assert.True(f.Test.Log.Contains(Kolvane.Engine.Core.LogLevel.Warning, "orthographic size"));
    }

    [Fact]
    public void Screen_and_world_points_convert_both_ways()
    {
        using var f = new RenderFixture();
        f.Camera.Transform.Position = new Vector3(3f, -2f, -10f);
        Assert.Equal(new Vector2(640f, 360f), f.Camera.WorldToScreen(new Vector3(3f, -2f, 0f)));
        // This point is 10 units left of the camera and 5.625 above it, exactly the view's
        // top-left corner.
        Assert.Equal(new Vector2(0f, 0f), f.Camera.WorldToScreen(new Vector3(-7f, 3.625f, 0f)));
        Vector3 back = f.Camera.ScreenToWorld(new Vector2(100f, 500f));
        Assert.Equal(new Vector2(100f, 500f), f.Camera.WorldToScreen(back));
    }

    /// <summary>
    /// Half the view is 10 by 5.625, so in a 50 by 20 area the centre can range over 10 to 40 and
    /// 5.625 to 14.375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 5.625f)]     // pushed in from the bottom-left corner
    [InlineData(50f, 20f, 40f, 14.375f)]  // and from the top-right
    [InlineData(25f, 10f, 25f, 10f)]      // inside: untouched
    public void Bounds_keep_the_view_inside_the_area(float x, float y, float expectX, float expectY)
    {
        using var f = new RenderFixture();
        f.Camera.Bounds = new WorldRect(Vector2.Zero, new Vector2(50f, 20f));
        f.Camera.Transform.Position = new Vector3(x, y, 0f);
        Assert.Equal(new Vector2(expectX, expectY), f.Camera.View.Center);
    }

    [Fact]
    public void Bounds_smaller_than_the_view_centre_it()
    {
        using var f = new RenderFixture();
        f.Camera.Bounds = new WorldRect(Vector2.Zero, new Vector2(8f, 4f));
        f.Camera.Transform.Position = new Vector3(100f, -100f, 0f);
        // A view of 20 by 11.25 cannot fit into 8 by 4, so the area's middle is used, wherever the
        // transform is.
        Assert.Equal(new Vector2(4f, 2f), f.Camera.View.Center);
    }

    [Fact]
    public void The_drawn_background_is_the_cameras()
    {
        using var f = new RenderFixture();
        f.Camera.Background = new Kolvane.Engine.Core.Color(0.1f, 0.2f, 0.3f);
        Assert.Equal(f.Camera.Background, f.Build().Background);
    }
}
