/*
 * Flies pooled bullets at boxes in a physics scene and checks their speed, bounces, damage and the
 * end of their flight. Fixture builds the pool, an inactive bullet template with its impact
 * effect, and boxes on numbered layers. A test fires a copy, runs frames until it hides, then
 * reads what the target recorded and how many impact effects are showing. Settings on the template
 * must be made before firing, because the pool clones it. Bullets fly along x at height zero, so
 * boxes are placed by x alone.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

namespace Game.Tests.Foundation;

public class PoolBulletTests
{
    private const int Wall = 1;
    private const int Low = 5;
    private const int High = 8;

    /// <summary>Takes damage and remembers it.</summary>
    public class Target : Component, IDamageable
    {
        public readonly List<int> Taken = new();
        public bool IsDead => false;
        public void TakeDamage(int damage) => Taken.Add(damage);
        public void Die() { }
    }

    private sealed class Fixture : IDisposable
    {
        public readonly GameRuntime Rt = new();
        public readonly PoolManager Pool;
        public readonly PoolBullet Template;

        public Fixture()
        {
            Pool = Rt.Make("Pool").AddComponent<PoolManager>();
            var effect = new SceneObject("Impact");
            effect.SetActive(false);
            var bullet = new SceneObject("Bullet");
            bullet.SetActive(false);
            Template = bullet.AddComponent<PoolBullet>();
            Template.radius = 0.1f;
            Template.hitEffect = effect.AddComponent<PoolVFX>();
            // Each layer number is a bit position, so the mask for 1, 5 and 8 is 2 + 32 + 256. The
            // wall is in this mask but not in the damage mask: it stops a bullet without being a
            // target.
            Template.hitMask = new LayerMask((1 << Wall) | (1 << Low) | (1 << High));
            Template.damageMask = new LayerMask((1 << Low) | (1 << High));
        }

        /// <summary>
        /// The rotation is the flight direction, with 0 degrees towards positive x and 180 towards
        /// negative x. The cast holds because the pool returns a clone of the bullet template.
        /// </summary>
        public PoolBullet Fire(float x, float degrees) =>
            (PoolBullet)Pool.UseObject(Template, new Vector3(x, 0, 0), Angles.FromZDegrees(degrees), true);

        public BoxCollider Box(string name, float x, int layer)
        {
            SceneObject o = Rt.Make(name);
            o.Layer = layer;
            o.Transform.Position = new Vector3(x, 0, 0);
            var box = o.AddComponent<BoxCollider>();
            // One unit wide and four high: a box at x = 3 has its near face at 2.5 and reaches
            // from -2 to 2 in y, across the bullet's path.
            box.Size = new Vector2(1, 4);
            return box;
        }

        /// <summary>Runs frames until the bullet ends its flight (or a generous time limit passes).</summary>
        public void FlyUntilHidden(PoolBullet bullet)
        {
            // The limit of 600 frames keeps a bullet that does not hide from hanging the run; the
            // assertion after the call then reports it.
            for (int i = 0; i < 600 && bullet.SceneObject.ActiveSelf; i++) Rt.Tick();
        }

        /// <summary>
        /// Counts the effects active at this moment, not those shown since the start.
        /// </summary>
        public int Impacts
        {
            get
            {
                var all = new List<PoolVFX>();
                Rt.Scene.FindAll(all);
                return all.Count;
            }
        }

        public void Dispose() => Rt.Dispose();
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(180f, -1f)]
    public void A_bullet_flies_along_its_rotation_at_its_speed(float degrees, float sign)
    {
        using var f = new Fixture();
        PoolBullet bullet = f.Fire(0, degrees);

        Assert.Equal(10f * sign, bullet.velocity.X, 4);
        Assert.Equal(0f, bullet.velocity.Y, 4);
        // 30 steps of 0.02 are 0.6 seconds, which at a speed of 10 makes 6 units.
        f.Rt.Tick(30, dt: 0.02f);

        Assert.Equal(6f * sign, bullet.Transform.Position.X, 3);
    }

    [Fact]
    public void A_bouncing_bullet_bounces_off_its_first_three_hits_ends_at_the_fourth_and_bounces_three_times_again_when_reused()
    {
        using var f = new Fixture();
        f.Template.reflectOnCollision = true;
        f.Box("left", -3, Wall);
        f.Box("right", 3, Wall);

        PoolBullet bullet = f.Fire(0, 0);
        f.FlyUntilHidden(bullet);
        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(3, bullet.reflectCount);
        Assert.Equal(1, f.Impacts);

        f.Fire(0, 0); // the other idle copy
        PoolBullet again = f.Fire(0, 0);
        Assert.Same(bullet, again);
        // The copy comes back from the pool with its three bounces used up, so the count has to be
        // cleared on reuse or it would end at the first wall.
        Assert.Equal(0, again.reflectCount);
        f.FlyUntilHidden(again);
        Assert.Equal(3, again.reflectCount);
    }

    /// <summary>
    /// Both layers are in both masks, so both stop the bullet and show the effect; only the damage
    /// differs. With bits 5 and 8 set, the target on layer 8 is hurt and the one on layer 5 is not.
    /// </summary>
    [Theory]
    [InlineData(High, true)]
    [InlineData(Low, false)]
    public void With_two_layers_in_the_damage_mask_only_the_higher_one_is_hurt(int layer, bool hurt)
    {
        using var f = new Fixture();
        Target target = f.Box("target", 3, layer).SceneObject.AddComponent<Target>();
        PoolBullet bullet = f.Fire(0, 0);
        // Set on the fired copy before a frame has run, so the template keeps its own damage.
        bullet.Damage = 35;

        f.FlyUntilHidden(bullet);

        Assert.Equal(hurt ? [35] : [], target.Taken);
        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(1, f.Impacts);
    }

    [Fact]
    public void The_damage_goes_to_the_object_of_the_hit_colliders_body_and_defaults_to_1000()
    {
        using var f = new Fixture();
        SceneObject enemy = f.Rt.Make("enemy");
        enemy.Transform.Position = new Vector3(3, 0, 0);
        Target target = enemy.AddComponent<Target>();
        // The collider sits on a child that has no Target. The damage has to find its way from the
        // collider through this body to the enemy object.
        enemy.AddComponent<Body2D>().Type = BodyType.Kinematic;
        SceneObject hurtBox = f.Rt.Make("hurt box", enemy);
        hurtBox.Layer = High;
        hurtBox.AddComponent<BoxCollider>().Size = new Vector2(1, 4);

        f.FlyUntilHidden(f.Fire(0, 0));

        Assert.Equal([1000], target.Taken);
    }

    [Fact]
    public void A_damaging_hit_on_something_that_cannot_be_hurt_still_ends_the_bullet_with_its_effect()
    {
        using var f = new Fixture();
        f.Box("statue", 3, High);
        PoolBullet bullet = f.Fire(0, 0);

        f.FlyUntilHidden(bullet);

        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(1, f.Impacts);
    }

    [Fact]
    public void A_bullet_not_made_by_the_pool_keeps_flying_after_a_hit()
    {
        using var f = new Fixture();
        f.Box("wall", 3, Wall);
        // Cloned without the pool, so no queue knows this copy and hiding it has nowhere to return
        // it. It also starts inactive like its template and needs activating by hand.
        PoolBullet loose = SceneObject.Clone(f.Template, Vector3.Zero, Quaternion.Identity);
        loose.SceneObject.SetActive(true);

        f.Rt.Tick(60, dt: 0.02f);

        Assert.True(loose.SceneObject.ActiveSelf);
        // At least one, not exactly one: the bullet stays active after the hit and can touch the
        // wall again in a later step.
        Assert.True(f.Impacts >= 1);
    }
}
