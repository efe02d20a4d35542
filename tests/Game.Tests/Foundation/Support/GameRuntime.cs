using System.Text.Json;
using Game.Tests.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.Foundation.Support;

/// <summary>
/// A fresh runtime for one test: its own temporary data folder, the repository's assets (or a temporary
/// assets folder the test fills), and a loaded empty scene named "Test".
/// </summary>
public sealed class GameRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameRuntime(bool ownAssets = false, int seed = 1, params string[] extraScenes)
    {
        Root = Path.Combine(Path.GetTempPath(), "moonblade-game-tests", Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(Root, "data");
        AssetsFolder = ownAssets ? Path.Combine(Root, "assets") : RepoPaths.Assets;
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(Path.Combine(AssetsFolder, "data"));
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = DataFolder, AssetsFolder = AssetsFolder, Seed = seed });
        Runtime.Scenes.Register("Test", static _ => { });
        foreach (string scene in extraScenes) Runtime.Scenes.Register(scene, static _ => { });
        Runtime.Scenes.LoadNow("Test");
    }

    public EngineRuntime Runtime { get; }
    public string Root { get; }
    public string DataFolder { get; }
    public string AssetsFolder { get; }
    public Scene Scene => Runtime.Scenes.Active!;
    public Logger Log => Runtime.Log;

    public void Tick(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(dt);
    }

    public SceneObject Make(string name, SceneObject? parent = null) => Scene.CreateObject(name, parent);

    /// <summary>Writes assets/data/NAME.json in this runtime's own assets folder.</summary>
    public void WriteAsset(string name, string json) => File.WriteAllText(Path.Combine(AssetsFolder, "data", name + ".json"), json);

    /// <summary>Game modes with the given numbers of levels ("Level 01"...), so a test does not hang on the shipped campaign's length.</summary>
    public void WriteModes(params int[] levelsPerMode)
    {
        var modes = levelsPerMode.Select((count, mode) =>
            $"{{\"name\":\"Mode {mode}\",\"modeType\":{mode},\"levels\":[" +
            string.Join(",", Enumerable.Range(1, count).Select(n =>
                $"{{\"useCountdown\":true,\"countdownOffset\":0,\"sceneName\":\"Level {n:00}\",\"maxScore\":0,\"isCompleted\":false,\"chestCollected\":[]}}")) + "]}");
        WriteAsset("GameModesData", "{\"gameModes\":[" + string.Join(",", modes) + "]}");
    }

    /// <summary>An asset read from JSON the way the resource store reads one, private fields included.</summary>
    public static T FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, FieldJson.Options)!;

    public IEnumerable<string> Lines(LogLevel level) => Log.Recent.Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
