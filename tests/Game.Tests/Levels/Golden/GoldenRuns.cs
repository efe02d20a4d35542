using Moonblade.Content.Tiled;

namespace Game.Tests.Levels.Golden;

// Every map with a gate or a boss has a golden run next to it: <map>.golden.json in assets/levels.
internal static class GoldenRuns
{
    public static string PathOf(string map) => Path.Combine(LevelFiles.Folder, map + ".golden.json");

    public static TheoryData<string> LevelsWithAGate()
    {
        var data = new TheoryData<string>();
        foreach (string name in LevelFiles.Names())
            if (LevelFiles.Read(name).FindLayer<TiledObjectLayer>("Objects")?.Objects.Any(o => o.Class == "LevelEnd") == true) data.Add(name);
        return data;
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
