/*
 * Starts the built game as a separate process with unusable arguments and checks its exit status
 * and output. The rest of each command line is a valid headless run, so the refusal can only come
 * from the argument under test.
 */
using Game.Tests.Window;

namespace Game.Tests.Host;

/// <summary>The built game, started with files it cannot use: one line, exit status 2, and nothing run or written.</summary>
public class BadRunFilesTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// {folder} stands for a temporary folder made by the test, and is replaced in both the
    /// arguments and the expected message.
    /// </summary>
    public static TheoryData<string, string[], string> Lines => new()
    {
        { "an input folder", ["--input", "{folder}"], "error: --input {folder}: is a folder, not an input script." },
        { "an endless input", ["--input", "/dev/zero"], "error: --input /dev/zero: holds more than 32 MiB, more than an input script ever does." },
        { "a dump folder", ["--dump", "{folder}"], "error: --dump {folder}: is a folder, not a file." },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_game_says_what_is_wrong_in_one_line_and_exits_with_status_2_before_its_first_frame(string fault, string[] files, string said)
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-bad-files").FullName;
        string[] args = ["--headless", "--frames", "600", "--scene", "Level 02", .. files.Select(a => a.Replace("{folder}", folder))];

        using GameRun run = GameRun.Start(true, args);

        Assert.True(run.WaitForExit(Timeout) == 2, fault);
        // Compares the entire output, so a second line or a stack trace would fail too.
        Assert.Equal(said.Replace("{folder}", folder), run.Output.TrimEnd());
        Assert.Empty(Directory.GetFileSystemEntries(run.DataDir)); // no save, log or lock: the run never started
    }

    [Fact]
    public void An_empty_data_folder_is_refused_rather_than_taken_for_the_players_own()
    {
        using GameRun run = GameRun.Start(true, "--headless", "--frames", "1", "--data-dir", "");

        // Status 2 is the same as for unusable files, although here the value itself is refused.
        Assert.Equal(2, run.WaitForExit(Timeout));
        Assert.StartsWith("error: --data-dir needs a value, not an empty one", run.Output);
    }
}
