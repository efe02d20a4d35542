using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>A touch between two solid colliders, as the contact hooks of either side see it.</summary>
public sealed class Contact
{
    public Collider Collider { get; internal set; } = null!;
    public Collider Other { get; internal set; } = null!;
    public SceneObject OtherObject => Other.SceneObject;
}
