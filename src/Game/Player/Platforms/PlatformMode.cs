using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>How a platform goes on from the last of its waypoints.</summary>
public enum PlatformMode : int
{
    Loop = 0,
    PingPong = 1,
    Once = 2,
}

/// <summary>The route rules both platform movers share.</summary>
public static class PlatformRoute
{
    /// <summary>
    /// The waypoint after <paramref name="targetIndex"/> among <paramref name="count"/>; <paramref name="n"/> is the
    /// ping-pong direction. A one-way platform goes on to the last waypoint and stays there.
    /// </summary>
    public static int NextTarget(this PlatformMode mode, int targetIndex, ref int n, int count)
    {
        switch (mode)
        {
            case PlatformMode.Loop:
                return (targetIndex + 1) % count;
            case PlatformMode.PingPong:
                if (targetIndex == 0) n = 1;
                else if (targetIndex == count - 1) n = -1;
                return targetIndex + n;
            default:
                return Math.Min(targetIndex + 1, count - 1);
        }
    }

    /// <summary>A step from one point toward another, at most <paramref name="maxStep"/> long and never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + gap / length * maxStep;
    }

    /// <summary>Where a waypoint puts a platform: its place, at the platform's own depth.</summary>
    public static Vector3 Place(Transform waypoint, Transform platform)
    {
        Vector3 p = waypoint.Position;
        return new Vector3(p.X, p.Y, platform.Position.Z);
    }
}
