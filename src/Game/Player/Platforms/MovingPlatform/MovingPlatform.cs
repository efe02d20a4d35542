using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// A platform's waypoints, speed and mode, and a simple mover that slides it from waypoint to waypoint. Other
/// moving objects that enter its trigger ride along as its children; the player is carried by
/// <see cref="PlatformController"/> instead and is never taken as a child here.
/// </summary>
public class MovingPlatform : Component
{
    private const float ArrivalRadius = 0.05f;
    private const string PlayerTag = "Player";

    public List<Transform> positions = new();
    public int targetIndex;
    public float speed = 5f;
    public PlatformMode mode = PlatformMode.Loop;
    public int n = 1;
    public bool isWorking = true;

    private bool HasRoute => positions.Count >= 2;

    protected override void OnStart()
    {
        if (!HasRoute) return;
        Transform.Position = At(positions[0]);
        targetIndex = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (!isWorking || !HasRoute) return;
        Vector3 target = At(positions[targetIndex]);
        if (Vector3.Distance(Transform.Position, target) < ArrivalRadius)
        {
            SetNextTarget();
            target = At(positions[targetIndex]);
        }
        Transform.Position = PlatformRoute.MoveTowards(Transform.Position, target, speed * GameTime.DeltaTime);
    }

    public void SetNextTarget() => targetIndex = mode.NextTarget(targetIndex, ref n, positions.Count);

    protected override void OnTriggerBegin(Collider other)
    {
        if (RiderOf(other) is { } rider) rider.SetParent(SceneObject);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        // A rider that has since boarded another platform keeps that one.
        if (RiderOf(other) is { } rider && rider.Parent == SceneObject) rider.SetParent(null);
    }

    /// <summary>
    /// The object that rides when this collider touches the trigger: the whole body it belongs to. Scenery
    /// (no body, or a static one), other triggers, the player, what the deck's rays carry and anything holding
    /// this platform never ride.
    /// </summary>
    private SceneObject? RiderOf(Collider other)
    {
        if (other.IsTrigger || other.AttachedBody is not { Type: not BodyType.Static } body) return null;
        SceneObject rider = body.SceneObject;
        if (rider.IsDestroyed || other.SceneObject.CompareTag(PlayerTag) || rider.CompareTag(PlayerTag)) return null;
        // Bodies the deck's own rays carry would otherwise ride twice.
        if (GetComponent<PlatformController>() is { } carrier && carrier.passengerMask.Contains(rider.Layer)) return null;
        return Transform.IsChildOf(rider.Transform) ? null : rider;
    }

    private Vector3 At(Transform waypoint) => PlatformRoute.Place(waypoint, Transform);
}
