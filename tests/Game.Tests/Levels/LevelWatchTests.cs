/*
 * Checks reloading of a level while it runs, by rewriting its map file on disk and ticking the
 * runtime until the change is noticed. LevelWatch.Enable has to come before the scene is built, as
 * the second test shows by leaving it out and finding no LevelFileWatcher. The scene's build
 * callback reads the file again at each load, which is how a saved change gets into the new scene.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;

namespace Game.Tests.Levels;

// With --watch, a level loads itself again when its map is saved, keeping the player where they were; a map saved
// broken is one error and the level goes on.
public class LevelWatchTests
{
    private static readonly string[] Floor = ["..........", "..........", "..........", "##########"];
    private const string Coin = """,{"id":9,"class":"Coin","x":200,"y":40,"width":0,"height":0,"rotation":0,"visible":true,"point":true}""";

    private static void Save(string path, string text, int secondsLater)
    {
        File.WriteAllText(path, text);
        // The write time is set explicitly because two quick saves could otherwise carry the same
        // stamp. Later saves need a larger offset, here 10 and then 20 seconds, to count as newer.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(secondsLater));
    }

    [Fact]
    public void A_saved_map_reloads_with_the_player_kept_and_a_broken_save_leaves_the_level_running()
    {
        using var maps = new LoaderMaps();
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        LevelWatch.Enable(rt.Runtime);
        string path = maps.Write("Watched.tmj", Floor);
        rt.Runtime.Scenes.Register("Watched", scene => LevelSceneBuilder.Build(scene, path));
        Assert.True(rt.Runtime.Scenes.LoadNow("Watched"));
        rt.Tick(10);
        // Well away from the map's own start, which is at x = 48 / 32 = 1.5, so a player put back
        // at the start would fail the check on X.
        var moved = new Vector3(6.5f, 1.2f, 0f);
        GameManager.Instance!.player!.Transform.Position = moved;

        // Next.tmj is written only for its text, which then replaces the contents of the watched
        // file. The scene stays registered as Watched.
        string withCoin = File.ReadAllText(maps.Write("Next.tmj", Floor, LoaderMaps.PlayerStart + Coin));
        Save(path, withCoin, 10);
        rt.Tick(20);

        Scene reloaded = rt.Runtime.Scenes.Active!;
        var coins = new List<Coin>();
        reloaded.FindAll(coins);
        Assert.Single(coins);
        Assert.Equal(moved.X, GameManager.Instance!.player!.Transform.Position.X, 3);
        // Y is compared to the whole unit only, since the player may drop from 1.2 towards the
        // floor's top at 1 during the ticks.
        Assert.Equal(moved.Y, GameManager.Instance.player.Transform.Position.Y, 0);
        Assert.Empty(rt.Lines(LogLevel.Error));

        Save(path, "{ \"type\": \"map\", ", 20);
        rt.Tick(40);
        // The same Scene object means no reload took place, not merely that a similar level is
        // running.
        Assert.Same(reloaded, rt.Runtime.Scenes.Active);
        Assert.Contains("Watched.tmj", Assert.Single(rt.Lines(LogLevel.Error)));
    }

    [Fact]
    public void Without_watching_a_level_has_no_watcher()
    {
        using var maps = new LoaderMaps();
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        string path = maps.Write("Still.tmj", Floor);
        rt.Runtime.Scenes.Register("Still", scene => LevelSceneBuilder.Build(scene, path));
        Assert.True(rt.Runtime.Scenes.LoadNow("Still"));
        Assert.Null(rt.Runtime.Scenes.Active!.FindFirst<LevelFileWatcher>());
    }
}
