using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Core;

namespace Moonblade.Bench;

/// <summary>One frame of a scene of 10,000 objects whose components have a trivial frame hook.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected internal override void OnFrame() => Angle += GameTime.DeltaTime;
    }

    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Scenes.Register("Crowd", scene =>
        {
            for (int i = 0; i < 10_000; i++) scene.CreateObject("o").AddComponent<Spinner>();
        });
        runtime.Scenes.LoadNow("Crowd");
        for (int i = 0; i < 10; i++) runtime.Tick(1f / 60f); // past the start hooks: steady state
    }

    [Benchmark]
    public void Frame() => runtime.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
