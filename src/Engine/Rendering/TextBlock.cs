namespace Kolvane.Engine.Rendering;

/// <summary>The size a block of lines takes: as wide as its widest line, a line height per line.</summary>
public readonly record struct TextExtent(int Lines, float Width, float Height);

/// <summary>Where the lines of a text go around its anchor: each line aligned on its own, the block by its baseline.</summary>
public static class TextBlock
{
    /// <summary>The x of a line's left edge relative to the anchor.</summary>
    public static float LineLeft(TextAlign align, float lineWidth) => align switch
    {
        TextAlign.Center => -lineWidth * 0.5f,
        TextAlign.Right => -lineWidth,
        _ => 0f,
    };

    /// <summary>The y of the block's top relative to the anchor.</summary>
    public static float Top(TextBaseline baseline, float blockHeight) => baseline switch
    {
        TextBaseline.Middle => -blockHeight * 0.5f,
        TextBaseline.Bottom => -blockHeight,
        _ => 0f,
    };

    /// <summary>Breaks the text into <paramref name="scratch"/> and sizes the block.</summary>
    public static TextExtent Measure(ReadOnlySpan<char> text, float maxWidth, in TextMetrics metrics, List<TextLine> scratch)
    {
        LineBreaker.Break(text, maxWidth, metrics, scratch);
        float width = 0f;
        foreach (TextLine line in scratch) width = MathF.Max(width, line.Width);
        return new TextExtent(scratch.Count, width, scratch.Count * metrics.LineHeight);
    }
}
