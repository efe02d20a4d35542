/*
 * Checks the object pool: how copies are made, handed out, returned, timed out and destroyed. Each
 * template has a queue of idle copies, found by the id of the template's scene object; a use takes
 * from the front and hiding a copy puts it at the back. Most tests share a fixture with one
 * manager and one inactive template, and compare the idle count with the number of copies in the
 * scene. The difference between the two is the copies in use.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;

namespace Game.Tests.Foundation;

public class PoolTests
{
    /// <summary>A pooled kind that counts its enables, to show when its enable hook runs.</summary>
    public class Counted : PoolObject
    {
        public int Enables;

        protected override void OnEnable()
        {
            base.OnEnable();
            Enables++;
        }
    }

    private sealed class Fixture : IDisposable
    {
        public readonly GameRuntime Rt = new();
        public readonly PoolManager Pool;
        public readonly Counted Template;

        public Fixture()
        {
            // The manager has to be in the scene before Prepare is called, because that static
            // method is given no manager and must find it.
            Pool = Rt.Make("Pool").AddComponent<PoolManager>();
            // Built directly and not through the runtime, so the template is not part of the scene
            // and Copies counts the pool's copies alone.
            var obj = new SceneObject("Spark");
            obj.SetActive(false);
            // A position that no test asks for, so a copy that was not moved on use would be
            // noticed.
            obj.Transform.Position = new Vector3(9, 9, 0);
            Template = obj.AddComponent<Counted>();
        }

        public Counted Use(float x = 0, bool active = true) =>
            (Counted)Pool.UseObject(Template, new Vector3(x, 1, 0), Quaternion.Identity, active);

        public List<Counted> Copies()
        {
            var all = new List<Counted>();
            // Includes inactive objects, since idle copies are switched off and would otherwise be
            // missed.
            Rt.Scene.FindAll(all, activeOnly: false);
            return all;
        }

        /// <summary>
        /// Looks the queue up by the template's id, so a pool for it must have been made first.
        /// </summary>
        public int Idle => Pool.poolDictionary[Template.SceneObject.Id].Count;

        public void Dispose() => Rt.Dispose();
    }

    [Fact]
    public void Preparing_a_pool_makes_its_idle_copies_ahead_so_uses_within_it_make_none()
    {
        using var f = new Fixture();

        PoolManager.Prepare(f.Template, 3);
        // A null template is accepted and ignored, so an owner with an optional effect need not
        // check.
        PoolManager.Prepare(null);
        Assert.Equal(3, f.Idle);

        f.Use();
        f.Use();
        f.Use();
        Assert.Equal(3, f.Copies().Count);
        Assert.Equal(0, f.Idle);
    }

    [Fact]
    public void The_first_use_makes_two_copies_hands_out_the_first_made_and_keeps_the_other_idle()
    {
        using var f = new Fixture();

        // No pool exists yet, so this use creates one with two copies and takes the first.
        Counted first = f.Use(x: 3);

        List<Counted> copies = f.Copies();
        Assert.Equal(2, copies.Count);
        Assert.Same(copies[0], first);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(3, 1, 0), first.Transform.Position);
        Assert.False(copies[1].SceneObject.ActiveSelf);
        Assert.Equal(1, f.Idle);
        // The copy carries its template's id, which is how hiding it finds the right queue.
        Assert.Equal(f.Template.SceneObject.Id, first.poolid);
    }

    [Fact]
    public void A_use_that_finds_no_idle_copy_makes_exactly_one_more()
    {
        using var f = new Fixture();
        f.Use();
        f.Use();

        // The first two uses emptied the initial pair. An empty queue grows by one copy, not by
        // another pair.
        Counted third = f.Use();

        Assert.Equal(3, f.Copies().Count);
        Assert.Equal(0, f.Idle);
        // The new copy was enabled once, on being handed out; making it did not run the enable
        // hook.
        Assert.Equal(1, third.Enables);
    }

    [Fact]
    public void A_hidden_copy_goes_to_the_back_and_the_longest_idle_copy_is_handed_out_next()
    {
        using var f = new Fixture();
        Counted a = f.Use();
        Counted b = f.Use();
        Counted c = f.Use();

        // Hidden in the order b, a, c, which differs from the order of use, so the result can tell
        // a queue from a stack or a fixed order.
        b.HideObject();
        a.HideObject();
        c.HideObject();

        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Equal([b, a, c], [f.Use(), f.Use(), f.Use()]);
        Assert.Equal(3, f.Copies().Count);
    }

    [Fact]
    public void Preparing_tops_up_a_pool_another_owner_made_smaller_counting_copies_in_use()
    {
        using var f = new Fixture();
        PoolManager.Prepare(f.Template);      // the hit popups' two
        PoolManager.Prepare(f.Template, 6);   // the coins want six
        Assert.Equal(6, f.Idle);

        // Asking for fewer than the pool holds removes nothing.
        PoolManager.Prepare(f.Template, 3);
        Assert.Equal(6, f.Idle);

        // Copies out in use still count: a coin starting mid-level adds none while popups are showing.
        f.Use();
        f.Use();
        // Two in use and four idle already make six, so nothing is added.
        PoolManager.Prepare(f.Template, 6);
        Assert.Equal(4, f.Idle);
        Assert.Equal(6, f.Copies().Count);
    }

    [Fact]
    public void Making_a_bullets_pool_makes_a_hit_effect_for_each_bullet()
    {
        using var f = new Fixture();
        var bulletObject = new SceneObject("Bullet");
        bulletObject.SetActive(false);
        var bullet = bulletObject.AddComponent<PoolBullet>();
        bullet.hitEffect = f.Template;

        // Creating the bullet pool also creates one for its hitEffect, of the same size, so
        // bullets landing together each find a burst ready.
        f.Pool.CreatePool(bullet, 3);

        Assert.Equal(3, f.Pool.poolDictionary[bulletObject.Id].Count);
        Assert.Equal(3, f.Idle); // one burst for each bullet out
    }

    [Fact]
    public void CreatePool_for_a_template_that_has_a_queue_changes_nothing()
    {
        using var f = new Fixture();
        f.Pool.CreatePool(f.Template, 5);
        Assert.Equal(5, f.Idle);

        // Unlike Prepare, this does not top up an existing queue: 5 stays 5 although 9 is asked
        // for.
        f.Pool.CreatePool(f.Template, 9);

        Assert.Equal(5, f.Idle);
        Assert.Equal(5, f.Copies().Count);
    }

    [Fact]
    public void A_copy_taken_inactive_is_placed_and_enabled_only_when_the_caller_activates_it()
    {
        using var f = new Fixture();

        Counted copy = f.Use(x: 4, active: false);

        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(4, 1, 0), copy.Transform.Position);
        // The copy is placed but its enable hook has not run, so the caller can finish setting it
        // up before activating it.
        Assert.Equal(0, copy.Enables);
        copy.SceneObject.SetActive(true);
        Assert.Equal(1, copy.Enables);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_an_object_the_pool_did_not_make_destroys_it_only_when_asked(bool destroyOnNoPool)
    {
        using var rt = new GameRuntime();
        var loose = rt.Make("Loose").AddComponent<PoolObject>();
        loose.destroyOnNoPool = destroyOnNoPool;

        loose.HideObject();
        rt.Tick();

        Assert.Equal(destroyOnNoPool, loose.SceneObject.IsDestroyed);
        // Without the flag, hiding an object that has no pool does nothing at all: it even stays
        // active.
        Assert.True(destroyOnNoPool || loose.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_self_hiding_copy_hides_on_the_first_frame_its_time_exceeds_the_delay_and_restarts_its_timer_on_reuse()
    {
        using var f = new Fixture();
        // Set on the template before the first use, because the copies take their settings from it
        // when they are made.
        f.Template.isHideOnDelay = true;
        f.Template.hideDelay = 1f;
        Counted copy = f.Use();

        // 0.0625 is a power of two, so sixteen steps add up to exactly 1 without rounding. The
        // delay must be exceeded, not just reached, so hiding comes on the seventeenth step, at
        // 1.0625.
        f.Rt.Tick(16, dt: 0.0625f); // exactly 1 second: still shown
        Assert.True(copy.SceneObject.ActiveSelf);
        f.Rt.Tick(1, dt: 0.0625f);
        Assert.False(copy.SceneObject.ActiveSelf);

        // Takes the other copy of the initial pair, which has been idle longer, so that the next
        // use gets the one that hid itself.
        f.Use();
        Counted again = f.Use();
        Assert.Same(copy, again);
        // A timer still holding the old 1.0625 would hide the copy on the first of these ticks.
        f.Rt.Tick(16, dt: 0.0625f);
        Assert.True(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Instance_finds_the_scenes_manager_and_after_a_scene_change_the_new_scenes_empty_one()
    {
        using var rt = new GameRuntime();
        Assert.Null(PoolManager.Instance);
        PoolManager first = rt.Make("Pool").AddComponent<PoolManager>();
        Assert.Same(first, PoolManager.Instance);
        // Gives the first manager a pool, so the empty dictionary after the scene change shows
        // that nothing was carried over.
        first.CreatePool(new SceneObject("T").AddComponent<PoolObject>(), 2);

        rt.Runtime.Scenes.Register("Next", scene => scene.CreateObject("Pool").AddComponent<PoolManager>());
        rt.Runtime.Scenes.LoadNow("Next");

        PoolManager next = PoolManager.Instance!;
        // A cached Instance from the old scene must not be returned once the scene has changed.
        Assert.NotSame(first, next);
        Assert.Empty(next.poolDictionary);
    }

    [Fact]
    public void Deleting_a_pool_destroys_its_idle_copies_and_a_copy_in_use_is_destroyed_when_it_hides()
    {
        using var f = new Fixture();
        // The first use makes two copies, so one is busy and the other idle when the pool is
        // deleted.
        Counted busy = f.Use();

        f.Pool.DeletePool(f.Template);
        f.Rt.Tick();
        Assert.Equal([busy], f.Copies());
        Assert.Empty(f.Pool.poolDictionary);

        // Its queue is gone, so the copy has nowhere to return to and hiding destroys it.
        busy.HideObject();
        f.Rt.Tick();
        Assert.Empty(f.Copies());
    }
}
