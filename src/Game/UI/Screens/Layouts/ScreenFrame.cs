using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// The frame the three level screens share: a full-screen dimmer, and a panel (the animated mask) with a pillar
/// at each side. The screen's content goes in the container it hands back, laid out from the panel's centre.
/// </summary>
internal static class ScreenFrame
{
    public const float PanelHeight = 500f;
    public static readonly Vector2 ContentSize = new(600f, 460f);

    public static SceneObject Build<T>(string name, out T screen, out SceneObject content) where T : Menu, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<UIRect>().Stretch();
        screen = root.AddComponent<T>();
        screen.inputGate = root.AddComponent<UIInputGate>();

        UIImage background = UIFactory.Image(root, "Background", ScreenStyle.Dimmer);
        background.Rect.Stretch();
        UIImage mask = UIFactory.Image(root, "Mask", Color.White, ScreenStyle.Ui("panel"));
        mask.Rect.Place(ScreenParts.Centre, Vector2.Zero, new Vector2(30f, PanelHeight));
        mask.RaycastTarget = false;

        screen.background = background;
        screen.mask = mask.Rect;
        screen.leftSide = Pillar(mask.SceneObject, "LeftSide");
        screen.rightSide = Pillar(mask.SceneObject, "RightSide");
        content = UIFactory.Rect(mask.SceneObject, "Content").Place(ScreenParts.Centre, Vector2.Zero, ContentSize).SceneObject;
        return root;
    }

    private static UIRect Pillar(SceneObject mask, string name)
    {
        UIImage pillar = UIFactory.Image(mask, name, ScreenStyle.Gold, ScreenStyle.Ui("health_frame"));
        pillar.Rect.Place(ScreenParts.Centre, Vector2.Zero, new Vector2(30f, PanelHeight + 40f));
        pillar.RaycastTarget = false;
        return pillar.Rect;
    }
}
