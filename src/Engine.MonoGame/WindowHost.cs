using Kolvane.Engine.Core;

namespace Kolvane.Engine.MonoGame;

/// <summary>Runs the loaded scene in a window (or, for a screenshot with no display, off screen).</summary>
public static class WindowHost
{
    /// <summary>Exit status when no display and no off-screen driver could give us a graphics device.</summary>
    public const int NoGraphics = 3;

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
