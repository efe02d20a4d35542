/*
 * Switches a whole scene object on or off from bool keys, with the object itself as the track's
 * target.
 */
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

public sealed class ObjectToggleTrack(string path) : ClipTrack<bool>(path)
{
    internal override object? FindTarget(SceneObject root) => FindObject(root, Path);
    protected override void Apply(object target, bool value) => ((SceneObject)target).SetActive(value);
    internal override string Describe() => $"object '{Path}'";
}
