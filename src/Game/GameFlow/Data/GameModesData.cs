using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>The game modes, listed in the order of their <see cref="GameModeType"/> values, each with its ordered levels.</summary>
public class GameModesData : DataAsset
{
    private static readonly SharedAsset<GameModesData> _instance = new("GameModesData");

    public List<GameMode> gameModes = new();

    public static GameModesData? Instance => _instance.Get();
}

[Serializable]
public struct GameMode
{
    public string name;
    public GameModeType modeType;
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
    public string sceneName;
    public int maxScore;
    public bool isCompleted;
    public List<bool> chestCollected;
}
