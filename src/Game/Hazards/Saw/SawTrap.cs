using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// A spinning saw that travels its waypoints at a steady speed, in the platforms' modes. It starts on the first
/// waypoint heading for the second; a one-way saw makes that one trip and stays. With fewer than two waypoints
/// it stays where it was placed, still spinning. Nothing resets it when the player respawns.
/// </summary>
public class SawTrap : Trap
{
    // The engine's approximate vector equality: within this distance the saw stands on its waypoint.
    private const float ArrivalDistance = 1e-5f;

    public List<Transform> positions = new();
    public int targetIndex;
    public float speed = 5f;
    public float rotationSpeed = 180f;
    public PlatformMode mode = PlatformMode.Loop;
    public int n = 1;

    private bool HasRoute => positions.Count >= 2;

    protected override void OnStart()
    {
        if (!HasRoute) return;
        Transform.Position = At(positions[0]);
        targetIndex = 1;
    }

    protected override void OnPhysicsStep()
    {
        float step = GameTime.DeltaTime;
        if (HasRoute)
        {
            if (Vector3.Distance(Transform.Position, At(positions[targetIndex])) <= ArrivalDistance) SetNextTarget();
            Transform.Position = PlatformRoute.MoveTowards(Transform.Position, At(positions[targetIndex]), speed * step);
        }
        Transform.LocalRotationZ += rotationSpeed * step;
    }

    /// <summary>Loop and ping-pong as the platforms go; a one-way saw keeps the target it reached first.</summary>
    public void SetNextTarget()
    {
        if (mode != PlatformMode.Once) targetIndex = mode.NextTarget(targetIndex, ref n, positions.Count);
    }

    private Vector3 At(Transform waypoint) => PlatformRoute.Place(waypoint, Transform);
}
