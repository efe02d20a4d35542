/*
 * Checks which element a raycast at a screen point returns, on a 1280 by 720 screen with y growing
 * downwards. Each test builds its own UIFixture, places boxes at known pixels and probes points
 * chosen so that just one rule decides the answer: rectangle maths, drawing order, missing parent
 * rectangles, or the switches that hide a target. Where boxes overlap, the one drawn last is
 * expected to win, unless it lets the pointer through.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void Hits_go_through_nested_stretched_and_scaled_rectangles()
    {
        using var ui = new UIFixture();
        // A panel in the right half of the screen, inset by 20, then a child filling its bottom quarter, at half scale.
        UIRect half = UIFactory.Rect(ui.Root, "RightHalf");
        // The anchors span x 640..1280 over the full height. A size of zero then means exactly the
        // anchored area, since Size is added to the span between the anchors.
        half.AnchorMin = new Vector2(0.5f, 0f);
        half.AnchorMax = Vector2.One;
        half.Size = Vector2.Zero;
        UIRect inset = UIFactory.Rect(half.SceneObject, "Inset").Stretch(20f, 20f, 20f, 20f);
        UIImage strip = UIFactory.Image(inset.SceneObject, "Strip", Color.White);
        strip.Rect.AnchorMin = new Vector2(0f, 0.75f);
        strip.Rect.AnchorMax = Vector2.One;
        // The pivot is the bottom left corner, so scaling by a half keeps (660, 700) in place and
        // pulls in the top and right edges.
        strip.Rect.Pivot = new Vector2(0f, 1f);
        strip.Rect.Size = Vector2.Zero;
        strip.Rect.Scale = new Vector2(0.5f, 0.5f);

        // inset: x 660..1260, y 20..700; strip before scale: y 530..700 from pivot (660, 700); after: x 660..960, y 615..700
        Assert.Equal(new ScreenRect(660f, 615f, 300f, 85f), strip.Rect.ScreenRect);
        Assert.Same(strip, ui.UI.RaycastAt(new Vector2(661f, 699f)));
        Assert.Same(strip, ui.UI.RaycastAt(new Vector2(959f, 616f)));
        // Both missed points lie inside the strip as it was before scaling, so they fail if the
        // hit test ignores the scale. The panels around it are bare rectangles, not targets, which
        // leaves null.
        Assert.Null(ui.UI.RaycastAt(new Vector2(961f, 650f)));
        Assert.Null(ui.UI.RaycastAt(new Vector2(700f, 600f)));
    }

    [Fact]
    public void The_last_drawn_target_wins_children_over_parents_later_siblings_and_higher_canvases_over_earlier()
    {
        using var ui = new UIFixture();
        UIImage parent = ui.Box(ui.Root, "Parent", 0f, 0f, 400f, 400f);
        UIImage child = ui.Box(parent.SceneObject, "Child", 0f, 0f, 100f, 100f);
        UIImage later = ui.Box(ui.Root, "Later", 50f, 50f, 100f, 100f);

        Assert.Same(parent, ui.UI.RaycastAt(new Vector2(300f, 300f)));
        Assert.Same(child, ui.UI.RaycastAt(new Vector2(20f, 20f)));
        // This point lies in all three boxes: Later covers 50..150 both ways and comes after
        // Parent, so it also beats Parent's child.
        Assert.Same(later, ui.UI.RaycastAt(new Vector2(60f, 60f)));

        UICanvas over = UIFactory.Canvas(ui.Runtime.Scene, "Over", sortOrder: 5);
        UIImage top = ui.Box(over.SceneObject, "Top", 0f, 0f, 30f, 30f);
        // Made last but sorted lowest, so it would win everywhere if canvases were ordered by
        // creation. It fills the screen and is hit only where nothing else lies, as at (1000,
        // 600).
        UICanvas under = UIFactory.Canvas(ui.Runtime.Scene, "Under", sortOrder: -5);
        ui.Box(under.SceneObject, "Bottom", 0f, 0f, 1280f, 720f);

        Assert.Same(top, ui.UI.RaycastAt(new Vector2(10f, 10f)));
        Assert.Same(child, ui.UI.RaycastAt(new Vector2(40f, 40f)));
        Assert.Equal("Bottom", ui.UI.RaycastAt(new Vector2(1000f, 600f))?.Name);
    }

    [Fact]
    public void Rectangles_below_an_object_with_none_or_on_a_nested_canvas_are_hit_as_roots_of_the_whole_screen()
    {
        using var ui = new UIFixture();
        UIImage panel = ui.Box(ui.Root, "Panel", 100f, 100f, 200f, 200f);
        SceneObject plain = ui.Runtime.Scene.CreateObject("Plain");
        plain.Transform.SetParent(panel.SceneObject.Transform, keepWorldPose: false);
        UIImage underPlain = ui.Box(plain, "UnderPlain", 900f, 500f, 10f, 10f);
        UICanvas inner = UIFactory.Canvas(ui.Runtime.Scene, "Inner");
        inner.SceneObject.Transform.SetParent(panel.SceneObject.Transform, keepWorldPose: false);
        UIImage onInner = ui.Box(inner.SceneObject, "OnInner", 1100f, 100f, 100f, 100f);

        // With no rectangle above it, the image covers the whole screen whatever its own placement, and it is
        // drawn over the panel; the canvas's image is placed on the whole screen and drawn last.
        Assert.Equal(new ScreenRect(0f, 0f, 1280f, 720f), underPlain.Rect.ScreenRect);
        Assert.Same(onInner, ui.UI.RaycastAt(new Vector2(1150f, 150f)));
        // One pixel left of OnInner, which starts at x 1100, and outside the panel: only the image
        // under Plain reaches here, and it was placed at (900, 500) with a size of 10.
        Assert.Same(underPlain, ui.UI.RaycastAt(new Vector2(1099f, 150f)));
        Assert.Same(underPlain, ui.UI.RaycastAt(new Vector2(150f, 150f)));
    }

    /// <summary>
    /// Each entry pairs a reason, shown when the case fails, with the one change that should take
    /// the upper box out of the pointer's way.
    /// </summary>
    public static TheoryData<string, Action<UIImage>> HiddenFromThePointer => new()
    {
        { "not a raycast target", static i => i.RaycastTarget = false },
        { "component disabled", static i => i.Enabled = false },
        { "object inactive", static i => i.SceneObject.SetActive(false) },
        { "scaled to nothing", static i => i.Rect.Scale = Vector2.Zero },
    };

    [Theory, MemberData(nameof(HiddenFromThePointer))]
    public void Targets_the_pointer_cannot_hit_let_it_reach_what_is_below(string why, Action<UIImage> hide)
    {
        using var ui = new UIFixture();
        UIImage below = ui.Box(ui.Root, "Below", 0f, 0f, 200f, 200f);
        UIImage above = ui.Box(ui.Root, "Above", 0f, 0f, 200f, 200f);
        // Both boxes cover the same area, so without this change the raycast would return the
        // upper one.
        hide(above);
        Assert.True(ReferenceEquals(below, ui.UI.RaycastAt(new Vector2(100f, 100f))), why);
    }

    [Fact]
    public void A_transparent_image_still_catches_the_pointer()
    {
        using var ui = new UIFixture();
        ui.Box(ui.Root, "Below", 0f, 0f, 200f, 200f);
        UIImage glass = ui.Box(ui.Root, "Glass", 0f, 0f, 200f, 200f);
        // Alpha affects only the look here; RaycastTarget is what decides, as the cases above
        // show.
        glass.Alpha = 0f;
        Assert.Same(glass, ui.UI.RaycastAt(new Vector2(100f, 100f)));
    }

    [Fact]
    public void Texts_let_the_pointer_through_unless_asked()
    {
        using var ui = new UIFixture();
        UIImage below = ui.Box(ui.Root, "Below", 0f, 0f, 200f, 200f);
        UIText label = UIFactory.Text(ui.Root, "Label", "hello");
        label.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f));

        // The label covers the same area and comes later, so reaching the box shows that texts
        // start with RaycastTarget off.
        Assert.Same(below, ui.UI.RaycastAt(new Vector2(50f, 50f)));
        label.RaycastTarget = true;
        Assert.Same(label, ui.UI.RaycastAt(new Vector2(50f, 50f)));
    }
}
