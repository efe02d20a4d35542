using System.Diagnostics;

namespace Kolvane.Engine.Core;

/// <summary>
/// Writes a file so that a crash or a power loss at any moment leaves either the old or the new content, never a
/// torn one, and so that several writers of one file (two game processes, two threads) never disturb each other.
/// </summary>
public static class AtomicFile
{
    private static long writeCount;

    /// <summary>
    /// Writes to a temporary file of this write's own in the same folder, flushes it to disk, renames it over the
    /// target and flushes the folder, so the rename itself survives a power loss.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        RemoveLeftovers(folder, path);
        string temp = Path.Combine(folder, $"{TempPrefix(path)}{Environment.ProcessId}.{Interlocked.Increment(ref writeCount)}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FolderSync.Flush(folder);
    }

    private static string TempPrefix(string path) => $".{Path.GetFileName(path)}.";

    /// <summary>
    /// A writer killed between writing and renaming leaves its temporary file behind. Only the files of processes
    /// that no longer run are removed: a live process may be about to rename its own.
    /// </summary>
    private static void RemoveLeftovers(string folder, string path)
    {
        string prefix = TempPrefix(path);
        foreach (string leftover in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
        {
            string rest = Path.GetFileName(leftover)[prefix.Length..];
            int dot = rest.IndexOf('.');
            if (dot > 0 && int.TryParse(rest.AsSpan(0, dot), out int writer) && IsRunning(writer)) continue;
            TryDelete(leftover);
        }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using Process process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { } // left for a later write
    }
}
