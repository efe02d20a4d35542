/*
 * Checks that the files named in the host options are tried before a run starts, and that damaged
 * input scripts are refused only with the parser's own error. The tests on files work in a
 * temporary folder that Write fills and Dispose removes. The theory turns a fault name from
 * BadFiles into options and compares the error from RunFiles.TryPrepare, while the next test
 * covers the options it accepts. The last test leaves the disk out and hands mutated JSON text
 * straight to InputScript.Parse.
 */
using System.Text;
using CsCheck;
using Kolvane.Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class RunFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not see one another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("moonblade-run-files").FullName;

    private string Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// These rows are static and exist before any instance has its folder, so "{folder}" stands in
    /// the text until the test puts the real path there.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        // what the line names, and what it says
        { "input folder", "--input {folder}: is a folder" },
        { "input device", "--input /dev/zero: holds more than 32 MiB" },
        { "input missing", "--input {folder}/none.json: cannot be read" },
        { "input of the wrong shape", "--input {folder}/list.json: expected an object with a \"frames\" array" },
        { "dump folder", "--dump {folder}: is a folder, not a file." },
        { "dump under a file", "--dump {folder}/list.json/dump.json: cannot be written" },
        { "screenshot folder", "--screenshot {folder}: is a folder, not a file." },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_the_run_cannot_use_is_one_line_before_the_run_starts(string fault, string expected)
    {
        // Serves two cases: valid JSON whose root is an array, and an ordinary file standing where
        // the dump path needs a folder.
        Write("list.json", "[1, 2]");
        var options = new HostOptions { Headless = true, Frames = 10 };
        // The last arm takes the screenshot row and any name not listed above it, so a new row
        // needs its own arm.
        options = fault switch
        {
            "input folder" => options with { InputFile = folder },
            "input device" => options with { InputFile = "/dev/zero" },
            "input missing" => options with { InputFile = Path.Combine(folder, "none.json") },
            "input of the wrong shape" => options with { InputFile = Path.Combine(folder, "list.json") },
            "dump folder" => options with { DumpFile = folder },
            "dump under a file" => options with { DumpFile = Path.Combine(folder, "list.json", "dump.json") },
            _ => options with { Headless = false, ScreenshotFile = folder },
        };

        Assert.False(RunFiles.TryPrepare(options, out _, out string error));

        Assert.StartsWith(expected.Replace("{folder}", folder), error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Usable_files_give_the_loaded_script_and_leave_no_trace_of_the_check()
    {
        string input = Write("run.json", """{ "frames": [ { "frame": 2, "down": ["Jump"] } ] }""");
        string dump = Path.Combine(folder, "out", "dump.json");

        Assert.True(RunFiles.TryPrepare(new HostOptions { Headless = true, Frames = 3, InputFile = input, DumpFile = dump }, out HostOptions prepared, out _));

        // 2 is the frame of the script's only entry, not the 3 frames the run is given.
        Assert.Equal(2, prepared.Script!.LastFrame);
        Assert.False(File.Exists(dump));
    }

    [Fact]
    public void Mutated_scripts_are_read_or_refused_with_the_scripts_own_error_and_nothing_else()
    {
        const string valid = """
            { "frames": [
              { "frame": 0, "axes": { "Horizontal": 1, "Vertical": -0.5 } },
              { "frame": 30, "down": ["Jump", "Fire1"] },
              { "frame": 34, "up": ["Jump"], "pointer": { "x": 640, "y": 360, "held": true } } ] }
            """;
        // Pieces of JSON of every shape, dropped where the script expects another.
        string[] pieces = ["0", "-1", "1e39", "-1e39", "2147483648", "0.5", "\"x\"", "true", "null", "[]", "[1]", "{}", "{\"frame\":1}", "[[[]]]", "\"\\u0000\""];
        // Cuts 0 to 12 characters at a random place and puts a piece there: at 10 with a cut of 3,
        // characters 10 to 12 go. Min keeps a cut near the end inside the text.
        Gen<string> spliced = Gen.Select(Gen.Int[0, valid.Length], Gen.Int[0, 12], Gen.Int[0, pieces.Length - 1])
            .Select((at, cut, piece) => valid[..at] + pieces[piece] + valid[Math.Min(valid.Length, at + cut)..]);
        Gen<string> edited = Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Char["{}[]\":,0-9a-z ."]).Array[1, 6]
            .Select(edits => edits.Aggregate(new StringBuilder(valid), (text, edit) => text.Insert(Math.Min(edit.Item1, text.Length), edit.Item2)).ToString());

        // The third source also renames keys: "frame" becomes "frames" and "frames" becomes
        // "framess", so both levels of the script lose the key they need.
        Gen.OneOf(spliced, edited, spliced.SelectMany(s => Gen.Const(s.Replace("frame", "frames")))).Sample(script =>
        {
            try
            {
                // A script that still parses passes. Any exception other than FormatException
                // escapes the catch and fails the sample.
                InputScript.Parse(script, "fuzz.json");
            }
            catch (FormatException ex)
            {
                Assert.StartsWith("fuzz.json:", ex.Message);
            }
        }, iter: 20_000);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
