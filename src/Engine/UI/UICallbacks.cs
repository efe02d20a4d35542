using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>Runs a widget's listener list under the engine's error rule: a throwing listener is logged and play goes on.</summary>
internal static class UICallbacks
{
    public static void Run(Action? listeners, Component owner, string what)
    {
        try { listeners?.Invoke(); }
        catch (Exception ex) { Hooks.ReportError(ex, owner, what); }
    }

    public static void Run<T>(Action<T>? listeners, T value, Component owner, string what)
    {
        try { listeners?.Invoke(value); }
        catch (Exception ex) { Hooks.ReportError(ex, owner, what); }
    }
}
