using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Kolvane.UI;

/// <summary>The few widgets every layout is made of, placed by anchor, offset and size at the 1280 × 720 reference.</summary>
internal static class ScreenParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UIImage Icon(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        UIImage icon = UIFactory.Image(parent, name, Color.White, ScreenStyle.Ui(sprite));
        icon.Rect.Place(anchor, position, size);
        icon.RaycastTarget = false;
        return icon;
    }

    public static UIText Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color color, HorizontalAlign align = HorizontalAlign.Center)
    {
        UIText text = UIFactory.Text(parent, name, "", fontSize, color);
        text.Rect.Place(anchor, position, size);
        text.Align = align;
        return text;
    }

    /// <summary>A skinned, clicking button whose caption the screen fills from the active language.</summary>
    public static UIButton Button(SceneObject parent, string name, CustomUIData style, Vector2 position, out UIText caption,
        CustomUIButton.ButtonType type = CustomUIButton.ButtonType.Default)
    {
        UIButton button = UIFactory.Button(parent, name, "", Color.White, style.buttonSprite);
        button.Rect.Place(Centre, position, new Vector2(300f, 64f));
        caption = button.SceneObject.GetComponentInChildren<UIText>(includeInactive: true)!;
        caption.Color = ScreenStyle.Ink;
        caption.FontSize = 28f;
        CustomUIButton skin = button.SceneObject.AddComponent<CustomUIButton>();
        skin.uiData = style;
        skin.buttonType = type;
        button.SceneObject.AddComponent<ButtonClickSound>();
        return button;
    }

    /// <summary>The "AD" mark on a button that plays an advertisement, at the button's left end.</summary>
    public static UIImage AdMark(UIButton button)
    {
        UIImage mark = UIFactory.Image(button.SceneObject, "AdsIcon", ScreenStyle.Gold, ScreenStyle.Ui("slider_fill"));
        mark.Rect.Place(new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(46f, 30f));
        mark.RaycastTarget = false;
        UIFactory.Text(mark.SceneObject, "Label", "AD", 20f, new Color(0.25f, 0.1f, 0.05f)).Rect.Stretch();
        return mark;
    }

    /// <summary>A round touch button from the painted touch art; it is for the pointer only, never the keyboard's selection.</summary>
    public static UIImage TouchButton(SceneObject parent, string name, string sprite, Vector2 position, float size)
    {
        UIImage image = UIFactory.Image(parent, name, Color.White, ScreenStyle.Ui(sprite));
        image.Rect.Place(Vector2.One, position, new Vector2(size, size));
        return image;
    }

    public static Sprite Sprite(string name) => ScreenStyle.Ui(name);
}
