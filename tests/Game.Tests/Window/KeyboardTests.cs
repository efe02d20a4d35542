using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>A real key pressed in the real window, through the X server, reaches the engine's input.</summary>
public class KeyboardTests
{
    [DisplayFact(needsXdotool: true)]
    public void A_space_key_pressed_with_xdotool_in_the_open_window_is_seen_as_jump()
    {
        // The ordinary windowed run: it plays until closed, so the test ends it once the key has been seen.
        using GameRun run = GameRun.Start(false, "--scene", "Showcase");
        string window = Xdotool("search", "--sync", "--pid", run.Id.ToString(), "--name", "^Moonblade$").Split('\n')[0].Trim();
        Assert.Contains("Geometry: 1280x720", Xdotool("getwindowgeometry", window));
        Xdotool("windowfocus", "--sync", window);

        // A press and release within one frame can be lost: hold each press for a few frames, and repeat until seen.
        var watch = Stopwatch.StartNew();
        while (!run.Output.Contains("Showcase: Jump went down") && watch.Elapsed < TimeSpan.FromSeconds(20) && !HasExited(run))
        {
            Xdotool("keydown", "space");
            Thread.Sleep(45);
            Xdotool("keyup", "space");
            Thread.Sleep(200);
        }

        Assert.Contains("Showcase: Jump went down", run.Output);
        Assert.DoesNotContain("[Error]", run.Output);
    }

    private static bool HasExited(GameRun run) => Process.GetProcesses().All(p => p.Id != run.Id);

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output.Result;
    }
}
