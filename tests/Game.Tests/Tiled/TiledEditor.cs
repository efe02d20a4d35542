using System.Diagnostics;

namespace Game.Tests.Tiled;

// The Tiled editor's command line (Debian package "tiled"), used as an independent reader and converter of maps:
// what it writes back is how the editor itself understood a file. Runs with no display.
internal static class TiledEditor
{
    private const string Program = "tiled";

    private static readonly Lazy<string?> _missing = new(FindMissing);

    // Null when the editor can be run, else why not.
    public static string? Missing => _missing.Value;

    // tiled --export-map FORMAT [options] IN OUT; fails the test with the editor's own output if it refuses.
    public static void ExportMap(string format, string input, string output, params string[] options)
    {
        var (code, said) = Run(["--export-map", format, .. options, input, output]);
        Assert.True(code == 0 && File.Exists(output), $"tiled could not export {input} as {format} (exit {code}): {said}");
    }

    private static string? FindMissing()
    {
        try
        {
            var (code, said) = Run(["--version"]);
            return code == 0 ? null : $"'{Program} --version' failed: {said}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return $"the Tiled editor ('{Program}') is not installed (apt-get install tiled); CI installs it";
        }
    }

    private static (int Code, string Said) Run(string[] arguments)
    {
        var start = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["QT_QPA_PLATFORM"] = "offscreen";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "no answer within 60 s");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}

// A test that needs the editor; skipped, with the reason, only where it is not installed.
public sealed class TiledEditorTheoryAttribute : TheoryAttribute
{
    public TiledEditorTheoryAttribute()
    {
        if (TiledEditor.Missing is { } reason) Skip = reason;
    }
}
