using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// The runtime's text measure, for layout that must know how much room text takes before it is drawn. The window
/// backend puts its glyph measure here when it opens; headless runs keep the approximate one.
/// </summary>
public sealed class TextMeasuring : EngineModule
{
    private readonly List<TextLine> scratch = new();

    public ITextMeasure Measure { get; set; } = ApproximateTextMeasure.Instance;

    /// <summary>The block the text takes broken at <paramref name="maxWidth"/> (zero or less: only at newlines).</summary>
    public TextExtent Extent(string text, Font font, float sizePixels, float maxWidth) =>
        TextBlock.Measure(text, maxWidth, new TextMetrics(Measure, font, sizePixels), scratch);
}
