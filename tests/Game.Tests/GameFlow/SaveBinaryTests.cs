/*
 * Exercises the save file from end to end: where it goes, its exact text, its backup, and how
 * loading copes with damage. Each test opens a GameRuntime first, because the save paths lie under
 * its data folder. Tests then save through SaveBinary or plant raw bytes, load into a GameData,
 * and compare progress, files and log. Saves handed to the worker are waited for by later loads
 * and direct saves, while a failed one is logged on the game's thread.
 */
using System.Text;
using CsCheck;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

public class SaveBinaryTests
{
    /// <summary>
    /// The common start of two expected texts that differ in their lists and countdown. They are
    /// compared as text, so the order of the keys matters too.
    /// </summary>
    private const string FirstStartPrefix =
        "{\"sceneToLoad\":\"\",\"isShowingAds\":true,\"isUsingGoldMultiplier\":false,\"didShowIntro\":false,\"currentGameMode\":0,";

    /// <summary>
    /// Gives the lists their full lengths of three modes and seven skills. A plain new GameData has
    /// empty lists, which a load would mend with a warning and so upset the tests that count log
    /// lines.
    /// </summary>
    private static GameData Progress(int gold = 0)
    {
        var data = GameRuntime.FromJson<GameData>("""{ "currentModeLevel": [0, 0, 0], "skillLevels": [0, 0, 0, 0, 0, 0, 0] }""");
        data.GoldCount = gold;
        return data;
    }

    private static void WriteSave(string text) => WriteBytes(SaveFileFormat.Encode(text));

    /// <summary>
    /// Goes round the save code, so any bytes can be planted and no backup is made. A null path
    /// means the main save file.
    /// </summary>
    private static void WriteBytes(byte[] bytes, string? path = null)
    {
        Directory.CreateDirectory(SaveBinary.SaveFolder);
        File.WriteAllBytes(path ?? SaveBinary.SavePath, bytes);
    }

    /// <summary>
    /// Reads the main file as it is now, without waiting for the worker, so it belongs after a
    /// direct save or a wait.
    /// </summary>
    private static string SavedText() => SaveFileFormat.Decode(File.OpenRead(SaveBinary.SavePath))!;

    [Fact]
    public void The_save_goes_to_the_saves_folder_of_the_persistent_data_folder()
    {
        using var rt = new GameRuntime();

        SaveBinary.SaveGameData(Progress());

        // The name is spelled out and not taken from SaveBinary, so a change of folder or file
        // name, which would leave existing saves unfound, fails here.
        Assert.True(File.Exists(Path.Combine(rt.DataFolder, "Saves", "GameDataNew4.dat")));
    }

    [Fact]
    public void A_first_start_writes_the_assets_values_as_the_first_save()
    {
        using var rt = new GameRuntime();
        SaveSystem.StartRun(rt.Runtime);

        Assert.Equal(
            FirstStartPrefix + "\"currentModeLevel\":[0,0,0],\"goldCount\":0,\"starCount\":15,\"countdownTime\":90,\"timePerLevel\":5,\"skillLevels\":[0,0,0,0,0,0,0]}",
            SavedText());
        Assert.Empty(rt.Log.Recent);
    }

    [Fact]
    public void A_fresh_asset_is_written_with_its_defaults_and_no_callbacks()
    {
        using var rt = new GameRuntime();
        var data = new GameData();
        // A subscribed callback gives the writer something it must leave out; the expected text
        // has no such key.
        data.onGoldChange += () => { };

        SaveBinary.SaveGameData(data);

        Assert.Equal(
            FirstStartPrefix + "\"currentModeLevel\":[],\"goldCount\":0,\"starCount\":15,\"countdownTime\":30,\"timePerLevel\":5,\"skillLevels\":[]}",
            SavedText());
    }

    [Fact]
    public void Every_saved_field_reads_back_and_floats_keep_their_exact_32_bit_value()
    {
        // "Level 04" is registered and each mode gets ten levels, so loading finds nothing to
        // repair and the text must come back unchanged. The samples run on one thread because they
        // share one save file.
        using var rt = new GameRuntime(ownAssets: true, extraScenes: "Level 04");
        rt.WriteModes(10, 10, 10);
        // Any value a save may hold; the others are repaired on load.
        Gen.Select(Gen.Float.Where(f => float.IsFinite(f) && f > 0f), Gen.Float.Where(f => float.IsFinite(f) && f >= 0f), Gen.Int[0, int.MaxValue], Gen.Int[0, 9])
            .Sample((countdown, perLevel, gold, level) =>
        {
            GameData saved = GameRuntime.FromJson<GameData>(
                "{ \"sceneToLoad\": \"Level 04\", \"isShowingAds\": false, \"isUsingGoldMultiplier\": true, \"didShowIntro\": true, " +
                $"\"currentGameMode\": 2, \"currentModeLevel\": [1, 0, {level}], \"starCount\": 7, \"countdownTime\": {Json(countdown)}, " +
                $"\"timePerLevel\": {Json(perLevel)}, \"skillLevels\": [1, 2, 3, 4, 5, 6, 7] }}");
            saved.GoldCount = gold;
            SaveBinary.SaveGameData(saved);

            var loaded = new GameData();
            SaveBinary.LoadGameData(loaded);

            Assert.Equal(GameDataJson.Write(saved), GameDataJson.Write(loaded));
            // Compared with the generated number and not with the saved object, so a bit lost
            // while parsing or writing cannot hide by being wrong on both sides.
            Assert.Equal(BitConverter.SingleToInt32Bits(countdown), BitConverter.SingleToInt32Bits(Field<float>(loaded, "countdownTime")));
            Assert.Equal(BitConverter.SingleToInt32Bits(perLevel), BitConverter.SingleToInt32Bits(Field<float>(loaded, "timePerLevel")));
        }, iter: 100, threads: 1);
        Assert.Empty(rt.Log.Recent);
    }

    [Fact]
    public void Absent_keys_keep_their_values_unknown_keys_are_ignored_and_lists_are_replaced_whole()
    {
        using var rt = new GameRuntime();
        WriteSave("""{"starCount":4,"noSuchField":[1,2],"skillLevels":[1,1,1,1,1,1,1]}""");
        GameData data = Progress(gold: 321);
        // The list goes in as 5 followed by six zeros and must come out as seven ones. Merging by
        // index would keep no trace, but appending would give fourteen entries.
        data.skillLevels[0] = 5;

        SaveBinary.LoadGameData(data);

        Assert.Equal(321, data.GoldCount);
        Assert.Equal(4, data.StarCount);
        Assert.Equal(Enumerable.Repeat(1, 7), data.skillLevels);
    }

    [Fact]
    public void Saving_twice_without_a_change_writes_identical_files_and_keeps_the_previous_one_as_backup()
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameData(Progress(gold: 1));
        byte[] first = File.ReadAllBytes(SaveBinary.SavePath);
        SaveBinary.SaveGameData(Progress(gold: 1));
        Assert.Equal(first, File.ReadAllBytes(SaveBinary.SavePath));

        SaveBinary.SaveGameData(Progress(gold: 2));

        // The third save moved the second file to the backup, and the second file was byte for
        // byte the same as the first.
        Assert.Equal(first, File.ReadAllBytes(SaveBinary.BackupPath));
        Assert.Contains("\"goldCount\":2", SavedText());
    }

    [Fact]
    public void A_damaged_file_does_not_push_out_the_good_backup()
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameData(Progress(gold: 10));
        SaveBinary.SaveGameData(Progress(gold: 20));
        byte[] goodBackup = File.ReadAllBytes(SaveBinary.BackupPath);
        // The backup holds 10 gold and the main file held 20 until now. Moving these three bytes
        // over the backup would lose the last good save.
        WriteBytes([1, 2, 3]);

        SaveBinary.SaveGameData(Progress(gold: 30));

        Assert.Equal(goodBackup, File.ReadAllBytes(SaveBinary.BackupPath));
    }

    /// <summary>
    /// Each row has a label for the failure message and the bytes of a file that must be refused.
    /// In the row with a wrong type, a good starCount comes before the bad goldCount, so taking
    /// fields over one by one would leave a trace. The last row is a valid object whose scene name
    /// alone has 1,048,576 characters, so only its size speaks against it.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty file", [] },
        { "torn in the text", SaveFileFormat.Encode("""{"goldCount":5,"starCount":6}""")[..30] },
        { "not a record stream", Encoding.UTF8.GetBytes("""{"goldCount":5}""") },
        { "empty text", SaveFileFormat.Encode("") },
        { "not JSON", SaveFileFormat.Encode("gold=5") },
        { "JSON but not an object", SaveFileFormat.Encode("[5]") },
        { "a value of the wrong type", SaveFileFormat.Encode("""{"starCount":6,"goldCount":"five"}""") },
        { "over the size a save can have", SaveFileFormat.Encode("{\"sceneToLoad\":\"" + new string('x', 1 << 20) + "\",\"goldCount\":5}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_falls_back_to_the_backup_with_one_warning(string damage, byte[] bytes)
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameData(Progress(gold: 77));
        // A single save has no earlier file to keep, so the backup is made by hand before the main
        // file is damaged.
        File.Copy(SaveBinary.SavePath, SaveBinary.BackupPath);
        WriteBytes(bytes);
        GameData data = Progress();

        SaveBinary.LoadGameData(data);

        Assert.True(77 == data.GoldCount, damage);
        Assert.Contains("loaded from its backup", Assert.Single(rt.Log.Recent).Message);
        // Loading from the backup leaves the damaged file in place, neither rewritten nor deleted.
        Assert.Equal(bytes, File.ReadAllBytes(SaveBinary.SavePath));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void With_no_readable_file_the_game_keeps_the_assets_values_logs_once_and_deletes_nothing(string damage, byte[] bytes)
    {
        using var rt = new GameRuntime();
        WriteBytes(bytes);
        // The backup is made unreadable too, so there is nothing left to fall back to.
        WriteBytes([0xFF], SaveBinary.BackupPath);
        GameData data = Progress(gold: 9);
        // The whole progress as text, so a half-applied file is noticed, such as starCount 6 taken
        // before goldCount "five" fails.
        string before = GameDataJson.Write(data);

        SaveBinary.LoadGameData(data);

        Assert.True(before == GameDataJson.Write(data), damage);
        // One error covers both files; a line for each would fail here.
        LogEntry line = Assert.Single(rt.Log.Recent);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.True(File.Exists(SaveBinary.SavePath) && File.Exists(SaveBinary.BackupPath));
    }

    [Fact]
    public void A_lone_backup_counts_as_the_save()
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameData(Progress(gold: 55));
        File.Move(SaveBinary.SavePath, SaveBinary.BackupPath);
        GameData data = GameData.Instance!;

        SaveSystem.StartRun(rt.Runtime);

        Assert.Equal(55, data.GoldCount);
        // Progress found in the backup means this is not a first start, so StartRun writes no new
        // save.
        Assert.False(File.Exists(SaveBinary.SavePath));
    }

    [Theory]
    [InlineData("the saves folder is a file")]
    [InlineData("a number no save can hold")]
    public void A_write_failure_is_logged_in_one_sentence_and_the_game_goes_on_with_the_file_as_it_was(string failure)
    {
        using var rt = new GameRuntime();
        GameData data = Progress(gold: 5);
        if (failure == "a number no save can hold")
        {
            // A good save goes first, so the test can show that the failed one leaves its bytes
            // alone. In the other case there is no save before or after, and both sides compare as
            // null.
            SaveBinary.SaveGameData(Progress(gold: 1));
            // The largest float is about 3.4e38, so 1e39 turns into Infinity, for which JSON has
            // no number.
            GameDataJson.Apply("""{ "countdownTime": 1e39 }""", data); // in memory only: a load would mend it
        }
        else File.WriteAllText(Path.Combine(rt.DataFolder, "Saves"), "a file where the folder should be");
        byte[]? before = File.Exists(SaveBinary.SavePath) ? File.ReadAllBytes(SaveBinary.SavePath) : null;

        SaveBinary.SaveGameData(data);

        string message = Assert.Single(rt.Lines(LogLevel.Error));
        Assert.Contains("could not be saved", message);
        // Two full stops in a row would mean that a reason already ending in one was given
        // another.
        Assert.DoesNotContain("..", message);
        Assert.Equal(before, File.Exists(SaveBinary.SavePath) ? File.ReadAllBytes(SaveBinary.SavePath) : null);
    }

    [Fact]
    public void Saves_handed_to_the_worker_land_in_the_order_they_were_made_before_anything_reads_or_writes_the_file()
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameDataInBackground(Progress(gold: 1));
        SaveBinary.SaveGameDataInBackground(Progress(gold: 2));
        GameData loaded = Progress();

        SaveBinary.LoadGameData(loaded); // waits for both

        Assert.Equal(2, loaded.GoldCount);
        // The backup holding 1 proves that both saves were written, in order, and that the second
        // did not simply replace the first in the queue.
        Assert.Contains("\"goldCount\":1", SaveFileFormat.Decode(File.OpenRead(SaveBinary.BackupPath))!);
        SaveBinary.SaveGameDataInBackground(Progress(gold: 3));
        SaveBinary.SaveGameData(Progress(gold: 4)); // a save made now is the last one written
        Assert.Contains("\"goldCount\":4", SavedText());
        Assert.Empty(rt.Log.Recent);
    }

    [Fact]
    public void A_save_on_the_worker_that_cannot_be_written_is_logged_once_on_the_games_thread()
    {
        using var rt = new GameRuntime();
        File.WriteAllText(Path.Combine(rt.DataFolder, "Saves"), "a file where the folder should be");

        SaveBinary.SaveGameDataInBackground(Progress(gold: 5));
        SaveWriter.WaitForWrites();
        // The wait lets the worker fail, and the tick then lets the game's thread log it, so the
        // check needs both.
        rt.Tick();

        Assert.Contains("could not be saved", Assert.Single(rt.Lines(LogLevel.Error)));
    }

    [Fact]
    public void A_backup_that_cannot_be_made_is_reported_and_the_save_still_goes_to_the_file()
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameData(Progress(gold: 1));
        Directory.CreateDirectory(SaveBinary.BackupPath); // nothing can be renamed over a folder

        SaveBinary.SaveGameData(Progress(gold: 2));

        Assert.Contains("\"goldCount\":2", SavedText());
        Assert.Contains("The backup", Assert.Single(rt.Lines(LogLevel.Warning)));
        Assert.Empty(rt.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_save_system_loads_into_its_own_asset_and_reads_the_save_once_per_run()
    {
        using var rt = new GameRuntime();
        SaveBinary.SaveGameData(Progress(gold: 500));
        GameData own = Progress();
        SaveSystem.StartRun(rt.Runtime, own);
        Assert.Equal(500, own.GoldCount);

        own.GoldCount = 480; // spent in play, not yet saved
        // A second start for the same runtime must not read the file again, or the 480 in memory
        // would go back to the saved 500.
        SaveSystem.StartRun(rt.Runtime, own);

        Assert.Equal(480, own.GoldCount);
        // StartRun was given its own asset to fill, so the shared one must not receive the 500.
        Assert.Equal(0, GameData.Instance!.GoldCount);
    }

    [Fact]
    public void Random_and_mutated_files_never_make_the_start_up_load_throw()
    {
        using var rt = new GameRuntime(extraScenes: "Level 01");
        byte[] valid = SaveFileFormat.Encode(GameDataJson.Write(Progress(gold: 12)));
        // Makes one to four edits to a valid file. Each has a position, a byte, a kind (overwrite,
        // insert, remove one, cut the end) and the length a cut keeps.
        Gen<byte[]> mutated = Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Byte, Gen.Int[0, 3], Gen.Int[1, valid.Length]).Array[1, 4]
            .Select(edits =>
            {
                var bytes = valid.ToList();
                foreach ((int at, byte value, int kind, int cut) in edits)
                {
                    // Earlier edits may have shortened the list, so the position is clamped to its
                    // last byte. On an empty list that gives -1 and the edits stop.
                    int i = Math.Min(at, bytes.Count - 1);
                    if (i < 0) break;
                    switch (kind)
                    {
                        case 0: bytes[i] = value; break;
                        case 1: bytes.Insert(i, value); break;
                        case 2: bytes.RemoveAt(i); break;
                        // Keeps the first cut bytes: with 100 bytes and a cut of 40 it removes 60
                        // from index 40 on. A cut beyond the end removes nothing.
                        default: bytes.RemoveRange(Math.Min(cut, bytes.Count), bytes.Count - Math.Min(cut, bytes.Count)); break;
                    }
                }
                return bytes.ToArray();
            });
        // Starts with up to 23 bytes of a valid file and adds up to 64 random ones, so the damage
        // lies further in than in wholly random arrays.
        Gen<byte[]> random = Gen.Byte.Array[0, 64].Select(tail => (byte[])[.. valid[..Math.Min(valid.Length, 23)], .. tail]);

        Gen.OneOf(mutated, random, Gen.Byte.Array[0, 200]).Sample(bytes =>
        {
            WriteBytes(bytes);
            // Both files get the same bytes, so the fallback path meets damaged input as well.
            WriteBytes(bytes, SaveBinary.BackupPath);
            GameData data = Progress(gold: 3);

            SaveBinary.LoadGameData(data);

            // Whatever got in, the repaired progress is usable by the later steps.
            Assert.Equal(GameData.SkillCount, data.skillLevels.Count);
            Assert.Equal(3, data.currentModeLevel.Count);
            Assert.NotNull(data.sceneToLoad);
        }, iter: 1500, threads: 1);
    }

    /// <summary>
    /// The round-trip format gives back the same float when parsed, and the invariant culture keeps
    /// the decimal point, since a comma would break the JSON.
    /// </summary>
    private static string Json(float value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Finds only non-public instance fields, by their exact name. A renamed field gives a null
    /// FieldInfo and fails the test with an exception.
    /// </summary>
    private static T Field<T>(GameData data, string name) =>
        (T)typeof(GameData).GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(data)!;
}
