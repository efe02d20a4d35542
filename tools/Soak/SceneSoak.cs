using System.Diagnostics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;
using Kolvane.Events;

namespace Moonblade.Soak;

/// <summary>What one scene's soak saw.</summary>
public sealed record SceneReport(
    string Scene, int Seed, int Frames, int FrozenFrames, int Restarts, int Deaths, IReadOnlyDictionary<string, int> ScenesEntered, (float X, string Scene)? Furthest,
    int ObjectsMin, int ObjectsMax, long MemoryMin, long MemoryMax, TimeSpan WallTime, Findings Findings,
    ScriptRecorder? Recording);

/// <summary>
/// Plays one scene as the headless host does (the game's own set-up, a fresh data folder, the fixed frame time),
/// with the random player or a recorded script, and watches it after every frame. Whatever the scene leads to
/// (a level after the loading scene, a restart, the next level) is played on and watched too. When the game asks
/// to close (the menu's QUIT), the soak starts the scene again, as a player would start the game again, so every
/// scene is soaked for its whole time.
/// </summary>
public static class SceneSoak
{
    private const int SampleFrames = 600;

    /// <summary>
    /// Plays the scene with seeded random input for the frames given. Managed memory is the whole process's: it is
    /// judged only when <paramref name="judgeMemory"/> says the soak has the process to itself (not inside tests).
    /// </summary>
    public static SceneReport Play(string scene, int seed, int frames, string? assetsFolder = null, bool judgeMemory = false) =>
        Run(scene, seed, frames, assetsFolder, judgeMemory, view => new RandomPlayer(seed, view));

    /// <summary>Plays the scene with a recorded input script, as <c>--input</c> would; memory as for <see cref="Play"/>.</summary>
    public static SceneReport Replay(string scene, int seed, int frames, InputScript script, string? assetsFolder = null, bool judgeMemory = false) =>
        Run(scene, seed, frames, assetsFolder, judgeMemory, _ => script);

    private static SceneReport Run(string scene, int seed, int frames, string? assetsFolder, bool judgeMemory, Func<IPlayView, IInputScript> input)
    {
        var clock = Stopwatch.StartNew();
        var findings = new Findings();
        var growth = new GrowthWatch();
        var entered = new Dictionary<string, int>(StringComparer.Ordinal);
        int deaths = 0, frame = 0;
        string folder = Path.Combine(Path.GetTempPath(), "moonblade-soak", Guid.NewGuid().ToString("N"));
        // The game's own options: its bindings give the screens their Submit and Back, as in the real game.
        RuntimeOptions options = GameOptions.Defaults with { DataFolder = folder, Seed = seed };
        if (assetsFolder is not null) options = options with { AssetsFolder = assetsFolder };

        IInputScript? script = null;
        (float, string)? furthest = null;
        int frozen = 0;
        int restarts = 0;
        using (var runtime = new EngineRuntime(options))
        {
            runtime.Log.AddSink(new ErrorSink(findings, () => frame));
            runtime.Scenes.Loaded += s => entered[s.Name] = entered.GetValueOrDefault(s.Name) + 1;
            GameSetup.Configure(runtime);
            if (PlayerEvent.Instance is { } playerEvent) playerEvent.OnRaise += e => deaths += e == PlayerEventType.Die ? 1 : 0;
            var watch = new WorldWatch(runtime, findings);
            script = input(watch);
            runtime.Input.Script = script;
            if (!HeadlessHost.StartScene(runtime, new HostOptions { Headless = true, Scene = scene }))
                findings.Add("scene did not start", 0, $"'{scene}' could not be loaded");
            else
            {
                WindowState window = runtime.Module<WindowState>();
                for (; frame < frames; frame++)
                {
                    if (window.CloseRequested)
                    {
                        restarts++;
                        if (!StartAgain(runtime, window, scene, findings, frame)) break;
                    }
                    if (!Tick(runtime, findings, frame)) break;
                    watch.Check(frame);
                    if (frame % SampleFrames == SampleFrames - 1)
                        growth.Add(frame, runtime.Scenes.ActiveName, watch.CountObjects(), GC.GetTotalMemory(forceFullCollection: true));
                }
            }
            furthest = watch.Furthest;
            frozen = watch.FrozenFrames;
        }
        TryDelete(folder);
        growth.Judge(findings, judgeMemory);

        IReadOnlyList<GrowthWatch.Sample> samples = growth.Samples;
        return new SceneReport(scene, seed, frame, frozen, restarts, deaths, entered, furthest,
            samples.Count > 0 ? samples.Min(s => s.Objects) : 0, samples.Count > 0 ? samples.Max(s => s.Objects) : 0,
            samples.Count > 0 ? samples.Min(s => s.Bytes) : 0, samples.Count > 0 ? samples.Max(s => s.Bytes) : 0,
            clock.Elapsed, findings, (script as RandomPlayer)?.Recording);
    }

    /// <summary>The game asked to close: the soak takes the request back and loads the soaked scene again, as at the start.</summary>
    private static bool StartAgain(EngineRuntime runtime, WindowState window, string scene, Findings findings, int frame)
    {
        window.WithdrawClose();
        if (runtime.Scenes.LoadNow(scene)) return true;
        findings.Add("scene did not start again", frame, $"'{scene}' could not be loaded after the game asked to close");
        return false;
    }

    /// <summary>The engine catches what a component throws; whatever still escapes a frame ends the run as a finding.</summary>
    private static bool Tick(EngineRuntime runtime, Findings findings, int frame)
    {
        try
        {
            runtime.Tick(HostOptions.FixedFrameTime);
            return true;
        }
        catch (Exception ex)
        {
            findings.Add("the frame loop threw", frame, $"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Every logged error is a finding, by its first line.</summary>
    private sealed class ErrorSink(Findings findings, Func<int> frame) : ILogSink
    {
        private const int ShownLines = 6;

        public void Write(LogEntry entry)
        {
            if (entry.Level != LogLevel.Error) return;
            string[] lines = entry.Message.Split('\n');
            findings.Add("logged error: " + lines[0].Trim(), frame(), string.Join('\n', lines.Take(ShownLines)));
        }
    }
}
