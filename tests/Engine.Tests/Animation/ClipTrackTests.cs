/*
 * Checks clip tracks, which set the state of an object's parts at key times while a state plays:
 * switching child objects and components, setting a box, moving a child and changing the sprite.
 * Most tests build the fighter through a shared helper, which takes the tracks as a callback, and
 * then drive it with the "Attack" and "Hit" triggers. One tick after "Attack" enters the strike at
 * clip time 0, and the ticks that follow move through its keys. Tests that use the helper own the
 * fixture it returns and dispose of it themselves.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Animation;

public class ClipTrackTests
{
    /// <summary>
    /// Has no behaviour; the tests only look at its Enabled flag.
    /// </summary>
    private sealed class HitBox : Component;

    private sealed class FakeBox : Component, IAnimatedBox
    {
        /// <summary>
        /// Starts at a size that the strike's keys do not use, so a change made by a track shows.
        /// </summary>
        public BoxShape Shape = new(new Vector2(0.7f, 1.4f), new Vector2(0f, 0.7f));
        public void SetBox(Vector2 size, Vector2 offset) => Shape = new BoxShape(size, offset);
    }

    /// <summary>The hero with a blade child holding a hit box object and component; "Strike" is 0.5 s, entered by the "Attack" trigger.</summary>
    private static (AnimatorFixture F, SceneObject HitBoxObject, HitBox HitBox, FakeBox Box) Fighter(Action<AnimationClip> tracks)
    {
        var f = new AnimatorFixture();
        SceneObject blade = f.Test.Make("Blade", f.Object);
        SceneObject hitObject = f.Test.Make("HitBox", blade);
        // The object and the component both start switched off, so finding either one on means a
        // track did it.
        hitObject.SetActive(false);
        var hit = blade.AddComponent<HitBox>();
        hit.Enabled = false;
        var box = f.Object.AddComponent<FakeBox>();

        AnimationClip strike = AnimatorFixture.Clip("strike", 0.5f, loops: false);
        // The caller adds its tracks before the controller plays, and they go on the strike clip
        // alone.
        tracks(strike);
        var c = new AnimationController("c").AddTrigger("Attack").AddTrigger("Hit");
        ControllerState idle = c.AddState("Idle", AnimatorFixture.Clip("idle", 0.5f));
        ControllerState s = c.AddState("Strike", strike);
        ControllerState hurt = c.AddState("Hurt", AnimatorFixture.Clip("hurt", 0.5f));
        idle.TransitionTo(s).When("Attack");
        s.TransitionTo(idle).AfterExitTime(1f);
        // Lets a test leave the strike before its end, which the exit-time transition to idle
        // cannot do.
        c.FromAnyState(hurt).When("Hit");
        f.Play(c);
        return (f, hitObject, hit, box);
    }

    [Fact]
    public void Tracks_switch_a_child_object_and_a_component_during_their_frames_and_set_a_box()
    {
        (AnimatorFixture f, SceneObject hitObject, HitBox hit, FakeBox box) = Fighter(strike =>
        {
            // All key times are whole sixteenths of a second, so the 0.0625 s frames below land on
            // them exactly.
            strike.ToggleObject("Blade/HitBox").Key(0.125f, true).Key(0.3125f, false);
            strike.ToggleComponent<HitBox>("Blade").Key(0.25f, true).Key(0.4375f, false);
            strike.ShapeBox().Key(0f, new BoxShape(new Vector2(1f, 1f), new Vector2(0.2f, 0.5f)));
        });
        using (f)
        {
            f.Animator.SetTrigger("Attack");
            // Enters the strike at time 0. The box key at 0 applies in this same tick, while the
            // hit box object stays off because its first key is at 0.125 s.
            f.Tick();
            Assert.Equal(new Vector2(1f, 1f), box.Shape.Size);
            Assert.False(hitObject.ActiveSelf);

            var seen = new List<(bool Object, bool Component)>();
            for (int i = 0; i < 8; i++)
            {
                f.Tick(1, 0.0625f);
                seen.Add((hitObject.ActiveSelf, hit.Enabled));
            }
            // Clip times 1/16 .. 8/16 s: object on over [2/16, 5/16), component over [4/16, 7/16).
            (bool, bool)[] expected =
            [
                (false, false), (true, false), (true, false), (true, true),
                (false, true), (false, true), (false, false), (false, false),
            ];
            Assert.Equal(expected, seen);
        }
    }

    [Fact]
    public void A_state_cut_short_puts_tracked_parts_back_to_their_exit_values()
    {
        (AnimatorFixture f, SceneObject hitObject, _, FakeBox box) = Fighter(strike =>
        {
            // The strike is left at about 0.15 s, before the key at 0.3 s would switch the object
            // off, so only the exit value can do it.
            strike.ToggleObject("Blade/HitBox").Key(0.1f, true).Key(0.3f, false).OnExit(false);
            strike.ShapeBox().Key(0f, new BoxShape(Vector2.One, Vector2.Zero)).OnExit(new BoxShape(new Vector2(0.7f, 1.4f), new Vector2(0f, 0.7f)));
        });
        using (f)
        {
            f.Animator.SetTrigger("Attack");
            f.Tick();
            // Three frames of 0.05 s pass the key at 0.1 s and stop well short of the clip's end.
            f.Run(0.15f, 0.05f);
            Assert.True(hitObject.ActiveSelf);

            f.Animator.SetTrigger("Hit");
            // One tick both changes the state and applies the exit values.
            f.Tick();
            Assert.Equal("Hurt", f.State);
            Assert.False(hitObject.ActiveSelf);
            Assert.Equal(new Vector2(0.7f, 1.4f), box.Shape.Size);
        }
    }

    [Fact]
    public void A_copy_of_an_animated_object_has_its_own_values_and_drives_its_own_parts()
    {
        (AnimatorFixture f, SceneObject hitObject, _, _) = Fighter(strike => strike.ToggleObject("Blade/HitBox").Key(0f, true).OnExit(false));
        using (f)
        {
            f.Animator.SetTrigger("Attack");
            f.Tick();
            // Outlasts the 0.5 s strike, so the original is back in idle with its hit box off.
            f.Run(0.6f); // the original has bound its own parts once before it is copied
            Assert.Equal("Idle", f.State);
            SceneObject copy = f.Object.Clone();
            var copyAnimator = copy.GetComponent<Animator>()!;
            // Looked up under the copy's own transform, since hitObject still refers to the
            // original's part.
            SceneObject copyHit = copy.Transform.Find("Blade")!.Find("HitBox")!.Owner;
            f.Tick();

            copyAnimator.SetTrigger("Attack");
            f.Tick();
            // The trigger was set on the copy alone, so the original must stay in idle with its
            // trigger unset and its hit box off.
            Assert.Equal(("Idle", "Strike"), (f.State, copyAnimator.CurrentState.Name));
            Assert.False(f.Animator.IsTriggerSet("Attack"));
            Assert.True(copyHit.ActiveSelf);
            Assert.False(hitObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_looping_clip_applies_its_keys_again_on_every_loop()
    {
        using var f = new AnimatorFixture();
        SceneObject glow = f.Test.Make("Glow", f.Object);
        AnimationClip blink = AnimatorFixture.Clip("blink", 0.4f);
        blink.ToggleObject("Glow").Key(0f, true).Key(0.2f, false);
        var c = new AnimationController("c");
        c.AddState("Blink", blink);
        f.Play(c);

        var seen = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            f.Tick(1, 0.1f);
            seen.Add(glow.ActiveSelf);
        }
        // The fourth frame lands on 0.4 s, which is time 0 of the next loop, so the key at 0
        // switches the glow on again there.
        Assert.Equal([true, false, false, true, true, false, false, true], seen);
    }

    [Fact]
    public void A_track_whose_part_is_missing_warns_once_and_the_clip_still_plays()
    {
        using var f = new AnimatorFixture();
        AnimationClip clip = AnimatorFixture.Clip("c", 0.3f);
        clip.ToggleObject("No/Such").Key(0f, true);
        clip.AddEvent(0.1f, "Step");
        var c = new AnimationController("c");
        c.AddState("S", clip);
        // Read before Play, so that a warning given as early as Play is counted too.
        int before = f.Log.WarningCount;
        f.Play(c);
        f.Run(1f);
        Assert.Equal(before + 1, f.Log.WarningCount);
        Assert.True(f.Log.Contains(LogLevel.Warning, "no object 'No/Such'"));
        // The 0.3 s loop reaches the event at 0.1, 0.4 and 0.7 s. A fourth call at 1.0 s depends
        // on how the frame times add up, so only three are required.
        Assert.True(f.Journal.Calls.Count >= 3);
    }

    [Fact]
    public void Frames_follow_the_frame_rate_on_the_objects_renderer_or_on_a_given_one()
    {
        using var f = new AnimatorFixture(maxFrameTime: 1f);
        var c = new AnimationController("c");
        // Four sprites at 8 frames a second last 0.125 s each and loop after 0.5 s, so every tick
        // below moves on by exactly one sprite.
        c.AddState("Run", new AnimationClip("run", AnimatorFixture.Sprites("run", 4), 8f));
        f.Play(c);
        var names = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            // Read before the tick, so the first name is the sprite shown on entering the state.
            names.Add(f.Renderer.Sprite!.Name);
            f.Tick(1, 0.125f);
        }
        Assert.Equal(["run0", "run1", "run2", "run3", "run0", "run1"], names);

        SceneObject body = f.Test.Make("Body", f.Object);
        var other = body.AddComponent<SpriteRenderer>();
        // Playback goes on from where it was: the loop ended on run2, so the next tick shows run3
        // on the new renderer while the old one keeps run2.
        f.Animator.Renderer = other;
        f.Tick(1, 0.125f);
        Assert.Equal("run3", other.Sprite!.Name);
        Assert.Equal("run2", f.Renderer.Sprite!.Name);
    }
    [Fact]
    public void A_pose_track_moves_and_turns_a_child_key_by_key_and_puts_it_back_when_its_state_is_left()
    {
        (AnimatorFixture f, _, _, _) = Fighter(strike => strike.MovePart("Blade")
            .Key(0f, new LocalPose(new Vector2(0.5f, 0f), 30f))
            .Key(0.25f, new LocalPose(new Vector2(1f, 0.25f), -45f))
            .OnExit(new LocalPose(Vector2.Zero, 0f)));
        using (f)
        {
            Transform blade = f.Object.Transform.Find("Blade")!;
            f.Animator.SetTrigger("Attack");
            f.Tick();
            // The key at 0 applies in the tick that enters the strike. The pose has only x and y,
            // and z stays 0.
            Assert.Equal(new Vector3(0.5f, 0f, 0f), blade.LocalPosition);
            Assert.Equal(30f, blade.LocalRotationZ, 3);

            // Brings the clip to 0.3 s, past the last key at 0.25 s but before the strike ends at
            // 0.5 s, so the second pose must show in full.
            f.Tick(3, 0.1f);
            Assert.Equal(new Vector3(1f, 0.25f, 0f), blade.LocalPosition);
            Assert.Equal(-45f, blade.LocalRotationZ, 3);

            // Cuts the strike short, so the pose at rest can only come from the track's exit
            // value.
            f.Animator.SetTrigger("Hit");
            f.Tick();
            Assert.Equal(Vector3.Zero, blade.LocalPosition);
            Assert.Equal(0f, blade.LocalRotationZ, 3);
        }
    }
}
