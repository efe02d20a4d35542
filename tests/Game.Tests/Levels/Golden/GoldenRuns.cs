using System.Text.Json;
using Moonblade.Content.Tiled;

using Game.Tests.Support;

namespace Game.Tests.Levels.Golden;

// Every map with a gate or a boss has a golden run next to it: <map>.golden.json in assets/levels, and
// <map>.<Mode>.golden.json for a mode whose objects (Hard's extras) or enemies make it a different run.
internal static class GoldenRuns
{
    public static string SharedPathOf(string map) => Path.Combine(LevelFiles.Folder, map + ".golden.json");

    public static string OwnPathOf(string map, GameModeType mode) => Path.Combine(LevelFiles.Folder, $"{map}.{mode}.golden.json");

    /// <summary>The run a mode plays: its own when it has one, the shared one otherwise.</summary>
    public static string PathOf(string map, GameModeType mode) => File.Exists(OwnPathOf(map, mode)) ? OwnPathOf(map, mode) : SharedPathOf(map);

    private static IEnumerable<string> MapsWithAGate() => MapsWith("LevelEnd");

    private static IEnumerable<string> MapsWith(string objectClass) =>
        LevelFiles.Names().Where(name => LevelFiles.Read(name).FindLayer<TiledObjectLayer>("Objects")?.Objects.Any(o => o.Class == objectClass) == true);

    /// <summary>Each map with a gate with each game mode that plays its scene against a clock; a map no mode lists, with the first.</summary>
    public static TheoryData<string, GameModeType> LevelsWithAGateByTimedMode() => ByTimedMode(MapsWithAGate());

    /// <summary>Each map with a boss, in the same way.</summary>
    public static TheoryData<string, GameModeType> LevelsWithABossByTimedMode() => ByTimedMode(MapsWith("ShadowLord"));

    private static TheoryData<string, GameModeType> ByTimedMode(IEnumerable<string> maps)
    {
        var data = new TheoryData<string, GameModeType>();
        foreach (string map in maps)
        {
            var modes = TimedModesOf(SceneOf(map));
            foreach (GameModeType mode in modes.Count > 0 ? modes : [GameModeType.Standart]) data.Add(map, mode);
        }
        return data;
    }

    /// <summary>Each route's map with the first mode, whose run is the shared one, and with every other mode that times it.</summary>
    public static TheoryData<string, GameModeType> RoutesByMode(IEnumerable<string> maps)
    {
        var data = new TheoryData<string, GameModeType>();
        foreach (string map in maps)
        {
            data.Add(map, GameModeType.Standart);
            foreach (GameModeType mode in TimedModesOf(SceneOf(map)).Where(m => m != GameModeType.Standart)) data.Add(map, mode);
        }
        return data;
    }

    private static List<GameModeType> TimedModesOf(string scene)
    {
        using var modes = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "data", "GameModesData.json")));
        return [.. modes.RootElement.GetProperty("gameModes").EnumerateArray()
            .Where(m => m.GetProperty("levels").EnumerateArray().Any(l => l.GetProperty("sceneName").GetString() == scene && l.GetProperty("useCountdown").GetBoolean()))
            .Select(m => (GameModeType)m.GetProperty("modeType").GetInt32())];
    }

    public static string SceneOf(string map) => LevelFiles.Read(map).Properties.GetString("displayName", map);
}
