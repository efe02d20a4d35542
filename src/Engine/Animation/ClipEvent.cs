using System.Collections.Concurrent;

namespace Kolvane.Engine.Animation;

public enum ClipArgumentKind { None, Int, Float, String, Object }

/// <summary>The optional value an event passes to the method it calls.</summary>
public readonly record struct ClipEventArgument(ClipArgumentKind Kind, int Int, float Float, string? String, object? Object)
{
    public static readonly ClipEventArgument None = default;
    public static ClipEventArgument Of(int value) => new(ClipArgumentKind.Int, value, 0f, null, null);
    public static ClipEventArgument Of(float value) => new(ClipArgumentKind.Float, 0, value, null, null);
    public static ClipEventArgument Of(string value) => new(ClipArgumentKind.String, 0, 0f, value, null);
    public static ClipEventArgument OfObject(object value) => new(ClipArgumentKind.Object, 0, 0f, null, value);
}

/// <summary>
/// At a time of a clip, calls the method of this name on every component of the animated object that has one
/// (or, with a <see cref="Receiver"/>, only on components of that type, when other parts share the method's name).
/// The method is looked up once per component type and kept; the call itself goes through a typed delegate.
/// </summary>
public sealed class ClipEvent
{
    private readonly ConcurrentDictionary<Type, EventInvoker?> invokers = new();

    public ClipEvent(float time, string method, ClipEventArgument argument, Type? receiver = null)
    {
        if (string.IsNullOrEmpty(method)) throw new ArgumentException("An animation event needs a method name.", nameof(method));
        if (receiver is not null && !typeof(Core.Component).IsAssignableFrom(receiver))
            throw new ArgumentException($"{receiver.Name} is not a component type.", nameof(receiver));
        Time = time;
        Ticks = AnimationTicks.From(time);
        Method = method;
        Argument = argument;
        Receiver = receiver;
    }

    public float Time { get; }
    internal long Ticks { get; }
    public string Method { get; }
    public ClipEventArgument Argument { get; }
    public Type? Receiver { get; }

    /// <summary>The compiled call for components of this type, or null when the type has no matching method.</summary>
    internal EventInvoker? InvokerFor(Type componentType)
    {
        if (Receiver is not null && !Receiver.IsAssignableFrom(componentType)) return null;
        if (invokers.TryGetValue(componentType, out EventInvoker? known)) return known;
        return invokers.GetOrAdd(componentType, EventInvoker.Resolve(componentType, Method, Argument));
    }

    public override string ToString() => $"{Method} at {Time} s";
}
