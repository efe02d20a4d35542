using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

namespace Kolvane.Engine.UI;

/// <summary>
/// Turns one frame's pointer sample and the object under it into enter, exit, down, drag, up and click events.
/// Up and drag go to the handlers found under the press; a click needs the release over the same click handler.
/// </summary>
internal sealed class PointerRouter
{
    private readonly PointerEvent data = new();
    private Component? hoverHandler;
    private Component? downHandler;
    private Component? upHandler;
    private Component? dragHandler;
    private Component? clickHandler;
    private Vector2 lastPosition;
    private bool tracking;

    public void Update(in PointerSample pointer, UIGraphic? hit)
    {
        SceneObject? hovered = hit?.SceneObject;
        data.Position = pointer.Position;
        // The first sample has no previous position, so its delta is zero rather than a jump from
        // (0, 0).
        data.Delta = tracking ? pointer.Position - lastPosition : Vector2.Zero;
        data.Hovered = hovered;
        lastPosition = pointer.Position;
        tracking = true;

        UpdateHover(hovered);
        if (pointer.Pressed) Press(hovered);
        else if (pointer.Held && data.IsPressed && data.Delta != Vector2.Zero) PointerDispatch.Send(dragHandler, PointerKind.Drag, data);
        // The second test ends a press whose hold stopped without a Released sample. Pressed and
        // Released in one sample give down and up in the same call.
        if (pointer.Released || (!pointer.Held && data.IsPressed && !pointer.Pressed)) Release(hovered);
    }

    private void UpdateHover(SceneObject? hovered)
    {
        Component? now = PointerDispatch.Find(hovered, PointerKind.Hover);
        // Moving between two objects that lead to the same handler sends nothing.
        if (now == hoverHandler) return;
        Component? before = hoverHandler;
        hoverHandler = now;
        PointerDispatch.Send(before, PointerKind.Exit, data);
        PointerDispatch.Send(now, PointerKind.Enter, data);
    }

    private void Press(SceneObject? hovered)
    {
        data.IsPressed = true;
        data.PressPosition = data.Position;
        // A press on a screen that is not taking input yet goes nowhere, then and when it is let go.
        if (!UIInputGate.Lets(hovered)) hovered = null;
        downHandler = PointerDispatch.Find(hovered, PointerKind.Down);
        upHandler = PointerDispatch.Find(hovered, PointerKind.Up);
        dragHandler = PointerDispatch.Find(hovered, PointerKind.Drag);
        clickHandler = PointerDispatch.Find(hovered, PointerKind.Click);
        data.PressTarget = (downHandler ?? clickHandler ?? dragHandler)?.SceneObject;
        PointerDispatch.Send(downHandler, PointerKind.Down, data);
    }

    private void Release(SceneObject? hovered)
    {
        data.IsPressed = false;
        Component? click = clickHandler;
        Component? up = upHandler;
        // Cleared before sending; the locals keep the two still needed.
        downHandler = upHandler = dragHandler = clickHandler = null;
        PointerDispatch.Send(up, PointerKind.Up, data);
        if (click is not null && PointerDispatch.Find(hovered, PointerKind.Click) == click)
            PointerDispatch.Send(click, PointerKind.Click, data);
        // Cleared last, so up and click handlers can still read it.
        data.PressTarget = null;
    }
}
