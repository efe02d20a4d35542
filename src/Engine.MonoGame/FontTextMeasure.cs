using System.Text;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.MonoGame;

/// <summary>Measures with the glyphs the text is drawn with, at the whole pixel size the font cache draws.</summary>
internal sealed class FontTextMeasure(FontCache fonts) : ITextMeasure
{
    private readonly StringBuilder scratch = new();

    public float Width(Font font, float sizePixels, ReadOnlySpan<char> text)
    {
        scratch.Clear().Append(text);
        return fonts.Get(font, sizePixels).MeasureString(scratch).X;
    }

    public float LineHeight(Font font, float sizePixels) => fonts.Get(font, sizePixels).LineHeight;
}
