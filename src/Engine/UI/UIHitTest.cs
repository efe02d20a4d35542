using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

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

    // Rectangles are resolved on the way down, each from its parent's, instead of each walking up to its root:
    // this runs every frame over the whole HUD.
    private static UIGraphic? TopmostIn(SceneObject obj, Vector2 point, in Placement parent)
    {
        if (!obj.ActiveInHierarchy) return null;
        Placement own = Placement.Of(obj, parent);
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

    private static bool Contains(UIRect rect, in Placement own, Vector2 point) =>
        rect == own.Rect ? own.Map.TryInvert(point, out Vector2 local) && own.Local.Contains(local) : rect.ContainsScreenPoint(point);

    /// <summary>An object's rectangle resolved on the reference screen; no rectangle when the object has none.</summary>
    private readonly record struct Placement(UIRect? Rect, ScreenRect Local, ScreenMapping Map)
    {
        public static Placement Of(SceneObject obj, in Placement parent)
        {
            // One pass with the exact types, not two generic look-ups: this runs for every object of the HUD.
            UIRect? rect = null;
            bool canvas = false;
            List<Component> components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.IsDestroyed) continue;
                if (c is UIRect r) rect ??= r;
                else if (c is UICanvas) canvas = true;
            }
            if (rect is null) return default;
            ScreenRect local;
            ScreenMapping map;
            // As UIRect.ParentRect has it: a canvas's rectangle, or one with no rectangle above it, is a root.
            if (parent.Rect is null || canvas) UIRect.ResolveAsRoot(out local, out map);
            else rect.ResolveIn(parent.Local, parent.Map, out local, out map);
            return new Placement(rect, local, map);
        }
    }
}
