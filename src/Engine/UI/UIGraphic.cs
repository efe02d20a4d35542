using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>Something drawn in its object's rectangle: an image or a text. The pointer can hit it when it is a raycast target.</summary>
public abstract class UIGraphic : Component
{
    private UIRect? rect;

    /// <summary>The authored colour; tweens and game code set this.</summary>
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button's tint transition multiplies in, kept apart so it never overwrites <see cref="Color"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public Color DrawColor => Color * Tint;

    public UIRect Rect
    {
        get
        {
            if (rect is null || rect.IsDestroyed) rect = SceneObject.GetComponent<UIRect>() ?? SceneObject.AddComponent<UIRect>();
            return rect;
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
