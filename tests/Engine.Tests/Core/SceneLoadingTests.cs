/*
 * These tests check how scenes are replaced: step by step with LoadAsync, at the end of a frame
 * with Load, and not at all when the name is unknown or the builder throws. Builders are
 * registered by name, a load is requested, and ticks carry it out. The runtime starts in a scene
 * called "Test", so ActiveName tells whether the swap has happened.
 */
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// Creates an object before each yield and reports the fraction built: 0.25, 0.5, 0.75, 1. As a
    /// lazy iterator it advances only when the loader asks for the next step.
    /// </summary>
    private static IEnumerable<float> FourSteps(Scene scene)
    {
        for (int i = 1; i <= 4; i++)
        {
            scene.CreateObject($"part {i}");
            yield return i / 4f;
        }
    }

    [Fact]
    public void An_async_load_builds_one_step_per_frame_reports_progress_and_swaps_at_the_end()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Big", FourSteps);
        SceneLoadOperation op = t.Runtime.Scenes.LoadAsync("Big");
        var progress = new List<float>();
        while (!op.IsDone)
        {
            // Checked before each tick, so the old scene must stay active through the whole build.
            Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
            t.Tick();
            progress.Add(op.Progress);
        }
        // Four build ticks and one more for the swap. The builder's own 1 is reported as 0.99, so
        // that 1 appears only once the load is done.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.99f, 1f], progress);
        Assert.Equal("Big", t.Runtime.Scenes.ActiveName);
        Assert.Equal(4, t.Scene.Roots.Count);
        Assert.All(t.Scene.Roots, r => Assert.True(r.ActiveInHierarchy));
        Assert.False(op.Failed);
    }

    [Fact]
    public void A_synchronous_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Next", FourSteps);
        SceneObject old = t.Make("old");
        Assert.True(t.Runtime.Scenes.Load("Next"));
        // Load only accepts the request here; the old scene stays active until the tick below ends
        // its frame.
        Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
        t.Tick();
        Assert.Equal("Next", t.Runtime.Scenes.ActiveName);
        Assert.Equal(1, t.Runtime.Scenes.ActiveIndex);
        Assert.True(old.IsDestroyed);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_one(string name)
    {
        using var t = new TestRuntime();
        SceneObject kept = t.Make("kept");
        Assert.False(t.Runtime.Scenes.Load(name));
        // Even a refused load returns an operation, so a caller polling IsDone gets an end, with
        // Failed set.
        SceneLoadOperation op = t.Runtime.Scenes.LoadAsync(name);
        t.Tick();
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
        Assert.False(kept.IsDestroyed);
        Assert.True(t.Log.Contains(LogLevel.Error, $"Cannot load scene '{name}'"));
    }

    [Fact]
    public void A_builder_that_fails_leaves_the_current_scene_and_logs_its_message()
    {
        using var t = new TestRuntime();
        // The builder throws before it creates anything. The message must reach the log whole,
        // behind the scene name, as one error.
        t.Runtime.Scenes.Register("Broken", _ => throw new SceneBuildException("level.tmj: object 7: unknown class \"Dragon\""));
        t.Runtime.Scenes.Load("Broken");
        t.Tick();
        Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
        Assert.Equal(1, t.Log.ErrorCount);
        Assert.True(t.Log.Contains(LogLevel.Error, "Loading scene 'Broken' failed: level.tmj: object 7: unknown class \"Dragon\""));
    }
}
