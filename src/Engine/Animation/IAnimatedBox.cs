using System.Numerics;

namespace Kolvane.Engine.Animation;

/// <summary>A box's size and offset from its object's origin, in world units.</summary>
public readonly record struct BoxShape(Vector2 Size, Vector2 Offset);

/// <summary>What a box collider offers so a clip can resize it while a state plays.</summary>
public interface IAnimatedBox
{
    void SetBox(Vector2 size, Vector2 offset);
}
