/*
 * Lays out the level page but makes no level buttons for it. Build hands LevelsPanel an empty grid
 * and a template; the panel clones the template into the grid the first time it is shown, then
 * calls OnFirstButton. The title and the way back read their captions from the active language on
 * each showing.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static MenuParts;

/// <summary>The level page: a grid of level buttons made from one template, and the way back to the title.</summary>
internal static class LevelsPage
{
    public static LevelsPanel Build(SceneObject canvas, CustomUIData style)
    {
        LevelsPanel page = FramedPage<LevelsPanel>(canvas, "LevelsPage", MenuPanels.Index, out PageFrame frame, out SceneObject content);
        LanguageCaption.Add(page, Title(content), static () => MenuTexts.Upper(UILanguage.Texts.levels));

        UIRect grid = UIFactory.Rect(content, "Levels").Place(ScreenParts.Centre, new Vector2(0f, -10f), new Vector2(580f, 280f));
        UIGridLayout layout = grid.SceneObject.AddComponent<UIGridLayout>();
        // Three columns of 176 with two gaps of 16 take 560 of the grid's 580 width.
        layout.Columns = 3;
        layout.CellSize = new Vector2(176f, 64f);
        layout.Spacing = new Vector2(16f, 16f);
        layout.Alignment = new Vector2(0.5f, 0f);
        page.buttonContainer = grid.SceneObject;
        page.buttonTemplate = Template(style);
        // No level button exists yet, so the first focus can only be set once the panel has made
        // them.
        page.OnFirstButton = first => frame.FirstSelected = first.GetComponent<UIButton>();

        MenuPages.PageButton(page, content, "MainMenu", style, new Vector2(0f, 190f), MenuPanels.Index, out UIText back, CustomUIButton.ButtonType.Decline);
        LanguageCaption.Add(page, back, static () => UILanguage.Texts.mainMenu);
        return page;
    }

    private static LevelButton Template(CustomUIData style)
    {
        var holder = new SceneObject("LevelButtonTemplate");
        holder.SetActive(false);
        UIButton button = ScreenParts.Button(holder, "LevelButton", style, Vector2.Zero, out UIText caption, CustomUIButton.ButtonType.Confirm);
        button.Rect.Size = new Vector2(176f, 64f);
        LevelButton level = button.SceneObject.AddComponent<LevelButton>();
        // LevelsPanel captions each copy through ButtonText, which needs this field set.
        level.buttonText = caption;
        // The holder never joins a scene and stays inactive: the template inside it is only ever copied.
        return level;
    }
}
