using System.Diagnostics;
using Game.Tests.Foundation.Support;

namespace Game.Tests.GameFlow;

public class InterruptedSaveTests
{
    [Fact]
    public void A_process_killed_in_the_middle_of_saving_leaves_a_whole_loadable_save()
    {
        using var rt = new GameRuntime(ownAssets: true);
        var random = new Random(6);
        int lastGold = -1;

        for (int round = 0; round < 4; round++)
        {
            using Process saver = StartSaveLoop(rt.DataFolder);
            try
            {
                Assert.Equal(SaveLoopProbe.ReadyLine, saver.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(20, 200));
            }
            finally
            {
                saver.Kill(entireProcessTree: true);
                saver.WaitForExit();
            }

            // Read exactly what is on disk, before any repair: one whole save, never a mix of two.
            var onDisk = new GameData();
            GameDataJson.Apply(SaveFileFormat.Decode(File.OpenRead(SaveBinary.SavePath))!, onDisk);
            Assert.Equal(4096, onDisk.currentModeLevel.Count);
            Assert.All(onDisk.currentModeLevel, level => Assert.Equal(onDisk.GoldCount, level));

            var loaded = new GameData();
            SaveBinary.LoadGameData(loaded);
            Assert.Equal(onDisk.GoldCount, loaded.GoldCount);
            lastGold = loaded.GoldCount;
        }
        Assert.True(lastGold >= 0);
        Assert.DoesNotContain(rt.Log.Recent, e => e.Message.Contains("cannot be read"));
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
