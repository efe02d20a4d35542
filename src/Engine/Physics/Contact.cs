using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>
/// A touch between two solid colliders, as the contact hooks of one side see it. The engine reuses the
/// instance for the next call: keep the colliders, not the contact.
/// </summary>
public sealed class Contact
{
    public Collider Collider { get; internal set; } = null!;
    public Collider Other { get; internal set; } = null!;
    public SceneObject OtherObject => Other.SceneObject;
    public Body2D? OtherBody => Other.AttachedBody;
    public string OtherTag => Other.SceneObject.Tag;
    public int OtherLayer => Other.SceneObject.Layer;
}
