namespace Game.Tests.Window;

/// <summary>
/// Whether the game can draw here at all: one tiny screenshot run, with the display if there is one, else
/// off screen. Window tests are skipped, with the reason, only when that fails for lack of graphics.
/// </summary>
public static class GraphicsAvailability
{
    private static readonly Lazy<string?> Missing = new(Probe);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Null when the game can draw; otherwise why it cannot.</summary>
    public static string? WhyNot => Missing.Value;

    private static string? Probe()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-probe-{Guid.NewGuid():N}.png");
        try
        {
            using GameRun run = GameRun.Start(!HasDisplay, "--screenshot", shot, "--frames", "1", "--scene", "Showcase");
            int code = run.WaitForExit(TimeSpan.FromSeconds(60));
            return code == GameRun.NoGraphics
                ? $"no display and no off-screen graphics driver: {run.Output.Trim()}"
                : null;
        }
        finally
        {
            File.Delete(shot);
        }
    }
}

/// <summary>A fact that needs the game to draw; skipped with the reason when this machine cannot.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GraphicsAvailability.WhyNot is { } reason) Skip = reason;
    }
}

/// <summary>A fact that needs a real X display (and xdotool, when asked); .ci/run provides both.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(bool needsXdotool = false)
    {
        if (!GraphicsAvailability.HasDisplay) Skip = "DISPLAY is not set: no X display to open a window on (the off-screen screenshot test still runs)";
        else if (needsXdotool && !File.Exists("/usr/bin/xdotool")) Skip = "xdotool is not installed (apt-get install xdotool)";
        else if (GraphicsAvailability.WhyNot is { } reason) Skip = reason;
    }
}
