namespace Kolvane.Engine.Core;

/// <summary>Writes a file so that a crash at any moment leaves either the old or the new content, never a torn one.</summary>
public static class AtomicFile
{
    /// <summary>Writes to a temporary file in the same folder, flushes it to disk, then renames it over the target.
    /// With a backup path, the previous file is kept there first.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, TempPrefix(path) + $"{Environment.ProcessId}.tmp");
        RemoveStaleTemps(folder, path, temp);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path)) File.Copy(path, backupPath, overwrite: true);
        File.Move(temp, path, overwrite: true);
    }

    private static string TempPrefix(string path) => $".{Path.GetFileName(path)}.";

    /// <summary>A writer killed between writing and renaming leaves its temporary file; the next write clears it.</summary>
    private static void RemoveStaleTemps(string folder, string path, string ours)
    {
        foreach (string stale in Directory.EnumerateFiles(folder, TempPrefix(path) + "*.tmp"))
        {
            if (stale == ours) continue;
            try { File.Delete(stale); }
            catch (IOException) { } // another process still holds it: leave it for a later write
            catch (UnauthorizedAccessException) { }
        }
    }
}
