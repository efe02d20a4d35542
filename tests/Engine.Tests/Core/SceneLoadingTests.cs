/*
 * Tests how scenes are registered, built and swapped, both at once and spread over frames.
 * FourSteps is the shared builder: an iterator that creates one object per step and yields its
 * progress. A requested scene becomes active during a later Tick, so the tests check the active
 * name before and after ticking. Loads that fail must leave the running scene and its objects in
 * place.
 */
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1. A synchronous load runs through the same steps in a single go.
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
            Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
            t.Tick();
            progress.Add(op.Progress);
        }
        // Four yields take five frames. The builder's own 1 is reported as 0.99 while the load is
        // unfinished, and 1 appears in the frame that ends the builder and swaps the scene.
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
        // Load has merely queued the change, so code later in the same frame still sees the old
        // scene and its objects.
        Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
        t.Tick();
        Assert.Equal("Next", t.Runtime.Scenes.ActiveName);
        Assert.Equal(1, t.Runtime.Scenes.ActiveIndex);
        Assert.True(old.IsDestroyed);
    }

    /// <summary>
    /// Six frames of 1/60 s make exactly five steps of 1/50 s, so the pattern repeats every six
    /// frames and the starts 0 to 5 cover each phase. A load has to drop the part of a step left
    /// over, or the counts would be shifted against those of a fresh run.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_loaded_scene_takes_its_physics_steps_on_the_same_frames_as_the_first_scene_of_a_run(int framesBefore)
    {
        using var fresh = new TestRuntime();
        List<long> expected = StepsPerFrame(fresh, 12);

        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Next", FourSteps);
        t.Tick(framesBefore); // 1/60 s frames against 1/50 s steps: each of these leaves a different part of a step over
        t.Runtime.Scenes.Load("Next");
        t.Tick();
        Assert.Equal("Next", t.Runtime.Scenes.ActiveName);

        Assert.Equal(expected, StepsPerFrame(t, 12));
    }

    /// <summary>
    /// Takes differences of the clock's running total, so steps made before the call do not matter.
    /// </summary>
    private static List<long> StepsPerFrame(TestRuntime t, int frames)
    {
        var steps = new List<long>();
        for (int i = 0; i < frames; i++)
        {
            long before = t.Runtime.Clock.PhysicsStepCount;
            t.Tick();
            steps.Add(t.Runtime.Clock.PhysicsStepCount - before);
        }
        return steps;
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_one(string name)
    {
        using var t = new TestRuntime();
        SceneObject kept = t.Make("kept");
        Assert.False(t.Runtime.Scenes.Load(name));
        // An unknown name still gives an operation, already failed and done, so a caller waiting
        // on IsDone does not wait for ever.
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
        // The exception does not escape Tick. It ends the load, and its message goes to the log
        // behind the scene's name.
        t.Runtime.Scenes.Register("Broken", _ => throw new SceneBuildException("level.tmj: object 7: unknown class \"Dragon\""));
        t.Runtime.Scenes.Load("Broken");
        t.Tick();
        Assert.Equal("Test", t.Runtime.Scenes.ActiveName);
        Assert.Equal(1, t.Log.ErrorCount);
        Assert.True(t.Log.Contains(LogLevel.Error, "Loading scene 'Broken' failed: level.tmj: object 7: unknown class \"Dragon\""));
    }
}
