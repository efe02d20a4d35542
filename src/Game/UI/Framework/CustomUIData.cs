using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Kolvane.UI;

/// <summary>The shared button style: one background with its state sprites, and a colour and icon per button kind.</summary>
public class CustomUIData : DataAsset
{
    public Sprite? buttonSprite;
    public SpriteSwaps buttonSpriteState;
    public Color defaultColor = Color.White;
    public Sprite? defaultIcon;
    public Color confirmColor = Color.White;
    public Sprite? confirmIcon;
    public Color declineColor = Color.White;
    public Sprite? declineIcon;
    public Color warningColor = Color.White;
    public Sprite? warningIcon;
}
