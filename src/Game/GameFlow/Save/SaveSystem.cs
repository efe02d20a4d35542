using System.Runtime.CompilerServices;
using Kolvane.Engine.Core;

/// <summary>
/// The run's save. Once per run, when the game's content is registered and before any scene starts, it takes the
/// data folder for the run and reads the save into the shared <see cref="GameData"/>, or writes the first save
/// when there is none. So whichever scene a run starts in, the progress is in place before anything reads it,
/// and going back to a scene never rolls progress back to the last save point.
/// A second game on the same data folder reads the progress but saves nothing, so neither overwrites the other,
/// and pretend play saves nothing either.
/// </summary>
public sealed class SaveSystem : EngineModule
{
    private bool started;
    private DataFolderLock? folderLock;
    private GameData? progress;
    private readonly ConditionalWeakTable<GameData, object> pretend = new();

    /// <summary>Reads the save into <paramref name="gameData"/> (the shared asset when none is given); later calls do nothing.</summary>
    public static void StartRun(EngineRuntime runtime, GameData? gameData = null)
    {
        SaveSystem run = runtime.Module<SaveSystem>();
        if (run.started) return;
        run.started = true;
        runtime.Module<SaveWriter>(); // made with the run, not in the frame of its first save

        string folder = runtime.Options.DataFolder;
        run.folderLock = DataFolderLock.TryAcquire(folder, out string problem);
        if (run.folderLock is null)
            runtime.Log.Warning($"The data folder {folder} cannot be this game's alone ({problem}); this game plays on without saving progress.");

        run.progress = gameData ?? GameData.Instance;
        if (run.progress is null) return; // the resource store has logged the missing asset
        if (SaveBinary.SaveExists) SaveBinary.LoadGameData(run.progress);
        else SaveBinary.SaveGameData(run.progress);
    }

    /// <summary>
    /// A copy of the run's progress for pretend play (a preview's level) to credit and spend: it is never written,
    /// and the run's own progress stays as it was.
    /// </summary>
    public static GameData PretendProgress(EngineRuntime runtime)
    {
        var copy = new GameData();
        if (GameData.Instance is { } shared) GameDataJson.Apply(GameDataJson.Write(shared), copy);
        runtime.Module<SaveSystem>().pretend.AddOrUpdate(copy, copy);
        return copy;
    }

    /// <summary>
    /// Whether this progress may be written now. Never while another game holds the data folder; and the shared
    /// progress only after this run read the save into it, or the save's progress would be replaced by values
    /// that never came from it. A detached record (a test's, a tool's) in a runtime with no run is written freely.
    /// </summary>
    internal static bool MayWrite(GameData gameData)
    {
        EngineRuntime runtime = EngineRuntime.Current;
        SaveSystem? run = runtime.ModuleIfPresent<SaveSystem>();
        if (run is not null && run.pretend.TryGetValue(gameData, out _)) return false; // pretend play leaves no trace
        if (run is { started: true, folderLock: null }) return false; // said once, when the run started
        bool isSharedProgress = gameData.Name.Length > 0;
        if (!isSharedProgress || (run is not null && ReferenceEquals(run.progress, gameData))) return true;
        runtime.Log.Error($"Progress not saved to {SaveBinary.SavePath}: this run never read the save, and writing now would replace the progress in it.");
        return false;
    }

    protected override void RuntimeDisposing()
    {
        SaveWriter.WaitForWrites(); // the folder stays this game's until its last save is on the disk
        folderLock?.Dispose();
        folderLock = null;
    }
}
