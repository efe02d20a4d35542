namespace Kolvane.Engine.Core;

/// <summary>
/// Exclusive use of a data folder by one run. The lock is an open lock file no other process (or runtime) can open
/// while it is held; the operating system lets go of it when the process ends, however it ends, so a killed game
/// never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock, or null with the reason when another run holds it or the folder cannot be used.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string problem)
    {
        problem = "";
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(file);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            problem = "another game is using it";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }
        return null;
    }

    public void Dispose() => file.Dispose();

    /// <summary>.NET reports a held lock with the system's own code: a sharing violation on Windows, "would block" elsewhere.</summary>
    private static bool IsHeldElsewhere(IOException ex) =>
        OperatingSystem.IsWindows() ? (ex.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsMacOS() ? ex.HResult == 35
        : ex.HResult == 11;
}
