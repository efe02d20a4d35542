/*
 * Checks what SceneObject.Clone copies, what it goes on sharing and when the copy's creation hook
 * runs. BuildTemplate wires a Holder with references into its own tree and out of it, and the
 * first test compares a clone's fields with that wiring. Templates come from new SceneObject and
 * belong to no scene, while their clones are made under a live TestRuntime and wake there. A new
 * kind of field for cloning to handle needs a place in Holder, a value in BuildTemplate and an
 * assertion in the first test.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class CloneTests
{
    [Serializable]
    public sealed class Waypoint
    {
        public Transform? Target;
        public float Wait;
    }

    /// <summary>
    /// Pings and CreateCount live on the instance, so a test can tell whether a delegate or hook
    /// ran on the copy or on the template.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? ChildRef;
        public Holder? SelfRef;
        public Transform? OutsideRef;
        public List<SceneObject> Parts = new();
        public SceneObject[] PartArray = [];
        public Waypoint Point = new();
        public Action? OnPing;
        public Dictionary<int, int> Counts = new();
        public int Pings;
        public int CreateCount;
        public void Ping() => Pings++;
        protected internal override void OnCreate() => CreateCount++;
    }

    /// <summary>
    /// Parts mixes a child of the tree with an object outside it, so one list shows both
    /// treatments. The template is switched off last, and a clone taken from it therefore sleeps
    /// until it is activated.
    /// </summary>
    private static (SceneObject Template, Holder Holder, SceneObject Child) BuildTemplate(Transform outside)
    {
        var template = new SceneObject("Template") { Tag = "Enemy" };
        var child = new SceneObject("Child");
        child.SetParent(template);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        var h = template.AddComponent<Holder>();
        h.ChildRef = child;
        h.SelfRef = h;
        h.OutsideRef = outside;
        h.Parts.Add(child);
        h.Parts.Add(outside.Owner);
        h.PartArray = [child];
        h.Point.Target = child.Transform;
        // The delegate is bound to the template's Holder. A clone that merely copied it would
        // raise the template's Pings instead of its own.
        h.OnPing = h.Ping;
        h.Counts[1] = 2;
        template.SetActive(false);
        return (template, h, child);
    }

    [Fact]
    public void References_inside_the_tree_point_to_the_copies_and_references_outside_are_kept()
    {
        using var t = new TestRuntime();
        SceneObject outside = t.Make("Outside");
        (SceneObject template, Holder th, SceneObject tChild) = BuildTemplate(outside.Transform);

        Holder copy = SceneObject.Clone(th, new Vector3(5, 0, 0), Quaternion.Identity);
        SceneObject copyChild = copy.SceneObject.Transform.GetChild(0).Owner;

        Assert.NotSame(template, copy.SceneObject);
        Assert.Equal("Template", copy.SceneObject.Name);
        Assert.Equal("Enemy", copy.SceneObject.Tag);
        Assert.Same(copyChild, copy.ChildRef);
        Assert.Same(copy, copy.SelfRef);
        Assert.Same(outside.Transform, copy.OutsideRef);
        Assert.Equal([copyChild, outside], copy.Parts);
        Assert.NotSame(th.Parts, copy.Parts);
        Assert.Equal([copyChild], copy.PartArray);
        Assert.NotSame(th.Point, copy.Point);
        Assert.Same(copyChild.Transform, copy.Point.Target);
        Assert.NotSame(th.Counts, copy.Counts);
        Assert.Equal(2, copy.Counts[1]);
        // The copy stands unrotated at (5, 0, 0) and the child's local offset is (1, 2, 0), which
        // gives (6, 2, 0) in the world.
        Assert.Equal(new Vector3(6, 2, 0), copyChild.Transform.Position);

        copy.OnPing!();
        Assert.Equal(1, copy.Pings);
        Assert.Equal(0, th.Pings);
        Assert.Same(tChild, th.ChildRef); // the template is untouched
    }

    [Fact]
    public void A_copys_list_keeps_the_room_its_source_was_made_with()
    {
        using var t = new TestRuntime();
        var template = new SceneObject("Template");
        var h = template.AddComponent<Holder>();
        h.Parts = new List<SceneObject>(16) { template };

        Holder copy = SceneObject.Clone(h, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(h.Parts, copy.Parts);
        Assert.Equal([copy.SceneObject], copy.Parts);
        // The source list holds one element, so a copy sized by its count would fall short of 16.
        Assert.True(copy.Parts.Capacity >= 16, $"the copy's list has room for {copy.Parts.Capacity}");
    }

    [Fact]
    public void A_clone_of_an_inactive_template_sleeps_until_activated_and_of_an_active_one_is_created_at_once()
    {
        using var t = new TestRuntime();
        (SceneObject template, Holder th, _) = BuildTemplate(t.Make("Outside").Transform);

        Holder asleep = SceneObject.Clone(th, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(0, asleep.CreateCount);
        asleep.SceneObject.SetActive(true);
        Assert.Equal(1, asleep.CreateCount);

        // A clone takes the template's active state at the moment of cloning, so from here on the
        // same template gives copies that are created inside Clone.
        template.SetActive(true);
        Holder awake = SceneObject.Clone(th, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, awake.CreateCount);
        Assert.Equal(0, th.CreateCount); // templates live outside any scene and never run hooks
        Assert.NotEqual(asleep.SceneObject.Id, awake.SceneObject.Id);
    }

    [Fact]
    public void A_clone_takes_the_pose_asked_for_and_joins_the_parent_given()
    {
        using var t = new TestRuntime();
        SceneObject parent = t.Make("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = new SceneObject("T");
        SceneObject copy = template.Clone(new Vector3(1, 1, 0), Angles.FromZDegrees(90), parent);
        Assert.Same(parent, copy.Parent);
        // The requested position is a world position: under a parent at (10, 0, 0) it stays (1, 1,
        // 0) and is not added to the parent's.
        Assert.Equal(new Vector3(1, 1, 0), copy.Transform.Position);
        Assert.Equal(90f, copy.Transform.RotationZ, 3);
        Assert.True(copy.ActiveInHierarchy);
    }
}
