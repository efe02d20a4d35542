using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.Hosting;

/// <summary>Runs the frame loop with no window at a fixed frame time, for checks, recorded runs and CI.</summary>
public static class HeadlessHost
{
    /// <summary>
    /// Loads the scene, runs the frames (fewer when the game asks to close), writes the dump; the exit status is 1
    /// only for logged errors with --fail-on-error.
    /// </summary>
    public static int Run(EngineRuntime runtime, HostOptions options)
    {
        // Nothing is drawn here, so nothing needs the poses that blend drawing between physics steps.
        runtime.Module<RenderModule>().RecordsPoses = false;
        if (!StartScene(runtime, options)) return 1;
        CastCacheWarmUp.Fill();
        int frames = options.Frames ?? 1;
        WindowState window = runtime.Module<WindowState>();
        var stats = new FrameStats();
        for (int i = 0; i < frames && !window.CloseRequested; i++)
        {
            stats.BeginFrame();
            runtime.Tick(HostOptions.FixedFrameTime);
            stats.EndFrame();
        }
        if (options.DumpFile is not null && !WriteDump(runtime, stats, options.DumpFile)) return 1;
        return options.FailOnError && runtime.Log.ErrorCount > 0 ? 1 : 0;
    }

    /// <summary>The dump's place was checked before the run; should the disk still fail now, that is one error line, not a crash.</summary>
    private static bool WriteDump(EngineRuntime runtime, FrameStats stats, string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, SceneDump.Write(runtime, stats));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"The scene dump could not be written to {path}: {ex.Message.TrimEnd('.')}.");
            return false;
        }
    }

    /// <summary>
    /// Loads the asked scene or the runtime's launch scene, and attaches the scripted input; a run of fixed frames
    /// (headless or a screenshot) is made repeatable. Shared with the window host.
    /// </summary>
    public static bool StartScene(EngineRuntime runtime, HostOptions options)
    {
        runtime.Repeatable = options.Headless || options.ScreenshotFile is not null;
        if (options.Script is not null) runtime.Input.Script = options.Script;
        else if (options.InputFile is not null) runtime.Input.Script = InputScript.Load(options.InputFile);
        string? scene = options.Scene ?? runtime.Scenes.LaunchScene;
        if (scene is null)
        {
            runtime.Log.Error("No scene is registered; nothing to run.");
            return false;
        }
        return runtime.Scenes.LoadNow(scene);
    }
}
