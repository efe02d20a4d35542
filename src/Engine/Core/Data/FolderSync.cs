using System.Runtime.InteropServices;

namespace Kolvane.Engine.Core;

/// <summary>
/// Flushes a folder's entries to disk. On Linux and macOS a rename lives in the folder, and only a flush of the
/// folder itself keeps it through a power loss; .NET offers no way to open a folder, so this asks the C library.
/// Windows journals the rename with the file system's metadata, so there is nothing to do.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;
    private const int NotSupportedLinux = 95;
    private const int NotSupportedMac = 45;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(folder, ReadOnly);
        if (fd < 0) throw Failure("opened", folder);
        try
        {
            // Some file systems cannot flush a folder; the rename is then as safe as they make it.
            if (fsync(fd) != 0 && Marshal.GetLastPInvokeError() is not (InvalidArgument or NotSupportedLinux or NotSupportedMac))
                throw Failure("flushed", folder);
        }
        finally
        {
            _ = close(fd);
        }
    }

    private static IOException Failure(string what, string folder) =>
        new($"the folder {folder} could not be {what} to keep the rename on disk (error {Marshal.GetLastPInvokeError()})");

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
