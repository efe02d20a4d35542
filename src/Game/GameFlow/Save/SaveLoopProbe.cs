using Kolvane.Engine.Core;

/// <summary>
/// Hidden, for tests only: <c>--save-loop</c> saves progress over and over in the data folder (which
/// honours MOONBLADE_DATA_DIR) until the process is killed, so a test can kill it in the middle of a save.
/// It prints one line once the first save is on disk.
/// </summary>
public static class SaveLoopProbe
{
    public const string Flag = "--save-loop";
    public const string ReadyLine = "first save written";

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length != 1 || args[0] != Flag) return false;

        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = DataFolder.Resolve() });
        var gameData = new GameData();
        for (int i = 0; i < GameData.SkillCount; i++) gameData.skillLevels.Add(0);
        for (int gold = 0; ; gold++)
        {
            gameData.GoldCount = gold;
            // A long list makes each write take long enough for a kill to land inside it.
            gameData.currentModeLevel = Enumerable.Repeat(gold, 4096).ToList();
            SaveBinary.SaveGameData(gameData);
            if (gold == 0) Console.WriteLine(ReadyLine);
        }
    }
}
