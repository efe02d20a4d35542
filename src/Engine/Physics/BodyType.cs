namespace Kolvane.Engine.Physics;

public enum BodyType
{
    /// <summary>Never moved by the world; its colliders block and sense like scenery.</summary>
    Static,
    /// <summary>Moved by its velocity only, ignoring gravity and collisions.</summary>
    Kinematic,
    /// <summary>Falls with gravity and is stopped by solid colliders.</summary>
    Dynamic,
}
