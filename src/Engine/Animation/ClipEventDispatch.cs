using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

internal static class ClipEventDispatch
{
    /// <summary>Calls the event on every live component of the object; false when none of them has the method.</summary>
    public static bool Fire(ClipEvent e, SceneObject target)
    {
        bool received = false;
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed) continue;
            EventInvoker? invoker = e.InvokerFor(c.GetType());
            if (invoker is null) continue;
            received = true;
            try
            {
                invoker.Invoke(c, e.Argument);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, c, $"Animation event {e.Method}");
            }
        }
        return received;
    }
}
