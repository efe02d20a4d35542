/*
 * Creates scene objects, adds their UI components and wires the parts together. Image and Text
 * both start from Rect, and the button, slider and toggle builders combine those pieces under one
 * root object that carries the widget component. The slider and toggle receive their starting
 * value last, once the parts and range it relates to are assigned.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// Builds the usual widget trees so screens are a few lines each. Every made rectangle starts centred in its
/// parent at 100 × 100; place it with <see cref="UIRect.Place"/> or <see cref="UIRect.Stretch"/>.
/// </summary>
public static class UIFactory
{
    /// <summary>
    /// Dark enough to read on a button's default white image, whereas Text defaults to white.
    /// </summary>
    public static readonly Color LabelColor = new(0.1f, 0.1f, 0.12f);

    public static UICanvas Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        SceneObject obj = scene.CreateObject(name);
        obj.AddComponent<UIRect>();
        UICanvas canvas = obj.AddComponent<UICanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static UIRect Rect(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPose: false);
        return obj.AddComponent<UIRect>();
    }

    public static UIImage Image(SceneObject parent, string name, Color color, Sprite? sprite = null)
    {
        UIImage image = Rect(parent, name).SceneObject.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        // A sprite with any non-zero border is nine-sliced; without one the image keeps the Simple
        // mode.
        if (sprite is not null && sprite.Border != Vector4.Zero) image.DrawMode = ImageDrawMode.Sliced;
        return image;
    }

    public static UIText Text(SceneObject parent, string name, string text, float fontSize = 28f, Color? color = null)
    {
        UIText label = Rect(parent, name).SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>An image with a button and a child "Label" text filling it.</summary>
    public static UIButton Button(SceneObject parent, string name, string label, Color? color = null, Sprite? sprite = null)
    {
        UIImage image = Image(parent, name, color ?? Color.White, sprite);
        image.Rect.Size = new Vector2(220f, 60f);
        UIButton button = image.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        // The label remains a raycast target and covers the button, so a tap hits the label first
        // and reaches the button through the parent search.
        Text(image.SceneObject, "Label", label, 26f, LabelColor).Rect.Stretch();
        return button;
    }

    /// <summary>A track image with a "Fill" child stretched up to the value and a "Handle" child on it.</summary>
    public static UISlider Slider(SceneObject parent, string name, float min, float max, float value,
        Color? track = null, Color? fill = null, Color? handle = null)
    {
        UIImage background = Image(parent, name, track ?? new Color(0.25f, 0.25f, 0.3f));
        background.Rect.Size = new Vector2(300f, 16f);
        UISlider slider = background.SceneObject.AddComponent<UISlider>();

        UIImage fillImage = Image(background.SceneObject, "Fill", fill ?? new Color(0.95f, 0.75f, 0.3f));
        // Lets the pointer pass through to the track behind; the handle stays a target.
        fillImage.RaycastTarget = false;
        UIRect fillRect = fillImage.Rect;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.Pivot = new Vector2(0f, 0.5f);
        // With no added size the anchors alone set the width: the fill starts empty, and an
        // AnchorMax.X of 0.25 on the 300 wide track would give 75.
        fillRect.Size = Vector2.Zero;

        UIImage handleImage = Image(background.SceneObject, "Handle", handle ?? Color.White);
        UIRect handleRect = handleImage.Rect;
        handleRect.AnchorMin = new Vector2(0f, 0f);
        handleRect.AnchorMax = new Vector2(0f, 1f);
        // The X anchors meet, so 28 is the full width. The Y anchors span the track, so 20 is
        // added to its height: 16 + 20 = 36, which overhangs by 10 above and below.
        handleRect.Size = new Vector2(28f, 20f);

        slider.TargetGraphic = handleImage;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A box image with a "Checkmark" child and a "Label" text to its right.</summary>
    public static UIToggle Toggle(SceneObject parent, string name, string label, bool isOn)
    {
        UIImage box = Image(parent, name, Color.White);
        box.Rect.Size = new Vector2(40f, 40f);
        UIToggle toggle = box.SceneObject.AddComponent<UIToggle>();
        toggle.TargetGraphic = box;
        UIImage mark = Image(box.SceneObject, "Checkmark", new Color(0.2f, 0.6f, 0.3f));
        mark.RaycastTarget = false;
        // Leaves a 24 × 24 mark inside the 40 × 40 box.
        mark.Rect.Stretch(8f, 8f, 8f, 8f);
        UIText text = Text(box.SceneObject, "Label", label, 26f);
        text.Align = HorizontalAlign.Left;
        text.Rect.Place(new Vector2(1f, 0.5f), new Vector2(12f, 0f), new Vector2(260f, 40f));
        // Must follow Place, which sets the pivot to the anchor (1, 0.5) and would put the label's
        // right edge at 40 + 12 = 52, over the box. With the pivot at the left edge the label runs
        // from 52 to 312.
        text.Rect.Pivot = new Vector2(0f, 0.5f);
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}
