/*
 * Tests the engine's stored data and two numeric helpers: JSON assets, preferences, the choice and
 * locking of the data folder, atomic file writes, seeded random numbers and Perlin noise. The
 * asset tests write a JSON file into a fresh temporary folder, start a TestRuntime on it, load it
 * by name and then read both the object and the runtime's log. The data classes at the top are the
 * shapes those assets fill, and their field initialisers are the defaults the warnings quote. File
 * tests use a folder of their own, because several of them compare the complete list of files left
 * in it.
 */
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

/// <summary>
/// The initial values matter to the tests: a key missing from the JSON leaves 3 for lives, and the
/// expected warning texts repeat that number.
/// </summary>
public sealed class TuningData : DataAsset
{
    private int lives = 3;
    private float speed = 1f;
    public List<int> costs = new();
    public List<Stage> stages = new();
    public int Lives => lives;
    public float Speed => speed;
}

public enum Mood { Calm, Angry }

public sealed class MixedData : DataAsset
{
    public Mood mood;
    public List<bool> flags = new();
    public string[] names = [];
    public double weight;
    public float speed = 1f;
}

/// <summary>
/// This struct has no initialisers, so a plain default value holds null in both fields. The loader
/// has to fill them, since readers walk waves without a null check.
/// </summary>
public struct Stage
{
    public string name;
    public List<int> waves;
}

public class ResourceTests
{
    /// <summary>
    /// Puts the text where the loader looks for it, data/&lt;name&gt;.json under the assets folder.
    /// The new GUID keeps runs apart, and the caller disposes the returned runtime.
    /// </summary>
    private static TestRuntime WithAsset(string name, string json)
    {
        string assets = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        File.WriteAllText(Path.Combine(assets, "data", name + ".json"), json);
        return new TestRuntime(assetsFolder: assets);
    }

    [Fact]
    public void Assets_load_private_fields_by_name_once_and_keep_defaults_for_missing_keys()
    {
        using TestRuntime t = WithAsset("Tuning", """{ "speed": 2.5, "costs": [10, 20] }""");
        var a = t.Runtime.Resources.Load<TuningData>("Tuning")!;
        Assert.Equal(2.5f, a.Speed);
        Assert.Equal(3, a.Lives);
        Assert.Equal([10, 20], a.costs);
        Assert.Equal("Tuning", a.Name);
        // The second load returns the same instance, so a change made through one reference is
        // seen by whoever loads the asset later.
        Assert.Same(a, t.Runtime.Resources.Load<TuningData>("Tuning"));
    }

    [Theory]
    [InlineData("""{ "speed": 2.5, """, "is malformed at line 1")]
    [InlineData("{\n  \"lives\": 3,\n  ]", "is malformed at line 3")]
    public void A_malformed_asset_logs_the_file_and_position_and_yields_nothing(string json, string expected)
    {
        using TestRuntime t = WithAsset("Tuning", json);
        Assert.Null(t.Runtime.Resources.Load<TuningData>("Tuning"));
        // The failure is remembered: a second load gives null again but adds no second error,
        // which the count of 1 below proves.
        Assert.Null(t.Runtime.Resources.Load<TuningData>("Tuning"));
        Assert.Equal(1, t.Log.ErrorCount);
        Assert.True(t.Log.Contains(LogLevel.Error, "Tuning.json"));
        Assert.True(t.Log.Contains(LogLevel.Error, expected));
    }

    /// <summary>
    /// A complete asset without its outer braces, which the test adds. Each case damages one spot
    /// by text replacement, so the replaced pieces must stay unique: the digit 5 and the text [1]
    /// occur once here.
    /// </summary>
    private const string Whole = """ "lives": 5, "speed": 2, "costs": [1], "stages": [ { "name": "a", "waves": [2] } ] """;

    public static TheoryData<string, string> FieldFaults => new()
    {
        // the asset's text, and the one warning it gets
        { Whole.Replace("\"lives\": 5,", ""), "lives is missing; using 3" },
        { Whole.Replace("5", "\"five\""), "lives is not a whole number in range (a text); using 3" },
        { Whole.Replace("[1]", "null"), "costs is not a list (null); using an empty list" },
        { Whole.Replace("[1]", "[\"one\"]"), "costs is not a list (a list); using an empty list" },
        { Whole.Replace(", \"waves\": [2]", ""), "stages[0].waves is missing; using an empty list" },
        { Whole.Replace("{ \"name\": \"a\", \"waves\": [2] }", "7"), "stages[0] is not an object (a number); using the default" },
    };

    [Theory]
    [MemberData(nameof(FieldFaults))]
    public void A_missing_or_ill_typed_field_is_one_warning_naming_the_asset_and_field_and_keeps_the_default(string fields, string expected)
    {
        using TestRuntime t = WithAsset("Tuning", "{" + fields + "}");

        TuningData? a = t.Runtime.Resources.Load<TuningData>("Tuning");

        Assert.NotNull(a);
        // Single also proves that the untouched fields raise no warning of their own.
        LogEntry line = Assert.Single(t.Log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("Resource 'Tuning' (", line.Message);
        Assert.EndsWith(": " + expected + ".", line.Message);
        // Whatever was wrong, nothing a reader walks is null.
        Assert.NotNull(a.costs);
        // When the stage is the number 7, the list still gets an element for it, and that element
        // must have a non-null name and waves even though Stage is a struct.
        Assert.All(a.stages, stage => Assert.True(stage.name is not null && stage.waves is not null));
    }

    /// <summary>
    /// A good asset, one with an ill-typed field, one cut short, and null for no file at all.
    /// </summary>
    public static TheoryData<string?> PrefetchCases => new() { """{ "speed": 2.5 }""", """{ "lives": "five" }""", """{ "speed": """, null };

    /// <summary>
    /// Loads the same file twice, plainly and after Prefetch, and expects equal values and log
    /// lines. Both loads share one folder, because the messages may name the path, and each has its
    /// own runtime, so the second cannot be served from the first one's cache.
    /// </summary>
    [Theory]
    [MemberData(nameof(PrefetchCases))]
    public void An_asset_read_ahead_on_a_worker_loads_as_a_plain_load_does_with_its_findings_logged_at_the_load(string? json)
    {
        string assets = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        if (json is not null) File.WriteAllText(Path.Combine(assets, "data", "Tuning.json"), json);

        (float? Speed, int Lives, string[] Lines) Load(bool ahead)
        {
            using var t = new TestRuntime(assetsFolder: assets);
            if (ahead)
            {
                t.Runtime.Resources.Prefetch<TuningData>("Tuning");
                Assert.Empty(t.Log.Recent); // nothing is said until the load
            }
            TuningData? a = t.Runtime.Resources.Load<TuningData>("Tuning");
            // A failed load yields null for the speed and -1 for the lives, values that none of
            // the cases produces by loading, so failure and success cannot be confused.
            return (a?.Speed, a?.Lives ?? -1, [.. t.Log.Recent.Select(e => $"{e.Level} {e.Message}")]);
        }

        var plain = Load(ahead: false);
        var readAhead = Load(ahead: true);

        Assert.Equal(plain.Speed, readAhead.Speed);
        Assert.Equal(plain.Lives, readAhead.Lives);
        Assert.Equal(plain.Lines, readAhead.Lines);
    }

    [Fact]
    public void Enums_names_and_numbers_read_as_written_and_a_list_with_an_ill_typed_entry_keeps_its_default()
    {
        using TestRuntime t = WithAsset("Mixed", """{ "mood": 1, "flags": [true, 1], "names": ["a", "b"], "weight": 0.25, "speed": 2 }""");

        MixedData a = t.Runtime.Resources.Load<MixedData>("Mixed")!;

        Assert.Equal((Mood.Angry, 0.25, 2f), (a.mood, a.weight, a.speed));
        Assert.Equal(["a", "b"], a.names);
        // The valid first entry is dropped along with the bad one: [true, 1] reads as an empty
        // list, not as [true].
        Assert.Empty(a.flags);
        Assert.EndsWith("flags is not a list (a list); using an empty list.", Assert.Single(t.Log.Recent).Message);
    }

    /// <summary>
    /// The second name would climb out of the data folder, and it is refused for its form with a
    /// message different from that of a missing file.
    /// </summary>
    [Theory]
    [InlineData("Missing", "not found")]
    [InlineData("../secrets", "not a plain name")]
    public void A_missing_or_unsafe_name_logs_one_error(string name, string expected)
    {
        using var t = new TestRuntime();
        Assert.Null(t.Runtime.Resources.Load<TuningData>(name));
        Assert.True(t.Log.Contains(LogLevel.Error, expected));
    }
}

public class PreferenceTests
{
    /// <summary>
    /// Writes through the static Prefs, which save into the running TestRuntime's folder, and reads
    /// back through a separate Preferences object on the same file. The values it finds must
    /// therefore have come from disk.
    /// </summary>
    [Fact]
    public void Values_survive_a_save_and_a_new_runtime()
    {
        string folder;
        using (var t = new TestRuntime())
        {
            folder = t.DataFolder;
            Prefs.SetInt("Language", 3);
            Prefs.SetFloat("Music", -12.5f);
            Prefs.SetString("Name", "Kage");
            Prefs.Save();
            var again = new Preferences(Path.Combine(folder, "preferences.json"), t.Log);
            Assert.Equal(3, again.GetInt("Language"));
            Assert.Equal(-12.5f, again.GetFloat("Music"));
            Assert.Equal("Kage", again.GetString("Name"));
            Assert.True(again.HasKey("Music"));
            again.DeleteKey("Music");
            Assert.False(again.HasKey("Music"));
            Assert.Equal(7, again.GetInt("Missing", 7));
            Assert.Equal(1f, again.GetFloat("Name", 1f)); // wrong kind reads as the default
        }
    }

    /// <summary>
    /// The three texts are broken JSON, valid JSON that is null, and valid JSON that is an array.
    /// The last two parse without fault, so the reader has to check for an object as well.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_defaults_are_used(string content)
    {
        using var t = new TestRuntime();
        string path = Path.Combine(t.DataFolder, "prefs.json");
        File.WriteAllText(path, content);
        var prefs = new Preferences(path, t.Log);
        Assert.Equal(5, prefs.GetInt("Language", 5));
        Assert.Equal(1, t.Log.WarningCount);
        // The damaged file is moved, not copied. That frees the path for the save below and keeps
        // the old content under the damaged name.
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(t.DataFolder, "prefs.json.damaged-*"));
        prefs.SetInt("Language", 1);
        prefs.Save();
        Assert.Equal(1, new Preferences(path, t.Log).GetInt("Language"));
    }

    [Fact]
    public void Saving_leaves_no_temporary_file_behind()
    {
        using var t = new TestRuntime();
        Prefs.SetInt("SFX", 1);
        Prefs.Save();
        // Compares the whole folder listing, so a leftover under any name fails the test.
        Assert.Equal(["preferences.json"], Directory.GetFiles(t.DataFolder).Select(Path.GetFileName));
    }
}

public class DataFolderTests
{
    [Fact]
    public void The_command_line_wins_over_the_apps_environment_variable_which_wins_over_the_platform()
    {
        // A variable of this test's own, so no other test or run sees it set.
        string variable = $"TESTER_DATA_DIR_{Guid.NewGuid():N}";
        var app = new AppIdentity("Tester", "Tester Folder", variable);
        try
        {
            Environment.SetEnvironmentVariable(variable, "/tmp/from-env");
            Assert.Equal("/tmp/from-cli", DataFolder.Resolve(app, "/tmp/from-cli"));
            Assert.Equal("/tmp/from-env", DataFolder.Resolve(app));
            // Setting a variable to null removes it, so the next call falls through to the
            // platform's folder, whose last part is the identity's folder name.
            Environment.SetEnvironmentVariable(variable, null);
            Assert.Equal("Tester Folder", Path.GetFileName(DataFolder.Resolve(app)));
            // An identity may name no variable at all, and resolving then goes straight to the
            // platform's folder.
            Assert.Equal("Tester Folder", Path.GetFileName(DataFolder.Resolve(app with { DataFolderVariable = null })));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}

public class RandomTests
{
    [Fact]
    public void Ranges_keep_their_bounds_and_the_same_seed_repeats()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        bool sawMin = false, sawMaxMinusOne = false;
        for (int i = 0; i < 10_000; i++)
        {
            // The upper bound is excluded for whole numbers: Range(-3, 4) gives -3 to 3. The flags
            // below show that both ends are reached within 10,000 draws.
            int n = a.Range(-3, 4);
            Assert.Equal(n, b.Range(-3, 4));
            Assert.InRange(n, -3, 3);
            sawMin |= n == -3;
            sawMaxMinusOne |= n == 3;
            Assert.InRange(a.Range(0.9f, 1.1f), 0.9f, 1.1f);
            // The result is not needed, but the draw is: b must take as many numbers as a, or the
            // comparison at the top of the loop would drift apart.
            b.Range(0.9f, 1.1f);
        }
        Assert.True(sawMin && sawMaxMinusOne);
        // An empty range returns its lower bound and does not throw.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Perlin_noise_is_smooth_and_about_zero_to_one()
    {
        // Starts at the opposite ends, so the samples themselves set both extremes.
        float min = 1f, max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            float x = i * 0.037f, y = i * 0.011f;
            float v = PerlinNoise.Sample(x, y);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            // A step of 0.001 may change the value by less than 0.01, which bounds the slope at
            // about 10 and catches jumps at cell borders.
            Assert.True(MathF.Abs(v - PerlinNoise.Sample(x + 0.001f, y)) < 0.01f);
        }
        // The inner limits guard against noise that is nearly flat: the samples must reach down to
        // 0.35 and up to 0.65.
        Assert.InRange(min, 0f, 0.35f);
        Assert.InRange(max, 0.65f, 1f);
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, 7f), 3); // lattice points are zero before the shift
    }
}

public class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_and_clears_temporaries_left_by_a_killed_writer()
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-atomic").FullName;
        string path = Path.Combine(folder, "save.dat");
        // The name carries the target file, a process number and a counter. A writer clears such a
        // file when the process it names is gone.
        string stale = Path.Combine(folder, ".save.dat.99999999.1.tmp"); // no process has that number
        File.WriteAllText(stale, "half a save");
        AtomicFile.Write(path, "first"u8);
        AtomicFile.Write(path, "second"u8);
        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal(["save.dat"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Writers_of_one_file_at_the_same_time_never_fail_and_leave_one_whole_content()
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-atomic").FullName;
        string path = Path.Combine(folder, "save.dat");
        // A live writer's temporary file is left alone, whoever writes the same target.
        string live = Path.Combine(folder, $".save.dat.{Environment.ProcessId}.0.tmp");
        File.WriteAllText(live, "being written");
        // Four texts of 20,000 equal letters each. A file mixed from two writers, or cut short,
        // would match none of them.
        byte[][] contents = [.. Enumerable.Range(0, 4).Select(w => System.Text.Encoding.UTF8.GetBytes(new string((char)('a' + w), 20_000)))];

        Parallel.For(0, contents.Length, w =>
        {
            for (int i = 0; i < 150; i++) AtomicFile.Write(path, contents[w]);
        });

        // The arrays are compared by content. Which writer comes last is open, so any of the four
        // is accepted.
        Assert.Contains(File.ReadAllBytes(path), contents);
        Assert.True(File.Exists(live));
        Assert.Equal(["save.dat"], Directory.GetFiles(folder).Where(f => f != live).Select(Path.GetFileName));
    }
}

public class DataFolderLockTests
{
    [Fact]
    public void One_run_at_a_time_holds_a_data_folder_and_lets_go_of_it_when_done()
    {
        // The "data" folder does not exist yet, so taking the lock has to cope with a first run.
        string folder = Path.Combine(Directory.CreateTempSubdirectory("moonblade-lock").FullName, "data");

        using (DataFolderLock? first = DataFolderLock.TryAcquire(folder, out _))
        {
            Assert.NotNull(first);
            // The refusal also applies inside one process: it comes back as null with a reason,
            // not as an exception. Leaving the using block releases the folder for the next
            // caller.
            Assert.Null(DataFolderLock.TryAcquire(folder, out string problem));
            Assert.Equal("another game is using it", problem);
        }

        using DataFolderLock? next = DataFolderLock.TryAcquire(folder, out _);
        Assert.NotNull(next);
    }
}
