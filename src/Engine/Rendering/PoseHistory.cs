using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// A transform's world pose at the ends of the last two physics steps. Drawing blends between them only
/// while the transform still sits where the last step left it and that step moved it; a transform moved in
/// frame logic (or not at all) is drawn where it is.
/// </summary>
internal struct PoseHistory
{
    private Vector3 previous, current;
    private Quaternion previousRotation, currentRotation;
    private bool recorded, moved;

    public void Record(Transform t)
    {
        Vector3 p = t.Position;
        Quaternion r = t.Rotation;
        if (!recorded)
        {
            previous = current = p;
            previousRotation = currentRotation = r;
            recorded = true;
            moved = false;
            return;
        }
        previous = current;
        previousRotation = currentRotation;
        current = p;
        currentRotation = r;
        moved = previous != current || previousRotation != currentRotation;
    }

    /// <summary>Forgets the history, for a fresh registration or a teleport.</summary>
    public void Reset() => recorded = moved = false;

    /// <summary>The pose to draw: rotation as z degrees.</summary>
    public readonly void Sample(Transform t, float alpha, out Vector3 position, out float rotationZ)
    {
        position = t.Position;
        Quaternion rotation = t.Rotation;
        if (moved && position == current && rotation == currentRotation)
        {
            position = Vector3.Lerp(previous, current, alpha);
            rotation = Quaternion.Slerp(previousRotation, currentRotation, alpha);
        }
        rotationZ = rotation == Quaternion.Identity ? 0f : Angles.ZDegrees(rotation);
    }

    /// <summary>How far the drawn position is from the real one.</summary>
    public readonly Vector3 DrawOffset(Transform t, float alpha)
    {
        Vector3 p = t.Position;
        return moved && p == current && t.Rotation == currentRotation ? Vector3.Lerp(previous, current, alpha) - p : Vector3.Zero;
    }
}
