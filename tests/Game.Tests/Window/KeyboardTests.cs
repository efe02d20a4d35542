using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>A real key pressed in the real window, through the X server, reaches the engine's input.</summary>
[Collection(OneWindowAtATime.Name)]
public class KeyboardTests
{
    [DisplayFact(needsXdotool: true)]
    public void A_space_key_tapped_quicker_than_a_frame_in_the_open_window_is_seen_as_jump()
    {
        // The ordinary windowed run: it plays until closed, so the test ends it once the key has been seen.
        using GameRun run = GameRun.Start(false, "--scene", "Showcase");
        FocusGameWindow(run);

        // Down and up at once, both between two polls: the backend keeps the key events, so the tap still counts.
        // Repeated only because the window may take a moment to take the focus.
        var watch = Stopwatch.StartNew();
        while (!run.Output.Contains("Showcase: Jump went down") && watch.Elapsed < TimeSpan.FromSeconds(20) && !HasExited(run))
        {
            Xdotool("key", "space");
            Thread.Sleep(200);
        }

        Assert.Contains("Showcase: Jump went down", run.Output);
        Assert.DoesNotContain("[Error]", run.Output);
    }

    /// <summary>
    /// SDL may map a short-lived window before the game's own, so a window found by the search can vanish before it
    /// is focused: take the 1280×720 one that accepts the focus, searching again until one does.
    /// </summary>
    private static void FocusGameWindow(GameRun run)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            string[] windows = TryXdotool(out string found, "search", "--sync", "--pid", run.Id.ToString(), "--name", "^Moonblade$")
                ? found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                : [];
            foreach (string window in windows)
            {
                if (TryXdotool(out string geometry, "getwindowgeometry", window) && geometry.Contains("Geometry: 1280x720")
                    && TryXdotool(out _, "windowfocus", "--sync", window))
                    return;
            }
            Thread.Sleep(250);
        }
        Assert.Fail("The game's 1280x720 window never accepted the focus.");
    }

    private static bool HasExited(GameRun run) => Process.GetProcesses().All(p => p.Id != run.Id);

    private static string Xdotool(params string[] args)
    {
        Assert.True(TryXdotool(out string output, args), $"xdotool {string.Join(' ', args)} failed.");
        return output;
    }

    private static bool TryXdotool(out string output, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        Task<string> output0 = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        output = output0.Result;
        return p.ExitCode == 0;
    }
}
