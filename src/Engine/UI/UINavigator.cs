using System.Numerics;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// Keyboard and pad control of the UI: the movement axes (arrows, d-pad, stick) move the selection to the nearest selectable in that
/// direction (or let a slider use them), "Submit" presses the selected widget, "Back" goes to the selected object's
/// back handler or, when none takes it, to the UI's back listeners.
/// </summary>
internal sealed class UINavigator
{
    private float lastHorizontal;
    private float lastVertical;

    public void Update(UISystem ui, InputSystem input)
    {
        if (ui.Selected is { CanBeSelected: false }) ui.Select(null);

        // The movement axes carry the arrows, WASD, the d-pad and the left stick; a step is the moment one leaves rest.
        float horizontal = input.GetAxisRaw("Horizontal"), vertical = input.GetAxisRaw("Vertical");
        bool stepH = horizontal != 0f && horizontal != lastHorizontal, stepV = vertical != 0f && vertical != lastVertical;
        lastHorizontal = horizontal;
        lastVertical = vertical;
        if (stepV) Move(ui, vertical > 0f ? NavigationDirection.Up : NavigationDirection.Down);
        else if (stepH) Move(ui, horizontal > 0f ? NavigationDirection.Right : NavigationDirection.Left);

        if (ui.Selected is { } selected)
        {
            if (input.GetButtonDown("Submit"))
            {
                selected.SetSubmitHeld(true);
                selected.Submit();
            }
            else if (!input.GetButton("Submit"))
            {
                selected.SetSubmitHeld(false);
            }
        }

        if (input.GetButtonDown("Back")) ui.SendBack();
    }

    private static void Move(UISystem ui, NavigationDirection direction)
    {
        UISelectable? from = ui.Selected;
        if (from is null)
        {
            ui.Select(FirstInReadingOrder(ui.Selectables));
            return;
        }
        if (from.Navigate(direction)) return;
        UISelectable? next = Nearest(ui.Selectables, from, direction);
        if (next is not null) ui.Select(next);
    }

    /// <summary>Favours widgets straight ahead and close: the distance along the direction over the squared distance.</summary>
    internal static UISelectable? Nearest(List<UISelectable> all, UISelectable from, NavigationDirection direction)
    {
        Vector2 start = from.Rect.ScreenRect.Center();
        Vector2 dir = direction switch
        {
            NavigationDirection.Up => new Vector2(0f, -1f),
            NavigationDirection.Down => new Vector2(0f, 1f),
            NavigationDirection.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        UISelectable? best = null;
        float bestScore = 0f;
        for (int i = 0; i < all.Count; i++)
        {
            UISelectable s = all[i];
            if (s == from || !s.CanBeSelected) continue;
            Vector2 to = s.Rect.ScreenRect.Center() - start;
            float along = Vector2.Dot(to, dir);
            if (along <= 0f) continue;
            float score = along / to.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private static UISelectable? FirstInReadingOrder(List<UISelectable> all)
    {
        UISelectable? first = null;
        Vector2 firstAt = default;
        for (int i = 0; i < all.Count; i++)
        {
            UISelectable s = all[i];
            if (!s.CanBeSelected) continue;
            Vector2 at = s.Rect.ScreenRect.Position;
            if (first is null || at.Y < firstAt.Y || (at.Y == firstAt.Y && at.X < firstAt.X))
            {
                first = s;
                firstAt = at;
            }
        }
        return first;
    }
}
