using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// The game modes asset against the scenes the game registered, once at start-up: every level a mode lists must be
// a level map (not "Loading", a showcase or a name no scene has), with a LevelEnd whose currentLevel is its place in
// the list or a boss whose fall ends the game, and no map's LevelEnd may point past a mode's list, since finishing
// the level looks its entry up there.
// Each fault is one error naming the asset, the mode and the entry; the game still starts.
public static class GameModesCheck
{
    private const string Asset = "GameModesData";

    public static void Run(EngineRuntime runtime, IReadOnlyDictionary<string, LevelMapFile> maps)
    {
        if (GameModesData.Instance is not { } data) return; // the resource store has logged the missing asset
        var gates = new Dictionary<string, int?>(StringComparer.Ordinal);
        var bossLevels = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string name, LevelMapFile file) in maps)
            if (file.Map is { } map && GateOf(map) is { } read)
            {
                gates[name] = read.Gate;
                if (read.Boss) bossLevels.Add(name);
            }

        foreach (GameMode mode in data.gameModes)
        {
            var levels = mode.levels ?? [];
            for (int i = 0; i < levels.Count; i++)
            {
                string scene = levels[i].sceneName ?? "";
                string entry = $"{Asset}: game mode '{mode.name}', level {i} ('{scene}')";
                if (!runtime.Scenes.IsRegistered(scene))
                    runtime.Log.Error($"{entry}: no scene has this name");
                else if (!maps.ContainsKey(scene))
                    runtime.Log.Error($"{entry}: the scene is not a level map, so it cannot be played as a level");
                else if (!gates.TryGetValue(scene, out int? gate))
                    continue; // the map does not read: its load says why
                else if (gate is null)
                {
                    if (!bossLevels.Contains(scene)) runtime.Log.Error($"{entry}: the map has no LevelEnd, so the level cannot be finished");
                }
                else if (gate != i)
                    runtime.Log.Error($"{entry}: the map's LevelEnd has currentLevel {gate}, not {i}");
            }
            foreach ((string name, int? gate) in gates)
                if (gate >= levels.Count)
                    runtime.Log.Error($"{Path.GetFileName(maps[name].Path)}: the LevelEnd's currentLevel {gate} is past the {levels.Count} levels of game mode '{mode.name}'");
        }
    }

    private readonly record struct MapGate(int? Gate, bool Boss);

    // The map's LevelEnd currentLevel (null when it has none) and whether a boss waits in it, or nothing for a map
    // that did not read or whose gate does not, which reports at its own load.
    private static MapGate? GateOf(TiledMap map)
    {
        try
        {
            int? gate = null;
            bool boss = false;
            foreach (TiledObjectLayer layer in map.ObjectLayers)
                foreach (TiledObject obj in layer.Objects)
                {
                    if (obj.Class == LevelEndKind.Kind.ClassName) gate ??= obj.Properties.GetInt(LevelEndKind.CurrentLevel.Name, -1);
                    boss |= obj.Class == ShadowLordKind.Kind.ClassName;
                }
            return new MapGate(gate, boss);
        }
        catch (LevelFormatException)
        {
            return null;
        }
    }
}
