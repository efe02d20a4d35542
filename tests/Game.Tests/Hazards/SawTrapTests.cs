/*
 * Follows a saw along its waypoints step by step, checking the order of visits, the travel time of
 * each leg and the spin. A bare fixture serves the movement tests, while the kill test uses a full
 * player scenario with a sound manager. Distances and times rest on the default speed of 5 tiles
 * and 180 degrees a second, at 0.02 s a step.
 */
using System.Numerics;
using Game.Tests.Player;
using Kolvane.Core;
using Kolvane.Engine.Core;

namespace Game.Tests.Hazards;

public class SawTrapTests
{
    private static readonly Vector2 A = new(0f, 2f), B = new(2f, 2f), C = new(2f, 4f);

    /// <summary>Open air above a floor whose top is y = 2.</summary>
    private static readonly string[] Floor = [.. Enumerable.Repeat(new string('.', 20), 8), new string('#', 20), new string('#', 20)];

    /// <summary>
    /// Indices into the three waypoints, without the start at 0. Once lists a single visit because
    /// the saw stops at the second waypoint and does not go on to the third.
    /// </summary>
    public static TheoryData<PlatformMode, int[]> Visits => new()
    {
        { PlatformMode.Loop, [1, 2, 0, 1, 2, 0] },
        { PlatformMode.PingPong, [1, 2, 1, 0, 1, 2] },
        { PlatformMode.Once, [1] },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void A_saw_starts_on_its_first_waypoint_and_visits_the_others_in_the_order_of_its_mode_at_its_speed(PlatformMode mode, int[] expected)
    {
        using var f = new PlatformFixture();
        Vector2[] points = [A, B, C];
        SawTrap saw = SawKind.Make(f.Scene, points, mode);
        f.Step();
        // The first step already moves the saw, by 5 * 0.02 = 0.1 tiles towards B.
        Assert.Equal(A + new Vector2(saw.speed * f.StepLength, 0f), PlatformFixture.Feet(saw));

        var visits = new List<int>();
        int last = 0, lastStep = 0;
        for (int step = 2; step <= 400; step++)
        {
            f.Step();
            int at = Array.FindIndex(points, p => Vector2.Distance(PlatformFixture.Feet(saw), p) < 1e-4f);
            // Skips steps spent between waypoints or resting on the last one, so each arrival is
            // recorded once.
            if (at < 0 || at == last) continue;
            float leg = Vector2.Distance(points[last], points[at]);
            // The tolerance is just over one step, as arrivals fall on whole steps: the diagonal
            // of 2.83 tiles takes 0.566 s, or 28.3 steps.
            Assert.Equal(leg / saw.speed, (step - lastStep) * f.StepLength, 0.021f);
            visits.Add(at);
            (last, lastStep) = (at, step);
        }

        Assert.Equal(expected, visits.Take(expected.Length));
        if (mode == PlatformMode.Once) Assert.Equal([1], visits);
        // 400 steps are 8 s, or 1440 degrees, which is four full turns. The angle is folded into
        // -180 to 180 before comparing, and a saw that has stopped in Once mode must have spun as
        // far.
        float spun = 180f * 400 * f.StepLength % 360f;
        Assert.Equal(spun > 180f ? spun - 360f : spun, saw.Transform.RotationZ, 1);
    }

    [Fact]
    public void A_saw_with_one_waypoint_stays_where_it_was_placed_and_keeps_spinning()
    {
        using var f = new PlatformFixture();
        SawTrap saw = SawKind.Make(f.Scene, [new Vector2(3f, 3f)], PlatformMode.Loop);
        // Moved off its only waypoint to show that the saw is not pulled back to it.
        saw.Transform.Position = new Vector3(5f, 5f, 0f);
        f.Step(10);
        Assert.Equal(new Vector2(5f, 5f), PlatformFixture.Feet(saw));
        Assert.Equal(36f, saw.Transform.RotationZ, 2);
    }

    [Fact]
    public void A_saw_running_through_the_player_kills_once_with_its_hit_sound_and_leaves_the_body_alone()
    {
        SawTrap? saw = null;
        using var s = new PlayerScenario(Floor, new Vector2(6f, 2f), scene =>
        {
            scene.CreateObject("SoundManager").AddComponent<Kolvane.Engine.Audio.AudioSource>().SceneObject.AddComponent<SoundManager>();
            saw = SawKind.Make(scene, [new Vector2(1f, 2.6f), new Vector2(12f, 2.6f)], PlatformMode.PingPong);
        });
        var health = s.Object.GetComponent<Health>()!;
        s.Until(() => health.IsDead, 3f, "the saw's kill");
        Assert.True(s.Controller.IsDead);
        Assert.Equal(1, PlayedSounds.Count(SawSounds.Hit));

        // It runs back through the body on its way back: no second hit, no second sound.
        s.Seconds(4.5f);
        // From the player at x = 6 to the end at 12 and back takes about 2.4 s, so the 4.5 s wait
        // covers the return pass.
        Assert.Equal(1, PlayedSounds.Count(SawSounds.Hit));
        Assert.True(saw!.IsActiveAndEnabled);
    }
}
