using Kolvane.Engine.Core;

/// <summary>
/// A loaded save is outside input. This mends what later steps index or load by (skill levels, the game
/// mode and its unlocked level, the scene to load next) so they cannot crash or misbehave, logs one warning
/// per mend, and leaves every other value as the file had it.
/// </summary>
public static class SaveRepair
{
    public static void Repair(GameData gameData, GameModesData? modes)
    {
        gameData.skillLevels = Resized(gameData.skillLevels, GameData.SkillCount, "skillLevels");
        ClampEach(gameData.skillLevels, "skillLevels", _ => int.MaxValue);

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

    private static void Warn(string what) => Log.Warning($"Save file repaired: {what}.");
}
