using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Tweening;

/// <summary>
/// Starts tweens on the current runtime. A value tween runs from wherever the value is when it starts to the
/// end given, over the seconds given, with out-quad easing unless told otherwise. The forms taking a target
/// and two accessors allocate nothing when the accessors are static lambdas:
/// <c>Tweens.To(label, static l => l.Alpha, static (l, a) => l.Alpha = a, 1f, 0.3f)</c>.
/// </summary>
public static class Tweens
{
    private static TweenModule M => EngineRuntime.Current.Module<TweenModule>();

    /// <summary>Whether tweens made from now on play on real time; the level start turns it on.</summary>
    public static bool IgnoreTimeScaleByDefault
    {
        get => M.IgnoreTimeScaleByDefault;
        set => M.IgnoreTimeScaleByDefault = value;
    }

    public static TweenSequence Sequence() => M.Sequence();

    /// <inheritdoc cref="TweenModule.Reserve"/>
    public static void Reserve(int sequences, int properties) => M.Reserve(sequences, properties);

    /// <summary>A tween that only lets time pass: a timer for a callback, or a spacer in a sequence.</summary>
    public static Tween Wait(float seconds) => M.Wait(seconds);

    public static int KillAllOf(object target, bool complete = false) => M.KillAllOf(target, complete);
    public static void KillAll(bool complete = false) => M.KillAll(complete);
    public static int PlayingCount => M.PlayingCount;

    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> get, Action<TTarget, float> set, float end, float seconds) where TTarget : class =>
        OfTarget(target, get, set, end, seconds);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> get, Action<TTarget, Vector2> set, Vector2 end, float seconds) where TTarget : class =>
        OfTarget(target, get, set, end, seconds);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> get, Action<TTarget, Vector3> set, Vector3 end, float seconds) where TTarget : class =>
        OfTarget(target, get, set, end, seconds);
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Color> get, Action<TTarget, Color> set, Color end, float seconds) where TTarget : class =>
        OfTarget(target, get, set, end, seconds);

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) => OfClosures(get, set, end, seconds);
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) => OfClosures(get, set, end, seconds);
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) => OfClosures(get, set, end, seconds);
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) => OfClosures(get, set, end, seconds);

    internal static Tween Of(TweenProperty property, object target, Vector4 end, float seconds) =>
        new(M.StartProperty(property, target, null, null, end, seconds));

    private static Tween OfTarget<TTarget, TValue>(TTarget target, Func<TTarget, TValue> get, Action<TTarget, TValue> set, TValue end, float seconds)
        where TTarget : class where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return new Tween(M.StartProperty(TargetProperty<TTarget, TValue>.Instance, target, get, set, TweenValue<TValue>.Pack(end), seconds));
    }

    private static Tween OfClosures<TValue>(Func<TValue> get, Action<TValue> set, TValue end, float seconds) where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return new Tween(M.StartProperty(ClosureProperty<TValue>.Instance, null, get, set, TweenValue<TValue>.Pack(end), seconds));
    }
}
