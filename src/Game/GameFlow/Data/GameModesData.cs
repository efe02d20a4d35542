using System.Runtime.Serialization;
using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>The game modes, listed in the order of their <see cref="GameModeType"/> values, each with its ordered levels.</summary>
public class GameModesData : DataAsset
{
    private static readonly SharedAsset<GameModesData> _instance = new("GameModesData");

    public List<GameMode> gameModes = new();

    public static GameModesData? Instance => _instance.Get();

    /// <summary>The entry of the mode's level list that plays the scene, if the mode lists it.</summary>
    public LevelData? LevelOf(GameModeType mode, string sceneName)
    {
        int index = (int)mode;
        if (index < 0 || index >= gameModes.Count || gameModes[index].levels is not { } levels) return null;
        foreach (LevelData level in levels)
            if (level.sceneName == sceneName) return level;
        return null;
    }

    /// <summary>How many levels above their own the mode's enemies fight at; 0 for a mode the asset does not list.</summary>
    public int EnemyLevelBonusOf(GameModeType mode) => (int)mode >= 0 && (int)mode < gameModes.Count ? gameModes[(int)mode].enemyLevelBonus : 0;

    /// <summary>The bonus of the mode being played.</summary>
    public static int CurrentEnemyLevelBonus => GameData.Instance is { } data ? Instance?.EnemyLevelBonusOf(data.currentGameMode) ?? 0 : 0;
}

[Serializable]
public struct GameMode
{
    public string name;
    public GameModeType modeType;
    /// <summary>Levels added to every enemy's own (the map's, or its behaviour asset's) in this mode; left out, none.</summary>
    [OptionalField] public int enemyLevelBonus;
    public List<LevelData> levels;
}

/// <summary>Stored as a number: never renumber.</summary>
public enum GameModeType
{
    Standart = 0,
    NoTime = 1,
    Hard = 2,
}

/// <summary>A value record stored inline: to change an entry, write a changed copy back into the list.</summary>
[Serializable]
public struct LevelData
{
    public bool useCountdown;
    /// <summary>Seconds this level's countdown differs from the game's base countdown; negative is a tighter clock.</summary>
    public float countdownOffset;
    public string sceneName;
    public int maxScore;
    public bool isCompleted;
    public List<bool> chestCollected;
}
