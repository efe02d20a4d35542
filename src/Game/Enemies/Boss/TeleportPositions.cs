using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>The places a boss may teleport to: this object's own position and those of its active children.</summary>
public class TeleportPositions : Component
{
    public Transform[] positions = [];

    protected override void OnStart()
    {
        var found = new List<Transform>();
        Collect(SceneObject, found);
        positions = [.. found];
    }

    public Vector3 GetRandomPosition() => positions[Rng.Range(0, positions.Length)].Position;

    /// <summary>
    /// A point chosen evenly among all but the one nearest to where the body stands (that one too when it is the
    /// only point); none for an empty list.
    /// </summary>
    public static Vector3? PickAwayFrom(IReadOnlyList<Transform> points, Vector3 here)
    {
        if (points.Count == 0) return null;
        if (points.Count == 1) return points[0].Position;
        int nearest = 0;
        for (int i = 1; i < points.Count; i++)
            if (Vector3.DistanceSquared(points[i].Position, here) < Vector3.DistanceSquared(points[nearest].Position, here)) nearest = i;
        int pick = Rng.Range(0, points.Count - 1);
        if (pick >= nearest) pick++;
        return points[pick].Position;
    }

    private static void Collect(SceneObject obj, List<Transform> found)
    {
        if (!obj.ActiveInHierarchy) return;
        found.Add(obj.Transform);
        foreach (Transform child in obj.Transform.Children) Collect(child.Owner, found);
    }
}
