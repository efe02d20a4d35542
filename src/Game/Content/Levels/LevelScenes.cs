using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Registers every map in assets/levels (.tmx, .tmj or the editor's .json) as a scene named by its displayName, in
// file order ("Level01.tmj" first). The name is read once at start-up; the map itself is read again at each load,
// so a changed map plays without a rebuild and a broken file fails that load. A map whose name another scene has
// (a built-in one such as "Loading", or another map's) is left out with one error, and the game starts.
public static class LevelScenes
{
    public static readonly string[] Extensions = [".tmx", ".tmj", ".json"];

    // The maps registered by the last call, by scene name.
    public static IReadOnlyDictionary<string, string> Register(EngineRuntime runtime, IReadOnlyCollection<string> builtInScenes)
    {
        var maps = new Dictionary<string, string>(StringComparer.Ordinal);
        string folder = Path.Combine(runtime.Options.AssetsFolder, "levels");
        if (!Directory.Exists(folder))
        {
            runtime.Log.Error($"There is no level folder '{folder}'; no level scenes are registered.");
            return maps;
        }
        foreach (string path in MapFiles(folder))
        {
            string name = SceneName(runtime, path);
            string file = Path.GetFileName(path);
            if (builtInScenes.Contains(name))
                runtime.Log.Error($"{file}: displayName '{name}' is the name of one of the game's own scenes; the map is left out.");
            else if (maps.TryGetValue(name, out string? first))
                runtime.Log.Error($"{file}: scene '{name}' is already the map {Path.GetFileName(first)}; the map is left out.");
            else
            {
                maps.Add(name, path);
                runtime.Scenes.Register(name, scene => LevelSceneBuilder.Build(scene, path));
            }
        }
        return maps;
    }

    public static IEnumerable<string> MapFiles(string folder) =>
        Directory.GetFiles(folder)
            .Where(path => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant()) && IsMap(path))
            .Order(StringComparer.Ordinal);

    // A .json file may be a tileset, a template or a scripted run too; a map says it is one.
    private static bool IsMap(string path)
    {
        if (Path.GetExtension(path).ToLowerInvariant() != ".json") return true;
        try
        {
            return TiledDocument.Parse(TiledFiles.ReadFromDisk(path), new LevelLocation(path), "the file").Kind == "map";
        }
        catch (Exception e) when (e is LevelFormatException || TiledFiles.IsFileProblem(e))
        {
            return true; // registered, so loading it names what is wrong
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
