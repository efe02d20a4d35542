using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Registers every map in assets/levels (.tmx, .tmj or the editor's .json) as a scene named by its displayName, in
// file order ("Level01.tmj" first). The maps are read once at start-up, for their names and the start-up checks; each
// is read again at its load, so a changed map plays without a rebuild and a broken file fails that load. A map whose
// name another scene has (a built-in one such as "Loading", or another map's) is left out with one error, and the
// game starts.
public static class LevelScenes
{
    public static readonly string[] Extensions = [".tmx", ".tmj", ".json"];

    // The maps registered by the last call, by scene name.
    public static IReadOnlyDictionary<string, LevelMapFile> Register(EngineRuntime runtime, IReadOnlyCollection<string> builtInScenes)
    {
        var maps = new Dictionary<string, LevelMapFile>(StringComparer.Ordinal);
        string folder = Path.Combine(runtime.Options.AssetsFolder, "levels");
        if (!Directory.Exists(folder))
        {
            runtime.Log.Error($"There is no level folder '{folder}'; no level scenes are registered.");
            return maps;
        }
        foreach (MapRead read in ReadAll(folder))
        {
            if (read.Error is not null) runtime.Log.Error(read.Error);
            string path = read.File.Path;
            string name = SceneName(read.File);
            string file = Path.GetFileName(path);
            if (builtInScenes.Contains(name))
                runtime.Log.Error($"{file}: displayName '{name}' is the name of one of the game's own scenes; the map is left out.");
            else if (maps.TryGetValue(name, out LevelMapFile? first))
                runtime.Log.Error($"{file}: scene '{name}' is already the map {Path.GetFileName(first.Path)}; the map is left out.");
            else
            {
                maps.Add(name, read.File);
                runtime.Scenes.Register(name, scene => LevelSceneBuilder.Build(scene, path));
            }
        }
        return maps;
    }

    public static IEnumerable<string> MapFiles(string folder) => CandidateFiles(folder).Where(IsMap);

    private static IEnumerable<string> CandidateFiles(string folder) =>
        Directory.GetFiles(folder)
            .Where(path => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant()))
            .Order(StringComparer.Ordinal);

    private readonly record struct MapRead(LevelMapFile File, string? Error);

    // One at a time: side by side on the workers saved ~20 ms and held ~7 MB more at the peak.
    private static List<MapRead> ReadAll(string folder) => CandidateFiles(folder).Where(IsMap).Select(Read).ToList();

    // With the game's project, as a load reads it. A map that does not read is still registered, so its load
    // reports what is wrong.
    private static MapRead Read(string path)
    {
        try
        {
            return new MapRead(new LevelMapFile(path, TiledMapReader.ReadFile(path, project: LevelProject.Current)), null);
        }
        catch (LevelFormatException e)
        {
            return new MapRead(new LevelMapFile(path, null), e.Message);
        }
    }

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

    // A map whose name cannot be read goes by its file name.
    private static string SceneName(LevelMapFile file) =>
        file.Map?.Properties.GetString(LevelCatalogue.DisplayName.Name, "") is { Length: > 0 } name
            ? name
            : Path.GetFileNameWithoutExtension(file.Path);
}

/// <summary>A registered level's file, and the map as it read at start-up (null when it did not read).</summary>
public sealed record LevelMapFile(string Path, TiledMap? Map);
