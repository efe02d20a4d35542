using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Registers every map in assets/levels as a scene named by its displayName, in file order ("Level01.tmj" first).
// The name is read once at start-up; the map itself is read again at each load, so a broken file fails that load.
public static class LevelScenes
{
    public static void Register(EngineRuntime runtime)
    {
        string folder = Path.Combine(runtime.Options.AssetsFolder, "levels");
        if (!Directory.Exists(folder))
        {
            runtime.Log.Error($"There is no level folder '{folder}'; no level scenes are registered.");
            return;
        }
        foreach (string path in Directory.GetFiles(folder, "*.tmj").Order(StringComparer.Ordinal))
        {
            string name = SceneName(runtime, path);
            if (runtime.Scenes.IsRegistered(name)) runtime.Log.Error($"{Path.GetFileName(path)}: scene '{name}' is already registered; the map is left out.");
            else runtime.Scenes.Register(name, scene => LevelSceneBuilder.Build(scene, path));
        }
    }

    // A map whose name cannot be read is still registered, under its file name, so loading it reports what is wrong.
    private static string SceneName(EngineRuntime runtime, string path)
    {
        try
        {
            TiledMap map = TiledMapReader.ReadFile(path);
            if (map.Properties.GetString(LevelCatalogue.DisplayName.Name, "") is { Length: > 0 } name) return name;
        }
        catch (LevelFormatException e)
        {
            runtime.Log.Error(e.Message);
        }
        return Path.GetFileNameWithoutExtension(path);
    }
}
