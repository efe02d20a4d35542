/*
 * Drives the skill upgrade page through a real menu fixture and checks what a purchase does to the
 * gold, the skill level, the texts, the stars and the save file. Open prepares the shared
 * GameData.Instance and a known price list before it shows the page, so the expected numbers
 * follow from its two arguments. It hands back the fixture with the page, and the calling test
 * must dispose that fixture. The last test needs no page, because it calls a static text function
 * directly.
 */
using Kolvane.Engine.UI;

namespace Game.Tests.UI.StartMenu;

public class UpgradesPanelTests
{
    /// <summary>
    /// The enum value doubles as the index into both skillLevels and Upgrades.
    /// </summary>
    private const int Lives = (int)SkillType.LifeCount;

    private static (MenuFixture Menu, UpgradesPanel Page) Open(int gold, int livesLevel)
    {
        var f = new MenuFixture();
        GameData data = GameData.Instance!;
        data.GoldCount = gold;
        data.skillLevels[Lives] = livesLevel;
        UpgradesPanel page = f.Page<UpgradesPanel>(MenuPanels.Upgrades);
        // The price is looked up by current level: level 1 pays upgradeCosts[1] = 300 to reach 2,
        // level 2 pays 600, and level 3 equals maxLevel, so no price is left. The entry is
        // replaced before Show because the page writes its price text on being shown.
        page.upgradesData!.Upgrades[Lives] = new SkillUpgrade { type = SkillType.LifeCount, maxLevel = 3, upgradeCosts = [100, 300, 600] };
        f.Show<UpgradesPanel>(MenuPanels.Upgrades);
        return (f, page);
    }

    private static int FilledStars(UpgradesPanel page) => page.levelIndicator!.StarsFilled.Count(s => s.ActiveSelf);

    [Fact]
    public void With_500_gold_a_confirmed_upgrade_takes_300_raises_the_level_shows_the_next_price_and_is_saved()
    {
        (MenuFixture f, UpgradesPanel page) = Open(gold: 500, livesLevel: 1);
        using MenuFixture _ = f;
        Assert.Equal("300", page.coinAmountText!.Text);

        page.upgradeButton!.Click();
        Assert.True(page.popup!.SceneObject.ActiveSelf);
        // Gives the newly opened pop-up a frame before its button is clicked.
        f.Tick();
        page.popup.confirmButton!.Click();

        GameData data = GameData.Instance!;
        // 500 gold less the 300 for level 1 to 2 leaves 200.
        Assert.Equal((200, 2), (data.GoldCount, data.skillLevels[Lives]));
        Assert.Equal("600", page.coinAmountText.Text);
        Assert.Equal(2, FilledStars(page));
        Assert.Equal(3, page.levelIndicator!.Stars.Count(s => s.ActiveSelf));
        Assert.EndsWith("\n\nCURRENT : " + PlayerData.Instance!.LifeCount(2) + " LIVES", page.skillDescriptionText!.Text);

        // Loading into a separate object proves the purchase reached the save, since
        // GameData.Instance would hold the new values either way.
        var saved = new GameData();
        SaveBinary.LoadGameData(saved);
        Assert.Equal((200, 2), (saved.GoldCount, saved.skillLevels[Lives]));
    }

    [Theory]
    [InlineData(250, 1, false)] // not enough for 300: no question asked
    [InlineData(300, 1, true)]
    [InlineData(5000, 3, false)] // maxed: nothing to buy
    public void The_pop_up_asks_only_when_the_gold_covers_the_next_level(int gold, int level, bool asks)
    {
        (MenuFixture f, UpgradesPanel page) = Open(gold, level);
        using MenuFixture _ = f;
        // Calls the handler directly because the button of a maxed skill cannot be pressed, so a
        // click would not reach the handler's own check.
        page.OnUpgradeButtonClick();
        Assert.Equal(asks, page.popup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_pop_up_changes_nothing()
    {
        (MenuFixture f, UpgradesPanel page) = Open(gold: 500, livesLevel: 1);
        using MenuFixture _ = f;
        page.upgradeButton!.Click();
        f.Tick();
        page.popup!.closeButton!.Click();

        Assert.False(page.popup.SceneObject.ActiveSelf);
        Assert.Equal((500, 1), (GameData.Instance!.GoldCount, GameData.Instance.skillLevels[Lives]));
    }

    [Fact]
    public void A_maxed_skill_reads_MAXED_and_its_button_is_grey_and_cannot_be_pressed()
    {
        (MenuFixture f, UpgradesPanel page) = Open(gold: 5000, livesLevel: 3);
        using MenuFixture _ = f;

        Assert.Equal("MAXED", page.coinAmountText!.Text);
        Assert.False(page.upgradeButton!.Interactable);
        Assert.Equal(new Kolvane.Engine.Core.Color(0.5f, 0.5f, 0.5f, 1f), page.upgradeButton.NormalColor);
        Assert.Equal(new Kolvane.Engine.Core.Color(0.5f, 0.5f, 0.5f, 1f), page.buttonText!.Color);
        Assert.Equal(3, FilledStars(page));
    }

    [Fact]
    public void Showing_the_page_again_selects_the_first_skill_whatever_was_chosen_before()
    {
        (MenuFixture f, UpgradesPanel page) = Open(gold: 0, livesLevel: 0);
        using MenuFixture _ = f;
        // Picks a skill other than the first, so that the reset to 0 after leaving and returning
        // is visible.
        page.buttonList[4].OnButtonClick();
        Assert.Equal(4, page.Selected);
        Assert.True(page.buttonList[4].glow!.Enabled);

        f.Show<IndexPanel>(MenuPanels.Index);
        f.Show<UpgradesPanel>(MenuPanels.Upgrades);

        Assert.Equal(0, page.Selected);
        Assert.Equal([true, false, false, false, false, false, false], page.buttonList.Select(b => b.glow!.Enabled));
        page.buttonList[1].OnButtonClick(); // one subscription each: a second would select twice and still land here
        Assert.Equal(1, page.Selected);
    }

    [Fact]
    public void The_countdown_skill_at_level_1_shows_the_whole_countdown()
    {
        using var f = new MenuFixture();
        GameData data = GameData.Instance!;
        // Base time plus level times the gain per level: 30 + 1 × 5 = 35, not just the 5 seconds
        // gained.
        data.BaseCountdownTime = 30f;
        data.TimePerLevel = 5f;
        data.skillLevels[(int)SkillType.CountdownTimer] = 1;

        Assert.Equal("CURRENT : 35 Seconds", UpgradesPanel.CurrentEffect((int)SkillType.CountdownTimer, 1, data));
    }
}
