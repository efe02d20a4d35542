using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;

namespace Game.Tests.UI.StartMenu;

/// <summary>The menu as a player with only a keyboard (or a pad: the same actions), or only a mouse, goes through it.</summary>
public class MenuWalkTests
{
    // Long enough for a page's opening animation to have put its buttons where the arrows look for them.
    private const int Settle = 120;

    [Fact]
    public void Arrows_Enter_and_Escape_reach_every_page_and_come_back()
    {
        using var f = new MenuFixture();
        f.Tick(Settle);

        // (arrow presses down from the first entry, the page it opens, the page Back returns to)
        var walk = new (int Downs, MenuPanels Opens, MenuPanels BackTo)[]
        {
            (0, MenuPanels.Level, MenuPanels.Index),
            (1, MenuPanels.Options, MenuPanels.Index),
            (2, MenuPanels.Upgrades, MenuPanels.Index),
        };
        foreach ((int downs, MenuPanels opens, MenuPanels backTo) in walk)
        {
            Open(f, downs, opens);
            f.Press(GameBindings.Back);
            Assert.Equal(backTo, f.Manager.Current);
            f.Tick(Settle);
        }

        // Deeper: options, then its language entry (two rows down), then back twice.
        Open(f, 1, MenuPanels.Options);
        Open(f, 2, MenuPanels.Languages);
        f.Press(GameBindings.Back);
        Assert.Equal(MenuPanels.Options, f.Manager.Current);
        f.Press(GameBindings.Back);
        Assert.Equal(MenuPanels.Index, f.Manager.Current);
    }

    [Fact]
    public void The_mouse_alone_opens_the_upgrades_from_the_title_and_comes_back_with_main_menu()
    {
        using var f = new MenuFixture();
        f.Tick(Settle);

        Click(f, 640f, 530f); // EXTRAS
        Assert.Equal(MenuPanels.Upgrades, f.Manager.Current);
        f.Tick(Settle);
        Click(f, 739f, 518f); // main menu, right of the upgrade button in the opened frame
        Assert.Equal(MenuPanels.Index, f.Manager.Current);
    }

    private static void Click(MenuFixture f, float x, float y)
    {
        var at = new System.Numerics.Vector2(x, y);
        f.Game.Runtime.Input.SetScriptedPointer(at, held: false);
        f.Tick();
        f.Game.Runtime.Input.SetScriptedPointer(at, held: true);
        f.Tick();
        f.Game.Runtime.Input.SetScriptedPointer(at, held: false);
        f.Tick();
    }

    private static void Open(MenuFixture f, int downs, MenuPanels expected)
    {
        for (int i = 0; i < downs; i++) f.Arrow(GameBindings.Vertical, -1f);
        f.Press(GameBindings.Submit);
        Assert.Equal(expected, f.Manager.Current);
        f.Tick(Settle);
    }

    [Fact]
    public void The_game_opens_on_the_menu_after_the_clip_plays_level_1_from_it_and_returns_to_it_from_the_pause_screen()
    {
        string data = Path.Combine(Path.GetTempPath(), "moonblade-menu-walk", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { AssetsFolder = RepoPaths.Assets, DataFolder = data });
            Moonblade.GameSetup.Configure(runtime);
            Assert.True(HeadlessHost.StartScene(runtime, new HostOptions { Headless = true }));
            Assert.Equal(IntroVideoScene.Name, SceneLoader.ActiveName);
            SkipUntil(runtime, MenuScene.Name); // the title clip, skipped

            Tick(runtime, Settle);
            Press(runtime, GameBindings.Submit); // START
            Tick(runtime, Settle);
            Press(runtime, GameBindings.Submit); // LEVEL 1, the first stop of the level page: the story comes first
            Tick(runtime, 2);
            Assert.Equal(IntroScene.Name, SceneLoader.ActiveName);
            SkipUntil(runtime, "Level 01");

            Tick(runtime, 30);
            Press(runtime, GameBindings.Cancel);
            Assert.Same(GamePauseUI.Instance, UIManager.Instance!.Shown);
            Tick(runtime, Settle);
            for (int i = 0; i < 2; i++) // continue, restart, menu
            {
                runtime.Input.SetScriptedAxis(GameBindings.Vertical, -1f);
                Tick(runtime, 1);
                runtime.Input.SetScriptedAxis(GameBindings.Vertical, 0f);
                Tick(runtime, 1);
            }
            Press(runtime, GameBindings.Submit);
            Tick(runtime, 2);

            Assert.Equal(MenuScene.Name, SceneLoader.ActiveName);
            Assert.Equal(MenuPanels.Index, StartMenuManager.Instance!.Current);
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.Equal(0, runtime.Log.ErrorCount);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Presses Submit now and then, as an impatient player skipping a clip or a story, until the scene is up.</summary>
    private static void SkipUntil(EngineRuntime runtime, string scene)
    {
        for (int i = 0; i < 60 && SceneLoader.ActiveName != scene; i++)
        {
            Press(runtime, GameBindings.Submit);
            Tick(runtime, 10);
        }
        Assert.Equal(scene, SceneLoader.ActiveName);
    }

    private static void Tick(EngineRuntime runtime, int frames)
    {
        for (int i = 0; i < frames; i++) runtime.Tick(HostOptions.FixedFrameTime);
    }

    private static void Press(EngineRuntime runtime, string button)
    {
        runtime.Input.SetScriptedButton(button, true);
        Tick(runtime, 1);
        runtime.Input.SetScriptedButton(button, false);
        Tick(runtime, 1);
    }
}
