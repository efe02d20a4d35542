/*
 * Runs the opening video scene in a headless-style test runtime and counts how often it hands over
 * to the menu. Open registers a stub menu that only increments menuLoads, then the opening, and
 * loads the opening at once. Seconds then advances the game while the clip plays. The test class
 * is created anew for each case, so the count starts at zero.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.UI;

public sealed class OpeningSceneTests : IDisposable
{
    private GameRuntime game = null!;
    private int menuLoads;

    private void Open(byte[]? damagedClip = null)
    {
        // A damaged clip gets a runtime with its own assets folder, so writing it does not
        // overwrite the shared assets.
        game = new GameRuntime(ownAssets: damagedClip is not null);
        if (damagedClip is not null)
        {
            Directory.CreateDirectory(Path.Combine(game.AssetsFolder, "video"));
            File.WriteAllBytes(Path.Combine(game.AssetsFolder, "video", IntroVideoScene.ClipName + ".clip"), damagedClip);
        }
        game.Runtime.Scenes.Register(MenuScene.Name, _ => menuLoads++);
        IntroVideoScene.Register(game.Runtime);
        game.Runtime.Scenes.LoadNow(IntroVideoScene.Name);
    }

    // The clip is decoded ahead on a worker; a frame of real time per tick lets it keep up, as it does in play.
    private void Seconds(float seconds)
    {
        for (int frame = 0; frame < (int)MathF.Ceiling(seconds / GameRuntime.Frame); frame++)
        {
            game.Tick();
            Thread.Sleep(1);
        }
    }

    [Theory]
    [InlineData("the clip plays to its end")]
    [InlineData("Submit is pressed a second in")]
    [InlineData("the skip caption is clicked and the clip ends in the same frame")]
    public void The_opening_reaches_the_menu_exactly_once_when(string how)
    {
        Open();
        game.Tick();
        Assert.Equal(UILanguage.Texts.skip, game.Scene.FindFirst<IntroVideo>()!.skipText!.Text);
        switch (how)
        {
            case "the clip plays to its end":
                // The clip lasts six seconds: after five the menu must not have loaded, and two
                // more carry play past the end.
                Seconds(5f);
                Assert.Equal(0, menuLoads);
                Seconds(2f);
                break;
            case "Submit is pressed a second in":
                Seconds(1f);
                game.Runtime.Input.SetScriptedButton("Submit", true);
                game.Tick(2);
                break;
            default:
                var intro = game.Scene.FindFirst<IntroVideo>()!;
                // Calls both ways out within one frame, before the scene change can happen, so a
                // missing guard would load the menu twice.
                intro.LoadMenu();
                intro.Video_loopPointReached(intro.GetComponent<Kolvane.Engine.Video.VideoPlayer>()!);
                game.Tick();
                break;
        }
        // Leaves time for a second, unwanted load to show up in the count.
        Seconds(1f);

        Assert.Equal(1, menuLoads);
        Assert.Equal(MenuScene.Name, game.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void A_damaged_clip_logs_one_error_and_goes_on_to_the_menu()
    {
        Open(damagedClip: [(byte)'K', (byte)'V', (byte)'C', (byte)'L', 1, 0, 9, 9]);
        // Half a second is far less than the clip's length, so the menu can be reached only by
        // giving up on the clip.
        Seconds(0.5f);

        Assert.Equal(1, menuLoads);
        Assert.Single(game.Lines(LogLevel.Error), line => line.Contains(IntroVideoScene.ClipName));
    }

    [Fact]
    public void A_run_starts_in_the_opening_only_when_the_menu_it_returns_to_is_registered()
    {
        using var withoutMenu = new GameRuntime();
        IntroVideoScene.Register(withoutMenu.Runtime);
        Assert.Equal("Test", withoutMenu.Runtime.Scenes.LaunchScene);

        // The menu's name has to be known before Register runs, because that call decides the
        // launch scene.
        using var withMenu = new GameRuntime(extraScenes: [MenuScene.Name]);
        IntroVideoScene.Register(withMenu.Runtime);
        Assert.Equal(IntroVideoScene.Name, withMenu.Runtime.Scenes.LaunchScene);
    }

    /// <summary>
    /// The launch scene test never calls Open, so game can still be null here.
    /// </summary>
    public void Dispose() => game?.Dispose();
}
