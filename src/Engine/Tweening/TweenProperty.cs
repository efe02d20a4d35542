/*
 * Moves animated values between the place they live and a Vector4. The property objects hold no
 * state of a running tween: target, getter and setter sit on the PropertyNode handed to each call,
 * filled in by TweenModule.StartProperty, so one instance can serve many tweens at once.
 * TransformProperty picks a transform member by channel, while the two generic classes cast the
 * node's delegates back to their real types and convert through TweenValue. Those casts hold only
 * while a node's property, target and delegates match each other.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Tweening;

/// <summary>
/// How a tween reads and writes its value, packed in a Vector4. One shared instance per kind, so starting a
/// tween of a transform, or of a target through static accessors, allocates nothing.
/// </summary>
internal abstract class TweenProperty
{
    public abstract Vector4 Read(PropertyNode node);
    public abstract void Write(PropertyNode node, Vector4 value);
}

internal sealed class TransformProperty : TweenProperty
{
    /// <summary>
    /// Adding a channel needs an arm in both Read and Write; without one it falls through to the
    /// rotation default in each.
    /// </summary>
    private enum Channel { Position, LocalPosition, LocalScale, RotationZ }

    public static readonly TransformProperty Position = new(Channel.Position);
    public static readonly TransformProperty LocalPosition = new(Channel.LocalPosition);
    public static readonly TransformProperty LocalScale = new(Channel.LocalScale);
    public static readonly TransformProperty RotationZ = new(Channel.RotationZ);

    private readonly Channel channel;

    private TransformProperty(Channel channel) => this.channel = channel;

    public override Vector4 Read(PropertyNode node)
    {
        // The target must be a non-null Transform here, since the cast throws on another type.
        var t = (Transform)node.Target!;
        return channel switch
        {
            Channel.Position => new Vector4(t.Position, 0f),
            Channel.LocalPosition => new Vector4(t.LocalPosition, 0f),
            Channel.LocalScale => new Vector4(t.LocalScale, 0f),
            _ => new Vector4(t.RotationZ, 0f, 0f, 0f),
        };
    }

    public override void Write(PropertyNode node, Vector4 value)
    {
        var t = (Transform)node.Target!;
        var v3 = new Vector3(value.X, value.Y, value.Z);
        switch (channel)
        {
            case Channel.Position: t.Position = v3; break;
            case Channel.LocalPosition: t.LocalPosition = v3; break;
            case Channel.LocalScale: t.LocalScale = v3; break;
            // Rotation is a single float carried in X, so turning to 90 arrives as (90, 0, 0, 0)
            // and the other components are ignored.
            default: t.RotationZ = value.X; break;
        }
    }
}

/// <summary>A value reached through a getter and setter taking the target, typically static lambdas.</summary>
internal sealed class TargetProperty<TTarget, TValue> : TweenProperty where TTarget : class where TValue : struct
{
    /// <summary>
    /// A static field of a generic class exists once per set of type arguments, so float and Color
    /// tweens of the same target class use different instances, each casting to its own delegate
    /// types.
    /// </summary>
    public static readonly TargetProperty<TTarget, TValue> Instance = new();

    public override Vector4 Read(PropertyNode node) =>
        TweenValue<TValue>.Pack(((Func<TTarget, TValue>)node.Getter!)((TTarget)node.Target!));

    public override void Write(PropertyNode node, Vector4 value) =>
        ((Action<TTarget, TValue>)node.Setter!)((TTarget)node.Target!, TweenValue<TValue>.Unpack(value));
}

/// <summary>A value reached through a getter and setter that capture what they change.</summary>
internal sealed class ClosureProperty<TValue> : TweenProperty where TValue : struct
{
    /// <summary>
    /// The target is not read here, so a closure tween can run with a null target.
    /// </summary>
    public static readonly ClosureProperty<TValue> Instance = new();

    public override Vector4 Read(PropertyNode node) => TweenValue<TValue>.Pack(((Func<TValue>)node.Getter!)());
    public override void Write(PropertyNode node, Vector4 value) => ((Action<TValue>)node.Setter!)(TweenValue<TValue>.Unpack(value));
}

/// <summary>Packs the value kinds a tween can animate into one Vector4 so they share a single interpolation.</summary>
internal static class TweenValue<T> where T : struct
{
    /// <summary>
    /// Each typeof test proves that T is exactly the type named in Unsafe.As, so the
    /// reinterpretation is valid and avoids boxing. Unused components become 0: Vector2 (3, 4)
    /// packs to (3, 4, 0, 0).
    /// </summary>
    public static Vector4 Pack(T value)
    {
        if (typeof(T) == typeof(float)) return new Vector4(Unsafe.As<T, float>(ref value), 0f, 0f, 0f);
        if (typeof(T) == typeof(Vector2)) return new Vector4(Unsafe.As<T, Vector2>(ref value), 0f, 0f);
        if (typeof(T) == typeof(Vector3)) return new Vector4(Unsafe.As<T, Vector3>(ref value), 0f);
        if (typeof(T) == typeof(Color)) return Unsafe.As<T, Color>(ref value).ToVector4();
        // Tweens packs the end value before it calls StartProperty, so an unsupported type throws
        // there before a node leaves the pool.
        throw new NotSupportedException($"Tweens animate float, Vector2, Vector3 and Color, not {typeof(T).Name}.");
    }

    /// <summary>
    /// Must mirror Pack branch for branch, with each component read from the slot Pack put it in.
    /// The locals exist because Unsafe.As needs a reference to reinterpret.
    /// </summary>
    public static T Unpack(Vector4 v)
    {
        if (typeof(T) == typeof(float)) { float f = v.X; return Unsafe.As<float, T>(ref f); }
        if (typeof(T) == typeof(Vector2)) { var x = new Vector2(v.X, v.Y); return Unsafe.As<Vector2, T>(ref x); }
        if (typeof(T) == typeof(Vector3)) { var x = new Vector3(v.X, v.Y, v.Z); return Unsafe.As<Vector3, T>(ref x); }
        if (typeof(T) == typeof(Color)) { var c = new Color(v.X, v.Y, v.Z, v.W); return Unsafe.As<Color, T>(ref c); }
        throw new NotSupportedException($"Tweens animate float, Vector2, Vector3 and Color, not {typeof(T).Name}.");
    }
}
