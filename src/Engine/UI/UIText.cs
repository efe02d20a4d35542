using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

public enum HorizontalAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>A text label laid out in its rectangle. Upper-casing and translation are the caller's.</summary>
public sealed class UIText : UIGraphic
{
    public UIText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    /// <summary>Null draws in the game's font.</summary>
    public Font? Font { get; set; }
    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;
    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    /// <summary>Breaks lines to fit the rectangle's width; each line keeps <see cref="Align"/>, the block <see cref="VerticalAlign"/>.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// The block this text takes in reference pixels, broken at the rectangle's width when wrapping, as the
    /// runtime's text measure sees it: for sizing a panel to its text. Empty when there is no font to draw with.
    /// </summary>
    public TextExtent Measure()
    {
        EngineRuntime runtime = EngineRuntime.Current;
        Font? font = Font ?? runtime.Module<RenderModule>().DefaultFont;
        if (font is null || !(FontSize > 0f)) return default;
        return runtime.Module<TextMeasuring>().Extent(Text, font, FontSize, Wrap ? Rect.LocalRect.Width : 0f);
    }
}
