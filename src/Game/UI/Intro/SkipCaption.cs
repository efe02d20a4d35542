/*
 * Makes the backing image the button itself and hangs the word and the arrows under it; the
 * caption comes back empty and the button without a click handler, so the caller supplies both.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>The quiet skip button of the story scenes: the localised word and two chevrons in the bottom-right corner.</summary>
public static class SkipCaption
{
    private static readonly Color Ink = new(0.95f, 0.92f, 0.84f, 0.85f);
    private static readonly Color Backing = new(0.02f, 0.02f, 0.06f, 0.45f);

    public static UIButton Create(UICanvas canvas, out UIText caption)
    {
        UIImage backing = UIFactory.Image(canvas.SceneObject, "Skip", Backing);
        backing.Rect.Place(new Vector2(1f, 1f), new Vector2(-24f, -20f), new Vector2(170f, 46f));
        var button = backing.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = backing;

        caption = UIFactory.Text(backing.SceneObject, "Label", "", 24f, Ink);
        caption.Align = HorizontalAlign.Right;
        // The arrows reach 14 + 32 = 46 in from the right edge, so the inset of 52 keeps the word
        // 6 clear of them.
        caption.Rect.Stretch(10f, 0f, 52f, 0f);

        UIImage arrows = UIFactory.Image(backing.SceneObject, "Arrows", Ink, GameArt.Shared.Sprite(IntroArt.Set, "skip"));
        // Presses over the arrows must reach the backing, which is the button.
        arrows.RaycastTarget = false;
        arrows.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(32f, 24f));
        return button;
    }
}
