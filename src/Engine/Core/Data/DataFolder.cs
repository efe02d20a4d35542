/*
 * Works out a path from the override, the environment and the operating system, without creating
 * the folder or checking that it exists.
 */
namespace Kolvane.Engine.Core;

/// <summary>The per-user folder for saves, preferences and logs.</summary>
public static class DataFolder
{
    /// <summary>The command-line override wins, then the app's environment variable, then the platform's usual place.</summary>
    public static string Resolve(AppIdentity app, string? commandLineOverride = null)
    {
        // An override or variable names the whole folder, with no app name appended, and a
        // relative one resolves against the current directory; blank counts as unset.
        if (!string.IsNullOrWhiteSpace(commandLineOverride)) return Path.GetFullPath(commandLineOverride);
        string? env = app.DataFolderVariable is { } name ? Environment.GetEnvironmentVariable(name) : null;
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        return Path.Combine(PlatformBase(), app.DataFolderName);
    }

    private static string PlatformBase()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME such as "data" is ignored, giving .local/share under home, so
        // the result doesn't depend on the current directory.
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
