using System.Runtime.Serialization;
using System.Text.Json;
using Kolvane.Engine.Core;

/// <summary>
/// Writes and reads <see cref="GameData"/>'s saved fields in the persistent data folder. A save never tears
/// the file (a temporary file of its own, flushed, renamed) and first keeps the previous good file as a backup,
/// written the same way and checked; a load that cannot read the file tries the backup, and never deletes either.
/// Failures are logged here and never thrown, so callers can save and go on (the game keeps its values in memory).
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
        if (Encoded(gameData) is not { } bytes) return;
        SaveWriter.WaitForWrites(); // a save handed to the worker before this one lands first
        foreach (SaveProblem problem in Write(SavePath, BackupPath, bytes)) EngineRuntime.Current.Log.Write(problem.Level, problem.Message);
    }

    /// <summary>
    /// Saves as <see cref="SaveGameData"/> does, with the disk's part on a worker: the progress is encoded now, so the
    /// file gets it as it is at this moment, and the frame that saves (a completed level's next button) does not wait
    /// for the disk. Saves and loads made later wait for it; what goes wrong is logged at the end of a frame.
    /// </summary>
    public static void SaveGameDataInBackground(GameData gameData)
    {
        if (Encoded(gameData) is not { } bytes) return;
        string path = SavePath, backup = BackupPath; // the data folder is the runtime's, which the worker has not
        SaveWriter.Enqueue(() => Write(path, backup, bytes));
    }

    /// <summary>The save's bytes, or null when it may not be written now or cannot be encoded (logged).</summary>
    private static byte[]? Encoded(GameData gameData)
    {
        if (!SaveSystem.MayWrite(gameData)) return null;
        try
        {
            return SaveFileFormat.Encode(GameDataJson.Write(gameData));
        }
        catch (Exception ex) // whatever went wrong, a save point must never stop the game
        {
            Log.Error(NotSaved(SavePath, ex));
            return null;
        }
    }

    /// <summary>The disk's part of a save, touching nothing of the runtime's, so a worker may run it; it reports rather than logs.</summary>
    private static List<SaveProblem> Write(string path, string backup, byte[] bytes)
    {
        var problems = new List<SaveProblem>();
        try
        {
            KeepBackup(path, backup, problems);
            AtomicFile.Write(path, bytes);
        }
        catch (Exception ex) // whatever went wrong, a save point must never stop the game
        {
            problems.Add(new SaveProblem(LogLevel.Error, NotSaved(path, ex)));
        }
        return problems;
    }

    private static string NotSaved(string path, Exception ex) =>
        $"Progress could not be saved to {path}: {ex.Message.TrimEnd('.')}. The game goes on with its progress in memory.";

    /// <summary>Overwrites the saved fields from the file, or from the backup when the file cannot be read; with neither, changes nothing.</summary>
    public static void LoadGameData(GameData gameData)
    {
        SaveWriter.WaitForWrites();
        if (!SaveExists) return;
        var fallback = SaveRepair.Fallback.Of(gameData);
        if (!TryApply(SavePath, gameData, out _, out string mainProblem))
        {
            if (!TryApply(BackupPath, gameData, out _, out string backupProblem))
            {
                Log.Error($"Save file {SavePath} cannot be read ({mainProblem}), nor its backup ({backupProblem}); "
                    + "playing on the built-in progress. Both files are kept.");
                return;
            }
            Log.Warning($"Save file {SavePath} cannot be read ({mainProblem}); progress loaded from its backup.");
        }
        SaveRepair.Repair(gameData, fallback, GameModesData.Instance, Upgrades());
    }

    /// <summary>
    /// The present file becomes the backup, but only a file that reads back: a damaged one must not push out a good
    /// backup. A backup that cannot be written or does not read back the same is reported, and the save goes on.
    /// </summary>
    private static void KeepBackup(string path, string backup, List<SaveProblem> problems)
    {
        if (!TryApply(path, new GameData(), out byte[] current, out _)) return;
        try
        {
            AtomicFile.Write(backup, current);
            if (!ReadBytes(backup).AsSpan().SequenceEqual(current))
                problems.Add(new SaveProblem(LogLevel.Warning, $"The backup {backup} does not read back as it was written; saving on without a good backup."));
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            problems.Add(new SaveProblem(LogLevel.Warning, $"The backup {backup} could not be made ({ex.Message.TrimEnd('.')}); saving on without a good backup."));
        }
    }

    /// <summary>Reads a save into the data; a file that fails at any point leaves the data untouched.</summary>
    private static bool TryApply(string path, GameData gameData, out byte[] bytes, out string problem)
    {
        bytes = [];
        try
        {
            bytes = ReadBytes(path);
            GameDataJson.Apply(Decode(bytes), gameData);
            problem = "";
            return true;
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            problem = ex is FileNotFoundException ? "missing" : $"{ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    private static byte[] ReadBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
            throw new InvalidDataException($"{stream.Length} bytes is more than a save ever holds");
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Decodes from memory: the decoder then never waits on or re-reads the disk.</summary>
    private static string Decode(byte[] bytes)
    {
        string? text = SaveFileFormat.Decode(new MemoryStream(bytes, writable: false));
        if (text is null) throw new InvalidDataException("its root record is not a text");
        if (text.Length == 0) throw new InvalidDataException("its text is empty");
        return text;
    }

    /// <summary>The skills' maximum levels, when the game has them; a game without upgrades has no maximum to hold to.</summary>
    private static UpgradesData? Upgrades() =>
        EngineRuntime.Current.Resources.Exists(UpgradesData.ResourceName) ? Assets.Load<UpgradesData>(UpgradesData.ResourceName) : null;

    private static bool IsUnreadable(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or InvalidDataException or SerializationException
            or NotSupportedException or ArgumentException or JsonException or InvalidOperationException or OverflowException;
}
