using Kolvane.Engine.Core;

namespace Kolvane.Engine.MonoGame;

/// <summary>Runs the loaded scene in a window (or, for a screenshot with no display, off screen).</summary>
public static class WindowHost
{
    /// <summary>Exit status when no window can be opened: no display for a window, or no graphics device at all.</summary>
    public const int NoGraphics = 3;

    /// <summary>
    /// Why a window cannot be opened here, or null when it can. On Linux a window needs an X or Wayland display;
    /// with neither, SDL would quietly render off screen, and the player would see nothing from a game that runs.
    /// </summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux() || HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY")) return null;
        return "no window can be opened: there is no display (DISPLAY and WAYLAND_DISPLAY are not set). " +
               "Run with --headless --frames N, or take a picture with --screenshot FILE --frames N.";
    }

    private static bool HasValue(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    public static int Run(EngineRuntime runtime, WindowHostOptions options)
    {
        try
        {
            using var game = new GameWindowLoop(runtime, options);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception ex) when (ex is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or PlatformNotSupportedException
                                       or DllNotFoundException)
        {
            runtime.Log.Error($"No window could be opened ({ex.GetType().Name}: {ex.Message}). Is there a display or an EGL driver?");
            return NoGraphics;
        }
    }
}
