/*
 * Clicks the load and replay buttons in a bare runtime and checks which scene is active
 * afterwards. Each button is built after its scene has loaded, and gets one tick before the click
 * and one after it for the load to happen.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

namespace Game.Tests.UI.StartMenu;

public class SceneButtonTests
{
    [Fact]
    public void A_load_button_opens_the_menu_unless_told_another_scene_and_a_replay_button_reloads_its_own_scene()
    {
        int builds = 0;
        using var g = new GameRuntime(extraScenes: [MenuScene.Name, "Elsewhere"]);
        g.Runtime.Scenes.Register("Level", _ => builds++);

        foreach ((string? target, string expected) in new[] { ((string?)null, MenuScene.Name), ("Elsewhere", "Elsewhere") })
        {
            g.Runtime.Scenes.LoadNow("Level");
            UIButton button = UIFactory.Button(g.Make("Canvas"), "Load", "");
            LoadButton load = button.SceneObject.AddComponent<LoadButton>();
            // A null target leaves sceneName untouched, which tests the component's own default.
            if (target is not null) load.sceneName = target;
            g.Tick();
            button.Click();
            g.Tick();
            Assert.Equal(expected, SceneLoader.ActiveName);
        }

        g.Runtime.Scenes.LoadNow("Level");
        UIButton replay = UIFactory.Button(g.Make("Canvas"), "Replay", "");
        replay.SceneObject.AddComponent<ReplayButton>();
        g.Tick();
        // The active scene has the same name before and after a replay, so only the build count
        // can show that it was loaded again.
        int before = builds;
        replay.Click();
        g.Tick();
        Assert.Equal(("Level", before + 1), (SceneLoader.ActiveName, builds));
    }
}
