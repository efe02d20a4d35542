/*
 * Runs a moving platform along its waypoints and checks the order of its targets and where it
 * comes to rest. The tests build a deck through PlatformFixture, advance it with Step and then
 * read its feet position or target index. They run both with and without a PlatformController,
 * since either form has to follow the same route. Every test owns its fixture and disposes it at
 * the end.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Game.Tests.Player;

public class PlatformRouteTests
{
    /// <summary>
    /// Both legs, A to B and B to C, are 2 units long, one level and one upright.
    /// </summary>
    private static readonly Vector2 A = new(0f, 2f), B = new(2f, 2f), C = new(2f, 4f);

    /// <summary>
    /// Target indexes in order of change. The start index 0 is not listed, so Loop reads 1, 2, 0
    /// while PingPong reads 1, 2, 1, 0.
    /// </summary>
    public static TheoryData<bool, PlatformMode, int[]> Routes => new()
    {
        { true, PlatformMode.Loop, [1, 2, 0, 1, 2] },
        { true, PlatformMode.PingPong, [1, 2, 1, 0, 1] },
        { true, PlatformMode.Once, [1, 2] },
        { false, PlatformMode.Loop, [1, 2, 0, 1, 2] },
        { false, PlatformMode.PingPong, [1, 2, 1, 0, 1] },
        { false, PlatformMode.Once, [1, 2] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_mode_visits_the_waypoints_in_its_order_turning_only_on_arrival(bool withController, PlatformMode mode, int[] expected)
    {
        using var f = new PlatformFixture();
        Vector2[] points = [A, B, C];
        MovingPlatform platform = f.Deck(withController, A, 5f, mode, points);
        var targets = new List<int>();
        int last = 0;
        for (int i = 0; i < 400; i++)
        {
            f.Step();
            int now = withController ? platform.GetComponent<PlatformController>()!.targetIndex : platform.targetIndex;
            if (now == last) continue;
            // A turn happens at the waypoint just left behind.
            Assert.True(Vector2.Distance(PlatformFixture.Feet(platform), points[last]) <= 0.05f + 0.1f, $"turned away from {last} at {PlatformFixture.Feet(platform)}");
            targets.Add(now);
            last = now;
        }

        // Loops go on for ever; a one-way route ends.
        Assert.Equal(expected, targets.Take(expected.Length));
        // Take above would hide a surplus turn, so the full count is compared too. Only Once can
        // be held to it, as the other modes go on turning.
        if (mode == PlatformMode.Once) Assert.Equal(expected.Length, targets.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_one_way_platform_stops_at_its_last_waypoint_and_stays(bool withController)
    {
        using var f = new PlatformFixture();
        MovingPlatform platform = f.Deck(withController, A, 5f, PlatformMode.Once, A, B, C);
        f.Step(100);
        Vector2 rest = PlatformFixture.Feet(platform);
        f.Step(100);

        Assert.True(Vector2.Distance(rest, C) < 0.05f, $"rests at {rest}");
        Assert.Equal(rest, PlatformFixture.Feet(platform));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void A_platform_with_fewer_than_two_waypoints_stays_where_it_was_placed(bool withController, int waypoints)
    {
        using var f = new PlatformFixture();
        var placed = new Vector2(-3f, 3f);
        // Take(0) leaves no waypoint and Take(1) leaves one at (4, 4), away from the start, so any
        // pull towards it would show.
        MovingPlatform platform = f.Deck(withController, placed, 5f, PlatformMode.Loop, [.. new[] { new Vector2(4f, 4f) }.Take(waypoints)]);
        f.Step(50);

        Assert.Equal(placed, PlatformFixture.Feet(platform));
    }
}
