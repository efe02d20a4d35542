/*
 * Animates a box's size and offset; FindTarget gives null when the path finds no object, and the
 * animator skips such tracks.
 */
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

public sealed class BoxShapeTrack(string path) : ClipTrack<BoxShape>(path)
{
    internal override object? FindTarget(SceneObject root) => FindObject(root, Path)?.GetComponent<IAnimatedBox>();
    protected override void Apply(object target, BoxShape value) => ((IAnimatedBox)target).SetBox(value.Size, value.Offset);
    internal override string Describe() => $"box on '{Path}'";
}
