using Kolvane.Engine.Core;

/// <summary>
/// A loaded save is outside input. This is the one place that mends what later steps rely on (the numbers
/// they count with, skill levels, the game mode and its unlocked level, the scene to load next) so they cannot
/// crash, freeze or make the game unplayable; it logs one warning per mend and leaves every other value as the
/// file had it.
/// </summary>
public static class SaveRepair
{
    /// <summary>The values a broken number goes back to: what the progress held before the load, as if the key were absent.</summary>
    public readonly record struct Fallback(float CountdownTime, float TimePerLevel)
    {
        private static readonly GameData BuiltIn = new();

        public static Fallback Of(GameData before) => new(
            IsCountdown(before.BaseCountdownTime) ? before.BaseCountdownTime : BuiltIn.BaseCountdownTime,
            IsTimePerLevel(before.TimePerLevel) ? before.TimePerLevel : BuiltIn.TimePerLevel);
    }

    public static void Repair(GameData gameData, Fallback fallback, GameModesData? modes, UpgradesData? upgrades)
    {
        RepairNumbers(gameData, fallback);

        gameData.skillLevels = Resized(gameData.skillLevels, GameData.SkillCount, "skillLevels");
        ClampEach(gameData.skillLevels, "skillLevels", skill => HighestLevel(upgrades, skill));

        if (modes is not null)
        {
            List<GameMode> gameModes = modes.gameModes;
            gameData.currentModeLevel = Resized(gameData.currentModeLevel, gameModes.Count, "currentModeLevel");
            ClampEach(gameData.currentModeLevel, "currentModeLevel", mode => Math.Max(0, (gameModes[mode].levels?.Count ?? 0) - 1));
            if ((uint)gameData.currentGameMode >= (uint)gameModes.Count)
            {
                Warn($"currentGameMode {(int)gameData.currentGameMode} names no game mode; set to {GameModeType.Standart}");
                gameData.currentGameMode = GameModeType.Standart;
            }
        }

        if (gameData.sceneToLoad is null || (gameData.sceneToLoad.Length > 0 && !SceneLoader.IsRegistered(gameData.sceneToLoad)))
        {
            Warn($"sceneToLoad '{gameData.sceneToLoad}' names no scene; cleared");
            gameData.sceneToLoad = "";
        }
    }

    // A countdown of 0 or less makes every level impossible; an infinite one never ends and cannot be saved again.
    private static bool IsCountdown(float seconds) => float.IsFinite(seconds) && seconds > 0f;

    // A skill that takes time away would bring the countdown back to 0 or less.
    private static bool IsTimePerLevel(float seconds) => float.IsFinite(seconds) && seconds >= 0f;

    private static void RepairNumbers(GameData gameData, Fallback fallback)
    {
        if (!IsCountdown(gameData.BaseCountdownTime))
        {
            Warn($"countdownTime {gameData.BaseCountdownTime} is not a countdown of more than 0 seconds; set to {fallback.CountdownTime}");
            gameData.BaseCountdownTime = fallback.CountdownTime;
        }
        if (!IsTimePerLevel(gameData.TimePerLevel))
        {
            Warn($"timePerLevel {gameData.TimePerLevel} is not a number of seconds of 0 or more; set to {fallback.TimePerLevel}");
            gameData.TimePerLevel = fallback.TimePerLevel;
        }
        if (gameData.GoldCount < 0)
        {
            Warn($"goldCount {gameData.GoldCount} is below 0; set to 0");
            gameData.GoldCount = 0;
        }
        if (gameData.StarCount < 0)
        {
            Warn($"starCount {gameData.StarCount} is below 0; set to 0");
            gameData.StarCount = 0;
        }
    }

    private static int HighestLevel(UpgradesData? upgrades, int skill) =>
        upgrades is not null && skill < upgrades.Upgrades.Count ? Math.Max(0, upgrades.Upgrades[skill].maxLevel) : int.MaxValue;

    private static List<int> Resized(List<int>? list, int count, string name)
    {
        int had = list?.Count ?? 0;
        if (list is not null && had == count) return list;
        Warn($"{name} holds {had} entries instead of {count}; {(had < count ? "padded with 0" : "cut")}");
        var fixedList = new List<int>(count);
        for (int i = 0; i < count; i++) fixedList.Add(i < had ? list![i] : 0);
        return fixedList;
    }

    private static void ClampEach(List<int> list, string name, Func<int, int> highest)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int clamped = Math.Clamp(list[i], 0, highest(i));
            if (clamped == list[i]) continue;
            Warn($"{name}[{i}] = {list[i]} is out of range; set to {clamped}");
            list[i] = clamped;
        }
    }

    private static void Warn(FormattableString what) => Log.Warning($"Save file repaired: {FormattableString.Invariant(what)}.");
}
