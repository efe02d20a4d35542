using System.Numerics;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class UIRectTests
{
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, FloatRect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchored position, size -> screen rect inside a 400×200 parent at (100, 50)
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(50f, 30f), new(110f, 70f, 50f, 30f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(50f, 30f), new(275f, 135f, 50f, 30f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -10f), new(50f, 30f), new(440f, 210f, 50f, 30f) },
        // stretched: the size is a margin, the anchored position moves the pivot
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), Vector2.Zero, new(-20f, -40f), new(110f, 70f, 380f, 160f) },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 5f), new(0f, 40f), new(100f, 55f, 400f, 40f) },
        { new(0.25f, 0f), new(0.75f, 1f), new(0f, 0f), new(4f, 0f), Vector2.Zero, new(204f, 50f, 200f, 200f) },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_give_the_screen_rect(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, FloatRect expected)
    {
        using var ui = new UIFixture();
        UIRect parent = UIFactory.Rect(ui.Root, "Parent").Place(Vector2.Zero, new(100f, 50f), new(400f, 200f));
        UIRect child = UIFactory.Rect(parent.SceneObject, "Child");
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.Size = size;

        Assert.Equal(expected, child.ScreenRect);
    }

    [Fact]
    public void A_root_rectangle_covers_the_reference_screen_whatever_its_own_settings()
    {
        using var ui = new UIFixture();
        ui.Canvas.Rect.Size = new Vector2(5f, 5f);
        Assert.Equal(new FloatRect(0f, 0f, 1280f, 720f), ui.Canvas.Rect.ScreenRect);
    }

    [Fact]
    public void Scale_shrinks_a_rectangle_and_its_children_about_its_pivot()
    {
        using var ui = new UIFixture();
        UIRect panel = UIFactory.Rect(ui.Root, "Panel").Place(new(0.5f, 0.5f), Vector2.Zero, new(400f, 200f));
        UIRect corner = UIFactory.Rect(panel.SceneObject, "Corner").Place(Vector2.Zero, Vector2.Zero, new(100f, 50f));
        panel.Scale = new Vector2(0.5f, 0.5f);

        Assert.Equal(new FloatRect(540f, 310f, 200f, 100f), panel.ScreenRect);
        Assert.Equal(new FloatRect(540f, 310f, 50f, 25f), corner.ScreenRect);
        Assert.Equal(new Vector2(400f, 200f), panel.LocalRect.Size);
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there_through_scaled_parents()
    {
        using var ui = new UIFixture();
        UIRect panel = UIFactory.Rect(ui.Root, "Panel").Place(new(0.5f, 0.5f), Vector2.Zero, new(400f, 200f));
        panel.Scale = new Vector2(2f, 2f);
        UIRect knob = UIFactory.Rect(panel.SceneObject, "Knob").Place(new(0.5f, 0.5f), Vector2.Zero, new(20f, 20f));

        knob.ScreenPosition = new Vector2(700f, 300f);

        Assert.Equal(new Vector2(700f, 300f), knob.ScreenPosition);
        Assert.Equal(new Vector2(30f, -30f), knob.AnchoredPosition);
    }

    [Fact]
    public void Screen_points_convert_to_pivot_relative_local_points_and_back()
    {
        using var ui = new UIFixture();
        UIRect panel = UIFactory.Rect(ui.Root, "Panel").Place(new(0.5f, 0.5f), Vector2.Zero, new(400f, 200f));
        panel.Scale = new Vector2(0.5f, 0.25f);

        Assert.True(panel.TryScreenToLocal(new Vector2(690f, 370f), out Vector2 local));
        Assert.Equal(new Vector2(100f, 40f), local);
        Assert.Equal(new Vector2(690f, 370f), panel.LocalToScreen(local));

        panel.Scale = Vector2.Zero;
        Assert.False(panel.TryScreenToLocal(new Vector2(640f, 360f), out _));
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(2560, 1080, 1.5f, 320f, 0f)]   // wider: bars left and right
    [InlineData(1280, 1024, 1f, 0f, 152f)]     // narrower: fits the width, bars above and below
    public void The_reference_screen_is_fitted_to_the_window_with_bars(int w, int h, float scale, float offsetX, float offsetY)
    {
        CanvasFit fit = CanvasFit.For(w, h);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), fit.Offset);
        Assert.Equal(new Vector2(640f, 360f), fit.WindowToReference(new Vector2(w / 2f, h / 2f)));
    }
}
