using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// An object's rectangle resolved on the reference screen, made from its parent's: a walk down a UI tree
/// resolves each rectangle once instead of each walking up to its root. No rectangle when the object has none.
/// </summary>
internal readonly record struct UIPlacement(UIRect? Rect, ScreenRect Local, ScreenMapping Map)
{
    /// <param name="parent">The parent object's placement; default for the root of a walk.</param>
    public static UIPlacement Of(SceneObject obj, in UIPlacement parent)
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
        return new UIPlacement(rect, local, map);
    }

    /// <summary>The rectangle's own resolution, from this placement when it is the placed one.</summary>
    public void Resolve(UIRect of, out ScreenRect local, out ScreenMapping map)
    {
        if (of == Rect)
        {
            local = Local;
            map = Map;
        }
        else of.Resolve(out local, out map);
    }
}
