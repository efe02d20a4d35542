/*
 * Builds the title page's scene objects under the canvas and wires them to an IndexPanel. Build
 * lays the name down twice, as shadow and as gold text, then stacks four entries whose captions go
 * into the panel's fields through out parameters; no caption text is written here. Start, Options
 * and Extras ask the panel to show another MenuPanels page, while Quit goes to its
 * OnQuitButtonClick.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static ScreenParts;

/// <summary>The title page: the game's name large over the night, and START, OPTIONS, EXTRAS and QUIT below it.</summary>
internal static class TitlePage
{
    private static readonly Color NameShadow = new(0.05f, 0.03f, 0.12f, 0.85f);
    private static readonly Vector2 ButtonSize = new(320f, 62f);

    public static IndexPanel Build(SceneObject canvas, CustomUIData style)
    {
        SceneObject root = UIFactory.Rect(canvas, "TitlePage").Stretch().SceneObject;
        IndexPanel page = root.AddComponent<IndexPanel>();
        PageFrame frame = root.AddComponent<PageFrame>();

        // The same text 6 units further right and down, made before the gold copy so that it lies
        // beneath it.
        GameName(root, "NameShadow", new Vector2(6f, 176f), NameShadow);
        GameName(root, "Name", new Vector2(0f, 170f), ScreenStyle.Gold);

        UIButton start = Entry(root, "Start", style, 10f, out page.startText, CustomUIButton.ButtonType.Confirm);
        start.OnClick += () => page.ShowMenuPanel(MenuPanels.Level);
        Entry(root, "Options", style, 90f, out page.optionsText).OnClick += () => page.ShowMenuPanel(MenuPanels.Options);
        Entry(root, "Extras", style, 170f, out page.extrasText).OnClick += () => page.ShowMenuPanel(MenuPanels.Upgrades);
        Entry(root, "Quit", style, 250f, out page.quitText!, CustomUIButton.ButtonType.Decline).OnClick += page.OnQuitButtonClick;
        frame.FirstSelected = start;

        UIText hint = Label(root, "ControlsHint", new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(1200f, 32f), 20f, ScreenStyle.Ink);
        root.AddComponent<ControlsHint>().text = hint;
        return page;
    }

    /// <summary>
    /// Invariant upper-casing gives the same letters whatever the system language; Turkish rules,
    /// for one, would turn i into a dotted capital.
    /// </summary>
    private static void GameName(SceneObject root, string name, Vector2 at, Color color) =>
        Label(root, name, new Vector2(0.5f, 0f), at, new Vector2(1100f, 150f), 132f, color).Text = Moonblade.GameOptions.App.Name.ToUpperInvariant();

    private static UIButton Entry(SceneObject root, string name, CustomUIData style, float y, out UIText caption,
        CustomUIButton.ButtonType type = CustomUIButton.ButtonType.Default)
    {
        UIButton button = Button(root, name, style, new Vector2(0f, y), out caption, type);
        button.Rect.Size = ButtonSize;
        caption.FontSize = 30f;
        return button;
    }
}
