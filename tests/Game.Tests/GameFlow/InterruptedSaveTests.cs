/*
 * Proves that killing a process while it saves leaves no torn file behind. Each round runs this
 * test assembly as a separate saving process, kills it after a random delay, decodes the files
 * directly and then loads them through SaveBinary. The data folder is kept between rounds, so each
 * later round starts from what the last kill left.
 */
using System.Diagnostics;
using Game.Tests.Foundation.Support;

namespace Game.Tests.GameFlow;

public class InterruptedSaveTests
{
    [Fact]
    public void A_process_killed_in_the_middle_of_saving_leaves_a_whole_loadable_save_and_a_whole_backup()
    {
        using var rt = new GameRuntime(ownAssets: true);
        // The fixed seed repeats the delays, but where in a save the kill lands still depends on
        // the machine's timing.
        var random = new Random(6);
        int lastGold = -1;

        for (int round = 0; round < 4; round++)
        {
            using Process saver = StartSaveLoop(rt.DataFolder);
            try
            {
                // Blocks until the child reports ready, so the delay is not spent on process
                // start-up.
                Assert.Equal(SaveLoopProbe.ReadyLine, saver.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(20, 200));
            }
            finally
            {
                saver.Kill(entireProcessTree: true);
                // Kill does not wait for the process to end; the files are read only once it has
                // gone.
                saver.WaitForExit();
            }

            // Read exactly what is on disk, before any repair: one whole save, never a mix of two; the backup too.
            GameData onDisk = WholeSave(SaveBinary.SavePath);
            if (File.Exists(SaveBinary.BackupPath)) WholeSave(SaveBinary.BackupPath);

            var loaded = new GameData();
            SaveBinary.LoadGameData(loaded);
            Assert.Equal(onDisk.GoldCount, loaded.GoldCount);
            lastGold = loaded.GoldCount;
        }
        Assert.True(lastGold >= 0);
        Assert.DoesNotContain(rt.Log.Recent, e => e.Message.Contains("cannot be read"));
    }

    private static GameData WholeSave(string path)
    {
        var save = new GameData();
        using (FileStream file = File.OpenRead(path)) GameDataJson.Apply(SaveFileFormat.Decode(file)!, save);
        Assert.Equal(4096, save.currentModeLevel.Count);
        // All 4096 entries must equal the gold count, so a mix of two saves, say gold 7 with some
        // levels at 6, is caught.
        Assert.All(save.currentModeLevel, level => Assert.Equal(save.GoldCount, level));
        return save;
    }

    /// <summary>This test assembly as a program, saving over and over into the folder.</summary>
    private static Process StartSaveLoop(string dataFolder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveLoopProbe).Assembly.Location);
        start.ArgumentList.Add(SaveLoopProbe.Name);
        start.ArgumentList.Add(dataFolder);
        return Process.Start(start)!;
    }
}
