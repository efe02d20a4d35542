using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Moonblade.Bench;

/// <summary>
/// Steady frames of a shipped level as the player plays it: the game's own set-up, the level's golden run as
/// input, the first 300 frames (build, first starts, warm-up) left out. <see cref="HeadlessFrame"/> is what a
/// headless run does each frame, the engine's tick and nothing drawn; <see cref="FrameWithDrawList"/> adds the
/// draw list the window would draw. Time and bytes are per frame. The trap course runs every trap and the last
/// level's way to the boss vents, a saw, a samurai and arrows, so their steady frames must allocate nothing
/// either; Level 10 costs the most a frame of the shipped levels.
/// The runtime compiles a method twice more (instrumented, then optimized) only once calls to it have gone on
/// for a while with no new code being compiled, and every level build compiles a lot: it takes some twenty
/// builds in one process before the frames run optimized code (a fresh headless run of a golden run is over
/// before then: its dump's stats show the frames as the compiler left them). Fewer warm-up iterations measure
/// the compiler's progress, not the frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTimeConfig))]
[SimpleJob(warmupCount: 40, iterationCount: 10, invocationCount: 1)]
public class RealLevelBenchmark
{
    private const int WarmUpFrames = FrameStats.WarmUpFrames;
    // Within every golden run benchmarked (Level 01's is the shortest), so the level's end is not measured.
    private const int MeasuredFrames = 900;

    private EngineRuntime? runtime;
    private string folder = "";

    [Params("Level 01", "Level 10", "Traps", "Level 11")]
    public string Level { get; set; } = "";

    // The headless host records no poses for drawing; the window does.
    [IterationSetup(Target = nameof(HeadlessFrame))]
    public void StartLevelHeadless() => StartLevel(recordsPoses: false);

    [IterationSetup(Target = nameof(FrameWithDrawList))]
    public void StartLevelDrawn() => StartLevel(recordsPoses: true);

    private void StartLevel(bool recordsPoses)
    {
        runtime?.Dispose();
        folder = Path.Combine(Path.GetTempPath(), "moonblade-bench-level", Guid.NewGuid().ToString("N"));
        runtime = new EngineRuntime(GameOptions.Defaults with { DataFolder = folder, Seed = 1 });
        GameSetup.Configure(runtime);
        runtime.Module<RenderModule>().RecordsPoses = recordsPoses;
        string golden = GoldenRunOf(Level);
        if (!HeadlessHost.StartScene(runtime, new HostOptions { Headless = true, Scene = Level, InputFile = golden }))
            throw new InvalidOperationException($"{Level} did not start.");
        for (int i = 0; i < WarmUpFrames; i++) Frame(runtime);
    }

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void HeadlessFrame()
    {
        EngineRuntime rt = runtime!;
        for (int i = 0; i < MeasuredFrames; i++) rt.Tick(HostOptions.FixedFrameTime);
    }

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void FrameWithDrawList()
    {
        EngineRuntime rt = runtime!;
        for (int i = 0; i < MeasuredFrames; i++) Frame(rt);
    }

    private static void Frame(EngineRuntime rt)
    {
        rt.Tick(HostOptions.FixedFrameTime);
        rt.Module<RenderModule>().BuildDrawList();
    }

    /// <summary>The golden run beside the map whose displayName is the level's name.</summary>
    private static string GoldenRunOf(string level)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "levels");
        foreach (string map in LevelScenes.MapFiles(folder))
        {
            if (TiledMapReader.ReadFile(map).Properties.GetString(LevelCatalogue.DisplayName.Name, "") != level) continue;
            string golden = Path.ChangeExtension(map, ".golden.json");
            if (File.Exists(golden)) return golden;
        }
        throw new InvalidOperationException($"No map named {level} has a golden run in {folder}.");
    }

    private sealed class RealTimeConfig : ManualConfig
    {
        public RealTimeConfig() => AddColumn(new RealTimeColumn());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime?.Dispose();
        try { Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true); } catch (IOException) { }
    }
}
