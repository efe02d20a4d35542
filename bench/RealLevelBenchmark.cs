using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Rendering;

namespace Moonblade.Bench;

/// <summary>
/// Steady frames of a shipped level as the player plays it: the game's own set-up, the level's golden run as
/// input, the first 300 frames (build, first starts, warm-up) left out; each frame is the engine's tick and the
/// draw list the window would draw. Time and bytes are per frame. Level 02 is the busiest level shipped.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class RealLevelBenchmark
{
    private const int WarmUpFrames = FrameStats.WarmUpFrames;
    private const int MeasuredFrames = 1500;

    private EngineRuntime? runtime;
    private string folder = "";

    [Params("Level 01", "Level 02")]
    public string Level { get; set; } = "";

    [IterationSetup]
    public void StartLevel()
    {
        runtime?.Dispose();
        folder = Path.Combine(Path.GetTempPath(), "moonblade-bench-level", Guid.NewGuid().ToString("N"));
        runtime = new EngineRuntime(GameOptions.Defaults with { DataFolder = folder, Seed = 1 });
        GameSetup.Configure(runtime);
        string golden = Path.Combine(AppContext.BaseDirectory, "assets", "levels", Level.Replace(" ", "") + ".golden.json");
        if (!HeadlessHost.StartScene(runtime, new HostOptions { Headless = true, Scene = Level, InputFile = golden }))
            throw new InvalidOperationException($"{Level} did not start.");
        for (int i = 0; i < WarmUpFrames; i++) Frame(runtime);
    }

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void SteadyFrame()
    {
        EngineRuntime rt = runtime!;
        for (int i = 0; i < MeasuredFrames; i++) Frame(rt);
    }

    private static void Frame(EngineRuntime rt)
    {
        rt.Tick(HostOptions.FixedFrameTime);
        rt.Module<RenderModule>().BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime?.Dispose();
        try { Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true); } catch (IOException) { }
    }
}
