using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static MenuParts;
using static ScreenParts;

/// <summary>The menu's pages under its canvas, in page-number order, and the manager that switches them.</summary>
internal static class MenuPages
{
    public static StartMenuManager Build(SceneObject canvas)
    {
        // First under the canvas, so its creation installs the language before any page reads its texts;
        // inactive while its lists go in, so its hooks see them.
        SceneObject managerObject = UIFactory.Rect(canvas, "StartMenuManager").SceneObject;
        managerObject.SetActive(false);
        StartMenuManager manager = managerObject.AddComponent<StartMenuManager>();

        CustomUIData style = ScreenStyle.CreateButtonStyle();
        var pages = new Panel?[6];
        pages[(int)MenuPanels.Index] = TitlePage.Build(canvas, style);
        pages[(int)MenuPanels.Level] = LevelsPage.Build(canvas, style);
        pages[(int)MenuPanels.Options] = OptionsPage.Build(canvas, style);
        pages[(int)MenuPanels.Languages] = LanguagePage.Build(canvas, style);
        pages[(int)MenuPanels.Upgrades] = UpgradesPage.Build(canvas, style);
        pages[(int)MenuPanels.Controls] = ControlsPage.Build(canvas, style);

        manager.panels = [.. pages];
        foreach (string asset in UILanguage.AssetNames)
            manager.languages.Add(Assets.Load<LanguageData>(asset) ?? new LanguageData { languageName = asset });
        managerObject.SetActive(true);
        return manager;
    }

    /// <summary>A button that asks its page for another page.</summary>
    public static UIButton PageButton(Panel page, SceneObject parent, string name, CustomUIData style, Vector2 at, MenuPanels target,
        out UIText caption, CustomUIButton.ButtonType type = CustomUIButton.ButtonType.Default, Vector2? size = null)
    {
        UIButton button = RowButton(parent, name, style, at.X, at.Y, out caption, type, size);
        button.OnClick += () => page.ShowMenuPanel(target);
        return button;
    }
}
