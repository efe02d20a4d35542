using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;


namespace Moonblade.Bench;

/// <summary>
/// One frame of a level holding 50 traps, five of each kind, all of them working: saws and blades swinging,
/// javelins stabbing, turrets firing bullets into walls, mortars lobbing bombs that blow up and set spike rows
/// off, flame jets cycling with their particles and sound, arrows in flight. The player stands by, out of harm's
/// way but in every trap's range. Steady play must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TrapLevelBenchmark
{
    private const int Blocks = 5, BlockWidth = 30;
    private const float Frame60 = 1f / 60f;

    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench"), AssetsFolder = AssetsFolder() });
        GameLayers.Configure(runtime);
        runtime.Scenes.Register("Traps", Build);
        runtime.Scenes.LoadNow("Traps");
        // Long enough for every pool to reach the most copies it ever has out at once: then play is steady.
        for (int i = 0; i < 30 * 60; i++) runtime.Tick(Frame60);
        RequireEverythingRunning(runtime.Scenes.Active!);
    }

    [Benchmark]
    public void Frame() => runtime.Tick(Frame60);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    private static void Build(Scene scene)
    {
        scene.CreateObject("Pool").AddComponent<PoolManager>();
        SceneObject sound = scene.CreateObject("SoundManager");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundManager>();
        var bounds = scene.CreateObject("Bounds").AddComponent<LevelBounds>();
        bounds.max = new Vector2(Blocks * BlockWidth + 20f, 14f);
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Transform.Position = new Vector3(60f, 7f, 0f);
        TileSketch.Build(scene, Rows(), drawn: true);

        for (int i = 0; i < Blocks; i++) Block(scene, 10f + i * BlockWidth, i);

        SceneObject player = TileSketch.Place(scene, GameTemplates.Current.Get(PlayerTemplates.Player), new Vector2(5f, 2.02f));
        player.GetComponent<Health>()!.invulnerable = true;
    }

    /// <summary>Ten traps between a wall at <paramref name="x"/> and the next block's wall.</summary>
    private static void Block(Scene scene, float x, int index)
    {
        BladeKind.Make(scene, new Vector2(x + 4f, 13f));
        SawKind.Make(scene, [new(x + 7f, 9f), new(x + 11f, 9f)], PlatformMode.PingPong);
        JavelinKind.Make(scene, new Vector2(x + 13f, 2f), 90f);
        BreakableKind.Make(scene, index % 2 == 0 ? BreakableKind.Crate : BreakableKind.Jar, new Vector2(x + 15f, 2f));
        BrickKind.Make(scene, new Vector2(x + 17f, 5f));
        ArrowWheelTrap wheel = ArrowWheelKind.Make(scene, new Vector2(x + 20f, 10f), 0f, count: 5, spread: 40f, triggerDelay: 0.2f);
        // The player's first touch, from afar, sets it off; its arrows crawl, so they are still flying long after the measuring ends.
        wheel.GetComponent<Kolvane.Engine.Physics.CircleCollider>()!.Radius = 400f;
        wheel.speed = 0.02f;
        SpikeKind.Make(scene, new Vector2(x + 21f, 2f));
        BombThrowerKind.Make(scene, new Vector2(x + 23.5f, 2f), period: 1f, range: 400f);
        FlameKind.Make(scene, new Vector2(x + 27f, 2f), 90f, startDelay: 0.3f * index);
        TurretKind.Make(scene, new Vector2(x + 29f, 4f), 180f, attackDelay: 0.5f);
    }

    /// <summary>Measuring a level where the traps had stopped would prove nothing: check they are all at work.</summary>
    private static void RequireEverythingRunning(Scene scene)
    {
        int Count<T>(Func<T, bool> busy) where T : class
        {
            var found = new List<T>();
            scene.FindAll(found);
            return found.Count(busy);
        }

        (string What, int Count, int AtLeast)[] checks =
        [
            ("arrows in flight", Count<Arrow>(a => a.isShot), Blocks * 5),
            ("bullets in flight", Count<PoolBullet>(_ => true), Blocks),
            ("bombs out", Count<BombTrap>(_ => true), Blocks),
            ("flame jets cycling", Count<FlameTrap>(f => f.state != FlameTrap.State.Wait), Blocks),
            ("living players", Count<PlayerController>(p => !p.IsDead), 1),
        ];
        foreach ((string what, int count, int atLeast) in checks)
            if (count < atLeast) throw new InvalidOperationException($"The trap level is not running: {count} {what}, expected at least {atLeast}.");
    }

    /// <summary>A ceiling, a floor whose top is y = 2, and a short wall at the start of every block.</summary>
    private static string[] Rows()
    {
        int width = Blocks * BlockWidth + 20;
        var rows = new string[14];
        for (int r = 0; r < rows.Length; r++)
        {
            var row = new char[width];
            for (int c = 0; c < width; c++)
            {
                int y = rows.Length - 1 - r;
                bool wall = c >= 10 && (c - 10) % BlockWidth < 2 && y < 6;
                row[c] = y >= 13 || y < 2 || wall ? '#' : '.';
            }
            rows[r] = new string(row);
        }
        return rows;
    }

    private static string AssetsFolder()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "assets", "data", "TrapSaw.json"))) return Path.Combine(d.FullName, "assets");
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
