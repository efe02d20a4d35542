/*
 * Checks where moving objects are drawn when physics steps and frames do not line up. Small
 * components move an object by one unit per step or per frame, Tick advances the clock, and Build
 * produces a draw list whose pixel positions are compared with the logical pose. Motion made in
 * steps is blended between the last two step poses, while motion made in frame logic or by a
 * direct assignment shows at once. Build must follow Tick, since the blend uses the time left over
 * after the last step.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class InterpolationTests
{
    /// <summary>Moves one unit right per physics step.</summary>
    private sealed class StepMover : Component
    {
        protected internal override void OnPhysicsStep() => Transform.Translate(1f, 0f);
    }

    /// <summary>Moves one unit right per frame.</summary>
    private sealed class FrameMover : Component
    {
        protected internal override void OnFrame() => Transform.Translate(1f, 0f);
    }

    /// <summary>
    /// Undoes the camera mapping: 640 is the screen's centre and 64 px make one unit. With the
    /// camera at 0, pixel 864 gives (864 − 640) / 64 = 3.5.
    /// </summary>
    private static float DrawnX(RenderFixture f, DrawList list, int index = 0)
    {
        DrawItem item = list.WorldItems[index];
        return (item.Position.X - 640f) / 64f + f.Camera.Transform.Position.X;
    }

    [Fact]
    public void An_object_moved_in_physics_steps_is_drawn_between_its_last_two_step_poses()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("mover", Vector3.Zero);
        r.SceneObject.AddComponent<StepMover>();

        // 0.02 s steps, 0.03 s frames: after three frames (0.09 s) four steps ran and half a step is left over.
        f.Test.Tick(3, 0.03f);
        Assert.Equal(4, f.Test.Runtime.Clock.PhysicsStepCount);
        float alpha = f.Test.Runtime.Clock.PhysicsInterpolation;
        Assert.Equal(0.5f, alpha, 3);

        float drawn = DrawnX(f, f.Build());

        Assert.Equal(4f, r.Transform.Position.X, 4);   // logic sees the real pose
        Assert.Equal(3f + alpha, drawn, 3);            // drawing lags by the rest of a step
    }

    [Fact]
    public void With_poses_not_recorded_a_draw_shows_things_where_they_are_and_blending_resumes_two_steps_later()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("mover", Vector3.Zero);
        r.SceneObject.AddComponent<StepMover>();
        f.Test.Runtime.Module<RenderModule>().RecordsPoses = false;

        f.Test.Tick(3, 0.03f); // four steps: at x = 4 with half a step left over
        Assert.Equal(4f, DrawnX(f, f.Build()), 4);
        Assert.True(f.Test.Runtime.Module<RenderModule>().RecordsPoses);

        // The 0.01 s left over plus 0.03 s makes 0.04 s, so the object goes from 4 to 6 and the
        // blend starts from the pose at 5.
        f.Test.Tick(1, 0.03f); // two more steps: both recorded, the drawing lags again
        Assert.Equal(5f + f.Test.Runtime.Clock.PhysicsInterpolation, DrawnX(f, f.Build()), 3);
    }

    [Fact]
    public void An_object_moved_in_frame_logic_is_drawn_where_it_is()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("mover", Vector3.Zero);
        r.SceneObject.AddComponent<FrameMover>();
        f.Test.Tick(3, 0.03f);
        Assert.Equal(3f, DrawnX(f, f.Build()), 4);
    }

    [Fact]
    public void A_teleport_after_the_step_is_drawn_at_once_and_a_stopped_object_settles()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("mover", Vector3.Zero);
        var mover = r.SceneObject.AddComponent<StepMover>();
        f.Test.Tick(1, 0.03f);

        // One step has run with half a step left, so blending alone would draw the object near
        // 0.5.
        r.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(5f, DrawnX(f, f.Build()), 4);

        mover.Enabled = false;
        // Another 0.06 s runs at least two steps without motion, so both recorded poses become 5
        // and the blend has nothing left to move.
        f.Test.Tick(2, 0.03f);
        Assert.Equal(5f, DrawnX(f, f.Build()), 4);
    }

    [Fact]
    public void A_camera_interpolating_with_its_target_keeps_the_target_still_on_screen()
    {
        using var f = new RenderFixture();
        var player = f.Sprite("player", Vector3.Zero);
        player.SceneObject.AddComponent<StepMover>();
        f.Camera.InterpolateWith = player.Transform;
        var follow = f.Camera.SceneObject.AddComponent<FollowInLateFrame>();
        follow.Target = player.Transform;

        for (int frame = 0; frame < 5; frame++)
        {
            f.Test.Tick(1, 0.03f);
            DrawItem item = f.Build().WorldItems[0];
            // Were the camera drawn at its logical place while the player lagged half a unit, the
            // player would appear 32 px to the left, at 608.
            Assert.Equal(640f, item.Position.X, 3);
        }
    }

    private sealed class FollowInLateFrame : Component
    {
        /// <summary>
        /// Must be set before the first tick, as the late frame reads it without a null check.
        /// </summary>
        public Transform? Target;
        protected internal override void OnLateFrame() => Transform.Position = Target!.Position;
    }
}
