/*
 * Ends the level when the player touches the gate's trigger. The first touch records progress
 * through Complete, then raises EndLevel, on which GameManager stops its clock and announces
 * completion, and last stops game time.
 */
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Events;

/// <summary>The gate: the first time the player walks in, the level is completed, the next one unlocked and time frozen.</summary>
public class LevelEnd : Component
{
    private static readonly SceneSingleton<LevelEnd> _instance = new();

    private bool enterTrigger;
    /// <summary>
    /// Zero-based index into the current mode's level list, set from the map by LevelEndKind.
    /// </summary>
    public int currentLevel;
    private GameModesData? gameModesData;

    public static LevelEnd? Instance => _instance.Instance;

    protected override void OnCreate() => _instance.Register(this);

    protected override void OnStart() => gameModesData = GameModesData.Instance;

    protected override void OnDestroy() => _instance.Unregister(this);

    protected override void OnTriggerBegin(Collider other)
    {
        // The flag is never cleared, so a second contact cannot complete the level twice.
        if (enterTrigger || !other.SceneObject.CompareTag("Player")) return;
        enterTrigger = true;
        if (GameData.Instance is { } gameData && gameModesData is not null) Complete(gameData, gameModesData);
        PlayerEvent.Instance?.Raise(PlayerEventType.EndLevel);
        GameTime.TimeScale = 0f;
    }

    private void Complete(GameData gameData, GameModesData modes)
    {
        int mode = (int)gameData.currentGameMode;
        List<LevelData> levels = modes.gameModes[mode].levels;
        LevelData level = levels[currentLevel];
        level.isCompleted = true;
        levels[currentLevel] = level;

        int unlocked = gameData.currentModeLevel[mode];
        // Progress only moves forward and stops at the last index. With 5 levels, finishing index
        // 1 stores 2, finishing index 4 stores 4, and replaying index 0 with 3 stored keeps 3.
        if (unlocked <= currentLevel + 1) gameData.currentModeLevel[mode] = Math.Min(currentLevel + 1, levels.Count - 1);
    }
}
