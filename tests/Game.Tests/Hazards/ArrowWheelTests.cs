/*
 * Covers a single pooled arrow and the wheel that fires a volley of them. The arrow tests take one
 * from the pool with Loose, call Shoot themselves and step until it has flown, hit or left the
 * level. The wheel test lets the trap do the shooting after a DamageProbe touches its trigger.
 * Going back to the pool shows as an inactive object with isShot cleared.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class ArrowWheelTests
{
    /// <summary>
    /// Takes an arrow from a new pool, placed and turned but not yet shot. The step before
    /// returning lets its components run once before a test uses them.
    /// </summary>
    private static Arrow Loose(PlatformFixture f, Vector2 at, float turn)
    {
        var pool = f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        var arrow = (Arrow)pool.UseObject(GameTemplates.Current.Get<Arrow>(ArrowWheelKind.Arrow), new Vector3(at, 0f), Angles.FromZDegrees(turn), true);
        f.Step();
        return arrow;
    }

    /// <summary>
    /// Angles run counter-clockwise from +X: 0 flies right, 90 up and 180 left.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    public void A_shot_arrow_flies_along_its_rotation_at_its_speed(float turn, float x, float y)
    {
        using var f = new PlatformFixture();
        Arrow arrow = Loose(f, new Vector2(10f, 10f), turn);
        arrow.speed = 12f;
        arrow.Shoot();
        f.Step(10);
        Vector2 travelled = PlatformFixture.Feet(arrow) - new Vector2(10f, 10f);
        // Speed times time: 12 units a second for 10 steps of 0.02 s is 2.4 units along the
        // direction.
        Vector2 expected = new Vector2(x, y) * 12f * 10 * f.StepLength;
        Assert.True(Vector2.Distance(expected, travelled) < 1e-3f, $"travelled {travelled}, expected {expected}");
        Assert.True(arrow.boxCollider!.Enabled);
    }

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Platform", 0)]
    public void An_arrow_ends_at_the_player_or_a_platform_hurting_only_the_player_for_exactly_a_thousand_and_goes_back_to_the_pool(string tag, int hits)
    {
        using var f = new PlatformFixture();
        // The probe's box is 1.4 high, so feet at 9.3 make it span 9.3 to 10.7 and the arrow at
        // height 10 meets its middle. Tag and layer change together.
        DamageProbe target = DamageProbe.Place(f.Scene, new Vector2(6f, 9.3f), tag, tag == "Player" ? GameLayers.Player : GameLayers.NonTilePlatform);
        Arrow arrow = Loose(f, new Vector2(2f, 10f), 0f);
        arrow.Shoot();
        f.Step(40);

        // For the platform the count is 0, so the expected list is empty and any hit would fail.
        Assert.Equal(Enumerable.Repeat(Arrow.PlayerDamage, hits), target.Hits);
        Assert.False(arrow.SceneObject.ActiveSelf);
        Assert.False(arrow.isShot);
        // The pool files objects by poolid, so the arrow must be found in the list under its own
        // id to be usable again.
        Assert.Contains(arrow, PoolManager.Instance!.poolDictionary[arrow.poolid]);
        Assert.Equal(1, PlayedSounds.Count(tag == "Player" ? ArrowWheelSounds.HitPlayer : ArrowWheelSounds.HitGround));
    }

    [Fact]
    public void An_arrow_that_flies_out_of_the_level_goes_back_to_the_pool()
    {
        using var f = new PlatformFixture();
        var bounds = f.Scene.CreateObject("Bounds").AddComponent<LevelBounds>();
        bounds.max = new Vector2(20f, 20f);
        Arrow arrow = Loose(f, new Vector2(10f, 10f), 90f);
        arrow.Shoot();
        f.Step(30);
        Assert.True(arrow.SceneObject.ActiveSelf);
        // From height 10 the arrow flies up towards the bound at 20. It must still be active after
        // 30 steps and gone by 70, so it is not returned too early.
        f.Step(40);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_waiting_arrow_is_harmless_and_the_wheel_fires_one_volley_a_delay_after_the_first_touch_and_never_again()
    {
        using var f = new PlatformFixture();
        f.Scene.CreateObject("Pool").AddComponent<PoolManager>();
        ArrowWheelTrap wheel = ArrowWheelKind.Make(f.Scene, new Vector2(5f, 3f), 0f, count: 3, spread: 60f, triggerDelay: 0.5f);
        f.Step();
        Assert.Equal(3, wheel.arrowList.Length);
        Assert.All(wheel.arrowList, a => Assert.False(a.boxCollider!.Enabled));
        // Three arrows over 60 degrees stand 30 apart, centred on the wheel's own rotation of 0.
        // Rounding removes the small error of reading an angle back from a rotation.
        Assert.Equal([-30f, 0f, 30f], wheel.arrowList.Select(a => MathF.Round(a.Transform.RotationZ)));

        DamageProbe probe = DamageProbe.Place(f.Scene, new Vector2(2f, 0f));
        // 20 steps are 0.4 s, inside the 0.5 s delay, and 26 are 0.52 s, just past it.
        f.Step(20);
        Assert.All(wheel.arrowList, a => Assert.False(a.isShot));
        f.Step(6);
        Assert.All(wheel.arrowList, a => Assert.True(a.isShot));
        Assert.True(wheel.GetComponentInChildren<Animator>()!.IsInState(ArrowWheelAnimator.Turn));
        Assert.Equal(1, PlayedSounds.Count(ArrowWheelSounds.Volley));

        // Out and back in again: nothing reloads it.
        probe.Transform.Position = new Vector3(-20f, 0f, 0f);
        f.Step(5);
        probe.Transform.Position = new Vector3(2f, 0f, 0f);
        // 60 steps are 1.2 s, more than twice the delay, so a second volley would have had time to
        // sound.
        f.Step(60);
        Assert.Equal(1, PlayedSounds.Count(ArrowWheelSounds.Volley));
        // The wheel is at x 5 and fires towards +X, while the probe stays at x 2 or further left,
        // so a hit here could only come from a waiting arrow.
        Assert.Empty(probe.Hits);
    }
}
