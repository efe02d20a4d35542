/*
 * Works out a folder path from the first usable setting and creates nothing on disk. An override
 * from the command line or environment is taken as the whole path, while the platform's base
 * folder gets the game's own subfolder added.
 */
namespace Kolvane.Engine.Core;

/// <summary>The per-user folder for saves, preferences and logs.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "MOONBLADE_DATA_DIR";
    private const string GameFolder = "Moonblade";

    /// <summary>The command-line override wins, then the environment variable, then the platform's usual place.</summary>
    public static string Resolve(string? commandLineOverride = null)
    {
        // A blank override counts as absent, and a relative one is resolved against the current
        // directory.
        if (!string.IsNullOrWhiteSpace(commandLineOverride)) return Path.GetFullPath(commandLineOverride);
        string? env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        return Path.Combine(PlatformBase(), GameFolder);
    }

    private static string PlatformBase()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as the XDG convention asks, and the usual
        // .local/share under home is used.
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
