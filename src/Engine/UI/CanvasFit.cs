using System.Numerics;

namespace Kolvane.Engine.UI;

/// <summary>
/// How the reference screen sits in a window: scaled to match the window's height, or its width when the window
/// is narrower than 16:9, and centred with bars on the two other sides.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset)
{
    public static CanvasFit For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new CanvasFit(1f, Vector2.Zero);
        float scale = MathF.Min(windowHeight / (float)UICanvas.ReferenceHeight, windowWidth / (float)UICanvas.ReferenceWidth);
        var shown = new Vector2(UICanvas.ReferenceWidth * scale, UICanvas.ReferenceHeight * scale);
        return new CanvasFit(scale, (new Vector2(windowWidth, windowHeight) - shown) * 0.5f);
    }

    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ReferenceToWindow(Vector2 reference) => Offset + reference * Scale;
}
