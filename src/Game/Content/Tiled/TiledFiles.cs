namespace Moonblade.Content.Tiled;

// A level's files on disk, and the files a map refers to: where they are, reading them, and which failures are the
// file's fault rather than the game's.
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

    // A file another file refers to, read and parsed; any problem names the reference (refAt) or the file itself.
    public static (string Path, TiledNode Root) OpenReferenced(
        string source, string fromFile, TiledFileOpener open, LevelLocation refAt, string what, params string[] extensions)
    {
        var extension = System.IO.Path.GetExtension(source).ToLowerInvariant();
        if (!extensions.Contains(extension))
            throw refAt.Error($"{what} files must end in {string.Join(", ", extensions[..^1])} or {extensions[^1]}, not '{extension}'");
        string path;
        byte[] bytes;
        try
        {
            path = Relative(source, fromFile);
            bytes = open(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            throw refAt.Error($"cannot read the {what}: {e.Message}", e);
        }
        return (path, TiledDocument.Parse(bytes, new LevelLocation(path), $"the {what} file"));
    }

    // A path written in a file is relative to that file's folder.
    public static string Relative(string source, string fromFile) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(fromFile) ?? "", source);

    // Two references name the same file when their paths meet once "." and ".." are resolved.
    public static string Identity(string source, string fromFile) => System.IO.Path.GetFullPath(Relative(source, fromFile));

    public static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or System.Security.SecurityException;
}
