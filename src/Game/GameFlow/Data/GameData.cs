using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>
/// Progress and the hand-over between scenes. Its fields are the save file's keys, in this order; keep
/// every field that must not be saved out of the field list (callbacks are never written).
/// </summary>
public class GameData : DataAsset
{
    public const int SkillCount = 7;

    private static readonly SharedAsset<GameData> _instance = new("GameData");

    public string sceneToLoad = "";
    private bool isShowingAds = true;
    private bool isUsingGoldMultiplier;
    public bool didShowIntro;
    public GameModeType currentGameMode = GameModeType.Standart;
    public List<int> currentModeLevel = new();
    private int goldCount;
    private int starCount = 15;
    private float countdownTime = 30f;
    private float timePerLevel = 5f;
    public List<int> skillLevels = new();

    public Action? onGoldChange;

    public static GameData? Instance => _instance.Get();

    public bool IsShowingAds
    {
        get => isShowingAds;
        set => isShowingAds = value;
    }

    public bool IsUsingGoldMultiplier
    {
        get => isUsingGoldMultiplier;
        set => isUsingGoldMultiplier = value;
    }

    /// <summary>Every assignment notifies the gold displays, also when the value is unchanged.</summary>
    public int GoldCount
    {
        get => goldCount;
        set
        {
            goldCount = value;
            onGoldChange?.Invoke();
        }
    }

    public int StarCount
    {
        get => starCount;
        set => starCount = value;
    }

    /// <summary>Adds earned gold (or takes spent gold), stopping at the limits of the count instead of wrapping round.</summary>
    public void AddGold(int amount) => GoldCount = Counter.Add(goldCount, amount);

    /// <summary>Adds picked-up stars, stopping at the limit of the count instead of wrapping round.</summary>
    public void AddStars(int amount) => StarCount = Counter.Add(starCount, amount);

    // The save's repair mends the two countdown numbers; nothing in play sets them.
    internal float BaseCountdownTime
    {
        get => countdownTime;
        set => countdownTime = value;
    }

    internal float TimePerLevel
    {
        get => timePerLevel;
        set => timePerLevel = value;
    }

    public float CountdownTime => countdownTime + timePerLevel * SkillLevel(SkillType.CountdownTimer);

    /// <summary>The skill's bought level.</summary>
    public int SkillLevel(SkillType skill) => skillLevels[(int)skill];
}
