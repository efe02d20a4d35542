using Kolvane.Engine.Core;

namespace Kolvane.Events;

/// <summary>
/// A shared channel: anyone raises a value, every subscriber hears it in subscription order. The subscriber
/// list is replaced whole on every change, so a raise walks the list it started with: handlers that subscribe
/// or unsubscribe during a raise take effect from the next one.
/// </summary>
public abstract class GameEvent<T> : DataAsset
{
    private Action<T>[] subscribers = [];

    public event Action<T> OnRaise
    {
        add => subscribers = [.. subscribers, value];
        remove
        {
            int index = Array.LastIndexOf(subscribers, value);
            if (index < 0) return;
            var rest = new Action<T>[subscribers.Length - 1];
            Array.Copy(subscribers, 0, rest, 0, index);
            Array.Copy(subscribers, index + 1, rest, index, rest.Length - index);
            subscribers = rest;
        }
    }

    public int SubscriberCount => subscribers.Length;

    /// <summary>A failing subscriber is logged with its component and the others still hear the value.</summary>
    public virtual void Raise(T value)
    {
        Action<T>[] current = subscribers;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, current[i].Target as Component, $"{Name} subscriber {current[i].Method.Name}");
            }
        }
    }
}
