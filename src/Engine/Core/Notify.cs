namespace Kolvane.Engine.Core;

/// <summary>Raises an engine notification with the error rule: a subscriber that throws is logged and the others still hear it.</summary>
public static class Notify
{
    /// <remarks>Walks the subscribers without copying them, so raising allocates nothing.</remarks>
    public static void Each<T>(Action<T>? handlers, T argument, string what)
    {
        foreach (Action<T> handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(argument);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, handler.Target as Component, what);
            }
        }
    }
}
