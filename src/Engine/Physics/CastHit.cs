using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// What a ray or circle cast found. An empty record (no collider) means nothing was hit. For a circle cast,
/// <see cref="Distance"/> is how far the centre travelled and <see cref="Point"/> lies on the hit surface.
/// </summary>
public readonly record struct CastHit(Collider? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public static readonly CastHit None = default;

    public bool Hit => Collider is not null;
    public Transform? Transform => Collider?.Transform;
    public Body2D? Body => Collider?.AttachedBody;
    public SceneObject? SceneObject => Collider?.SceneObject;

    public static implicit operator bool(CastHit hit) => hit.Collider is not null;
}
