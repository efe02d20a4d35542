/*
 * Pins down the arithmetic that turns anchors, pivot, position, size and scale into screen
 * rectangles, and back again. Rectangles are built under the fixture's canvas, whose root covers
 * 1280 by 720, so a rectangle centred on it has its pivot at (640, 360). Rectangles are changed
 * and read with no tick between, so a result has to follow from the current settings of the
 * rectangle and its parents.
 */
using System.Numerics;
using Kolvane.Engine.UI;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.UI;

public class UIRectTests
{
    /// <summary>
    /// Worked from the third row: the anchor is the parent's far corner (500, 250), the position
    /// moves the pivot to (490, 240), and a pivot of (1, 1) puts the top-left at (440, 210). In the
    /// last row the anchors span x 200 to 400, so a size of zero still gives a width of 200, and
    /// the position shifts it to 204.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> Layouts => new()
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
    public void Anchors_pivot_position_and_size_give_the_screen_rect(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, ScreenRect expected)
    {
        using var ui = new UIFixture();
        UIRect parent = UIFactory.Rect(ui.Root, "Parent").Place(Vector2.Zero, new(100f, 50f), new(400f, 200f));
        UIRect child = UIFactory.Rect(parent.SceneObject, "Child");
        // Place takes one anchor point, so the separate minimum and maximum have to be set through
        // the properties.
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
        // A size that would show at once if the root used it.
        ui.Canvas.Rect.Size = new Vector2(5f, 5f);
        Assert.Equal(new ScreenRect(0f, 0f, 1280f, 720f), ui.Canvas.Rect.ScreenRect);
    }

    [Fact]
    public void Scale_shrinks_a_rectangle_and_its_children_about_its_pivot()
    {
        using var ui = new UIFixture();
        UIRect panel = UIFactory.Rect(ui.Root, "Panel").Place(new(0.5f, 0.5f), Vector2.Zero, new(400f, 200f));
        UIRect corner = UIFactory.Rect(panel.SceneObject, "Corner").Place(Vector2.Zero, Vector2.Zero, new(100f, 50f));
        // Scaling about the centre turns 400 by 200 into 200 by 100 with its corner at (540, 310).
        // The child was placed earlier and is not touched, yet its screen rectangle follows.
        panel.Scale = new Vector2(0.5f, 0.5f);

        Assert.Equal(new ScreenRect(540f, 310f, 200f, 100f), panel.ScreenRect);
        Assert.Equal(new ScreenRect(540f, 310f, 50f, 25f), corner.ScreenRect);
        // The local rectangle stays unscaled, since scale belongs to the step from local to
        // screen.
        Assert.Equal(new Vector2(400f, 200f), panel.LocalRect.Size);
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there_through_scaled_parents()
    {
        using var ui = new UIFixture();
        UIRect panel = UIFactory.Rect(ui.Root, "Panel").Place(new(0.5f, 0.5f), Vector2.Zero, new(400f, 200f));
        panel.Scale = new Vector2(2f, 2f);
        UIRect knob = UIFactory.Rect(panel.SceneObject, "Knob").Place(new(0.5f, 0.5f), Vector2.Zero, new(20f, 20f));

        // The target lies (60, -60) from the centre on screen. The parent doubles distances, so
        // the stored offset is half of that, (30, -30).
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

        // Each axis is divided by its own scale: 50 / 0.5 = 100 and 10 / 0.25 = 40.
        Assert.True(panel.TryScreenToLocal(new Vector2(690f, 370f), out Vector2 local));
        Assert.Equal(new Vector2(100f, 40f), local);
        Assert.Equal(new Vector2(690f, 370f), panel.LocalToScreen(local));

        // With zero scale the panel collapses to a point and no inverse exists, so the conversion
        // reports failure instead of returning a number.
        panel.Scale = Vector2.Zero;
        Assert.False(panel.TryScreenToLocal(new Vector2(640f, 360f), out _));
    }
}
