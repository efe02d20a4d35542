using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.UI.StartMenu;

/// <summary>The real "Menu" scene in a fresh runtime, with stand-ins for the scenes its buttons load.</summary>
public sealed class MenuFixture : IDisposable
{
    public MenuFixture(bool withIntro = false, Action<GameRuntime>? beforeStart = null)
    {
        Game = withIntro
            ? new GameRuntime(extraScenes: [LoadingScene.Name, "Level 01", "Level 02", LevelButton.IntroScene])
            : new GameRuntime(extraScenes: [LoadingScene.Name, "Level 01", "Level 02"]);
        MenuScene.Register(Game.Runtime);
        SaveSystem.StartRun(Game.Runtime); // as the game does: the save is read, and this run may write it
        beforeStart?.Invoke(Game);
        Game.Runtime.Scenes.LoadNow(MenuScene.Name);
        Game.Tick();
    }

    public GameRuntime Game { get; }
    public StartMenuManager Manager => StartMenuManager.Instance!;

    public T Page<T>(MenuPanels page) where T : Panel => (T)Manager.panels[(int)page]!;

    public T Show<T>(MenuPanels page) where T : Panel
    {
        Manager.ShowPanel(page);
        Game.Tick();
        return Page<T>(page);
    }

    public void Tick(int frames = 1) => Game.Tick(frames);

    public void Press(string button)
    {
        Game.Runtime.Input.SetScriptedButton(button, true);
        Game.Tick();
        Game.Runtime.Input.SetScriptedButton(button, false);
        Game.Tick();
    }

    /// <summary>One step of an arrow key: pushed for a frame, then let go.</summary>
    public void Arrow(string axis, float value)
    {
        Game.Runtime.Input.SetScriptedAxis(axis, value);
        Game.Tick();
        Game.Runtime.Input.SetScriptedAxis(axis, 0f);
        Game.Tick();
    }

    public string ActiveScene => SceneLoader.ActiveName;

    public void Dispose() => Game.Dispose();
}
