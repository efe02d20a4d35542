using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;

namespace Kolvane.Engine.UI;

/// <summary>
/// Tweens of UI rectangles and graphics. Each one's target is the rectangle or graphic, so
/// <c>Tweens.KillAllOf(rect)</c> stops them; a uniform scale tween is the transform's own (<c>rect.Transform.ScaleTo</c>).
/// </summary>
public static class UITweens
{
    public static Tween MoveAnchoredTo(this UIRect rect, Vector2 position, float seconds) =>
        Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, position, seconds);

    /// <summary>Only the anchored x; the y stays wherever anything else puts it.</summary>
    public static Tween MoveAnchoredXTo(this UIRect rect, float x, float seconds) =>
        Tweens.To(rect, static r => r.AnchoredPosition.X,
            static (r, v) => r.AnchoredPosition = new Vector2(v, r.AnchoredPosition.Y), x, seconds);

    public static Tween SizeTo(this UIRect rect, Vector2 size, float seconds) =>
        Tweens.To(rect, static r => r.Size, static (r, s) => r.Size = s, size, seconds);

    /// <summary>Only the width (size along x); the height is kept.</summary>
    public static Tween WidthTo(this UIRect rect, float width, float seconds) =>
        Tweens.To(rect, static r => r.Size.X, static (r, w) => r.Size = new Vector2(w, r.Size.Y), width, seconds);

    public static Tween ColorTo(this UIGraphic graphic, Color color, float seconds) =>
        Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, color, seconds);

    public static Tween FadeTo(this UIGraphic graphic, float alpha, float seconds) =>
        Tweens.To(graphic, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, seconds);
}
