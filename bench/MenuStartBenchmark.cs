using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;

namespace Moonblade.Bench;

/// <summary>
/// The game from a fresh runtime to its title page taking input: the game's setup (scenes, the save, the
/// bindings), the menu scene built with all its pages, and its first two frames. The painted art and the synthesized
/// sounds are made once per process and shared, so this is a warm start, as after the first run of a build; the
/// whole process, window included, is timed from outside. Then one frame of the title page standing idle, which
/// must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MenuStartBenchmark
{
    private const float Frame60 = 1f / 60f;
    // Each game owns its data folder while it runs: the idle one and the ones started over and over get their own.
    private readonly string idleData = Path.Combine(Path.GetTempPath(), "moonblade-bench-menu-idle");
    private readonly string startData = Path.Combine(Path.GetTempPath(), "moonblade-bench-menu-start");
    private EngineRuntime idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(idleData);
        Directory.CreateDirectory(startData);
        idle = StartGame(idleData);
        for (int i = 0; i < 120; i++) idle.Tick(Frame60);
    }

    [Benchmark]
    public void StartToTitlePage()
    {
        using EngineRuntime runtime = StartGame(startData);
        runtime.Tick(Frame60);
        runtime.Tick(Frame60);
    }

    [Benchmark]
    public void TitlePageFrame() => idle.Tick(Frame60);

    [GlobalCleanup]
    public void Cleanup() => idle.Dispose();

    private static EngineRuntime StartGame(string data)
    {
        var runtime = new EngineRuntime(GameOptions.Defaults with { DataFolder = data, AssetsFolder = AssetsFolder() });
        GameSetup.Configure(runtime);
        if (!HeadlessHost.StartScene(runtime, new HostOptions { Headless = true })) throw new InvalidOperationException("The menu did not start.");
        return runtime;
    }

    private static string AssetsFolder()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "assets", "data", "LanguageEnglish.json"))) return Path.Combine(d.FullName, "assets");
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
