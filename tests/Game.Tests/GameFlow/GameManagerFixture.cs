using System.Numerics;
using Game.Tests.Foundation.Support;
using Game.Tests.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Events;

namespace Game.Tests.GameFlow;

/// <summary>
/// The smallest level: a start point, the pool, the sound manager, the level manager with the real player and
/// camera templates, and a player listener bound to the manager. The level channel's raises are recorded.
/// The game data may be changed before the level starts (a short countdown, say).
/// </summary>
internal sealed class GameManagerFixture : IDisposable
{
    public static readonly Vector3 Start = new(4f, 2f, 0f);

    public readonly GameRuntime Rt;
    public readonly List<GameManagerEventType> Raised = new();
    private readonly List<GameManager> managers = new();

    public GameManagerFixture(string? gameData = null, bool withStart = true, params string[] extraScenes)
    {
        Rt = new GameRuntime(ownAssets: gameData is not null, extraScenes: extraScenes);
        if (gameData is not null)
        {
            foreach (string file in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "data"), "*.json"))
                File.Copy(file, Path.Combine(Rt.AssetsFolder, "data", Path.GetFileName(file)));
            Rt.WriteAsset("GameData", gameData);
        }
        GameLayers.Configure(Rt.Runtime);
        GameManagerEvent.Instance!.OnRaise += e => Raised.Add(e.type);
        if (withStart)
        {
            SceneObject start = Rt.Make("PlayerStart");
            start.Tag = "PlayerStart";
            start.Transform.Position = Start;
        }
        Rt.Make("PoolManager").AddComponent<PoolManager>();
        Rt.Make("SoundManager").AddComponent<SoundManager>();
        Manager = StartLevel();
    }

    public GameManager Manager { get; private set; }
    public PlayerController Player => Manager.player!;
    public GameData Data => GameData.Instance!;

    /// <summary>A fresh level manager, as a new level start would make (the previous one is destroyed first).</summary>
    public GameManager StartLevel(Vector3? sceneStartPosition = null)
    {
        foreach (GameManager old in managers) old.SceneObject.Destroy();
        SceneObject obj = Rt.Make("GameManager");
        obj.SetActive(false);
        var manager = obj.AddComponent<GameManager>();
        manager.playerTemplate = GameTemplates.Current.Get(PlayerTemplates.Player);
        manager.cameraTemplate = GameTemplates.Current.Get(CameraTemplates.LevelCamera);
        manager.startPosition = sceneStartPosition ?? Vector3.Zero;
        obj.SetActive(true);
        Rt.Make("PlayerEventListener").AddComponent<PlayerEventListener>().eventResponse.Add(manager, nameof(GameManager.OnPlayerEvent));
        managers.Add(manager);
        return Manager = manager;
    }

    public void Seconds(float seconds) => Rt.Tick((int)MathF.Round(seconds / GameRuntime.Frame));

    public void Raise(PlayerEventType type) => PlayerEvent.Instance!.Raise(type);

    public static string GameDataWith(float countdown) =>
        $"{{\"countdownTime\":{countdown.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"timePerLevel\":5,\"currentModeLevel\":[0,0,0],\"skillLevels\":[0,0,0,0,0,0,0]}}";

    public void Dispose() => Rt.Dispose();
}
