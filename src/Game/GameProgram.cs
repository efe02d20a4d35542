using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;

namespace Moonblade;

/// <summary>
/// Reads the command line, makes the runtime, registers the game's content and hands over to a host: the headless
/// one here, or the window the desktop host passes in (only that host knows the window library).
/// </summary>
public static class GameProgram
{
    /// <param name="whyNoWindow">For a run in a window: why none can be opened, or null when one can.</param>
    /// <param name="noWindowStatus">The exit status when none can.</param>
    public static int Run(string[] args, Func<EngineRuntime, HostOptions, int> runWindow, Func<string?>? whyNoWindow = null,
        int noWindowStatus = 1)
    {
        if (DevCommands.TryRun(args, out int devStatus)) return devStatus;
        if (!CommandLine.TryParse(args, out HostOptions options, out string error))
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage(GameOptions.App.Name));
            return CommandLine.BadArguments;
        }
        if (!RunFiles.TryPrepare(options, out options, out string fileError))
        {
            Console.Error.WriteLine($"error: {fileError}");
            return CommandLine.BadArguments;
        }
        // Said before anything is built or written: the run could show nothing.
        if (!options.Headless && options.ScreenshotFile is null && whyNoWindow?.Invoke() is { } noWindow)
        {
            Console.Error.WriteLine($"error: {noWindow}");
            return noWindowStatus;
        }

        using var runtime = new EngineRuntime(GameOptions.Defaults with
        {
            DataFolder = DataFolder.Resolve(GameOptions.App, options.DataDir),
            Seed = options.Seed,
            AssetsFolder = SourceAssets.Folder ?? GameOptions.Defaults.AssetsFolder,
            LogToConsole = true,
            LogToFile = true,
        });
        GameSetup.Configure(runtime);
        SoundLibrary.Shared.BuildEffectsInBackground();
        if (options.Watch) Content.Levels.LevelWatch.Enable(runtime);

        try
        {
            if (options.Headless) return HeadlessHost.Run(runtime, options);
            return HeadlessHost.StartScene(runtime, options) ? runWindow(runtime, options) : 1;
        }
        catch (Exception ex) when (ex is FormatException or FileNotFoundException or DirectoryNotFoundException)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return CommandLine.BadArguments;
        }
        finally
        {
            runtime.Preferences.SaveIfChanged();
        }
    }
}
