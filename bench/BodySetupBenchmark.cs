using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Moonblade.Bench;

/// <summary>
/// Loading a scene of dynamic boxes, each a body with one collider, against a general-purpose engine making the
/// same bodies: set-up should cost the same per body at any count.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PerBodyConfig))]
public class BodySetupBenchmark
{
    [Params(1_000, 10_000, 30_000)]
    public int Count;

    private EngineRuntime? runtime;

    /// <summary>For both methods, so both run one set-up per iteration and compare as baseline and ratio.</summary>
    [IterationSetup]
    public void MakeRuntime()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        int count = Count;
        runtime.Scenes.Register("Bodies", scene =>
        {
            for (int i = 0; i < count; i++)
            {
                SceneObject box = scene.CreateObject("Box");
                box.Transform.Position = new Vector3(PlaceX(i), PlaceY(i), 0f);
                box.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
                box.AddComponent<Body2D>();
            }
        });
    }

    [Benchmark]
    public int OurPhysics()
    {
        runtime!.Scenes.LoadNow("Bodies");
        return runtime.Module<PhysicsWorld>().BodyCount;
    }

    [IterationCleanup]
    public void DropRuntime()
    {
        runtime?.Dispose();
        runtime = null;
    }

    [Benchmark(Baseline = true)]
    public int AetherPhysics()
    {
        var world = new AetherWorld(new AetherVector(0f, -9.81f));
        for (int i = 0; i < Count; i++)
        {
            var body = world.CreateBody(new AetherVector(PlaceX(i), PlaceY(i)), 0f, AetherBodyType.Dynamic);
            body.CreateRectangle(0.8f, 0.8f, 1f, AetherVector.Zero);
        }
        return world.BodyList.Count;
    }

    /// <summary>A grid with a unit between boxes, 200 to a row.</summary>
    private static float PlaceX(int i) => i % 200 * 1.5f;
    private static float PlaceY(int i) => i / 200 * 1.5f;

    private sealed class PerBodyConfig : ManualConfig
    {
        public PerBodyConfig() => AddColumn(new PerItemColumn(nameof(Count)));
    }
}
