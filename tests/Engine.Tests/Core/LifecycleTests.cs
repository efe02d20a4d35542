/*
 * Checks when components receive their creation, enable, start, frame, disable and destroy hooks,
 * and in what order. Recorder components write "label.Hook" entries to a shared journal, which the
 * tests compare after adding, activating, ticking or destroying objects. Objects are mostly built
 * detached, so that labels and journal are in place before the scene runs the first hooks.
 * Clearing the journal between steps limits each check to the latest action.
 */
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Label and journal are set after AddComponent returns. On an object already in a scene,
    /// creation and enable have run by then, so they would go unrecorded.
    /// </summary>
    private static Recorder Add(SceneObject obj, string label, List<string> journal)
    {
        var r = obj.AddComponent<Recorder>();
        r.Label = label;
        r.Journal = journal;
        return r;
    }

    /// <summary>Builds components on a detached object so their creation waits for the scene.</summary>
    private static SceneObject Detached(string name, List<string> journal, params string[] labels)
    {
        var obj = new SceneObject(name);
        foreach (string l in labels) Add(obj, l, journal);
        return obj;
    }

    [Fact]
    public void Components_get_creation_then_enable_in_order_added_and_start_before_their_first_frame()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        t.Scene.Add(Detached("o", journal, "A", "B"));
        // Each component is created and enabled before the next is created, so A cannot count on
        // B's creation hook having run.
        Assert.Equal(["A.Create", "A.Enable", "B.Create", "B.Enable"], journal);

        journal.Clear();
        t.Tick();
        // Within a frame the phases go the other way round: all starts, then all frame hooks, then
        // all late hooks.
        Assert.Equal(["A.Start", "B.Start", "A.Frame", "B.Frame", "A.Late", "B.Late"], journal);
    }

    [Fact]
    public void Parent_deactivation_disables_children_and_reactivation_enables_them_again_parents_first()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject parent = Detached("p", journal, "P");
        SceneObject child = Detached("c", journal, "C");
        child.SetParent(parent);
        t.Scene.Add(parent);
        Assert.Equal(["P.Create", "P.Enable", "C.Create", "C.Enable"], journal);

        journal.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and ActiveInHierarchy also depends on its parents.
        // Keeping the first is what lets the child wake with its parent.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        Assert.Equal(["P.Disable", "C.Disable", "P.Enable", "C.Enable"], journal);
    }

    [Fact]
    public void An_inactive_child_stays_asleep_when_its_parent_activates_and_is_created_when_it_is_activated()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject parent = Detached("p", journal);
        SceneObject child = Detached("c", journal, "C");
        child.SetActive(false);
        child.SetParent(parent);
        t.Scene.Add(parent);
        // The child's own switch is off, so adding the active parent does not even create its
        // component.
        Assert.Empty(journal);

        child.SetActive(true);
        Assert.Equal(["C.Create", "C.Enable"], journal);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_enabled_and_starts_only_once_enabled()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var obj = new SceneObject("o");
        // Disabled before it joins the scene, so the enable hook has no chance to run.
        Add(obj, "A", journal).Enabled = false;
        t.Scene.Add(obj);
        t.Tick(2);
        // Two frames passed without a start or frame hook; a disabled component is created and
        // nothing more.
        Assert.Equal(["A.Create"], journal);

        obj.GetComponent<Recorder>()!.Enabled = true;
        t.Tick();
        Assert.Equal(["A.Create", "A.Enable", "A.Start", "A.Frame", "A.Late"], journal);
    }

    [Fact]
    public void Start_runs_once_even_across_disable_and_enable()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject obj = Detached("o", journal, "A");
        t.Scene.Add(obj);
        t.Tick();
        obj.SetActive(false);
        obj.SetActive(true);
        t.Tick();
        // Requires exactly one matching entry, so a second start after reactivation would fail.
        Assert.Single(journal, "A.Start");
        Assert.Single(journal, "A.Create");
    }

    [Fact]
    public void Destruction_runs_disable_then_destroy_hooks_at_the_end_of_the_frame_for_the_whole_subtree()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject parent = Detached("p", journal, "P");
        SceneObject child = Detached("c", journal, "C");
        child.SetParent(parent);
        t.Scene.Add(parent);
        t.Tick();

        journal.Clear();
        parent.Destroy();
        Assert.False(parent.IsDestroyed); // still there until the frame ends
        t.Tick();
        // Destroy just marks the object, so both components still get this frame's hooks. The
        // parent's disable and destroy both come before the child's.
        Assert.Equal(["P.Frame", "C.Frame", "P.Late", "C.Late", "P.Disable", "P.Destroy", "C.Disable", "C.Destroy"], journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(child.GetComponent<Component>() is null || child.Components[0].IsDestroyed);
        Assert.Empty(t.Scene.Roots);
        Assert.False(parent.IsAlive());
    }

    /// <summary>
    /// At normal speed 0.5 s is 30 frames, and at half speed 60. Checking one frame either side
    /// allows for rounding as frame times add up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 29, 31)] // 0.5 s of scaled time at 60 frames per second
    [InlineData(0.5f, 0.5f, 59, 61)] // half speed: twice as many frames
    public void Delayed_destruction_counts_scaled_time(float timeScale, float delay, int aliveAfter, int goneAfter)
    {
        using var t = new TestRuntime();
        t.Runtime.Clock.TimeScale = timeScale;
        SceneObject obj = t.Make("o");
        obj.Destroy(delay);
        t.Tick(aliveAfter);
        Assert.False(obj.IsDestroyed);
        // Runs just the remaining frames, since aliveAfter of them have already passed.
        t.Tick(goneAfter - aliveAfter);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Delayed_destruction_waits_while_time_is_frozen()
    {
        using var t = new TestRuntime();
        SceneObject obj = t.Make("o");
        obj.Destroy(0.1f);
        t.Runtime.Clock.TimeScale = 0f;
        // 100 frames is well over the 0.1 s delay in real time, so the object survives only if the
        // countdown uses scaled time.
        t.Tick(100);
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void Unloading_the_scene_runs_every_objects_disable_and_destroy_hooks()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        t.Scene.Add(Detached("o", journal, "A"));
        t.Runtime.Scenes.Register("Other", static _ => { });
        // Drops the creation and enable entries from Add, leaving just what unloading causes.
        journal.Clear();
        t.Runtime.Scenes.LoadNow("Other");
        Assert.Equal(["A.Disable", "A.Destroy"], journal);
    }

    [Fact]
    public void Adding_a_component_to_a_live_object_creates_and_enables_it_at_once()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject obj = t.Make("o");
        var r = obj.AddComponent<Recorder>();
        Assert.True(r.IsActiveAndEnabled);
        r.Journal = journal;
        r.Label = "R";
        t.Tick();
        // Creation and enable ran inside AddComponent, before the journal was assigned, so the
        // record begins at the start hook.
        Assert.Equal(["R.Start", "R.Frame", "R.Late"], journal);
    }

    /// <summary>
    /// Counts before throwing, so Frames shows how often the hook was entered even though it never
    /// finishes.
    /// </summary>
    private sealed class Thrower : Component
    {
        public int Frames;
        protected internal override void OnFrame()
        {
            Frames++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_object_and_component_and_the_frame_goes_on()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject bad = t.Make("Bad");
        var thrower = bad.AddComponent<Thrower>();
        t.Scene.Add(Detached("good", journal, "G"));
        t.Tick(3);
        // Throwing does not disable the component: it is called again on each of the three frames
        // and logs an error each time.
        Assert.Equal(3, thrower.Frames);
        Assert.Equal(3, journal.Count(e => e == "G.Frame"));
        Assert.Equal(3, t.Log.ErrorCount);
        Assert.True(t.Log.Contains(LogLevel.Error, "Frame of Thrower on 'Bad' threw InvalidOperationException: boom"));
    }

    [Fact]
    public void Scene_searches_find_components_and_tags_only_on_active_objects_unless_asked()
    {
        using var t = new TestRuntime();
        SceneObject hidden = t.Make("hidden");
        hidden.AddComponent<Recorder>();
        hidden.Tag = "Player";
        hidden.SetActive(false);
        // By default the search skips inactive objects; activeOnly: false shows that the component
        // is there to be found.
        Assert.Null(t.Scene.FindFirst<Recorder>());
        Assert.NotNull(t.Scene.FindFirst<Recorder>(activeOnly: false));
        Assert.Null(t.Scene.FindWithTag("Player"));
        hidden.SetActive(true);
        Assert.Same(hidden, t.Scene.FindWithTag("Player"));
    }
}
