/*
 * Lays out the page and connects it to its ControlsPanel. Each row adds its three texts to the
 * panel's lists and gives its index to Rebind. The panel later writes names and bindings into
 * those texts and picks the action by that index, so rows must be added in the order of
 * StoredBindings.Actions.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static MenuParts;
using static ScreenParts;

/// <summary>The controls page: a row per action with its key and its pad button, then reset and back.</summary>
internal static class ControlsPage
{
    private static readonly Vector2 BindingSize = new(170f, 44f);
    private const float KeyX = 20f, PadX = 200f;

    public static ControlsPanel Build(SceneObject canvas, CustomUIData style)
    {
        ControlsPanel page = FramedPage<ControlsPanel>(canvas, "ControlsPage", MenuPanels.Options, out PageFrame frame, out SceneObject content);
        page.titleText = Title(content, -205f);
        page.keyboardText = Label(content, "KeyboardHeading", Centre, new Vector2(KeyX, -150f), BindingSize, 20f, ScreenStyle.Gold);
        page.gamepadText = Label(content, "GamepadHeading", Centre, new Vector2(PadX, -150f), BindingSize, 20f, ScreenStyle.Gold);

        for (int i = 0; i < StoredBindings.Actions.Count; i++)
        {
            // Buttons 44 high stand 56 apart: four rows run from -100 to 68 and end at 90, above
            // the reset button's top at 140 - 23 = 117; a fifth, at 124, would run into it.
            float y = -100f + i * 56f;
            // The click handlers need a copy for each row: the loop has a single i, which equals
            // the row count by the time of a click.
            int row = i;
            page.actionTexts.Add(Label(content, "Action" + i, Centre, new Vector2(-190f, y), new Vector2(200f, 40f), RowFont, ScreenStyle.Ink, HorizontalAlign.Left));
            UIButton key = RowButton(content, "Key" + i, style, KeyX, y, out UIText keyText, size: BindingSize);
            key.OnClick += () => page.Rebind(row, pad: false);
            page.keyTexts.Add(keyText);
            UIButton pad = RowButton(content, "Pad" + i, style, PadX, y, out UIText padText, size: BindingSize);
            pad.OnClick += () => page.Rebind(row, pad: true);
            page.padTexts.Add(padText);
            if (i == 0) frame.FirstSelected = key;
        }

        RowButton(content, "Reset", style, 0f, 140f, out page.resetText, CustomUIButton.ButtonType.Warning, new Vector2(320f, 46f))
            .OnClick += page.OnResetButtonClick;
        MenuPages.PageButton(page, content, "Back", style, new Vector2(0f, 200f), MenuPanels.Options, out page.backText,
            CustomUIButton.ButtonType.Decline, new Vector2(320f, 46f));
        return page;
    }
}
