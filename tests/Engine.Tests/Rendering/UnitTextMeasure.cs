using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A measure easy to reason about: one unit a character, two for CJK, nothing for marks and a pair's second half.</summary>
public sealed class UnitTextMeasure : ITextMeasure
{
    public static readonly Font Font = new("Unit", new byte[16]);

    public static TextMetrics Metrics => new(new UnitTextMeasure(), Font, 1f);

    public float Width(Font font, float sizePixels, ReadOnlySpan<char> text)
    {
        float units = 0f;
        foreach (char c in text)
        {
            if (char.IsLowSurrogate(c) || System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark) continue;
            units += c is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60') ? 2f : 1f;
        }
        return units * sizePixels;
    }

    public float LineHeight(Font font, float sizePixels) => sizePixels;
}
