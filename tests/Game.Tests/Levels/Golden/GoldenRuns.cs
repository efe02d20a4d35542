using System.Text.Json;
using Moonblade.Content.Tiled;

using Game.Tests.Support;

namespace Game.Tests.Levels.Golden;

// Every map with a gate or a boss has a golden run next to it: <map>.golden.json in assets/levels.
internal static class GoldenRuns
{
    public static string PathOf(string map) => Path.Combine(LevelFiles.Folder, map + ".golden.json");

    private static IEnumerable<string> MapsWithAGate() =>
        LevelFiles.Names().Where(name => LevelFiles.Read(name).FindLayer<TiledObjectLayer>("Objects")?.Objects.Any(o => o.Class == "LevelEnd") == true);

    /// <summary>Each map with a gate with each game mode that plays its scene against a clock; a map no mode lists, with the first.</summary>
    public static TheoryData<string, GameModeType> LevelsWithAGateByTimedMode()
    {
        var data = new TheoryData<string, GameModeType>();
        foreach (string map in MapsWithAGate())
        {
            var modes = TimedModesOf(SceneOf(map));
            foreach (GameModeType mode in modes.Count > 0 ? modes : [GameModeType.Standart]) data.Add(map, mode);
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

    public static TheoryData<string> LevelsWithABoss()
    {
        var data = new TheoryData<string>();
        foreach (string name in LevelFiles.Names())
            if (LevelFiles.Read(name).FindLayer<TiledObjectLayer>("Objects")?.Objects.Any(o => o.Class == "ShadowLord") == true) data.Add(name);
        return data;
    }

    public static string SceneOf(string map) => LevelFiles.Read(map).Properties.GetString("displayName", map);
}
