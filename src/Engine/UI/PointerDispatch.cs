/*
 * Routes pointer events to components according to the handler interfaces they implement. Find
 * climbs from an object towards its canvas and returns a component, and Send delivers one event to
 * such a component. Both rely on Handles, whose mapping must agree with the casts in Send.
 */
using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// Hover is for searching only: Find accepts a component with either the enter or the exit
/// interface, and Send calls nothing for it.
/// </summary>
internal enum PointerKind { Down, Up, Click, Drag, Enter, Exit, Hover }

/// <summary>Finds the handler of an event up the parents of an object and calls it under the engine's error rule.</summary>
internal static class PointerDispatch
{
    /// <summary>The first enabled component handling the event on the object or its parents, stopping at the canvas.</summary>
    public static Component? Find(SceneObject? start, PointerKind kind)
    {
        for (SceneObject? obj = start; obj is not null; obj = obj.Parent)
        {
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                // A disabled handler is skipped and the search goes on; among several on one
                // object, the first in component order wins.
                if (c.IsActiveAndEnabled && Handles(c, kind)) return c;
            }
            // Tested after the components, so handlers on the canvas object itself can still be
            // found.
            if (obj.GetComponent<UICanvas>() is not null) break;
        }
        return null;
    }

    public static void Send(Component? handler, PointerKind kind, PointerEvent data)
    {
        // Checked again because a handler may have been disabled since it was found, and one found
        // through Hover may implement only enter or only exit.
        if (handler is null || !handler.IsActiveAndEnabled || !Handles(handler, kind)) return;
        try
        {
            switch (kind)
            {
                case PointerKind.Down: ((IPointerDownHandler)handler).OnPointerDown(data); break;
                case PointerKind.Up: ((IPointerUpHandler)handler).OnPointerUp(data); break;
                case PointerKind.Click: ((IPointerClickHandler)handler).OnPointerClick(data); break;
                case PointerKind.Drag: ((IDragHandler)handler).OnDrag(data); break;
                case PointerKind.Enter: ((IPointerEnterHandler)handler).OnPointerEnter(data); break;
                case PointerKind.Exit: ((IPointerExitHandler)handler).OnPointerExit(data); break;
            }
        }
        catch (Exception ex)
        {
            // An exception from a handler is reported and goes no further, so the caller carries
            // on. The label uses the kind, so a failing click is reported as OnClick.
            Hooks.ReportError(ex, handler, "On" + kind);
        }
    }

    private static bool Handles(Component c, PointerKind kind) => kind switch
    {
        PointerKind.Down => c is IPointerDownHandler,
        PointerKind.Up => c is IPointerUpHandler,
        PointerKind.Click => c is IPointerClickHandler,
        PointerKind.Drag => c is IDragHandler,
        PointerKind.Enter => c is IPointerEnterHandler,
        PointerKind.Exit => c is IPointerExitHandler,
        PointerKind.Hover => c is IPointerEnterHandler or IPointerExitHandler,
        _ => false,
    };
}
