/*
 * Builds the language page while it is hidden, with one button per entry of UILanguage.AssetNames
 * and a way back to the options. No language is marked here. LanguagePanel marks the stored one
 * when the page is shown and handles later clicks through each button's OnSelect.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static MenuParts;

/// <summary>The language page: each language by its own name, a star by the one in use, and the way back to the options.</summary>
internal static class LanguagePage
{
    public static LanguagePanel Build(SceneObject canvas, CustomUIData style)
    {
        LanguagePanel page = FramedPage<LanguagePanel>(canvas, "LanguagePage", MenuPanels.Options, out PageFrame frame, out SceneObject content);
        page.titleText = Title(content);
        for (int i = 0; i < UILanguage.AssetNames.Count; i++)
        {
            string name = Assets.Load<LanguageData>(UILanguage.AssetNames[i])?.languageName ?? UILanguage.AssetNames[i];
            // Rows step by 62 for buttons 52 high, leaving a gap of 10: i = 0 sits at -120, i = 1
            // at -58.
            UIButton button = RowButton(content, "Language" + i, style, 0f, -120f + i * 62f, out UIText caption, size: new Vector2(340f, 52f));
            caption.Text = name;
            caption.FontSize = 26f;
            UIImage mark = ScreenParts.Icon(button.SceneObject, LanguageButton.MarkName, "icon_star", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(30f, 30f));
            mark.SceneObject.SetActive(false);
            LanguageButton language = button.SceneObject.AddComponent<LanguageButton>();
            button.OnClick += () => language.setSelected(true);
            // The position in this list is the number LanguagePanel stores, so it has to follow
            // the order of AssetNames.
            page.lanButtons.Add(language);
            if (i == 0) frame.FirstSelected = button;
        }
        MenuPages.PageButton(page, content, "Back", style, new Vector2(0f, 190f), MenuPanels.Options, out UIText back, CustomUIButton.ButtonType.Decline);
        LanguageCaption.Add(page, back, static () => MenuTexts.Active.Back);
        return page;
    }
}
