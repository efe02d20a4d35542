/*
 * Starts the game through GameRun, waits up to a minute for its exit code and then judges the run
 * by its output and its files. One test expects the no-graphics code and an untouched data folder,
 * the other exit code 0 from both modes that open no window.
 */
using Game.Tests.Window;

namespace Game.Tests.Host;

/// <summary>The built game with no display at all: a window run says so and stops; runs that need none go on.</summary>
public class NoDisplayTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_window_run_says_in_one_line_that_no_window_can_be_opened_and_how_else_to_run_then_exits_before_writing_anything()
    {
        using GameRun run = GameRun.Start(true, "--scene", "Level 01");

        Assert.Equal(GameRun.NoGraphics, run.WaitForExit(Timeout));
        string said = run.Output.TrimEnd();
        // The trailing newline is already trimmed, so a newline found here means a second line,
        // such as a stack trace.
        Assert.DoesNotContain('\n', said);
        Assert.StartsWith("error: no window can be opened", said);
        Assert.Contains("--headless", said);
        Assert.Contains("--screenshot", said);
        Assert.Empty(Directory.GetFileSystemEntries(run.DataDir));
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--screenshot")]
    public void Runs_that_need_no_window_still_run(string mode)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"moonblade-no-display-{Guid.NewGuid():N}.png");
        string[] args = mode == "--headless" ? ["--headless", "--frames", "3"] : ["--screenshot", shot, "--frames", "3"];

        using GameRun run = GameRun.Start(true, [.. args, "--scene", "Showcase"]);

        Assert.True(run.WaitForExit(Timeout) == 0, run.Output);
        if (mode == "--screenshot") Assert.True(File.Exists(shot), run.Output);
        // File.Delete ignores a missing file, so the headless case can share this cleanup.
        File.Delete(shot);
    }
}
