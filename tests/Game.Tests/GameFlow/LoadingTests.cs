/*
 * Drives the loading scene in a game fixture, once with a slow level as the target and once with
 * the loading scene itself. Each test registers the scenes first, names the target in sceneToLoad,
 * enters "Loading" and then ticks the runtime by hand to see which scene is active.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

namespace Game.Tests.GameFlow;

public class LoadingTests
{
    [Fact]
    public void The_next_level_loads_through_the_loading_scene_with_its_progress_shown()
    {
        using var level = new GameManagerFixture(extraScenes: []);
        EngineRuntime rt = level.Rt.Runtime;
        LoadingScene.Register(rt);
        rt.Scenes.Register("Level 02", SlowScene);
        level.Data.sceneToLoad = "Level 02";

        var caller = level.Rt.Make("Next button").AddComponent<Probe>();
        caller.StartRoutine(level.Manager.LoadSceneAsync("Loading"));
        level.Rt.Tick(3);
        Assert.Equal("Loading", rt.Scenes.ActiveName);

        var bar = rt.Scenes.Active!.FindFirst<LoadingPanel>()!.slider!;
        var seen = new List<float>();
        for (int frame = 0; frame < 20 && rt.Scenes.ActiveName == "Loading"; frame++)
        {
            level.Rt.Tick();
            // The frame that swaps scenes can destroy the bar with its page, so that sample counts
            // as full.
            seen.Add(bar.IsDestroyed ? 1f : bar.Value);
        }
        Assert.Equal("Level 02", rt.Scenes.ActiveName);
        Assert.Contains(seen, p => p is > 0f and < 1f);
        // The sorted values equal the recorded ones only if progress never went backwards; repeats
        // are allowed.
        Assert.Equal(seen.Order(), seen);
    }

    // A game mode listing "Loading" as a level would have the page load itself again and again.
    [Fact]
    public void The_loading_page_asked_to_load_itself_says_so_once_and_stays()
    {
        using var level = new GameManagerFixture(extraScenes: []);
        EngineRuntime rt = level.Rt.Runtime;
        LoadingScene.Register(rt);
        level.Data.sceneToLoad = LoadingScene.Name;

        Assert.True(rt.Scenes.LoadNow(LoadingScene.Name));
        Scene page = rt.Scenes.Active!;
        level.Rt.Tick(30);

        Assert.Same(page, rt.Scenes.Active);
        Assert.Contains("'Loading', itself", Assert.Single(level.Rt.Lines(LogLevel.Error)));
    }

    private static IEnumerable<float> SlowScene(Scene scene)
    {
        // Yields 0.2, 0.4, 0.6 and 0.8, which gives the bar values strictly between 0 and 1.
        for (int step = 1; step <= 4; step++) yield return step / 5f;
    }

    private sealed class Probe : Component;
}
