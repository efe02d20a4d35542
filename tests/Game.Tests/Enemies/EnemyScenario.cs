using System.Numerics;
using Game.Tests.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Enemies.Ending;

namespace Game.Tests.Enemies;

/// <summary>
/// A small level built by code: a tile map drawn as text (see <see cref="TileSketch"/>), the pool, a level manager
/// that spawns the real player at its start point (with the countdown off) and hears its deaths, and whatever
/// enemies the test places.
/// A stand-in "Ending" scene counts how often it is loaded. One frame is one physics step.
/// </summary>
internal sealed class EnemyScenario : IDisposable
{
    public const float Frame = 0.02f;

    // A walled room 32 tiles wide with a flat floor, its top at y = 1.
    public static readonly string[] FlatRoom =
    [
        "#..............................#",
        "#..............................#",
        "#..............................#",
        "#..............................#",
        "#..............................#",
        "################################",
    ];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-enemy-tests", Guid.NewGuid().ToString("N"));

    public EnemyScenario(string[] rows, Vector2 playerFeet, Action<EnemyScenario, Scene>? furnish = null, int seed = 1)
    {
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = folder, AssetsFolder = RepoPaths.Assets, Seed = seed });
        GameLayers.Configure(Runtime);
        Runtime.Scenes.Register("Scenario", scene =>
        {
            scene.CreateObject("Pool").AddComponent<PoolManager>();
            TileSketch.Build(scene, rows, drawn: false);
            SceneObject start = scene.CreateObject("PlayerStart");
            start.Tag = "PlayerStart";
            start.Transform.Position = new Vector3(playerFeet, 0f);
            furnish?.Invoke(this, scene);
            SceneObject managerObject = scene.CreateObject("GameManager");
            managerObject.SetActive(false);
            Manager = managerObject.AddComponent<GameManager>();
            Manager.playerTemplate = GameTemplates.Current.Get(PlayerTemplates.Player);
            Manager.counterEnabled = false;
            managerObject.SetActive(true);
            scene.CreateObject("PlayerEventListener").AddComponent<PlayerEventListener>().eventResponse.Add(Manager, nameof(GameManager.OnPlayerEvent));
        });
        Runtime.Scenes.Register(EndingScene.Name, _ => EndingLoads++);
        Runtime.Scenes.LoadNow("Scenario");
    }

    public EngineRuntime Runtime { get; }
    public GameManager Manager { get; private set; } = null!;
    public PlayerController Player => Manager.player!;
    public Health PlayerHealth => Player.GetComponent<Health>()!;
    public Scene Scene => Runtime.Scenes.Active!;
    public int EndingLoads { get; private set; }
    public float PlayerX => Player.Transform.Position.X;

    /// <summary>
    /// A copy of a template dropped onto the point, a hair above it, so its body comes to rest with the physics' gap
    /// under it (a body put exactly on a tile's top catches on the next tile's side); for use while the scene is built.
    /// </summary>
    public static SceneObject Place(Scene scene, string template, Vector2 feet) =>
        TileSketch.Place(scene, GameTemplates.Current.Get(template), feet + new Vector2(0f, DropHeight));

    public const float DropHeight = 0.02f;

    /// <summary>A boss whose machine is the given data instead of his shipped one, placed like <see cref="Place"/>.</summary>
    public static PoolEnemy PlaceBoss(Scene scene, Vector2 feet, EnemyMachineData? machine = null)
    {
        SceneObject boss = GameTemplates.Current.Get(ShadowLordTemplate.Name).Clone(new Vector3(feet.X, feet.Y + DropHeight, 0f), Quaternion.Identity);
        scene.Add(boss);
        if (machine is not null) ShadowLordTemplate.ApplyMachine(boss, machine, "test machine", GameTemplates.Current);
        boss.SetActive(true);
        return boss.GetComponent<PoolEnemy>()!;
    }

    /// <summary>A trigger area over the rectangle from its bottom-left corner, with an <see cref="ActiveArea"/> on it.</summary>
    public static SceneObject Area(Scene scene, Vector2 min, Vector2 size)
    {
        SceneObject area = scene.CreateObject("Arena");
        area.Transform.Position = new Vector3(min + size / 2f, 0f);
        var box = area.AddComponent<Kolvane.Engine.Physics.BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        area.AddComponent<ActiveArea>();
        return area;
    }

    /// <summary>Machine data with only the named states (each with no transitions) and the die state, starting in the first.</summary>
    public static EnemyMachineData Machine(params MachineState[] states) => new()
    {
        characterData = "EnemyBoss",
        level = 0,
        startingState = states[0].type,
        states = [.. states, new MachineState { type = Kolvane.Enums.StateType.Die, state = nameof(DieState) }],
    };

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    public void Seconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>Ticks until the condition holds; fails the test if it never does within the time.</summary>
    public void Until(Func<bool> condition, float seconds = 5f, string what = "the condition")
    {
        for (int i = 0; i * Frame < seconds; i++)
        {
            if (condition()) return;
            Tick();
        }
        Assert.Fail($"{what} did not happen within {seconds} s.");
    }

    public void Hold(float horizontal) => Runtime.Input.SetScriptedAxis("Horizontal", horizontal);

    public void Press(string button)
    {
        Runtime.Input.SetScriptedButton(button, true);
        Tick();
        Runtime.Input.SetScriptedButton(button, false);
        Tick();
    }

    public bool Logged(LogLevel level, string fragment) => Runtime.Log.Contains(level, fragment);

    public int Count(LogLevel level, string fragment) =>
        Runtime.Log.Recent.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
