/*
 * Tests how a label breaks into lines, how large it measures and what it passes on to be drawn.
 * Label sets a default font and places the text at (100, 50), and Measure then goes through
 * whichever text measure the runtime's TextMeasuring module holds. The expected widths follow from
 * the per-character figures below, so a change to those figures changes the numbers here too.
 */
using System.Numerics;
using Engine.Tests.Rendering;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class UITextWrapTests
{
    private static UIText Label(UIFixture ui, string text, float width, bool wrap)
    {
        // Measuring without a font gives an empty extent, so the font has to be in place before
        // any label is measured.
        ui.Runtime.Runtime.Module<RenderModule>().DefaultFont = UnitTextMeasure.Font;
        UIText label = UIFactory.Text(ui.Root, "Label", text, 20f);
        label.Rect.Place(Vector2.Zero, new Vector2(100f, 50f), new Vector2(width, 300f));
        label.Wrap = wrap;
        return label;
    }

    // Headless the approximate measure counts 0.55 em a letter, 0.3 em a space and 1 em a CJK character (20 px here).
    [Theory]
    [InlineData("The blade of the moon wakes", 200f, true, 2, 161f)]
    [InlineData("The blade of the moon wakes", 200f, false, 1, 272f)]
    [InlineData("月の刃が夜を切る", 100f, true, 2, 100f)]
    [InlineData("Bin yıl boyunca dolunay\nsessiz vadiyi", 1000f, true, 2, 238f)]
    [InlineData("", 200f, true, 0, 0f)]
    public void A_wrapped_label_measures_its_lines_through_the_runtimes_text_measure(string text, float width, bool wrap, int lines, float widest)
    {
        using var ui = new UIFixture();
        // Worked for the first case: a letter is 11 px and a space 6, so "The blade of the" is 13
        // * 11 + 3 * 6 = 161. Adding " moon" would make 211, over 200, so it moves to line two.
        // Unwrapped, the text is 22 * 11 + 5 * 6 = 272. The eight CJK characters have no spaces
        // and break after five, 5 * 20 = 100. A newline breaks whatever the width.
        TextExtent extent = Label(ui, text, width, wrap).Measure();
        Assert.Equal(lines, extent.Lines);
        Assert.Equal(widest, extent.Width, 3);
        Assert.Equal(lines * 20f, extent.Height, 3);
    }

    [Fact]
    public void The_backends_measure_replaces_the_approximate_one_and_no_font_measures_nothing()
    {
        using var ui = new UIFixture();
        UIText label = Label(ui, "ab cd ef", 5f, wrap: true);
        ui.Runtime.Runtime.Module<TextMeasuring>().Measure = new UnitTextMeasure();
        // At size 1 a character counts as one unit, so "ab cd" fills the width of 5 exactly and
        // still fits, leaving "ef" for line two.
        label.FontSize = 1f;
        Assert.Equal(new TextExtent(2, 5f, 2f), label.Measure());

        ui.Runtime.Runtime.Module<RenderModule>().DefaultFont = null;
        Assert.Equal(default, label.Measure());
    }

    [Fact]
    public void A_wrapped_label_hands_its_on_screen_width_to_the_draw_item()
    {
        using var ui = new UIFixture();
        UIText label = Label(ui, "Durante mil años, la luna llena veló por el tranquilo valle.", 300f, wrap: true);
        label.Align = HorizontalAlign.Right;
        label.VerticalAlign = VerticalAlign.Top;
        label.Rect.Scale = new Vector2(0.5f, 0.5f);
        UIText plain = UIFactory.Text(ui.Root, "Plain", "one line", 20f);

        DrawItem[] items = ui.Runtime.Runtime.Module<RenderModule>().BuildDrawList().ScreenItems.ToArray();

        // The wrap width is in screen units: 300 halved by the scale.
        Assert.Equal(150f, items[0].WrapWidth, 3);
        Assert.Equal(TextAlign.Right, items[0].Align);
        Assert.Equal(new Vector2(250f, 50f), items[0].Position);   // the right edge of the half-size rect, its top
        // An unwrapped label passes zero, which stands for no wrapping.
        Assert.Equal(0f, items[1].WrapWidth);
        Assert.Equal("one line", items[1].Text);
        Assert.False(plain.Wrap);
    }
}
