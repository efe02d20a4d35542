using Kolvane.Engine.Core;

namespace Game.Tests.GameFlow;

/// <summary>
/// Saves progress in the data folder over and over until the process is killed, so a test can kill it in the middle
/// of a save. It prints one line once the first save is on disk.
/// </summary>
internal static class SaveLoopProbe
{
    public const string Name = "save-loop";
    public const string ReadyLine = "first save written";

    public static int Run(string dataFolder)
    {
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = dataFolder });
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
