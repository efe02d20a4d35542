using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Moonblade.Bench;

/// <summary>
/// What moving platforms, saws and enemies do each step: look down with a ray, then move. One round is every
/// collider casting then moving once, followed by the physics step; the per-collider column stays flat when
/// a query costs the same however many others moved before it. The level widens with the count, so the
/// colliders are as crowded at every size (as in a longer level, not a fuller one).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PerColliderConfig))]
public class MovingCollidersBenchmark
{
    private const float Step = 0.02f;
    private const int Rows = 40;
    /// <summary>Level area per collider, in square units.</summary>
    private const int AreaEach = 16;

    [Params(100, 1_000, 3_000, 10_000)]
    public int Count;

    private EngineRuntime runtime = null!;
    private PhysicsWorld world = null!;
    private Transform[] movers = [];
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Clock.PhysicsStep = Step;
        movers = new Transform[Count];
        int columns = Count * AreaEach / Rows;
        runtime.Scenes.Register("Movers", scene =>
        {
            var floor = scene.CreateObject("Ground").AddComponent<TileGridCollider>();
            floor.Resize(columns, 2);
            for (int x = 0; x < columns; x++) floor.SetSolid(x, 0, true);
            var random = new RandomSource(11);
            for (int i = 0; i < Count; i++)
            {
                SceneObject box = scene.CreateObject("Mover");
                box.Transform.Position = new Vector3(random.Range(0f, columns), random.Range(2f, Rows), 0f);
                box.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.4f);
                box.AddComponent<Body2D>().Type = BodyType.Kinematic;
                movers[i] = box.Transform;
            }
        });
        runtime.Scenes.LoadNow("Movers");
        world = runtime.Module<PhysicsWorld>();
        runtime.Tick(Step);
    }

    [Benchmark]
    public float CastThenMove()
    {
        float seen = 0f;
        float sway = (round++ & 1) == 0 ? 0.01f : -0.01f;
        for (int i = 0; i < movers.Length; i++)
        {
            Vector3 p = movers[i].Position;
            CastHit below = world.Raycast(new Vector2(p.X, p.Y - 0.3f), -Vector2.UnitY, 2f, LayerMask.All);
            if (below.Hit) seen += below.Distance;
            movers[i].Position = p + new Vector3(sway, 0f, 0f);
        }
        runtime.Tick(Step);
        return seen;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    private sealed class PerColliderConfig : ManualConfig
    {
        public PerColliderConfig() => AddColumn(new PerItemColumn(nameof(Count)));
    }
}
