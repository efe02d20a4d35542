/*
 * Checks how SaveBinary.LoadGameData mends a save whose values do not fit the game's lists, modes
 * or scenes. Each test sets up a runtime with its own modes and one extra scene, writes an encoded
 * save to SaveBinary.SavePath, loads it into a new GameData and compares parts of that object's
 * JSON with the expected text. The runtime's log tells the outcomes apart: one warning for a
 * mended save, no entry for a valid one.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

/// <summary>A loaded save is mended where later steps would index past a list or load a scene that does not exist.</summary>
public class SaveRepairTests
{
    // Three modes of ten levels each (indexes 0..9), written by the test.
    private const string Valid =
        "\"currentGameMode\":1,\"currentModeLevel\":[3,9,0],\"skillLevels\":[0,1,2,3,4,5,6]";

    /// <summary>
    /// Lists are padded with 0 or cut to length, a bad list entry moves to the nearest valid value,
    /// and a bad mode or scene falls back to 0 or the empty text. With ten levels per mode, level
    /// index 10 becomes 9 and -1 becomes 0.
    /// </summary>
    public static TheoryData<string, string, string> Repairs => new()
    {
        // save text, the progress after the load (as saved JSON, shown in part), the warning
        { "\"skillLevels\":[1,2]", "\"skillLevels\":[1,2,0,0,0,0,0]", "skillLevels holds 2" },
        { "\"skillLevels\":[1,2,3,4,5,6,7,8,9]", "\"skillLevels\":[1,2,3,4,5,6,7]", "skillLevels holds 9" },
        { "\"skillLevels\":null", "\"skillLevels\":[0,0,0,0,0,0,0]", "skillLevels holds 0" },
        { "\"skillLevels\":[0,-3,0,0,0,0,0]", "\"skillLevels\":[0,0,0,0,0,0,0]", "skillLevels[1] = -3" },
        { "\"currentModeLevel\":[4]", "\"currentModeLevel\":[4,0,0]", "currentModeLevel holds 1" },
        { "\"currentModeLevel\":[1,2,3,4]", "\"currentModeLevel\":[1,2,3]", "currentModeLevel holds 4" },
        { "\"currentModeLevel\":[-1,0,0]", "\"currentModeLevel\":[0,0,0]", "currentModeLevel[0] = -1" },
        { "\"currentModeLevel\":[0,0,10]", "\"currentModeLevel\":[0,0,9]", "currentModeLevel[2] = 10" },
        { "\"currentGameMode\":3", "\"currentGameMode\":0", "currentGameMode 3" },
        { "\"currentGameMode\":-1", "\"currentGameMode\":0", "currentGameMode -1" },
        { "\"sceneToLoad\":\"Level 77\"", "\"sceneToLoad\":\"\"", "sceneToLoad 'Level 77'" },
        { "\"sceneToLoad\":null", "\"sceneToLoad\":\"\"", "sceneToLoad ''" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void A_broken_value_is_mended_with_one_warning_and_nothing_else_changes(string broken, string mended, string warning)
    {
        using var rt = new GameRuntime(ownAssets: true, extraScenes: "Level 02");
        rt.WriteModes(10, 10, 10);
        // The broken pair comes last, so for the lists and the mode it repeats a key of Valid, and
        // the expected result appears only if the later value wins.
        WriteSave("{" + Valid + ",\"goldCount\":640,\"starCount\":3," + broken + "}");
        var data = new GameData();

        SaveBinary.LoadGameData(data);

        string text = GameDataJson.Write(data);
        Assert.Contains(mended, text);
        Assert.Contains("\"goldCount\":640,\"starCount\":3,", text);
        // Single fails on a second entry of any level, so the set-up and the save must log nothing
        // either.
        LogEntry line = Assert.Single(rt.Log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(warning, line.Message);
    }

    [Fact]
    public void A_valid_save_naming_a_registered_scene_is_taken_as_it_is()
    {
        using var rt = new GameRuntime(ownAssets: true, extraScenes: "Level 02");
        rt.WriteModes(10, 10, 10);
        string text = "{\"sceneToLoad\":\"Level 02\"," + Valid + "}";
        WriteSave(text);
        var data = new GameData();

        SaveBinary.LoadGameData(data);

        Assert.Contains("\"sceneToLoad\":\"Level 02\",", GameDataJson.Write(data));
        Assert.Contains("\"currentGameMode\":1,\"currentModeLevel\":[3,9,0],", GameDataJson.Write(data));
        Assert.EndsWith("\"skillLevels\":[0,1,2,3,4,5,6]}", GameDataJson.Write(data));
        Assert.Empty(rt.Log.Recent);
    }

    private static void WriteSave(string text)
    {
        // Writing the file fails if its folder is missing; creating a folder that exists does
        // nothing.
        Directory.CreateDirectory(SaveBinary.SaveFolder);
        File.WriteAllBytes(SaveBinary.SavePath, SaveFileFormat.Encode(text));
    }
}
