/*
 * Holds the colours and the button look that the screen layouts share. Ui finds a sprite by name
 * in the "ui" art, and CreateButtonStyle combines several of them with tints and icons for the
 * button types. The three level screen layouts each call it once and pass the result to their
 * buttons.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Kolvane.UI;

/// <summary>The screens' palette and the shared button style, from the painted "ui" art.</summary>
public static class ScreenStyle
{
    public static readonly Color Ink = new(0.96f, 0.93f, 0.84f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color Warning = new(1f, 0.35f, 0.3f);
    public static readonly Color Shade = new(0.03f, 0.03f, 0.08f, 0.55f);
    /// <summary>
    /// Alpha is 0, so the background made by ScreenFrame starts fully transparent.
    /// </summary>
    public static readonly Color Dimmer = new(0.02f, 0.02f, 0.06f, 0f);

    public static Sprite Ui(string name) => GameArt.Shared.Sprite("ui", name);

    /// <summary>
    /// Returns a new object at each call, so a change to one screen's style does not reach the
    /// others.
    /// </summary>
    public static CustomUIData CreateButtonStyle() => new()
    {
        buttonSprite = Ui("button_normal"),
        buttonSpriteState = new SpriteSwaps(Ui("button_highlighted"), Ui("button_pressed"), Ui("button_highlighted"), Ui("button_disabled")),
        defaultColor = Color.White,
        confirmColor = new Color(1f, 0.95f, 0.82f),
        confirmIcon = Ui("icon_star"),
        declineColor = new Color(0.82f, 0.8f, 0.92f),
        declineIcon = Ui("icon_lives"),
        warningColor = new Color(1f, 0.82f, 0.55f),
        warningIcon = Ui("icon_hourglass"),
    };
}
