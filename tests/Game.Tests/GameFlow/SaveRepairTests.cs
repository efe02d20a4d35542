/*
 * Loads saves that parse well but hold values the game cannot use, and checks how each is mended.
 * Campaign() writes the limits that the values are judged against, and each row of Repairs pairs a
 * broken field with its mended form and its warning. The theory loads both forms into fresh
 * GameData objects and compares the whole results as text, so a repair that touched another field
 * would fail. A further test loads a valid save and expects no warning.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

/// <summary>A loaded save is mended where later steps would index past a list, load a scene that does not exist, or count with a number no level can use.</summary>
public class SaveRepairTests
{
    // Three modes of ten levels each (indexes 0..9), and skills of at most level 6, written by the test.
    private const string Valid =
        "\"currentGameMode\":1,\"currentModeLevel\":[3,9,0],\"goldCount\":640,\"starCount\":3,\"countdownTime\":60,\"timePerLevel\":4,\"skillLevels\":[0,1,2,3,4,5,6]";

    /// <summary>
    /// Short lists are filled up with zeros and long ones cut, while entries are clamped to their
    /// range: with ten levels index 10 becomes 9, and skill level 7 becomes 6. An unknown mode is
    /// not clamped but goes to 0, and an unknown scene becomes an empty name.
    /// </summary>
    public static TheoryData<string, string, string> Repairs => new()
    {
        // what the save says, what the progress then holds as if the save had said it, the warning
        { "\"skillLevels\":[1,2]", "\"skillLevels\":[1,2,0,0,0,0,0]", "skillLevels holds 2" },
        { "\"skillLevels\":[1,2,3,4,5,6,6,8,9]", "\"skillLevels\":[1,2,3,4,5,6,6]", "skillLevels holds 9" },
        { "\"skillLevels\":null", "\"skillLevels\":[0,0,0,0,0,0,0]", "skillLevels holds 0" },
        { "\"skillLevels\":[0,-3,0,0,0,0,0]", "\"skillLevels\":[0,0,0,0,0,0,0]", "skillLevels[1] = -3" },
        { "\"skillLevels\":[0,0,0,0,0,0,7]", "\"skillLevels\":[0,0,0,0,0,0,6]", "skillLevels[6] = 7" },
        { "\"currentModeLevel\":[4]", "\"currentModeLevel\":[4,0,0]", "currentModeLevel holds 1" },
        { "\"currentModeLevel\":[1,2,3,4]", "\"currentModeLevel\":[1,2,3]", "currentModeLevel holds 4" },
        { "\"currentModeLevel\":[-1,0,0]", "\"currentModeLevel\":[0,0,0]", "currentModeLevel[0] = -1" },
        { "\"currentModeLevel\":[0,0,10]", "\"currentModeLevel\":[0,0,9]", "currentModeLevel[2] = 10" },
        { "\"currentGameMode\":3", "\"currentGameMode\":0", "currentGameMode 3" },
        { "\"currentGameMode\":-1", "\"currentGameMode\":0", "currentGameMode -1" },
        { "\"sceneToLoad\":\"Level 77\"", "\"sceneToLoad\":\"\"", "sceneToLoad 'Level 77'" },
        { "\"sceneToLoad\":null", "\"sceneToLoad\":\"\"", "sceneToLoad ''" },
        // Broken numbers go back to what the progress held before the load (here the built-in 30 and 5).
        { "\"countdownTime\":1e39", "\"countdownTime\":30", "countdownTime Infinity is not" },
        { "\"countdownTime\":-1e39", "\"countdownTime\":30", "countdownTime -Infinity is not" },
        { "\"countdownTime\":0", "\"countdownTime\":30", "countdownTime 0 is not" },
        { "\"countdownTime\":-2.5", "\"countdownTime\":30", "countdownTime -2.5 is not" },
        { "\"timePerLevel\":1e39", "\"timePerLevel\":5", "timePerLevel Infinity is not" },
        { "\"timePerLevel\":-1", "\"timePerLevel\":5", "timePerLevel -1 is not" },
        { "\"goldCount\":-7", "\"goldCount\":0", "goldCount -7 is below 0" },
        { "\"starCount\":-2147483648", "\"starCount\":0", "starCount -2147483648 is below 0" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void A_broken_value_is_mended_with_one_warning_and_nothing_else_changes(string broken, string mended, string warning)
    {
        using GameRuntime rt = Campaign();
        // A new object holds the built-in countdown of 30 and time per level of 5, which the rows
        // for broken numbers expect back.
        var data = new GameData();
        // Most rows name a key that Valid already has. The later one takes effect, so the save
        // differs from a valid one in that field alone.
        WriteSave("{" + Valid + "," + broken + "}");

        SaveBinary.LoadGameData(data);

        LogEntry line = Assert.Single(rt.Log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(warning, line.Message);
        var asIfSaved = new GameData();
        WriteSave("{" + Valid + "," + mended + "}");
        SaveBinary.LoadGameData(asIfSaved);
        Assert.Equal(GameDataJson.Write(asIfSaved), GameDataJson.Write(data));
        // Still one line, so the mended text loads without a warning and is itself a valid save.
        Assert.Single(rt.Log.Recent);
    }

    /// <summary>
    /// Sets the limits that the rows rely on and hands the runtime to the caller, who disposes it.
    /// </summary>
    private static GameRuntime Campaign()
    {
        var rt = new GameRuntime(ownAssets: true, extraScenes: "Level 02");
        rt.WriteModes(10, 10, 10);
        // Writes one upgrade for each skill, with maxLevel 6 and six costs, so the expected limits
        // do not hang on the game's real upgrade data.
        rt.WriteAsset(UpgradesData.ResourceName, "{\"Upgrades\":[" + string.Join(",", Enumerable.Range(0, GameData.SkillCount)
            .Select(skill => $"{{\"type\":{skill},\"maxLevel\":6,\"upgradeCosts\":[1,1,1,1,1,1]}}")) + "]}");
        return rt;
    }

    [Fact]
    public void A_valid_save_naming_a_registered_scene_is_taken_as_it_is()
    {
        using GameRuntime rt = Campaign();
        string text = "{\"sceneToLoad\":\"Level 02\"," + Valid + "}";
        WriteSave(text);
        var data = new GameData();

        SaveBinary.LoadGameData(data);

        Assert.Contains("\"sceneToLoad\":\"Level 02\",", GameDataJson.Write(data));
        Assert.Contains("\"currentGameMode\":1,\"currentModeLevel\":[3,9,0],", GameDataJson.Write(data));
        // Skill level 6 and level index 9 are the highest values allowed, so this also shows that
        // the limits themselves are accepted.
        Assert.EndsWith("\"skillLevels\":[0,1,2,3,4,5,6]}", GameDataJson.Write(data));
        Assert.Empty(rt.Log.Recent);
    }

    /// <summary>
    /// Writes the encoded text directly, so broken values reach the file as given and no backup is
    /// made.
    /// </summary>
    private static void WriteSave(string text)
    {
        Directory.CreateDirectory(SaveBinary.SaveFolder);
        File.WriteAllBytes(SaveBinary.SavePath, SaveFileFormat.Encode(text));
    }
}
