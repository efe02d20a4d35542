/*
 * Plays the ninja's strikes, throws, death and blade hits through PlayerScenario, with scripted
 * buttons on flat ground. Each test settles the body on the floor before it acts, then compares
 * the controller's combo count, the animator state, the raised player events or a target's health.
 * Press runs two frames, one with the button down and one with it up, so its effect can usually be
 * read straight after it. At high frame rates those two frames may hold no physics step, and the
 * tests that vary the rate tick on before they check.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Events;

namespace Game.Tests.Player;

public class PlayerCombatTests
{
    [Fact]
    public void Quick_strikes_climb_the_combo_to_four_and_a_pause_past_the_delay_starts_it_over()
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f));
        s.Settle();
        var steps = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            s.Press("Fire1");
            steps.Add(s.Controller._attackCount);
        }
        // Presses come two frames (0.04 s) apart, well before a clip could end the chain. The
        // fifth leaves the count at its ceiling of 4 instead of wrapping to 1.
        Assert.Equal([1, 2, 3, 4, 4], steps);

        // The extra 0.1 s carries the wait clearly past the delay. The count drops to 0 by itself,
        // before the next press, which then counts as 1.
        s.Seconds(s.Controller.attackDelay + 0.1f);
        Assert.Equal(0, s.Controller._attackCount);
        s.Press("Fire1");
        Assert.Equal(1, s.Controller._attackCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void At_sixty_frames_a_second_a_strike_is_never_lost_whichever_frame_it_lands_in(int phase)
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f)) { FrameTime = 1f / 60f };
        s.Settle();
        s.Tick(phase); // six frames hold five physics steps: one of them has none
        s.Press("Fire1");
        // Together with the press this makes four frames, about 0.067 s, so physics steps are sure
        // to follow the press even when its own frame had none. A count of exactly 1 also shows
        // that the strike is not taken twice.
        s.Tick(2);
        Assert.Equal(1, s.Controller._attackCount);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(50f)] // one frame per physics step: the third clip ends exactly on a frame
    [InlineData(60f)]
    [InlineData(75f)]
    [InlineData(144f)]
    public void After_the_third_blow_ends_the_combo_starts_over_at_any_frame_rate(float framesPerSecond)
    {
        // Until counts its limit in 0.02 s units whatever FrameTime is, so its 0.1 s below means
        // five ticks. At 144 frames a second that is about 0.035 s, still longer than one physics
        // step.
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f)) { FrameTime = 1f / framesPerSecond };
        s.Settle();
        var blows = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            s.Press("Fire1");
            s.Until(() => !s.Animator.IsInState(NinjaAnimator.Idle), 0.1f, $"blow {i + 1} starting"); // the next physics step takes the press
            blows.Add(s.Controller._attackCount);
            Assert.True(s.Animator.IsInState(NinjaAnimator.AttackState(s.Controller._attackCount)), $"blow {i + 1} shows {s.Animator.CurrentState.Name}");
            s.Until(() => s.Animator.IsInState(NinjaAnimator.Idle), what: $"blow {i + 1} ending");
        }
        // Waiting for Idle between presses makes the third blow close the chain, so the fourth
        // press counts as 1. Presses that don't wait reach 4 instead.
        Assert.Equal([1, 2, 3, 1, 2], blows);
    }

    [Fact]
    public void A_strike_within_the_delay_continues_the_combo_and_the_animator_follows_it()
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f));
        s.Settle();
        s.Press("Fire1");
        Assert.True(s.Animator.IsInState(NinjaAnimator.AttackState(1)));
        // The clip has ended but the delay has not, so the count outlives the animation and the
        // next press continues from it.
        s.Until(() => s.Animator.IsInState(NinjaAnimator.Idle), what: "the first blow ending");
        s.Press("Fire1");
        Assert.Equal(2, s.Controller._attackCount);
        Assert.True(s.Animator.IsInState(NinjaAnimator.AttackState(2)));
    }

    [Theory]
    [InlineData(1f, 0f)]    // running
    [InlineData(0f, 4f)]    // in the air
    public void A_strike_is_refused_while_running_or_in_the_air(float run, float lift)
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f));
        s.Settle();
        s.Hold(run);
        s.Tick(5);
        // Only whether lift is above zero matters. The press lasts two frames, so the body has
        // left the ground when the strike is asked for.
        if (lift > 0f) s.Press("Jump");
        s.Press("Fire1");
        Assert.Equal(0, s.Controller._attackCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_throw_without_stars_waits_and_goes_off_when_one_is_collected(float facing)
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(8f, 3f));
        var raised = new List<PlayerEventType>();
        PlayerEvent.Instance!.OnRaise += raised.Add;
        s.Data.StarCount = 0;
        s.Settle();
        // One frame of stick turns the body to the wanted side. The stick must then come to rest,
        // so that the throw is made standing and only the facing decides the star's direction.
        s.Hold(facing);
        s.Tick();
        s.Hold(0f);
        s.Until(() => s.Controller.horDirection == 0f, what: "the stick at rest");

        s.Press("Fire2");
        s.Seconds(0.5f);
        // With no star in hand the request stays pending for the whole half second and raises
        // nothing.
        Assert.True(s.Controller._handleThrowStar);
        Assert.DoesNotContain(PlayerEventType.RangedAttack, raised);

        s.Data.StarCount = 1;
        // A single frame is enough to spend the new star: the request clears, the count returns to
        // 0 and the event is raised once.
        s.Tick();
        Assert.False(s.Controller._handleThrowStar);
        Assert.Equal(0, s.Data.StarCount);
        Assert.Equal([PlayerEventType.RangedAttack], raised);

        s.Until(() => s.Scene.FindFirst<PoolBullet>() is not null, what: "the star leaving the hand");
        PoolBullet star = s.Scene.FindFirst<PoolBullet>()!;
        Assert.Equal(MathF.Sign(facing), MathF.Sign(star.velocity.X));
        Assert.InRange(star.damage, 12, 16);
        // Delegates made from the same method on the same list compare equal, so this removes the
        // handler added above.
        PlayerEvent.Instance.OnRaise -= raised.Add;
    }

    [Fact]
    public void Death_raises_die_once_and_the_body_then_ignores_the_stick()
    {
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f));
        var raised = new List<PlayerEventType>();
        PlayerEvent.Instance!.OnRaise += raised.Add;
        s.Settle();

        s.Controller.Die();
        // Damage after death must not raise a second Die; the list below holds exactly one.
        s.Controller.health!.TakeDamage(50);
        s.Hold(1f);
        s.Seconds(0.5f);

        Assert.Equal([PlayerEventType.Die], raised);
        Assert.True(s.Controller.IsDead);
        Assert.Equal(0f, s.Controller.horDirection);
        Assert.True(s.Animator.IsInState(NinjaAnimator.Death));

        // The stick is still held here, so the reset is checked under live input. The two frames
        // let the animator leave the death state.
        s.Controller.ResetPlayer();
        s.Tick(2);
        Assert.False(s.Controller.IsDead);
        Assert.Equal(s.Controller.health.GetMaxHealth(), s.Controller.health.CurrentHealth);
        Assert.False(s.Animator.IsInState(NinjaAnimator.Death));
        PlayerEvent.Instance.OnRaise -= raised.Add;
    }

    [Fact]
    public void The_blade_hurts_a_health_on_the_enemy_layer_once_per_swing_and_shakes_the_camera()
    {
        // Both are filled by the furnish callback, which runs inside the scenario's constructor,
        // so they are set by the time the test uses them.
        Health? dummy = null;
        CameraRig? rig = null;
        using var s = new PlayerScenario(PlayerScenario.FlatGround, new Vector2(5f, 3f), scene =>
        {
            dummy = TileSketch.Place(scene, GameTemplates.Current.Get(TrainingDummyKind.Template), new Vector2(6f, 3f)).GetComponent<Health>();
            rig = TileSketch.Place(scene, GameTemplates.Current.Get(CameraTemplates.CameraRig), new Vector2(5f, 5f)).GetComponent<CameraRig>();
        });
        // The callback runs before the player is placed, so the rig can only be given its target
        // afterwards.
        rig!.Target = s.Object.Transform;
        s.Settle();
        int full = dummy!.CurrentHealth;

        s.Press("Fire1");
        s.Until(() => dummy.CurrentHealth < full, seconds: 0.6f, what: "the blade landing");
        Assert.InRange(full - dummy.CurrentHealth, 20, 30);
        Assert.True(rig.Shaking.IsShaking);
        // The hit is seen while the swing is still playing. Equal health once the animator is idle
        // shows that the rest of the swing did no further damage.
        int afterOne = dummy.CurrentHealth;
        s.Until(() => s.Animator.IsInState(NinjaAnimator.Idle), what: "the blow ending");
        Assert.Equal(afterOne, dummy.CurrentHealth);
        // The blade's box is off again between swings, so merely standing near an enemy does not
        // hurt it.
        Assert.False(s.Object.GetComponentInChildren<PlayerAttack>()!.SceneObject.GetComponent<Kolvane.Engine.Physics.BoxCollider>()!.Enabled);
    }
}
