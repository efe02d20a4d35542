using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

/// <summary>
/// The one place a level's tips are read: a panel on the screen, under the HUD's top-left corner and clear of the
/// moon, that shows the text of the tip nearest the middle of the view, wrapped to the panel's width on a dark
/// backing so it reads over any background and at any language's length.
/// </summary>
public class TipPanel : Component
{
    /// <summary>The panel's top-left corner and width in reference pixels: below the HUD's corner, left of the moon.</summary>
    public static readonly Vector2 Corner = new(140f, 132f);
    public const float Width = 700f;
    public const float FontSize = 26f;
    private const float Padding = 14f;
    private static readonly Color Backing = new(0.03f, 0.03f, 0.08f, 0.8f);

    private readonly List<TutorialTip> tips = new();
    private UIImage? backing;
    private UIText? label;
    private TutorialTip? shown;
    private InputSource shownSource;

    public string ShownText => backing is not null && backing.SceneObject.ActiveSelf ? label!.Text : "";

    /// <summary>The panel's rectangle on the reference screen, for layout checks.</summary>
    public ScreenRect Area => backing is null ? default : new(Corner.X, Corner.Y, backing.Rect.LocalRect.Width, backing.Rect.LocalRect.Height);

    /// <summary>The scene's panel, made the first time a tip asks.</summary>
    public static TipPanel In(Scene scene)
    {
        if (scene.FindFirst<TipPanel>(activeOnly: false) is { } existing) return existing;
        UICanvas canvas = UIFactory.Canvas(scene, "Tip canvas", sortOrder: -1);
        var panel = canvas.SceneObject.AddComponent<TipPanel>();
        panel.backing = UIFactory.Image(canvas.SceneObject, "Tip", Backing);
        panel.backing.RaycastTarget = false;
        panel.label = UIFactory.Text(panel.backing.SceneObject, "Text", "", FontSize, ScreenStyle.Ink);
        panel.label.Wrap = true;
        panel.label.Align = HorizontalAlign.Left;
        panel.label.Rect.Stretch(Padding, Padding, Padding, Padding);
        panel.Resize();
        panel.backing.SceneObject.SetActive(false);
        return panel;
    }

    public void Add(TutorialTip tip) => tips.Add(tip);

    public void Remove(TutorialTip tip)
    {
        tips.Remove(tip);
        if (ReferenceEquals(shown, tip)) shown = null;
    }

    protected override void OnLateFrame()
    {
        TutorialTip? nearest = Nearest();
        // A tap or click keeps the names of the last keys or pad used.
        InputSource source = GameInput.LastSource == InputSource.Pointer ? shownSource : GameInput.LastSource;
        if (ReferenceEquals(nearest, shown) && source == shownSource) return;
        shown = nearest;
        shownSource = source;
        backing!.SceneObject.SetActive(nearest is not null);
        if (nearest is null) return;
        label!.Text = nearest.DisplayText(source);
        Resize();
    }

    // Of the tips whose spot is in view, the one nearest the middle, so walking on hands over to the next.
    private TutorialTip? Nearest()
    {
        if (Camera2D.Main is not { } camera) return null;
        WorldRect view = camera.VisibleArea;
        TutorialTip? best = null;
        float bestDistance = float.MaxValue;
        foreach (TutorialTip tip in tips)
        {
            Vector3 at = tip.Transform.Position;
            if (at.X < view.Min.X || at.X > view.Max.X || at.Y < view.Min.Y || at.Y > view.Max.Y) continue;
            float distance = MathF.Abs(at.X - view.Center.X);
            if (distance < bestDistance) (best, bestDistance) = (tip, distance);
        }
        return best;
    }

    // The widest first, so the text wraps at it; then as narrow and tall as the wrapped lines take.
    private void Resize()
    {
        backing!.Rect.Place(Vector2.Zero, Corner, new Vector2(Width, FontSize + 2f * Padding));
        TextExtent text = label!.Measure();
        float width = Math.Clamp(text.Width + 2f * Padding + 2f, FontSize + 2f * Padding, Width);
        backing.Rect.Place(Vector2.Zero, Corner, new Vector2(width, MathF.Max(text.Height, FontSize) + 2f * Padding));
    }
}
