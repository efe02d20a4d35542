using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// The raycast target drawn on top at a point. Within a canvas later siblings and children draw over earlier ones,
/// so the tree is searched back to front and the first hit wins. Colour and alpha do not matter: an invisible
/// image still catches the pointer.
/// </summary>
internal static class UIHitTest
{
    public static UIGraphic? Topmost(List<UICanvas> canvasesTopFirst, Vector2 point)
    {
        for (int i = 0; i < canvasesTopFirst.Count; i++)
        {
            UIGraphic? hit = TopmostIn(canvasesTopFirst[i].SceneObject, point, default);
            if (hit is not null) return hit;
        }
        return null;
    }

    // Rectangles are resolved on the way down (UIPlacement): this runs every frame over the whole HUD.
    private static UIGraphic? TopmostIn(SceneObject obj, Vector2 point, in UIPlacement parent)
    {
        if (!obj.ActiveInHierarchy) return null;
        UIPlacement own = UIPlacement.Of(obj, parent);
        Transform transform = obj.Transform;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            UIGraphic? hit = TopmostIn(transform.GetChild(i).Owner, point, own);
            if (hit is not null) return hit;
        }
        List<Component> components = obj.ComponentList;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UIGraphic { IsActiveAndEnabled: true, RaycastTarget: true } g && Contains(g.Rect, own, point))
                return g;
        }
        return null;
    }

    private static bool Contains(UIRect rect, in UIPlacement own, Vector2 point) =>
        rect == own.Rect ? own.Map.TryInvert(point, out Vector2 local) && own.Local.Contains(local) : rect.ContainsScreenPoint(point);
}
