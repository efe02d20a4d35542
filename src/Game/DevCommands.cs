namespace Moonblade;

/// <summary>Developer commands that write the game's generated content to files for looking and listening.</summary>
public static class DevCommands
{
    public const string Usage = "usage: Moonblade --export-art DIR | --export-sounds DIR | --export-opening DIR | --write-tiled-project FILE";

    /// <summary>True when the arguments name a developer command; the exit status is then set.</summary>
    public static bool TryRun(string[] args, out int exitStatus)
    {
        exitStatus = 0;
        if (args.Length == 0 || args[0] is not ("--export-art" or "--export-sounds" or "--export-opening" or "--write-tiled-project")) return false;
        if (args.Length != 2)
        {
            Console.Error.WriteLine(Usage);
            exitStatus = 2;
            return true;
        }
        IReadOnlyList<string> written = args[0] switch
        {
            "--export-art" => ArtExport.WriteContactSheets(args[1]),
            "--export-opening" => OpeningClipExport.WriteSources(args[1]),
            "--write-tiled-project" => WriteTiledProject(args[1]),
            _ => SoundLibrary.ExportAll(args[1]),
        };
        foreach (string path in written) Console.WriteLine(path);
        return true;
    }

    private static IReadOnlyList<string> WriteTiledProject(string path)
    {
        File.WriteAllText(path, Content.Levels.LevelProject.Write());
        return [path];
    }
}
