/*
 * Starts the test assembly again through the dotnet host, waits for it to end, and turns its
 * key=value lines into a ProbeResult. Run passes the mode as an argument that ProbeEntry matches,
 * and ParseValues reads standard output only, while the full output is kept for failure messages.
 */
using System.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.AudioBackend;

internal sealed record ProbeResult(int ExitCode, IReadOnlyDictionary<string, string> Values, string Output)
{
    /// <summary>
    /// A missing key yields a text holding the whole output instead of throwing, so the failing
    /// assertion shows what the child printed.
    /// </summary>
    public string this[string key] => Values.TryGetValue(key, out string? v) ? v : $"(no {key} in: {Output})";
}

/// <summary>Runs this test assembly as a program in a fresh process, with only the OpenAL settings given.</summary>
internal static class ChildProbe
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string[] OpenAlVariables = ["ALSOFT_DRIVERS", "ALSOFT_CONF"];

    public static ProbeResult Run(string mode, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ProbeEntry).Assembly.Location);
        start.ArgumentList.Add("audio-probe");
        start.ArgumentList.Add(mode);
        foreach (string name in OpenAlVariables) start.Environment.Remove(name); // CI sets the null driver for everyone
        // Applied after the removal, so a caller can still set the OpenAL variables itself.
        foreach ((string name, string value) in environment) start.Environment[name] = value;

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("The audio probe did not start.");
        // Both streams are drained while the child runs; if one pipe filled up unread, the child
        // would block and never exit.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The audio probe '{mode}' ran longer than {Timeout.TotalSeconds} s.");
        }
        string output = stdout.Result + stderr.Result;
        return new ProbeResult(process.ExitCode, ParseValues(stdout.Result), output);
    }

    private static Dictionary<string, string> ParseValues(string output)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = line.IndexOf('=');
            // Splits at the first equals sign, so "a=b=c" gives key "a" and value "b=c". Lines
            // without a key are skipped, and a repeated key keeps its last value.
            if (eq > 0) values[line[..eq]] = line[(eq + 1)..];
        }
        return values;
    }
}
