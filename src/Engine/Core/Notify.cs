namespace Kolvane.Engine.Core;

/// <summary>Raises an engine notification with the error rule: a subscriber that throws is logged and the others still hear it.</summary>
public static class Notify
{
    public static void Each<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers is null) return;
        foreach (Delegate d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)d)(argument);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, d.Target as Component, what);
            }
        }
    }
}
