namespace Kolvane.Engine.Core;

/// <summary>
/// The names the engine shows or files things under, given by the game: the window title and usage line, the
/// per-user data folder, the environment variable that moves that folder, and the log file.
/// </summary>
public sealed record AppIdentity(string Name, string DataFolderName, string? DataFolderVariable = null)
{
    /// <summary>What a runtime made without a game's identity (a test, a benchmark) is called.</summary>
    public static readonly AppIdentity Unnamed = new("Game", "Game");

    public string LogFileName => Name.ToLowerInvariant() + ".log";
}
