using System.Runtime.Serialization;
using System.Text.Json;
using Kolvane.Engine.Core;

/// <summary>
/// Writes and reads <see cref="GameData"/>'s saved fields in the persistent data folder. A save never tears
/// the file (temporary file, flush, rename) and keeps the previous good file as a backup; a load that cannot
/// read the file tries the backup, and never deletes either. Failures are logged here, so callers can save
/// and go on (the game keeps its values in memory).
/// </summary>
public static class SaveBinary
{
    public const string FileName = "GameDataNew4.dat";
    public const long MaxFileBytes = 1 << 20;

    public static string SaveFolder => Path.Combine(Assets.PersistentDataPath, "Saves");
    public static string SavePath => Path.Combine(SaveFolder, FileName);
    public static string BackupPath => SavePath + ".bak";

    public static bool SaveExists => File.Exists(SavePath) || File.Exists(BackupPath);

    public static void SaveGameData(GameData gameData)
    {
        byte[] bytes = SaveFileFormat.Encode(GameDataJson.Write(gameData));
        try
        {
            // Only a file that reads back is worth keeping; a damaged one must not push out a good backup.
            string? backup = TryApply(SavePath, new GameData(), out _) ? BackupPath : null;
            AtomicFile.Write(SavePath, bytes, backup);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Progress could not be saved to {SavePath}: {ex.Message}. The game goes on with its progress in memory.");
        }
    }

    /// <summary>Overwrites the saved fields from the file, or from the backup when the file cannot be read; with neither, changes nothing.</summary>
    public static void LoadGameData(GameData gameData)
    {
        if (!SaveExists) return;
        if (!TryApply(SavePath, gameData, out string mainProblem))
        {
            if (!TryApply(BackupPath, gameData, out string backupProblem))
            {
                Log.Error($"Save file {SavePath} cannot be read ({mainProblem}), nor its backup ({backupProblem}); "
                    + "playing on the built-in progress. Both files are kept.");
                return;
            }
            Log.Warning($"Save file {SavePath} cannot be read ({mainProblem}); progress loaded from its backup.");
        }
        SaveRepair.Repair(gameData, GameModesData.Instance);
    }

    /// <summary>Reads a save into the data; a file that fails at any point leaves the data untouched.</summary>
    private static bool TryApply(string path, GameData gameData, out string problem)
    {
        try
        {
            GameDataJson.Apply(ReadText(path), gameData);
            problem = "";
            return true;
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            problem = ex is FileNotFoundException ? "missing" : $"{ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    private static string ReadText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
            throw new InvalidDataException($"{stream.Length} bytes is more than a save ever holds");
        // Decode from memory: the decoder then never waits on or re-reads the disk.
        var bytes = new MemoryStream(new byte[stream.Length], writable: true);
        stream.CopyTo(bytes);
        bytes.Position = 0;
        string? text = SaveFileFormat.Decode(bytes);
        if (text is null) throw new InvalidDataException("its root record is not a text");
        if (text.Length == 0) throw new InvalidDataException("its text is empty");
        return text;
    }

    private static bool IsUnreadable(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or InvalidDataException or SerializationException
            or NotSupportedException or ArgumentException or JsonException or InvalidOperationException or OverflowException;
}
