namespace Moonblade.Content.Tiled;

// Returns the bytes of a file a map refers to (an external tileset). Tests pass an in-memory one.
public delegate byte[] TiledFileOpener(string path);

internal static class TiledFiles
{
    // A level's own files are small; refuse anything that could be a device or a runaway file.
    private const long MaxFileBytes = 16 << 20;

    public static byte[] ReadFromDisk(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"file '{path}' does not exist", path);
        if (info.Length > MaxFileBytes) throw new IOException($"file '{path}' is larger than {MaxFileBytes} bytes");
        return File.ReadAllBytes(path);
    }

    public static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or System.Security.SecurityException;
}
