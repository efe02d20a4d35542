using Kolvane.Engine.Core;

namespace Kolvane.Engine.Physics;

/// <summary>Base of every collider shape. Triggers report overlaps but never block.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
