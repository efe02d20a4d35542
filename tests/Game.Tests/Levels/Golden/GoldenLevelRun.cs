using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Input;
using Kolvane.Events;

namespace Game.Tests.Levels.Golden;

/// <summary>
/// One level as the headless host runs it: the game's own set-up, a fresh data folder (so the first save is
/// written from the shipped progress), seed 1, frames of 1/60 s. It notes the frame and the countdown left when
/// the level channel raises level complete. Started with no scene it runs the game from its launch, as a new
/// player does, and notes each level played on the way.
/// </summary>
internal sealed class GoldenLevelRun : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-golden", Guid.NewGuid().ToString("N"));

    private GameManager? level;

    public GoldenLevelRun(string? scene, IInputScript? script, Action<GameData>? progress = null)
    {
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = folder, Seed = 1 });
        Moonblade.GameSetup.Configure(Runtime);
        GameManagerEvent.Instance!.OnRaise += e =>
        {
            if (e.type != GameManagerEventType.LevelComplete || Completion is not null) return;
            Completion = new LevelCompletion(Runtime.Scenes.ActiveName, Frame + 1 - LevelStartFrame, Manager.Countdown, StartCountdown, Manager.PlayerLives);
            completions.Add(Completion);
        };
        Runtime.Input.Script = script;
        if (progress is not null && GameData.Instance is { } data) progress(data);
        Started = HeadlessHost.StartScene(Runtime, new HostOptions { Headless = true, Scene = scene });
    }

    public EngineRuntime Runtime { get; }
    public bool Started { get; }
    /// <summary>Frames run so far; also the frame number the next scripted entry applies to.</summary>
    public int Frame { get; private set; }
    /// <summary>The completion of the level being played (the last one, between levels).</summary>
    public LevelCompletion? Completion { get; private set; }
    /// <summary>Every level completed so far, in order.</summary>
    public IReadOnlyList<LevelCompletion> Completions => completions;
    private readonly List<LevelCompletion> completions = new();
    /// <summary>The frame the level being played (or the last one) began on.</summary>
    public int LevelStartFrame { get; private set; }
    /// <summary>The frame on which "Ending" became the scene, once the boss has fallen.</summary>
    public int? EndingFrame { get; private set; }
    /// <summary>The lives the level's manager held after the last frame it was there.</summary>
    public int LivesLeft { get; private set; } = -1;
    /// <summary>The whole seconds the level's clock held after the last frame its manager was there.</summary>
    public int CountdownLeft { get; private set; } = -1;
    public bool Ended => EndingFrame is not null;
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("The level has no GameManager.");
    public PlayerController Player => Manager.player ?? throw new InvalidOperationException("The level spawned no player.");
    /// <summary>The player, while a level is running.</summary>
    public PlayerController? PlayerIfInALevel => GameManager.Instance?.player;
    public int StartLives { get; private set; } = -1;
    public int StartCountdown { get; private set; } = -1;

    public void Tick()
    {
        NoteANewLevel();
        Runtime.Tick(HostOptions.FixedFrameTime);
        Frame++;
        NoteANewLevel();
        if (GameManager.Instance is { } now) (LivesLeft, CountdownLeft) = (now.PlayerLives, now.Countdown);
        if (EndingFrame is null && Runtime.Scenes.ActiveName == Moonblade.Enemies.Ending.EndingScene.Name) EndingFrame = Frame;
    }

    // A level swapped in at the end of a frame begins with the next one.
    private void NoteANewLevel()
    {
        if (GameManager.Instance is not { } manager || manager == level) return;
        level = manager;
        LevelStartFrame = Frame;
        Completion = null;
        (StartLives, StartCountdown) = (manager.PlayerLives, manager.Countdown);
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

/// <summary>When a level was completed: after how many frames of it, with the whole seconds left on the clock (of those it started with) and the lives left.</summary>
internal sealed record LevelCompletion(string Scene, int Frames, int CountdownLeft, int CountdownAtStart, int LivesLeft);
