/*
 * Runs the upgrades page: it tracks one chosen skill, shows its figures and carries out a
 * purchase. Enabling resets the choice to the first skill and subscribes to the skill buttons, the
 * buy button and the pop-up; disabling takes those handlers off again. A purchase takes two steps:
 * OnUpgradeButtonClick checks level and gold and opens the pop-up, and OnConfirmUpgrade pays,
 * raises the level and saves. Levels and gold live in GameData, while maximum levels and costs
 * come from UpgradesData.
 */
using System.Globalization;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

/// <summary>
/// The upgrades page: a skill button row, the chosen skill's title, description with its current effect, price
/// (or "MAXED") and level stars. Buying asks in the pop-up first; a confirmed upgrade takes the gold, raises the
/// level, saves and chimes. Each showing starts on the first skill.
/// </summary>
public class UpgradesPanel : Panel
{
    public const string Maxed = "MAXED";
    public const string ConfirmTitle = "CONFIRMATION";
    public const string ConfirmQuestion = "upgrade skill?";

    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Caption = new(219f / 255f, 199f / 255f, 164f / 255f, 1f);

    public UpgradesData? upgradesData;
    public List<UpgradeSelector> buttonList = new();
    /// <summary>
    /// Index into buttonList, skillLevels, Upgrades and the language texts alike, so those lists
    /// must share one order.
    /// </summary>
    private int _selected;
    public UIText? skillTitleText;
    public UIText? skillDescriptionText;
    public UIText? costText;
    public UIText? coinAmountText;
    public UIText? levelText;
    public UIText? buttonText;
    public UpgradeLevelIndicator? levelIndicator;
    public UIButton? upgradeButton;
    public MenuPopup? popup;
    public AudioClip? upgradeAudio;

    /// <summary>
    /// Kept after first use so that OnDisable removes the same delegates that enabling added.
    /// </summary>
    private Action<UpgradeSelector>? skillButtonClick;
    private Action? upgradeButtonClick;
    private Action<bool>? confirmUpgrade;

    public int Selected => _selected;

    private UpgradesData Upgrades => upgradesData ??= Assets.Load<UpgradesData>(UpgradesData.ResourceName)!;

    protected override void OnEnable()
    {
        InitButtons();
        upgradeButton!.OnClick += upgradeButtonClick ??= OnUpgradeButtonClick;
        popup!.OnConfirm += confirmUpgrade ??= OnConfirmUpgrade;
    }

    // The skill buttons are made after the page and switch their glow off as they are: show the selection again once all are live.
    protected override void OnStart()
    {
        for (int k = 0; k < buttonList.Count; k++) buttonList[k].SetSelected(k == _selected);
    }

    protected override void OnDisable()
    {
        foreach (UpgradeSelector button in buttonList) button.OnClickAction -= skillButtonClick;
        upgradeButton!.OnClick -= upgradeButtonClick;
        popup!.OnConfirm -= confirmUpgrade;
    }

    /// <summary>
    /// Adds one click handler to each button per call, and OnDisable removes one, so a disable must
    /// come between two calls or a click is handled twice.
    /// </summary>
    public void InitButtons()
    {
        _selected = 0;
        LanguageData texts = UILanguage.Texts;
        skillButtonClick ??= OnSkillButtonClick;
        for (int k = 0; k < buttonList.Count; k++)
        {
            UpgradeSelector button = buttonList[k];
            button.glow!.Enabled = k == 0;
            button.text!.Text = texts.upgradeTitles[k];
            button.OnClickAction += skillButtonClick;
        }
        SetSkillDescription(_selected);
    }

    public void OnSkillButtonClick(UpgradeSelector button)
    {
        int k = buttonList.IndexOf(button);
        // The old glow goes off before the new one comes on, so clicking the skill already chosen
        // leaves it lit. The button must be in buttonList, since IndexOf gives -1 otherwise and
        // the indexer throws.
        buttonList[_selected].glow!.Enabled = false;
        buttonList[k].glow!.Enabled = true;
        _selected = k;
        SetSkillDescription(k);
    }

    public void SetSkillDescription(int i)
    {
        GameData game = GameData.Instance!;
        LanguageData texts = UILanguage.Texts;
        int level = game.skillLevels[i];
        int max = Upgrades.Upgrades[i].maxLevel;

        skillTitleText!.Text = texts.upgradeTitles[i];
        skillDescriptionText!.Text = texts.upgradeDescriptions[i] + "\n\n" + CurrentEffect(i, level, game);
        costText!.Text = texts.cost + " : ";
        // Costs are indexed by the level being left: level 2 of 5 shows upgradeCosts[2], the price
        // of level 3. At the maximum no cost is read, so a skill needs only maxLevel entries.
        coinAmountText!.Text = level < max ? Upgrades.Upgrades[i].upgradeCosts[level].ToString(CultureInfo.InvariantCulture) : Maxed;
        levelText!.Text = texts.currentLevel + " : ";
        levelIndicator!.SetLevel(max, level);

        // The button follows the chosen skill, not i, so _selected must be set before this method
        // is called. Only the level counts here; gold is checked on the click.
        int selectedLevel = game.skillLevels[_selected];
        bool canRaise = selectedLevel < Upgrades.Upgrades[_selected].maxLevel;
        upgradeButton!.Interactable = canRaise;
        upgradeButton.NormalColor = canRaise ? White : Grey;
        // The skinned button swaps sprites rather than tinting, so its image carries the grey too.
        if (upgradeButton.TargetGraphic is { } look) look.Color = canRaise ? White : Grey;
        buttonText!.Color = canRaise ? Caption : Grey;
    }

    /// <summary>"CURRENT : " and the skill's effect at its current level (for the countdown, the whole countdown).</summary>
    public static string CurrentEffect(int skill, int level, GameData game)
    {
        PlayerData player = PlayerData.Instance!;
        CultureInfo numbers = CultureInfo.InvariantCulture;
        // The skill's number is cast straight to SkillType, so the enum's values must match the
        // list order; an unknown number yields an empty effect.
        string effect = (SkillType)skill switch
        {
            SkillType.LifeCount => player.LifeCount(level).ToString(numbers) + " LIVES",
            SkillType.KatanaDamage => player.MeleeDamage(level) + " DAMAGE",
            SkillType.ShurikenDamage => player.RangedDamage(level) + " DAMAGE",
            SkillType.CountdownTimer => game.CountdownTime.ToString(numbers) + " Seconds",
            SkillType.HealthLevel => player.MaxHealth(level).ToString(numbers) + " HIt PoInts",
            SkillType.HourglassPick => player.HourglassPickupTime(level).ToString(numbers) + " Seconds",
            SkillType.ShurikenPick => player.StarPickupCount(level).ToString(numbers) + " SHURIKENS",
            _ => "",
        };
        return "CURRENT : " + effect;
    }

    public void OnUpgradeButtonClick()
    {
        int level = GameData.Instance!.skillLevels[_selected];
        if (level >= Upgrades.Upgrades[_selected].maxLevel) return;
        int cost = Upgrades.Upgrades[_selected].upgradeCosts[level];
        if (GameData.Instance.GoldCount >= cost) popup!.ShowPopup(ConfirmTitle, ConfirmQuestion);
    }

    public void OnConfirmUpgrade(bool obj)
    {
        if (!obj) return;
        GameData game = GameData.Instance!;
        // Relies on OnUpgradeButtonClick for the level and gold checks. The cost is read before
        // the level rises: going from 1 to 2 pays upgradeCosts[1]. The texts and the save follow
        // both changes, so they hold the new level and gold.
        int cost = Upgrades.Upgrades[_selected].upgradeCosts[game.skillLevels[_selected]];
        game.GoldCount = game.GoldCount - cost;
        game.skillLevels[_selected] += 1;
        SetSkillDescription(_selected);
        SaveBinary.SaveGameData(game);
        Sounds.PlayAt(upgradeAudio, Camera2D.Main?.Transform.Position ?? default);
    }
}
