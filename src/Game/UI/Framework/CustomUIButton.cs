/*
 * Copies the look from the style onto the object's image and button when it is created. A later
 * change to the style or to the fields here shows only after OnSkinUI runs again. OnCreate
 * replaces the base hook, so it must fetch both components first and then call OnSkinUI itself,
 * which uses them unchecked.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Kolvane.UI;

/// <summary>A button skinned by kind (default, confirm, decline, warning) and shape; it needs a button and an image on its object.</summary>
public class CustomUIButton : CustomUI
{
    public enum ButtonType { Default = 0, Confirm = 1, Decline = 2, Warning = 3 }

    public enum ButtonShape { Rectangular = 0, Circular = 1 }

    public UIImage? image;
    public UIButton? button;
    public UIImage? icon;
    public bool useIcon;
    public ButtonType buttonType;
    public ButtonShape buttonShape;

    protected override void OnCreate()
    {
        button = GetComponent<UIButton>() ?? throw new InvalidOperationException($"{this} needs a button on its object.");
        image = GetComponent<UIImage>() ?? throw new InvalidOperationException($"{this} needs an image on its object.");
        button.Transition = SelectionTransition.SpriteSwap;
        button.TargetGraphic = image;
        OnSkinUI();
    }

    protected override void OnSkinUI()
    {
        CustomUIData data = uiData ?? throw new InvalidOperationException($"{this} has no style (uiData).");
        image!.Sprite = data.buttonSprite;
        button!.Sprites = data.buttonSpriteState;
        icon = useIcon ? FindIcon() : null;
        image.DrawMode = buttonShape == ButtonShape.Rectangular ? ImageDrawMode.Sliced : ImageDrawMode.Simple;

        // A number outside 0 to 3, say 7, stops here with sprites and draw mode set but colour and
        // icon sprite untouched, so the last arm below only serves Default.
        if (buttonType is < ButtonType.Default or > ButtonType.Warning) return;
        (Color color, Sprite? iconSprite) = buttonType switch
        {
            ButtonType.Confirm => (data.confirmColor, data.confirmIcon),
            ButtonType.Decline => (data.declineColor, data.declineIcon),
            ButtonType.Warning => (data.warningColor, data.warningIcon),
            _ => (data.defaultColor, data.defaultIcon),
        };
        image.Color = color;
        if (useIcon) icon!.Sprite = iconSprite;
    }

    /// <summary>
    /// Takes the first child that has both the name and an image; a child named "Icon" without an
    /// image is passed over. It throws instead of returning null, which lets OnSkinUI use the icon
    /// unchecked.
    /// </summary>
    private UIImage FindIcon()
    {
        foreach (Transform child in Transform.Children)
            if (child.Owner.Name == "Icon" && child.Owner.GetComponent<UIImage>() is { } found) return found;
        throw new InvalidOperationException($"{this} uses an icon but has no child image named \"Icon\".");
    }
}
