using System.Reflection;

namespace Moonblade;

// The assets folder of the source tree this build was made from, when it is still there: the game then reads maps
// and data from it, so a designer's change plays at the next start (or at once with --watch) without a build.
// Elsewhere, as on a player's machine, the copy beside the game is used.
public static class SourceAssets
{
    public static string? Folder
    {
        get
        {
            foreach (var meta in typeof(SourceAssets).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
                if (meta.Key == "SourceAssets" && meta.Value is { Length: > 0 } path && Directory.Exists(Path.Combine(path, "levels")))
                    return Path.GetFullPath(path);
            return null;
        }
    }
}
