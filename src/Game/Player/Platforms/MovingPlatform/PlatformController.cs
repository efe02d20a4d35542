using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// Drives a platform along the waypoints of its <see cref="MovingPlatform"/> and carries what it meets. Ray-cast
/// movers cannot be carried by physics, so each step the platform casts its own rays, finds the bodies on it or
/// in its way, and moves them through their own <see cref="Controller2D"/>: bodies it lifts or shoves before it
/// moves, riders on a sinking or sliding deck after.
/// </summary>
public partial class PlatformController : RayCastController
{
    private const float ArrivalRadius = 0.05f;
    // Riders at once the lists keep room for from the build (the player, a dropped coin or two), so the first ride
    // mid-level grows nothing.
    private const int PassengersAhead = 4;

    public LayerMask passengerMask;
    public List<PassengerMovement> passengerMovements = new();
    public Dictionary<Transform, Controller2D?> passengerDictionary = new();
    public int targetIndex;
    public PlatformMode mode;
    public MovingPlatform? movingPlatform;
    public List<Transform> positions = new();
    public int n = 1;
    public Vector3 deltaMovement;

    private readonly HashSet<Transform> movedPassengers = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        passengerMovements.EnsureCapacity(PassengersAhead);
        passengerDictionary.EnsureCapacity(PassengersAhead);
        movedPassengers.EnsureCapacity(PassengersAhead);
        movingPlatform = GetComponent<MovingPlatform>();
        if (movingPlatform is null)
        {
            Log.Error($"{this} needs a MovingPlatform on the same object for its waypoints; it will stay put.");
            return;
        }
        positions = movingPlatform.positions;
        mode = movingPlatform.mode;
        if (positions.Count < 2) return;
        Transform.Position = At(positions[0]);
        targetIndex = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (boxCollider is null || movingPlatform is null) return;
        CalculateRaycastOrigins();
        CalculateRayCastSpacing();
        if (positions.Count >= 2 && Vector3.Distance(Transform.Position, At(positions[targetIndex])) < ArrivalRadius) SetNextTarget();

        Vector3 v = deltaMovement * GameTime.DeltaTime;
        CalculatePassengerMovement(v);
        MovePassengers(true);
        Transform.Translate(v);
        MovePassengers(false);
    }

    public void SetNextTarget()
    {
        int previous = targetIndex;
        targetIndex = mode.NextTarget(targetIndex, ref n, positions.Count);
        Vector3 gap = At(positions[targetIndex]) - Transform.Position;
        // A one-way platform that has arrived stops, rather than turning back and forth around its last point.
        bool finished = targetIndex == previous;
        deltaMovement = finished || gap == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(gap) * movingPlatform!.speed;
    }

    public void CalculatePassengerMovement(Vector3 velocity)
    {
        passengerMovements.Clear();
        movedPassengers.Clear();
        float dirX = MathF.Sign(velocity.X), dirY = MathF.Sign(velocity.Y);

        // Rising, the deck lifts and carries what stands on it; sinking, it pushes down what is below.
        if (velocity.Y != 0f)
        {
            // A rider resting on the deck is exactly one skin up the ray: a rise far smaller than the skin (a deck
            // turning onto a level leg) must still reach it, or rounding drops the rider and the deck slides away.
            float reach = dirY == 1f ? MathF.Max(MathF.Abs(velocity.Y), skinWidth) : MathF.Abs(velocity.Y);
            float rayLength = reach + skinWidth;
            Vector2 corner = dirY == -1f ? rayOrigins.bottomLeft : rayOrigins.topLeft;
            for (int i = 0; i < verticalRayCount; i++)
            {
                CastHit hit = Physics2D.Raycast(corner + new Vector2(verticalRaySpacing * i, 0f), new Vector2(0f, dirY), rayLength, passengerMask);
                if (!TakeNew(hit)) continue;
                float pushX = dirY == 1f ? velocity.X : 0f;
                float pushY = velocity.Y - (hit.Distance - skinWidth) * dirY;
                passengerMovements.Add(new PassengerMovement(hit.Transform!, new Vector3(pushX, pushY, 0f), dirY == 1f, true));
            }
        }

        // Sliding into a body shoves it aside, and a little down so it keeps its footing.
        if (velocity.X != 0f)
        {
            float rayLength = MathF.Abs(velocity.X) + skinWidth;
            Vector2 corner = dirX == -1f ? rayOrigins.bottomLeft : rayOrigins.bottomRight;
            for (int i = 0; i < horizontalRayCount; i++)
            {
                CastHit hit = Physics2D.Raycast(corner + new Vector2(0f, horizontalRaySpacing * i), new Vector2(dirX, 0f), rayLength, passengerMask);
                if (!TakeNew(hit)) continue;
                float pushX = velocity.X - (hit.Distance - skinWidth) * dirX;
                passengerMovements.Add(new PassengerMovement(hit.Transform!, new Vector3(pushX, -skinWidth, 0f), false, true));
            }
        }

        // Riders on a deck that sinks or only slides follow it once it has moved.
        if (dirY == -1f || (velocity.Y == 0f && velocity.X != 0f))
        {
            float rayLength = 2f * skinWidth;
            for (int i = 0; i < verticalRayCount; i++)
            {
                CastHit hit = Physics2D.Raycast(rayOrigins.topLeft + new Vector2(verticalRaySpacing * i, 0f), Vector2.UnitY, rayLength, passengerMask);
                if (!TakeNew(hit)) continue;
                passengerMovements.Add(new PassengerMovement(hit.Transform!, new Vector3(velocity.X, velocity.Y, 0f), true, false));
            }
        }
    }

    public void MovePassengers(bool moveBeforePlatform)
    {
        for (int i = 0; i < passengerMovements.Count; i++)
        {
            PassengerMovement passenger = passengerMovements[i];
            Controller2D? mover = MoverOf(passenger.transform);
            if (passenger.moveBeforePlatform != moveBeforePlatform || mover is null) continue;
            mover.Move(new Vector2(passenger.velocity.X, passenger.velocity.Y), passenger.isStandingOnPlatform);
        }
    }

    /// <summary>A hit on a passenger not yet given a move this step; it is then counted as moved.</summary>
    private bool TakeNew(in CastHit hit) => hit.Hit && hit.Distance != 0f && movedPassengers.Add(hit.Transform!);

    private Controller2D? MoverOf(Transform passenger)
    {
        if (passengerDictionary.TryGetValue(passenger, out Controller2D? mover)) return mover;
        mover = passenger.Owner.GetComponent<Controller2D>();
        if (mover is null) Log.Error($"{this} met {passenger.Owner} on a passenger layer, but it has no Controller2D to move it; it is left alone.");
        passengerDictionary.Add(passenger, mover);
        return mover;
    }

    private Vector3 At(Transform waypoint) => PlatformRoute.Place(waypoint, Transform);
}
