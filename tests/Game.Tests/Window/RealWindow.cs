using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>The game's real window under the X server, reached with xdotool: focused, and sent keys as a person types them.</summary>
internal static class RealWindow
{
    /// <summary>
    /// SDL may map a short-lived window before the game's own, so a window found by the search can vanish before it
    /// is focused: take the 1280×720 one that accepts the focus, searching again until one does.
    /// </summary>
    public static void Focus(GameRun run)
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

    public static bool HasExited(GameRun run) => Process.GetProcesses().All(p => p.Id != run.Id);

    public static string Xdotool(params string[] args)
    {
        Assert.True(TryXdotool(out string output, args), $"xdotool {string.Join(' ', args)} failed.");
        return output;
    }

    public static bool TryXdotool(out string output, params string[] args)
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

    /// <summary>
    /// Down, a wait, up, and a wait again: a press and release inside one frame could be missed, and so could the
    /// second of two taps of one arrow whose up and down fall in one frame (a busy machine draws slowly).
    /// </summary>
    public static void Tap(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(120);
        Xdotool("keyup", key);
        Thread.Sleep(250);
    }
}
