/*
 * Feeds maps and a game modes asset to LevelScenes.Register and GameModesCheck.Run, then judges
 * both by the returned map dictionary and the runtime's error lines. Two tests write their own
 * maps into the assets folder, and two hold the shipped content to the same rules. The steps have
 * an order: files first, then Register, then LoadingScene.Register, and the modes check last,
 * because it needs the dictionary and tells an unknown scene name from a scene that is no map.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;

namespace Game.Tests.Levels;

// Which maps become scenes, and the game modes asset held to them: a bad name or entry is one error and the game
// still starts.
public class LevelSceneRegistrationTests
{
    private static readonly string[] Floor = ["......", "......", "......", "######"];
    private static readonly string[] BuiltIn = Moonblade.GameSetup.BuiltInScenes;

    /// <summary>
    /// The result is a whole objects list, the player start followed by the gate, so it goes
    /// straight into LoaderMaps.Write. The number must equal the level's index in its game mode,
    /// counted from 0.
    /// </summary>
    private static string GateAt(int currentLevel) =>
        LoaderMaps.PlayerStart + $$""",{"id":4,"class":"LevelEnd","x":128,"y":64,"width":32,"height":32,"rotation":0,"visible":true,"properties":[{"name":"currentLevel","type":"int","value":{{currentLevel}}}]}""";

    // Maps written into the runtime's own levels folder, named by their files.
    private static void WriteMaps(GameRuntime rt, params (string File, string Objects)[] maps)
    {
        // The scratch folder is deleted when this method returns, so whatever a test needs must be
        // copied out before then.
        using var scratch = new LoaderMaps();
        string levels = Directory.CreateDirectory(Path.Combine(rt.AssetsFolder, "levels")).FullName;
        // At this point the scratch folder holds just the tileset and its image. The maps name the
        // tileset by bare file name, so it has to lie beside them.
        foreach (string file in Directory.GetFiles(scratch.Folder)) File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        // Write takes displayName from the file name without its extension, so Forest.tmj and
        // Forest.json both claim the scene name Forest. File.Copy throws if the target already
        // exists.
        foreach (var (file, objects) in maps) File.Copy(scratch.Write(file, Floor, objects), Path.Combine(levels, file));
    }

    [Fact]
    public void A_map_named_like_a_built_in_scene_or_another_map_is_left_out_with_one_error_each_and_the_game_starts()
    {
        using var rt = new GameRuntime(ownAssets: true);
        WriteMaps(rt, ("Loading.tmj", LoaderMaps.PlayerStart), ("Forest.tmj", LoaderMaps.PlayerStart), ("Forest.json", LoaderMaps.PlayerStart));
        // JSON in the levels folder that is no map must be passed over in silence: it may add
        // neither a key nor a third error to the counts below.
        File.WriteAllText(Path.Combine(rt.AssetsFolder, "levels", "Run.golden.json"), """{ "frames": [] }""");

        var maps = LevelScenes.Register(rt.Runtime, BuiltIn);
        LoadingScene.Register(rt.Runtime); // would throw had the map taken the name

        Assert.Equal(["Forest"], maps.Keys);
        Assert.EndsWith("Forest.json", maps["Forest"].Path); // file order: .json before .tmj
        var errors = rt.Lines(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.StartsWith("Loading.tmj: displayName 'Loading' is the name of one of the game's own scenes"));
        Assert.Contains(errors, e => e.StartsWith("Forest.tmj: scene 'Forest' is already the map Forest.json"));
    }

    [Fact]
    public void Every_game_mode_entry_must_be_a_finishable_level_map_whose_gate_points_back_at_it()
    {
        using var rt = new GameRuntime(ownAssets: true);
        // The boss's hall has no gate: his fall ends the game.
        const string Boss = LoaderMaps.PlayerStart + """,{"id":5,"class":"ShadowLord","x":128,"y":96,"width":0,"height":0,"rotation":0,"visible":true,"point":true}""";
        WriteMaps(rt, ("First.tmj", GateAt(0)), ("Endless.tmj", LoaderMaps.PlayerStart), ("Astray.tmj", GateAt(99)), ("Hall.tmj", Boss));
        // The position here is the level index in the messages. First sits at 0 with a gate of 0
        // and Hall at 5 with the boss instead of a gate, so neither may be reported.
        string[] scenes = ["First", LoadingScene.Name, "Nowhere", "Endless", "Astray", "Hall"];
        string levels = string.Join(",", scenes.Select(s => $$"""{"useCountdown":true,"sceneName":"{{s}}","maxScore":1,"isCompleted":false,"chestCollected":[false]}"""));
        File.WriteAllText(Path.Combine(rt.AssetsFolder, "data", "GameModesData.json"), $$"""{"gameModes":[{"name":"Story","modeType":0,"levels":[{{levels}}]}]}""");

        var maps = LevelScenes.Register(rt.Runtime, BuiltIn);
        // Without this, entry 1 would have no scene of its name and would not get the "not a level
        // map" message.
        LoadingScene.Register(rt.Runtime);
        GameModesCheck.Run(rt.Runtime, maps);

        // The whole list is compared, order included. Astray earns two lines: 99 is not its index
        // 4, and 99 also lies beyond the six levels of the mode.
        Assert.Equal(
        [
            "GameModesData: game mode 'Story', level 1 ('Loading'): the scene is not a level map, so it cannot be played as a level",
            "GameModesData: game mode 'Story', level 2 ('Nowhere'): no scene has this name",
            "GameModesData: game mode 'Story', level 3 ('Endless'): the map has no LevelEnd, so the level cannot be finished",
            "GameModesData: game mode 'Story', level 4 ('Astray'): the map's LevelEnd has currentLevel 99, not 4",
            "Astray.tmj: the LevelEnd's currentLevel 99 is past the 6 levels of game mode 'Story'",
        ], rt.Lines(LogLevel.Error));
    }

    // A scene added to the game and left out of the list would let a map of its name stop the game from starting.
    [Fact]
    public void Every_scene_the_game_registers_is_a_map_or_a_listed_built_in_scene()
    {
        using var rt = new GameRuntime();
        // The GameRuntime only lends its folders here. The full Configure runs on a second, fresh
        // runtime, so the definitions read below are the ones the game itself registers.
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = rt.AssetsFolder, DataFolder = rt.DataFolder });
        Moonblade.GameSetup.Configure(runtime);
        // Map scenes are known by their displayName and not by their file name, so the names are
        // read out of the maps.
        var maps = LevelScenes.MapFiles(LevelFiles.Folder)
            .Select(path => Moonblade.Content.Tiled.TiledMapReader.ReadFile(path).Properties.GetString("displayName", "")).ToHashSet();
        var unlisted = runtime.Scenes.Definitions.Select(d => d.Name).Where(name => !maps.Contains(name) && !BuiltIn.Contains(name)).ToList();
        Assert.True(unlisted.Count == 0, $"list these in GameSetup.BuiltInScenes (the showcases in Showcases.Names): {string.Join(", ", unlisted)}");
    }

    [Fact]
    public void The_shipped_game_modes_fit_the_shipped_levels()
    {
        // No own assets this time: the shipped maps and modes are read, and a single error from
        // either step fails the test.
        using var rt = new GameRuntime();
        var maps = LevelScenes.Register(rt.Runtime, BuiltIn);
        LoadingScene.Register(rt.Runtime);
        GameModesCheck.Run(rt.Runtime, maps);
        Assert.Empty(rt.Lines(LogLevel.Error));
    }
}
