namespace Kolvane.Events;

/// <summary>What happened to or was done by the player. The numbers are stored in scene data: never renumber.</summary>
public enum PlayerEventType
{
    Idle = 0,
    Walk = 1,
    Jump = 2,
    Fall = 3,
    WallSlide = 4,
    MeleeAttack = 5,
    RangedAttack = 6,
    GetHit = 7,
    Die = 8,
    Revive = 9,
    EndLevel = 10,
    HourglassPick = 11,
    StarPick = 12,
    TreasurePick = 13,
    GoldPick = 14,
}

/// <summary>What the level manager asks the screens to show. The numbers are stored in scene data: never renumber.</summary>
public enum GameManagerEventType
{
    StartCountdown = 0,
    StopCountdown = 1,
    CountdownTick = 2,
    LevelComplete = 3,
    GameOver = 4,
    GamePause = 5,
}

/// <summary>The level channel's payload; handlers act on <see cref="type"/>, <see cref="value"/> is usually null.</summary>
[Serializable]
public struct GameManagerEventData
{
    public GameManagerEventType type;
    public int[]? value;

    public GameManagerEventData(GameManagerEventType type, int[]? value = null)
    {
        this.type = type;
        this.value = value;
    }
}

[Serializable]
public class PlayerEventResponse : EventResponse<PlayerEventType>;

[Serializable]
public class GameManagerEventResponse : EventResponse<GameManagerEventData>;
