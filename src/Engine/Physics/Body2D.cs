using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// A rigid body: the colliders on its object and on children without a body of their own move with it.
/// Bodies are moved by setting the object's transform position, once per physics step.
/// </summary>
public sealed class Body2D : Component
{
    private float mass = 1f;

    public BodyType Type { get; set; } = BodyType.Dynamic;
    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1f;

    /// <summary>0 keeps none of the speed into a surface, 1 bounces back at full speed.</summary>
    public float Bounciness { get; set; }

    /// <summary>How much sliding speed a hit takes away, in proportion to the speed lost into the surface.</summary>
    public float Friction { get; set; }

    public float Mass
    {
        get => mass;
        set => mass = value > 0f ? value : 1f;
    }

    internal Vector2 PendingForce;
    // Room for a few from the start: a pooled body's first enable (a coin from a crate) then allocates nothing.
    internal readonly List<Collider> Colliders = new(4);
    internal int WorldIndex = -1;
    internal PhysicsWorld? World;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A force applied over the next physics step (units: mass × units / s²).</summary>
    public void AddForce(Vector2 force) => PendingForce += force;

    /// <summary>An immediate change of momentum.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / mass;

    protected internal override void OnEnable()
    {
        World = EngineRuntime.Current.Module<PhysicsWorld>();
        World.AddBody(this);
    }

    protected internal override void OnDisable() => World?.RemoveBody(this);
}
