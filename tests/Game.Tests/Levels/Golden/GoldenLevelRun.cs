using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Input;
using Kolvane.Events;

namespace Game.Tests.Levels.Golden;

/// <summary>
/// One level as the headless host runs it: the game's own set-up, a fresh data folder (so the first save is
/// written from the shipped progress), seed 1, frames of 1/60 s. It notes the frame and the countdown left when
/// the level channel raises level complete.
/// </summary>
internal sealed class GoldenLevelRun : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-golden", Guid.NewGuid().ToString("N"));

    public GoldenLevelRun(string scene, IInputScript? script, Action<GameData>? progress = null)
    {
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = folder, Seed = 1 });
        Moonblade.GameSetup.Configure(Runtime);
        GameManagerEvent.Instance!.OnRaise += e =>
        {
            if (e.type == GameManagerEventType.LevelComplete && Completion is null)
                Completion = new LevelCompletion(Frame + 1, Manager.Countdown, Manager.PlayerLives);
        };
        Runtime.Input.Script = script;
        if (progress is not null && GameData.Instance is { } data) progress(data);
        Started = HeadlessHost.StartScene(Runtime, new HostOptions { Headless = true, Scene = scene });
    }

    public EngineRuntime Runtime { get; }
    public bool Started { get; }
    /// <summary>Frames run so far; also the frame number the next scripted entry applies to.</summary>
    public int Frame { get; private set; }
    public LevelCompletion? Completion { get; private set; }
    /// <summary>The frame on which "Ending" became the scene, once the boss has fallen.</summary>
    public int? EndingFrame { get; private set; }
    /// <summary>The lives the level's manager held after the last frame it was there.</summary>
    public int LivesLeft { get; private set; } = -1;
    public bool Ended => EndingFrame is not null;
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("The level has no GameManager.");
    public PlayerController Player => Manager.player ?? throw new InvalidOperationException("The level spawned no player.");
    public int StartLives { get; private set; } = -1;
    public int StartCountdown { get; private set; } = -1;

    public void Tick()
    {
        if (StartLives < 0) (StartLives, StartCountdown) = (Manager.PlayerLives, Manager.Countdown);
        Runtime.Tick(HostOptions.FixedFrameTime);
        Frame++;
        if (GameManager.Instance is { } manager) LivesLeft = manager.PlayerLives;
        if (EndingFrame is null && Runtime.Scenes.ActiveName == Moonblade.Enemies.Ending.EndingScene.Name) EndingFrame = Frame;
    }

    /// <summary>Runs until the level is completed or the ending comes, the player dies, or the frames are used up.</summary>
    public void RunToTheEnd(int maxFrames)
    {
        while (Completion is null && !Ended && !Player.IsDead && Frame < maxFrames) Tick();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>When the level was completed: after how many frames, with the whole seconds left on the clock and the lives left.</summary>
internal sealed record LevelCompletion(int Frames, int CountdownLeft, int LivesLeft);
