using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static ScreenParts;

/// <summary>What the menu's pages are made of: the screens' animated frame around a page, and compact rows of captions and buttons.</summary>
internal static class MenuParts
{
    public static readonly Vector2 RowButtonSize = new(260f, 46f);
    public const float RowFont = 22f;

    /// <summary>A page in the screens' frame, hidden until the manager shows it; Back leads to <paramref name="back"/>.</summary>
    public static T FramedPage<T>(SceneObject canvas, string name, MenuPanels back, out PageFrame frame, out SceneObject content)
        where T : Panel, new()
    {
        SceneObject root = ScreenFrame.Build(name, out frame, out content);
        root.SetActive(false);
        root.SetParent(canvas, keepWorldPose: false);
        root.AddComponent<PageBack>().target = back;
        return root.AddComponent<T>();
    }

    public static UIText Title(SceneObject content, float y = -200f) =>
        Label(content, "Title", Centre, new Vector2(0f, y), new Vector2(580f, 54f), 40f, ScreenStyle.Gold);

    /// <summary>A caption on the left half of a row.</summary>
    public static UIText RowCaption(SceneObject content, string name, float y) =>
        Label(content, name, Centre, new Vector2(-150f, y), new Vector2(260f, 40f), RowFont, ScreenStyle.Ink, HorizontalAlign.Left);

    /// <summary>A skinned button of a row's height; <paramref name="x"/> from the content's centre.</summary>
    public static UIButton RowButton(SceneObject content, string name, CustomUIData style, float x, float y, out UIText caption,
        CustomUIButton.ButtonType type = CustomUIButton.ButtonType.Default, Vector2? size = null)
    {
        UIButton button = Button(content, name, style, new Vector2(x, y), out caption, type);
        button.Rect.Size = size ?? RowButtonSize;
        caption.FontSize = RowFont;
        return button;
    }

    /// <summary>A volume slider on the right half of a row, in the painted track and fill.</summary>
    public static UISlider VolumeSlider(SceneObject content, string name, float y, float min, float max)
    {
        UISlider slider = UIFactory.Slider(content, name, min, max, max);
        slider.Rect.Place(Centre, new Vector2(130f, y), new Vector2(260f, 22f));
        var track = slider.SceneObject.GetComponent<UIImage>()!;
        track.Sprite = ScreenStyle.Ui("slider_track");
        track.DrawMode = ImageDrawMode.Sliced;
        var fill = slider.FillRect!.SceneObject.GetComponent<UIImage>()!;
        fill.Sprite = ScreenStyle.Ui("slider_fill");
        fill.DrawMode = ImageDrawMode.Sliced;
        fill.Color = Color.White;
        // The handle stretches with the track's height; this is how far it stands out.
        slider.HandleRect!.Size = new Vector2(22f, 12f);
        slider.HandleRect.SceneObject.GetComponent<UIImage>()!.Color = ScreenStyle.Gold;
        return slider;
    }
}
