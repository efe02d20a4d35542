using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

/// <summary>Where a part sits in its parent and how far it is turned about z, in degrees.</summary>
public readonly record struct LocalPose(Vector2 Position, float RotationZ);

/// <summary>Places and turns the object at the path: a pendulum's arm swinging, a javelin sliding out of its slot.</summary>
public sealed class PoseTrack(string path) : ClipTrack<LocalPose>(path)
{
    internal override object? FindTarget(SceneObject root) => FindObject(root, Path)?.Transform;

    protected override void Apply(object target, LocalPose value)
    {
        var transform = (Transform)target;
        transform.LocalPosition = new Vector3(value.Position, transform.LocalPosition.Z);
        transform.LocalRotationZ = value.RotationZ;
    }

    internal override string Describe() => $"pose of '{Path}'";
}
