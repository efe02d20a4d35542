/*
 * Compares the screen items of a built draw list with the UI tree that produced them. Items come
 * out in tree order, parents before children and earlier siblings before later ones, so the tests
 * can address them by index. Each test sets up its whole tree, calls Drawn once and then reads
 * positions, sizes, colours and text from the copied array.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class UIRendererTests
{
    private static DrawItem[] Drawn(UIFixture ui) =>
        ui.Runtime.Runtime.Module<RenderModule>().BuildDrawList().ScreenItems.ToArray();

    [Fact]
    public void A_canvas_draws_in_tree_order_whatever_the_textures_and_skips_hidden_graphics()
    {
        using var ui = new UIFixture();
        UIImage panel = ui.Box(ui.Root, "Panel", 100f, 100f, 400f, 300f);
        // The panel gets a texture of its own, unlike the boxes around it, so grouping items by
        // texture would change the order and be noticed.
        panel.Sprite = new Sprite("panel", new Texture("panel", new PixelImage(4, 4)), new PixelRect(0, 0, 4, 4), Vector2.Zero);
        UIButton button = UIFactory.Button(panel.SceneObject, "Play", "PLAY");
        UIImage cover = ui.Box(ui.Root, "Cover", 0f, 0f, 50f, 50f);
        // An inactive object must leave no item at all, hence four items below and not five.
        ui.Box(ui.Root, "Hidden", 0f, 0f, 50f, 50f).SceneObject.SetActive(false);
        // No tick follows, so the disabled colour has to reach the draw list directly from this
        // setting.
        button.Interactable = false;

        DrawItem[] items = Drawn(ui);

        Assert.Equal([DrawKind.Quad, DrawKind.Quad, DrawKind.Text, DrawKind.Quad], items.Select(i => i.Kind).ToArray());
        Assert.Same(panel.Sprite.Texture, items[0].Texture);
        Assert.Equal(new Vector2(190f, 220f), items[1].Position);   // the button, centred in the panel
        Assert.Equal(button.Colors.Disabled, items[1].Color);
        Assert.Equal("PLAY", items[2].Text);
        // The panel spans (100, 100) to (500, 400), so its centre is (300, 250). Centred text is
        // positioned by its middle, not by its left edge.
        Assert.Equal(new Vector2(300f, 250f), items[2].Position);
        Assert.Equal(TextAlign.Center, items[2].Align);
        Assert.Equal(cover.Rect.ScreenRect.Size, items[3].Size);
    }

    [Fact]
    public void Scale_shrinks_images_and_text_and_a_filled_image_draws_only_its_part()
    {
        using var ui = new UIFixture();
        UIImage panel = ui.Box(ui.Root, "Panel", 0f, 0f, 400f, 200f);
        // Scale works about the pivot, so a top-left pivot keeps the panel's corner at (0, 0)
        // while it shrinks.
        panel.Rect.Pivot = Vector2.Zero;
        UIText label = UIFactory.Text(panel.SceneObject, "Label", "HI", 40f);
        label.Align = HorizontalAlign.Left;
        label.VerticalAlign = VerticalAlign.Top;
        // Filling the panel puts the label's top-left corner on the panel's, which is why the text
        // is expected at zero.
        label.Rect.Stretch();
        panel.Rect.Scale = new Vector2(0.5f, 0.5f);
        UIImage bar = ui.Box(ui.Root, "Bar", 0f, 300f, 200f, 20f);
        bar.DrawMode = ImageDrawMode.Filled;
        bar.FillAmount = 0.25f;

        DrawItem[] items = Drawn(ui);

        Assert.Equal(new Vector2(200f, 100f), items[0].Size);
        Assert.Equal(20f, items[1].FontSize);
        Assert.Equal((Vector2.Zero, TextBaseline.Top), (items[1].Position, items[1].Baseline));
        // A quarter of 200 is 50. The fill shortens the width and leaves the height alone.
        Assert.Equal(new Vector2(50f, 20f), items[2].Size);
    }
}
