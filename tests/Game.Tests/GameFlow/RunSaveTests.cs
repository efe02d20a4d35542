/*
 * Runs the configured game on a temporary data folder that already holds a save with 500 gold.
 * Game() builds a runtime on that folder, a test ticks it or plays a scripted input through the
 * headless host, and SavedText() decodes the file to show what reached the disk. Progress in
 * memory is read from the static GameData.Instance, so where two runtimes are alive the first is
 * made current again before it saves. Many checks compare memory with the file, because a run may
 * change one and must leave the other alone.
 */
using System.Text.Json.Nodes;
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;

namespace Game.Tests.GameFlow;

/// <summary>The save as a whole run sees it: read once before the first scene, whichever it is, and written only by the run that owns the folder.</summary>
public sealed class RunSaveTests : IDisposable
{
    /// <summary>
    /// Serves as both the starting save and the expected text. It lacks keys that a written save
    /// has, such as countdownTime, so even a rewrite with unchanged values would be noticed.
    /// </summary>
    private const string SavedProgress =
        """{"sceneToLoad":"","isShowingAds":false,"currentGameMode":0,"currentModeLevel":[0,0,0],"goldCount":500,"starCount":15,"skillLevels":[0,0,0,0,0,0,0]}""";

    /// <summary>
    /// The test framework makes a new instance for each test case, so a new Guid here keeps every
    /// case's save and folder ownership apart.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "moonblade-run-save", Guid.NewGuid().ToString("N"));

    public RunSaveTests()
    {
        // The save has to be in place before a test calls Game(), since progress is read before
        // the first scene.
        Directory.CreateDirectory(Path.Combine(dataFolder, "Saves"));
        File.WriteAllBytes(Path.Combine(dataFolder, "Saves", SaveBinary.FileName), SaveFileFormat.Encode(SavedProgress));
    }

    private EngineRuntime Game()
    {
        var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = dataFolder });
        Moonblade.GameSetup.Configure(runtime);
        return runtime;
    }

    // The run writes its saves on a worker: the file is read once they are written, as the game itself reads it.
    private string SavedText()
    {
        SaveWriter.WaitForWrites();
        using FileStream file = File.OpenRead(Path.Combine(dataFolder, "Saves", SaveBinary.FileName));
        return SaveFileFormat.Decode(file)!;
    }

    private int SavedGold() => JsonNode.Parse(SavedText())!["goldCount"]!.GetValue<int>();

    [Theory]
    [InlineData("Menu")]
    [InlineData("Level 01")]
    [InlineData("Level 02")]
    [InlineData("Sandbox")]
    [InlineData("Loading")]
    [InlineData("Showcase")]
    [InlineData("UIShowcase")]
    [InlineData("PlayerSandbox")]
    [InlineData("PlatformShowcase")]
    [InlineData("ScreensPreview")]
    public void Whichever_scene_a_run_starts_in_it_has_the_saved_progress_and_leaves_the_save_as_it_was(string scene)
    {
        using EngineRuntime runtime = Game();

        Assert.True(runtime.Scenes.LoadNow(scene));
        runtime.Tick(HostOptions.FixedFrameTime);

        Assert.Equal(500, GameData.Instance!.GoldCount);
        Assert.Equal(SavedProgress, SavedText());
    }

    [Fact]
    public void Completing_a_level_the_run_started_in_adds_its_gold_to_the_saved_gold()
    {
        string script = Path.Combine(dataFolder, "complete-level-02.json");
        var input = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "levels", "Level02.golden.json")))!;
        var frames = input["frames"]!.AsArray();
        int end = frames[^1]!["frame"]!.GetValue<int>();
        // The presses start 150 frames after the golden script's last frame and come every 40
        // frames, 15 in all, each held for 5 frames. The last release is at end + 715, inside the
        // end + 800 frames that the host runs.
        for (int frame = end + 150; frame < end + 750; frame += 40) // Next, pressed until the screen takes it
        {
            frames.Add(JsonNode.Parse($$"""{ "frame": {{frame}}, "down": ["Submit"] }"""));
            frames.Add(JsonNode.Parse($$"""{ "frame": {{frame + 5}}, "up": ["Submit"] }"""));
        }
        // The extended script goes into the temporary folder, so the golden file among the assets
        // stays as it is.
        File.WriteAllText(script, input.ToJsonString());
        using EngineRuntime runtime = Game();

        HeadlessHost.Run(runtime, new HostOptions { Headless = true, Scene = "Level 02", Frames = end + 800, InputFile = script });

        Assert.True(SavedGold() > 500, $"the level's gold goes onto the saved 500, not onto the built-in 0: {SavedText()}");
        Assert.Equal(GameData.Instance!.GoldCount, SavedGold());
    }

    [Fact]
    public void Finishing_the_screens_previews_pretend_level_credits_gold_that_is_neither_saved_nor_kept()
    {
        string script = Path.Combine(dataFolder, "finish-preview.json");
        var presses = new List<string> { """{ "frame": 10, "down": ["Fire1"] }""", """{ "frame": 14, "up": ["Fire1"] }""" };
        for (int frame = 120; frame < 600; frame += 40) // Next, pressed until the screen takes it
            presses.Add($$"""{ "frame": {{frame}}, "down": ["Submit"] }, { "frame": {{frame + 5}}, "up": ["Submit"] }""");
        // An entry may hold two objects already separated by a comma; joining the entries with
        // commas still gives one flat JSON array.
        File.WriteAllText(script, $$"""{ "frames": [ {{string.Join(", ", presses)}} ] }""");
        using EngineRuntime runtime = Game();
        var entered = new List<string>();
        // Subscribed before the run because the loading scene is only passed through, and the
        // scene active at the end would not show it.
        runtime.Scenes.Loaded += scene => entered.Add(scene.Name);

        HeadlessHost.Run(runtime, new HostOptions { Headless = true, Scene = ScreensPreviewScene.Name, Frames = 700, InputFile = script });

        Assert.Contains(LoadingScene.Name, entered); // the pretend level was finished and its gold credited
        Assert.Equal(SavedProgress, SavedText());
        Assert.Equal((500, "Level 02"), (GameData.Instance!.GoldCount, GameData.Instance.sceneToLoad)); // only where to go next is handed over
    }

    [Fact]
    public void The_shared_progress_is_never_written_by_a_run_that_did_not_read_the_save()
    {
        // Built without GameSetup.Configure, so this run has the data folder but never loads the
        // save from it.
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = dataFolder });
        GameData.Instance!.GoldCount = 253;

        SaveBinary.SaveGameData(GameData.Instance);

        Assert.Equal(SavedProgress, SavedText());
        Assert.Contains("never read the save", Assert.Single(runtime.Log.Recent, e => e.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_once_reads_the_progress_and_saves_nothing()
    {
        using EngineRuntime first = Game();
        // Held in a variable so the first game's progress can still be changed and saved after the
        // second game has come and gone.
        GameData firstProgress = GameData.Instance!;

        using (EngineRuntime second = Game())
        {
            LogEntry said = Assert.Single(second.Log.Recent);
            Assert.Equal(LogLevel.Warning, said.Level);
            Assert.Contains("without saving progress", said.Message);
            Assert.Equal(500, GameData.Instance!.GoldCount);

            GameData.Instance.GoldCount = 9;
            SaveBinary.SaveGameData(GameData.Instance);
            Assert.Equal(500, SavedGold());
            // The one line is still the warning from start-up; the save that was refused adds
            // none.
            Assert.Single(second.Log.Recent);
        }

        // The second runtime was built later and is now disposed, so the first has to be current
        // again before it saves.
        first.MakeCurrent();
        firstProgress.GoldCount = 600;
        SaveBinary.SaveGameData(firstProgress);
        Assert.Equal(600, SavedGold());
        Assert.Empty(first.Log.Recent);
    }

    [Fact]
    public void The_data_folder_is_free_for_the_next_run_once_a_run_ends()
    {
        // Disposing has to give up the folder. Otherwise the next game would log the second-game
        // warning and its 700 gold would not reach the file.
        Game().Dispose();

        using EngineRuntime next = Game();
        GameData.Instance!.GoldCount = 700;
        SaveBinary.SaveGameData(GameData.Instance);

        Assert.Equal(700, SavedGold());
        Assert.Empty(next.Log.Recent);
    }

    public void Dispose()
    {
        // An IOException here, for example from a file still open, leaves a temporary folder
        // behind instead of failing a test that has passed.
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
