/*
 * Checks where a scene singleton gets its answer: from a registered component, from a search of
 * the scene, or from a remembered null. CountedSearch wraps the search in a counter, which lets a
 * test tell a remembered result from a repeated search. A GameRuntime has to exist before Instance
 * is read, because answers belong to the current runtime and creating a runtime makes it current.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;

namespace Game.Tests.Foundation;

public class SceneSingletonTests
{
    private sealed class Probe : Component;

    private sealed class CountedSearch
    {
        public int Searches;
        public readonly SceneSingleton<Probe> Singleton;

        public CountedSearch() => Singleton = new SceneSingleton<Probe>(() =>
        {
            // Counted inside the delegate, so the number rises when a search really runs and not
            // when Instance is merely read.
            Searches++;
            return SceneSearch.FindFirst<Probe>();
        });
    }

    [Fact]
    public void A_scene_without_one_is_searched_once_until_the_scene_changes()
    {
        using var rt = new GameRuntime(extraScenes: "Next");
        var counted = new CountedSearch();

        for (int frame = 0; frame < 5; frame++) Assert.Null(counted.Singleton.Instance);
        Assert.Equal(1, counted.Searches);

        rt.Runtime.Scenes.LoadNow("Next");
        Assert.Null(counted.Singleton.Instance);
        Assert.Null(counted.Singleton.Instance);
        // The load permits one more search and both reads after it share that search: 1 + 1 = 2.
        Assert.Equal(2, counted.Searches);
    }

    [Fact]
    public void A_registered_instance_is_answered_at_once_and_never_once_destroyed()
    {
        using var rt = new GameRuntime();
        var counted = new CountedSearch();
        Assert.Null(counted.Singleton.Instance);

        Probe probe = rt.Make("Probe").AddComponent<Probe>();
        counted.Singleton.Register(probe);
        Assert.Same(probe, counted.Singleton.Instance);

        probe.SceneObject.Destroy();
        rt.Tick();
        Assert.Null(counted.Singleton.Instance);
        // Still the search made before Register; neither the registered answer nor the destroyed
        // probe started another.
        Assert.Equal(1, counted.Searches);
    }

    [Fact]
    public void One_that_never_registered_is_found_by_the_search_of_a_new_scene()
    {
        using var rt = new GameRuntime(extraScenes: "Next");
        rt.Runtime.Scenes.Register("With probe", scene => scene.CreateObject("Probe").AddComponent<Probe>());
        var counted = new CountedSearch();
        // This read uses up the first scene's search, so the probe can be found below only because
        // the load allows a new one.
        Assert.Null(counted.Singleton.Instance);

        rt.Runtime.Scenes.LoadNow("With probe");

        Assert.NotNull(counted.Singleton.Instance);
        Assert.Same(counted.Singleton.Instance, rt.Scene.FindFirst<Probe>());
    }

    [Fact]
    public void Each_runtime_keeps_its_own_instance()
    {
        var singleton = new SceneSingleton<Probe>();
        using var first = new GameRuntime();
        Probe inFirst = first.Make("Probe").AddComponent<Probe>();
        singleton.Register(inFirst);

        using (var second = new GameRuntime())
        {
            Assert.Null(singleton.Instance);
            Probe inSecond = second.Make("Probe").AddComponent<Probe>();
            singleton.Register(inSecond);
            Assert.Same(inSecond, singleton.Instance);
        }

        first.Runtime.MakeCurrent();
        Assert.Same(inFirst, singleton.Instance);
    }
}
