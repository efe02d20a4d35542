using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Tweening;

/// <summary>Tweens of a transform; the transform is their target, so <c>Tweens.KillAllOf(transform)</c> stops them.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float seconds) =>
        Tweens.Of(TransformProperty.Position, transform, new Vector4(position, 0f), seconds);

    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float seconds) =>
        Tweens.Of(TransformProperty.LocalPosition, transform, new Vector4(localPosition, 0f), seconds);

    public static Tween ScaleTo(this Transform transform, Vector3 localScale, float seconds) =>
        Tweens.Of(TransformProperty.LocalScale, transform, new Vector4(localScale, 0f), seconds);

    public static Tween ScaleTo(this Transform transform, float uniformScale, float seconds) =>
        transform.ScaleTo(new Vector3(uniformScale), seconds);

    /// <summary>Turns about z from the current angle to the given one, the long way if the numbers say so (0 to 360 is a full turn).</summary>
    public static Tween RotateZTo(this Transform transform, float degrees, float seconds) =>
        Tweens.Of(TransformProperty.RotationZ, transform, new Vector4(degrees, 0f, 0f, 0f), seconds);
}
