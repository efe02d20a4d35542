namespace Kolvane.Engine.Hosting;

/// <summary>
/// The files a run reads and writes, checked before its first frame, so that a mistake in them costs one line
/// instead of a crash or a whole run's work: the input script is read and parsed, and every output (the dump, the
/// screenshot) must be a file that can be written.
/// </summary>
public static class RunFiles
{
    /// <summary>The options with the input script loaded, or false with one line saying what is wrong.</summary>
    public static bool TryPrepare(HostOptions options, out HostOptions prepared, out string error)
    {
        prepared = options;
        error = "";
        if (options.InputFile is not null)
        {
            try
            {
                prepared = prepared with { Script = InputScript.Load(options.InputFile) };
            }
            catch (FormatException ex)
            {
                error = $"--input {ex.Message}";
                return false;
            }
        }
        return CanWrite("--dump", options.DumpFile, ref error) && CanWrite("--screenshot", options.ScreenshotFile, ref error);
    }

    /// <summary>Makes the file's folder and opens the file for writing, as the run will at its end; a file that was not there is removed again.</summary>
    private static bool CanWrite(string option, string? path, ref string error)
    {
        if (path is null) return true;
        if (Directory.Exists(path))
        {
            error = $"{option} {path}: is a folder, not a file.";
            return false;
        }
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{option} {path}: cannot be written: {ex.Message.TrimEnd('.')}.";
            return false;
        }
    }
}
