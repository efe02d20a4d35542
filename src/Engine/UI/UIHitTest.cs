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
            UIGraphic? hit = TopmostIn(canvasesTopFirst[i].SceneObject, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static UIGraphic? TopmostIn(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy) return null;
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            UIGraphic? hit = TopmostIn(children[i].Owner, point);
            if (hit is not null) return hit;
        }
        IReadOnlyList<Component> components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UIGraphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.Rect.ContainsScreenPoint(point))
                return g;
        }
        return null;
    }
}
