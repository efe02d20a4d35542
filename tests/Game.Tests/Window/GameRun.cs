using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>Starts the built game as its own process, the way a player or CI would, and collects what it said.</summary>
public sealed class GameRun : IDisposable
{
    /// <summary>The window host's exit status when neither a display nor the off-screen driver gives a graphics device.</summary>
    public const int NoGraphics = 3;

    private readonly Process process;
    private readonly System.Text.StringBuilder output = new();

    private GameRun(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataDir { get; private init; } = "";
    public int Id => process.Id;

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>Starts the game; <paramref name="withoutDisplay"/> removes DISPLAY so SDL falls back to off-screen rendering.</summary>
    public static GameRun Start(bool withoutDisplay, params string[] args) => Start(withoutDisplay, _ => { }, args);

    /// <summary>As <see cref="Start(bool, string[])"/>, with the run's data folder filled first (a save to start from, say).</summary>
    public static GameRun Start(bool withoutDisplay, Action<string> prepareDataDir, params string[] args)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "moonblade-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        prepareDataDir(dataDir);
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Moonblade.dll"));
        foreach (string a in args) info.ArgumentList.Add(a);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return new GameRun(Process.Start(info)!) { DataDir = dataDir };
    }

    /// <summary>Waits for the exit status; a run that hangs is killed and fails the test.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeout.TotalSeconds} s. Output:\n{Output}");
        }
        process.WaitForExit(); // drains the output readers
        return process.ExitCode;
    }

    private void Append(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
