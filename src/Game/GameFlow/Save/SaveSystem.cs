using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>
/// Reads the save into the shared <see cref="GameData"/> when its scene starts, or writes the first save
/// when there is none. It does so once per run: coming back to its scene later must not roll progress in
/// memory back to the last save point. It runs on creation so the progress is in place before any
/// component of the scene starts.
/// </summary>
public class SaveSystem : Component
{
    private static readonly RuntimeCache<RunState> runs = new();

    public GameData? gameData;

    protected override void OnCreate()
    {
        RunState run = runs.GetOrAdd(static () => new RunState());
        if (run.loaded) return;
        run.loaded = true;

        gameData ??= GameData.Instance;
        if (gameData is null) return; // the resource store has logged the missing asset
        if (SaveBinary.SaveExists) SaveBinary.LoadGameData(gameData);
        else SaveBinary.SaveGameData(gameData);
    }

    private sealed class RunState
    {
        public bool loaded;
    }
}
