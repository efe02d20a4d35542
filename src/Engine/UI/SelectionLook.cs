using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

public enum SelectionTransition
{
    None,
    /// <summary>The target graphic's colour is multiplied by the state's colour.</summary>
    ColorTint,
    /// <summary>The target image shows the state's sprite (its own sprite for the normal state or when the state has none).</summary>
    SpriteSwap,
}

/// <summary>Colours of the tint transition, by state.</summary>
public record struct ColorTints(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    // The selected colour is warm rather than just lighter, so the keyboard's place stays easy to see.
    public static readonly ColorTints Default = new(
        Color.White,
        new Color(0.88f, 0.88f, 0.88f),
        new Color(0.62f, 0.62f, 0.62f),
        new Color(1f, 0.85f, 0.5f),
        new Color(0.6f, 0.6f, 0.6f, 0.6f));

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>Sprites of the sprite-swap transition, by state; the normal state shows the image's own sprite.</summary>
public record struct SpriteSwaps(Sprite? Highlighted, Sprite? Pressed, Sprite? Selected, Sprite? Disabled)
{
    public readonly Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}
