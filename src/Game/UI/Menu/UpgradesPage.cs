/*
 * Builds the upgrades page and fills in the fields of the UpgradesPanel that runs it; no buying or
 * level logic is kept here. Build makes the frame first, then the skill buttons, the chosen
 * skill's texts, the stars and the two bottom buttons inside the framed content. The owned gold
 * and the pop-up hang on the page object itself, with the pop-up made last so that it covers the
 * rest. UpgradesPanel uses upgradeButton and popup without a null check when enabled, so both must
 * be set by then.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static MenuParts;
using static ScreenParts;

/// <summary>
/// The upgrades page: the seven skills in two rows, the chosen one's title, description and effect, its price and
/// level stars, the buy button, the owned gold, and the confirmation pop-up over it all.
/// </summary>
internal static class UpgradesPage
{
    /// <summary>
    /// The most the row can show: SetLevel only loops over the stars made here, so a skill with a
    /// higher maximum would still show five.
    /// </summary>
    private const int MostStars = 5;
    private static readonly Vector2 SkillSize = new(140f, 44f);

    public static UpgradesPanel Build(SceneObject canvas, CustomUIData style)
    {
        UpgradesPanel page = FramedPage<UpgradesPanel>(canvas, "UpgradesPage", MenuPanels.Index, out PageFrame frame, out SceneObject content);
        page.upgradesData = Assets.Load<UpgradesData>(UpgradesData.ResourceName);
        page.upgradeAudio = MenuSounds.Upgrade.Clip;

        // List position is the skill's number: UpgradesPanel uses the same index for levels,
        // titles and costs, so the buttons must be added in skill order.
        for (int k = 0; k < GameData.SkillCount; k++)
        {
            // Four skills on the upper row and the rest below, 146 units apart, which leaves 6
            // between buttons 140 wide. Skills 0 to 3 run from -219 to 219 and skills 4 to 6 from
            // -146 to 146, so both rows centre on zero; an eighth skill would land at 292 and
            // unbalance the lower row.
            float x = k < 4 ? -219f + k * 146f : -146f + (k - 4) * 146f;
            page.buttonList.Add(Skill(content, style, k, new Vector2(x, k < 4 ? -200f : -148f)));
        }
        frame.FirstSelected = page.buttonList[0].GetComponent<UIButton>();

        page.skillTitleText = Label(content, "SkillTitle", Centre, new Vector2(0f, -96f), new Vector2(580f, 40f), 30f, ScreenStyle.Gold);
        page.skillDescriptionText = Label(content, "SkillDescription", Centre, new Vector2(0f, -14f), new Vector2(560f, 120f), 19f, ScreenStyle.Ink);
        page.skillDescriptionText.Wrap = true;

        page.costText = Label(content, "Cost", Centre, new Vector2(-120f, 70f), new Vector2(240f, 34f), 22f, ScreenStyle.Ink, HorizontalAlign.Right);
        Icon(content, "CostCoin", "icon_coin", Centre, new Vector2(20f, 70f), new Vector2(30f, 30f));
        page.coinAmountText = Label(content, "CoinAmount", Centre, new Vector2(110f, 70f), new Vector2(140f, 34f), 24f, ScreenStyle.Gold, HorizontalAlign.Left);
        page.levelText = Label(content, "Level", Centre, new Vector2(-120f, 112f), new Vector2(240f, 34f), 22f, ScreenStyle.Ink, HorizontalAlign.Right);
        page.levelIndicator = Stars(content);

        page.upgradeButton = RowButton(content, "Upgrade", style, -110f, 176f, out page.buttonText, CustomUIButton.ButtonType.Confirm, new Vector2(220f, 52f));
        // The caption is given as a function, not a fixed string, so the language data is looked
        // up when it is called rather than now.
        LanguageCaption.Add(page, page.buttonText, static () => MenuTexts.Upper(UILanguage.Texts.upgrade));
        MenuPages.PageButton(page, content, "MainMenu", style, new Vector2(110f, 176f), MenuPanels.Index, out UIText back,
            CustomUIButton.ButtonType.Decline, new Vector2(220f, 52f));
        LanguageCaption.Add(page, back, static () => UILanguage.Texts.mainMenu);

        OwnedGold(page.SceneObject);
        page.popup = Popup(page.SceneObject, style);
        return page;
    }

    private static UpgradeSelector Skill(SceneObject content, CustomUIData style, int k, Vector2 at)
    {
        UIButton button = RowButton(content, "Skill" + k, style, at.X, at.Y, out UIText caption, size: SkillSize);
        caption.FontSize = 16f;
        UIImage glow = UIFactory.Image(button.SceneObject, "Glow", ScreenStyle.Gold, ScreenStyle.Ui("slider_fill"));
        glow.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 2f), new Vector2(SkillSize.X - 16f, 6f));
        glow.RaycastTarget = false;
        UpgradeSelector selector = button.SceneObject.AddComponent<UpgradeSelector>();
        selector.text = caption;
        selector.glow = glow;
        return selector;
    }

    private static UpgradeLevelIndicator Stars(SceneObject content)
    {
        UpgradeLevelIndicator indicator = UIFactory.Rect(content, "LevelStars").Place(Centre, new Vector2(90f, 112f), new Vector2(180f, 34f))
            .SceneObject.AddComponent<UpgradeLevelIndicator>();
        // Each star is a grey and a gold icon at the same place, gold added second so that it
        // covers the grey when active. Both lists must grow together, as SetLevel reads them with
        // one index: with max 5 and current 2, five grey stars are on and the first two have gold
        // over them.
        for (int a = 0; a < MostStars; a++)
        {
            var at = new Vector2(18f + a * 34f, 0f);
            UIImage empty = Icon(indicator.SceneObject, "Star" + a, "icon_star", new Vector2(0f, 0.5f), at, new Vector2(30f, 30f));
            empty.Color = new Color(0.3f, 0.3f, 0.38f, 0.9f);
            indicator.Stars.Add(empty.SceneObject);
            UIImage filled = Icon(indicator.SceneObject, "StarFilled" + a, "icon_star", new Vector2(0f, 0.5f), at, new Vector2(30f, 30f));
            filled.Color = ScreenStyle.Gold;
            indicator.StarsFilled.Add(filled.SceneObject);
        }
        return indicator;
    }

    /// <summary>The owned gold, top right of the screen as in a level.</summary>
    private static void OwnedGold(SceneObject page)
    {
        var topRight = new Vector2(1f, 0f);
        // Placed by their top-right corners: the coin, then the amount to its right.
        Icon(page, "GoldIcon", "icon_coin", topRight, new Vector2(-196f, 40f), new Vector2(40f, 40f));
        UIText gold = Label(page, "Gold", topRight, new Vector2(-40f, 38f), new Vector2(146f, 44f), 34f, ScreenStyle.Gold, HorizontalAlign.Left);
        gold.SceneObject.AddComponent<CoinViewer>().goldText = gold;
    }

    /// <summary>The confirmation: a dimmed screen that takes every pointer press, with the question and its two answers.</summary>
    private static MenuPopup Popup(SceneObject page, CustomUIData style)
    {
        UIImage dim = UIFactory.Image(page, "Popup", new Color(0.02f, 0.02f, 0.06f, 0.7f));
        dim.Rect.Stretch();
        SceneObject root = dim.SceneObject;
        UIImage panel = UIFactory.Image(root, "Panel", Color.White, ScreenStyle.Ui("panel"));
        panel.Rect.Place(Centre, Vector2.Zero, new Vector2(480f, 260f));
        // The panel lets presses through to the dimmed image behind it, which still keeps them
        // from the page below.
        panel.RaycastTarget = false;

        MenuPopup popup = root.AddComponent<MenuPopup>();
        popup.titleText = Label(panel.SceneObject, "Title", Centre, new Vector2(0f, -80f), new Vector2(440f, 44f), 32f, ScreenStyle.Gold);
        popup.descriptionText = Label(panel.SceneObject, "Question", Centre, new Vector2(0f, -20f), new Vector2(440f, 40f), 24f, ScreenStyle.Ink);
        popup.confirmButton = RowButton(panel.SceneObject, "Confirm", style, -110f, 70f, out UIText yes, CustomUIButton.ButtonType.Confirm, new Vector2(190f, 52f));
        yes.Text = "OK";
        popup.closeButton = RowButton(panel.SceneObject, "Close", style, 110f, 70f, out UIText no, CustomUIButton.ButtonType.Decline, new Vector2(190f, 52f));
        no.Text = "X";
        root.AddComponent<PageFrame>().FirstSelected = popup.confirmButton;
        // Starts hidden; UpgradesPanel calls ShowPopup once the chosen skill is below its maximum
        // and the gold covers the cost.
        root.SetActive(false);
        return popup;
    }
}
