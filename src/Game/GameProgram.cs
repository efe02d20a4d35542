using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.MonoGame;

namespace Moonblade;

/// <summary>Reads the command line, makes the runtime, registers the game's content and hands over to a host.</summary>
public static class GameProgram
{
    public static int Run(string[] args)
    {
        if (DevCommands.TryRun(args, out int devStatus)) return devStatus;
        if (SaveLoopProbe.TryRun(args, out int probeExit)) return probeExit;
        if (!CommandLine.TryParse(args, out HostOptions options, out string error))
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.BadArguments;
        }
        if (!RunFiles.TryPrepare(options, out options, out string fileError))
        {
            Console.Error.WriteLine($"error: {fileError}");
            return CommandLine.BadArguments;
        }

        using var runtime = new EngineRuntime(new RuntimeOptions
        {
            DataFolder = DataFolder.Resolve(options.DataDir),
            Seed = options.Seed,
            LogToConsole = true,
            LogToFile = true,
        });
        GameSetup.Configure(runtime);

        try
        {
            return options.Headless ? HeadlessHost.Run(runtime, options) : RunWindowed(runtime, options);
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

    private static int RunWindowed(EngineRuntime runtime, HostOptions options)
    {
        if (!HeadlessHost.StartScene(runtime, options)) return 1;
        return WindowHost.Run(runtime, WindowHostOptions.From(options));
    }
}
