using Kolvane.Engine.Core;

namespace Kolvane.Events;

/// <summary>
/// A scene component that forwards a channel's values to its response list while it is enabled. The channel
/// may be set in the scene data; concrete listeners fall back to the shared channel asset on creation.
/// </summary>
public abstract class GameEventListener<T, GE, R> : Component
    where GE : GameEvent<T>
    where R : EventResponse<T>, new()
{
    public GE? gameEvent;
    public R eventResponse = new();

    private Action<T>? onEventRaised;

    protected override void OnEnable()
    {
        if (gameEvent is null) return;
        onEventRaised ??= OnEventRaised;
        gameEvent.OnRaise += onEventRaised;
    }

    protected override void OnDisable()
    {
        if (gameEvent is null || onEventRaised is null) return;
        gameEvent.OnRaise -= onEventRaised;
    }

    protected virtual void OnEventRaised(T value) => eventResponse.Invoke(value);
}
