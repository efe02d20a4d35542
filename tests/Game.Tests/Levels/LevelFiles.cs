/*
 * Finds the .tmj maps in the assets' levels folder and hands them out parsed. Names lists them,
 * All wraps those names as theory data, and Read parses a map on first request and keeps it under
 * its name.
 */
using Game.Tests.Support;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

// The committed level maps, read once for all tests.
internal static class LevelFiles
{
    public static string Folder => Path.Combine(RepoPaths.Assets, "levels");

    /// <summary>
    /// Sorted because the file system promises no order, and tests compare the list as a whole.
    /// </summary>
    public static string[] Names() =>
        Directory.GetFiles(Folder, "*.tmj").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray()!;

    public static TheoryData<string> All()
    {
        var data = new TheoryData<string>();
        foreach (var name in Names()) data.Add(name);
        return data;
    }

    private static readonly Dictionary<string, TiledMap> _read = [];

    public static TiledMap Read(string name)
    {
        // Test classes may run in parallel, so the lookup and the fill share one lock. Callers get
        // the same map object and must not change it.
        lock (_read)
        {
            if (!_read.TryGetValue(name, out var map))
                _read[name] = map = TiledMapReader.ReadFile(Path.Combine(Folder, name + ".tmj"));
            return map;
        }
    }
}
