using System.Numerics;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// Keyboard and pad control of the UI, through the actions the game names for it: the two movement axes move the
/// selection to the nearest selectable in that direction (or let a slider use them), the submit button presses the
/// selected widget, the back button goes to the selected object's back handler or, when none takes it, to the UI's
/// back listeners. With a modal up, all of it stays inside the modal.
/// </summary>
internal sealed class UINavigator(AxisInput horizontalAxis, AxisInput verticalAxis, ButtonInput submit, ButtonInput back)
{
    private float lastHorizontal;
    private float lastVertical;

    /// <summary>The navigator for the runtime's configured actions, or null when the game gives the UI none.</summary>
    public static UINavigator? For(InputSystem input) => input.Configuration.Navigation is { } n
        ? new UINavigator(input.Axis(n.Horizontal), input.Axis(n.Vertical), input.Button(n.Submit), input.Button(n.Back))
        : null;

    public void Update(UISystem ui)
    {
        if (ui.Selected is { CanBeSelected: false }) ui.Select(null);

        // A step is the moment an axis leaves rest.
        float horizontal = horizontalAxis.Raw, vertical = verticalAxis.Raw;
        bool stepH = horizontal != 0f && horizontal != lastHorizontal, stepV = vertical != 0f && vertical != lastVertical;
        lastHorizontal = horizontal;
        lastVertical = vertical;
        if (stepV) Move(ui, vertical > 0f ? NavigationDirection.Up : NavigationDirection.Down);
        else if (stepH) Move(ui, horizontal > 0f ? NavigationDirection.Right : NavigationDirection.Left);

        if (ui.Selected is { } selected)
        {
            // A press only counts where the screen takes it: not while it opens or closes, not from before it opened.
            if (submit.WentDown && UIInputGate.Lets(selected.SceneObject))
            {
                selected.SetSubmitHeld(true);
                selected.Submit();
            }
            else if (!submit.IsHeld)
            {
                selected.SetSubmitHeld(false);
            }
        }

        if (back.WentDown) ui.SendBack();
    }

    private static void Move(UISystem ui, NavigationDirection direction)
    {
        UISelectable? from = ui.Selected;
        if (from is null)
        {
            ui.Select(FirstInReadingOrder(ui));
            return;
        }
        if (from.Navigate(direction)) return;
        UISelectable? next = Nearest(ui, from, direction);
        if (next is not null) ui.Select(next);
    }

    /// <summary>Favours widgets straight ahead and close: the distance along the direction over the squared distance.</summary>
    internal static UISelectable? Nearest(UISystem ui, UISelectable from, NavigationDirection direction)
    {
        List<UISelectable> all = ui.Selectables;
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
            if (s == from || !s.CanBeSelected || !ui.Reaches(s.SceneObject)) continue;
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

    private static UISelectable? FirstInReadingOrder(UISystem ui)
    {
        List<UISelectable> all = ui.Selectables;
        UISelectable? first = null;
        Vector2 firstAt = default;
        for (int i = 0; i < all.Count; i++)
        {
            UISelectable s = all[i];
            if (!s.CanBeSelected || !ui.Reaches(s.SceneObject)) continue;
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
