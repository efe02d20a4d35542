namespace Kolvane.Engine.Rendering;

/// <summary>
/// How wide text is in a font at a size, in the pixels the size is given in. The window backend measures with
/// the real glyphs; without one, <see cref="ApproximateTextMeasure"/> keeps layout deterministic.
/// </summary>
public interface ITextMeasure
{
    float Width(Font font, float sizePixels, ReadOnlySpan<char> text);

    /// <summary>The distance from one line's top to the next's.</summary>
    float LineHeight(Font font, float sizePixels);
}

/// <summary>One font at one size, measured through a <see cref="ITextMeasure"/>.</summary>
public readonly struct TextMetrics(ITextMeasure measure, Font font, float sizePixels)
{
    public float Width(ReadOnlySpan<char> text) => text.IsEmpty ? 0f : measure.Width(font, sizePixels, text);

    public float LineHeight => measure.LineHeight(font, sizePixels);
}
