namespace Kolvane.Engine.Rendering;

/// <summary>
/// A fixed-advance guess for runs with no window: wide (CJK, full-width) characters one em, spaces three tenths,
/// combining marks nothing, everything else 0.55 em; a line is as tall as the size.
/// </summary>
public sealed class ApproximateTextMeasure : ITextMeasure
{
    public const float NarrowAdvance = 0.55f;
    public const float SpaceAdvance = 0.3f;

    public static ApproximateTextMeasure Instance { get; } = new();

    public float Width(Font font, float sizePixels, ReadOnlySpan<char> text)
    {
        float ems = 0f;
        foreach (char c in text) ems += Advance(c);
        return ems * sizePixels;
    }

    public float LineHeight(Font font, float sizePixels) => sizePixels;

    private static float Advance(char c)
    {
        if (CharClass.IsSpace(c)) return c == '\u3000' ? 1f : SpaceAdvance;
        if (CharClass.ContinuesCluster(c) || char.IsControl(c)) return 0f;
        // A high surrogate carries the advance of its pair; supplementary CJK counts as wide.
        if (char.IsHighSurrogate(c)) return c >= '\uD840' && c <= '\uD87F' ? 1f : NarrowAdvance;
        return CharClass.IsWide(c) ? 1f : NarrowAdvance;
    }
}
