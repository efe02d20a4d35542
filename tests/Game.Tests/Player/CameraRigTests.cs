/*
 * Runs the real camera rig in an otherwise empty scene and checks where the view goes as its
 * target moves. Fixture clones the rig from the game's templates, gives it a bare target and ticks
 * the runtime at a fixed 60 frames a second. Tests move the target by setting its position or
 * through Move, which applies a velocity function frame by frame, then compare the rig's position
 * or the camera's screen coordinates with the target's. No physics or player code moves the
 * target, so its path is exactly what the test gives.
 */
using System.Numerics;
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Game.Tests.Player;

public class CameraRigTests
{
    private const float Frame = 1f / 60f;

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// A new folder for each fixture, so tests running side by side do not share saved data.
        /// </summary>
        private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-camera-tests", Guid.NewGuid().ToString("N"));

        public Fixture()
        {
            Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = folder, AssetsFolder = RepoPaths.Assets });
            // The scene is registered with an empty builder and loaded at once, so Active is set
            // when the next line creates the target in it.
            Runtime.Scenes.Register("Test", static _ => { });
            Runtime.Scenes.LoadNow("Test");
            Target = Runtime.Scenes.Active!.CreateObject("Target").Transform;
            // The clone is switched on by hand and given its target before the first tick, so the
            // view already stands at its place when a test reads it.
            Rig = GameTemplates.Current.Get(CameraTemplates.CameraRig).Clone(Vector3.Zero, Quaternion.Identity).GetComponent<CameraRig>()!;
            Rig.SceneObject.SetActive(true);
            View = Rig.GetComponent<Camera2D>()!;
            Rig.Target = Target;
            Tick(1);
        }

        public EngineRuntime Runtime { get; }
        public Transform Target { get; }
        public CameraRig Rig { get; }
        public Camera2D View { get; }
        public Vector2 Camera => new(Rig.Transform.Position.X, Rig.Transform.Position.Y);
        public Vector2 Feet => new(Target.Position.X, Target.Position.Y);

        public void Tick(int frames)
        {
            for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
        }

        /// <summary>Moves the target at the velocity the function gives for each frame's time, a frame at a time.</summary>
        public void Move(float seconds, Func<float, Vector2> velocity, Action? afterEachFrame = null)
        {
            // Rounded to whole frames: 0.5 seconds is 30 frames, and 0.64 seconds is 38.4, so 38.
            int frames = (int)MathF.Round(seconds / Frame);
            for (int i = 0; i < frames; i++)
            {
                // The velocity is taken at the start of the frame and the target moves before the
                // tick, so the rig sees the new position in that same frame. The callback then
                // reads the view after it has followed.
                Vector2 v = velocity(i * Frame);
                Target.Position += new Vector3(v * Frame, 0f);
                Tick(1);
                afterEachFrame?.Invoke();
            }
        }

        public void Dispose()
        {
            Runtime.Dispose();
            // The runtime is disposed first to let go of its files. A folder that was never made,
            // or is still in use, raises an IOException, which must not fail the test.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_view_waits_inside_the_dead_zone_and_eases_after_the_target_beyond_it()
    {
        using var f = new Fixture();
        Vector2 start = f.Camera;
        // With the target at the origin, the view starts with its lead to the right.
        Assert.Equal(f.Rig.focusOffset + new Vector2(f.Rig.lookAhead, 0f), start);

        // Four fifths of the dead zone is still inside it, so the view must not move at all, hence
        // the exact comparison.
        f.Target.Position = new Vector3(f.Rig.deadZone.X * 0.8f, 0f, 0f);
        f.Tick(30);
        Assert.Equal(start, f.Camera);

        f.Move(0.5f, _ => new Vector2(10f, 0f));
        // Just after the run the view must have set off but still be at least 0.1 short of its
        // resting place, which shows that it eases and does not snap.
        Assert.InRange(f.Camera.X, start.X + 0.1f, f.Feet.X + f.Rig.lookAhead - f.Rig.deadZone.X - 0.1f);
        f.Tick(120);
        // At rest the target is left at the edge of the dead zone, so the view stops that much
        // short of the full lead.
        Assert.Equal(f.Feet.X + f.Rig.lookAhead - f.Rig.deadZone.X, f.Camera.X, 1e-3f);
    }

    [Fact]
    public void The_view_leads_the_way_the_target_runs_and_swings_round_when_it_turns()
    {
        using var f = new Fixture();
        const float Run = 7.5f;

        f.Move(2f, _ => new Vector2(Run, 0f));
        Assert.True(f.Camera.X > f.Feet.X + 1f, $"running right, the view centres at {f.Camera.X}, the runner is at {f.Feet.X}");

        // Six frames back to the left, 0.75 units: too short for the lead to change sides.
        f.Move(0.1f, _ => new Vector2(-Run, 0f));
        Assert.True(f.Camera.X > f.Feet.X, "a short turn must not whip the view round at once");

        f.Move(2f, _ => new Vector2(-Run, 0f));
        Assert.True(f.Camera.X < f.Feet.X - 1f, $"running left, the view centres at {f.Camera.X}, the runner is at {f.Feet.X}");

        // Standing still keeps the lead of the way it last ran.
        f.Tick(120);
        Assert.True(f.Camera.X < f.Feet.X - 1f);
    }

    /// <summary>
    /// Lets a test turn the target's facing without moving it.
    /// </summary>
    private sealed class Facer : Component, IFacing
    {
        public float Facing { get; set; } = 1f;
    }

    [Fact]
    public void A_target_that_turns_round_on_the_spot_turns_the_lead_with_it()
    {
        using var f = new Fixture();
        Facer facer = f.Target.Owner.AddComponent<Facer>();
        // The target is assigned again now that it carries a Facer, so the rig gets to see the
        // facing.
        f.Rig.Target = f.Target;
        f.Tick(60);
        Assert.True(f.Camera.X > f.Feet.X + 1f);

        facer.Facing = -1f;
        f.Tick(120);

        Assert.True(f.Camera.X < f.Feet.X - 1f, $"facing left, the view centres at {f.Camera.X}, the target stands at {f.Feet.X}");
    }

    [Fact]
    public void A_hop_that_lands_where_it_left_does_not_move_the_view_up_or_down()
    {
        using var f = new Fixture();
        float rest = f.Camera.Y;
        float highest = rest, lowest = rest;
        // Up at 8 units a second under 25 of gravity: 1.28 units up and back down to the same floor.
        f.Move(0.64f, t => new Vector2(0f, 8f - 25f * t), () =>
        {
            highest = MathF.Max(highest, f.Camera.Y);
            lowest = MathF.Min(lowest, f.Camera.Y);
        });
        // Summed over 38 whole frames the hop ends about 0.18 units above the floor, so the target
        // is set back on it exactly.
        f.Target.Position = f.Target.Position with { Y = 0f };
        f.Tick(60);

        Assert.True(highest - rest < 0.05f && rest - lowest < 0.05f, $"the view went from {lowest} to {highest} round {rest}");
        Assert.Equal(rest, f.Camera.Y, 1e-3f);
    }

    [Fact]
    public void A_climb_by_jump_after_jump_takes_the_view_up_with_it()
    {
        using var f = new Fixture();
        // Wall jumps: each leaves at 10 units a second under 25 of gravity, half a second apart, 1.875 units higher.
        Func<float, Vector2> climb = t => new Vector2(0f, 10f - 25f * (t % 0.5f));
        // The first three jumps let the view get into its stride and are not measured. Move starts
        // its time again at 0, and 1.5 seconds is three whole jumps, so the rhythm carries on
        // unbroken into the measured part.
        f.Move(1.5f, climb);
        float sum = 0f;
        int frames = 0;
        f.Move(1.5f, climb, () =>
        {
            sum += f.Camera.Y - f.Feet.Y;
            frames++;
        });

        // Makes sure the climb took place: six jumps of 1.875 units come to about 11.25.
        Assert.True(f.Feet.Y > 10f);
        // Pushed up only by the HUD's edge, the view would centre well below the climber's feet, the head at that edge.
        Assert.True(sum / frames > 0f, $"while climbing, the view centred {sum / frames} units above the climber's feet on average");
    }

    [Fact]
    public void A_fall_drops_the_view_below_the_faller_so_the_ground_it_falls_to_shows()
    {
        using var f = new Fixture();
        float shownBelow = float.MaxValue;
        // Off a ledge: gravity takes the fall to 14 units a second and it holds there.
        f.Move(2f, t => new Vector2(0f, -MathF.Min(28f * t, 14f)), () =>
        {
            // Full speed comes after 0.5 seconds and about 3.5 units, so below -4 the steady fall
            // is measured and its start is left out. The smallest distance is kept, as the view
            // must show enough ground in the worst frame.
            if (f.Feet.Y < -4f) shownBelow = MathF.Min(shownBelow, f.Feet.Y - f.View.VisibleArea.Min.Y);
        });

        // All the band above the touch buttons allows: a view that trails the fall shows well under a unit.
        float allowed = f.Rig.safeBand.BottomInset / f.View.PixelsPerUnit;
        Assert.True(shownBelow > allowed - 0.1f, $"at worst {shownBelow} units below the faller's feet were in view, of {allowed}");

        // Landed, the view settles back to its standing height.
        f.Tick(120);
        Assert.Equal(f.Feet.Y + f.Rig.focusOffset.Y, f.Camera.Y, 0.1f);
    }

    /// <summary>
    /// Velocities over time that push the target hard against the band's edges. The launch rises 11
    /// units in half a second and stops dead; the double jump hangs for 0.05 seconds, jumps again
    /// and then falls ever faster until the two seconds are over.
    /// </summary>
    public static TheoryData<string, Func<float, Vector2>> Flights() => new()
    {
        { "a launch straight up", t => new Vector2(0f, t < 0.5f ? 22f : 0f) },
        { "a double jump", t => new Vector2(4f, t < 0.4f ? 12f - 25f * t : t < 0.45f ? 0f : 12f - 25f * (t - 0.45f)) },
        { "a long fall at full speed", _ => new Vector2(0f, -30f) },
        { "a climb and a drop", t => new Vector2(0f, t < 1f ? 9f : -18f) },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_target_stays_between_the_hud_and_the_touch_buttons(string flight, Func<float, Vector2> velocity)
    {
        using var f = new Fixture();
        // Screen Y grows downwards, so the highest head is the smallest value and the lowest feet
        // the largest.
        float highestHead = float.MaxValue, lowestFeet = float.MinValue;

        f.Move(2f, velocity, () =>
        {
            Vector3 feet = f.Target.Position;
            highestHead = MathF.Min(highestHead, f.View.WorldToScreen(feet + new Vector3(0f, f.Rig.targetHeight, 0f)).Y);
            lowestFeet = MathF.Max(lowestFeet, f.View.WorldToScreen(feet).Y);
        });

        // Half a pixel of slack on both edges allows for rounding.
        Assert.True(highestHead >= f.Rig.safeBand.TopInset - 0.5f, $"{flight}: the head rose to {highestHead} px, into the HUD");
        Assert.True(lowestFeet <= ReferenceScreen.Height - f.Rig.safeBand.BottomInset + 0.5f,
            $"{flight}: the feet sank to {lowestFeet} px, behind the touch buttons");
    }

    [Fact]
    public void A_target_put_somewhere_else_is_cut_to_not_swept_to()
    {
        using var f = new Fixture();
        // The run gives the view speed and a lead, which the cut must not turn into a sweep.
        f.Move(1f, _ => new Vector2(7.5f, 0f));

        f.Target.Position = new Vector3(-40f, 12f, 0f);
        f.Tick(2);

        Assert.Equal(f.Feet.Y + f.Rig.focusOffset.Y, f.Camera.Y, 1e-3f);
        // Either side may hold the lead after a cut, so X is only bound to within one lookAhead of
        // the feet.
        Assert.InRange(f.Camera.X, f.Feet.X - f.Rig.lookAhead - 1e-3f, f.Feet.X + f.Rig.lookAhead + 1e-3f);
    }

    [Fact]
    public void A_shake_moves_the_view_and_dies_away_after_its_duration()
    {
        using var f = new Fixture();
        Vector2 still = f.Camera;
        f.Rig.Shake(0.3f, 0.25f);
        float widest = 0f;
        // The shake lasts 0.25 seconds, 15 frames: these ten fall inside it, and the ten after the
        // loop run past its end.
        for (int i = 0; i < 10; i++)
        {
            f.Tick(1);
            widest = MathF.Max(widest, Vector2.Distance(still, f.Camera));
        }
        // Up to 0.3 on each axis makes at most 0.3 times the root of 2, about 0.42, on the
        // diagonal.
        Assert.InRange(widest, 0.01f, 0.3f * MathF.Sqrt(2f));

        f.Tick(10);
        Assert.False(f.Rig.Shaking.IsShaking);
        // Compared exactly: a finished shake must leave no offset behind.
        Assert.Equal(still, f.Camera);
    }

    [Fact]
    public void The_camera_draws_the_target_smoothly_and_keeps_inside_the_bounds()
    {
        using var f = new Fixture();
        var bounds = new WorldRect(Vector2.Zero, new Vector2(40f, 20f));
        // No tick follows: the rig must hand the bounds to its camera at once. The target stands
        // on their lower left corner, so a view centred near it has to be pushed inside.
        f.Rig.Bounds = bounds;
        Assert.Same(f.Target, f.View.InterpolateWith);
        Assert.Equal(bounds, f.View.Bounds);
        Assert.True(f.View.View.Visible.Min.X >= 0f && f.View.View.Visible.Min.Y >= 0f);
    }
}
