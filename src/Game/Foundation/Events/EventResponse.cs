using System.Reflection;
using Kolvane.Engine.Core;

namespace Kolvane.Events;

/// <summary>
/// The responses of a scene listener, called in the order they were added. An entry either names a target component
/// and one of its public methods taking the payload (scene data binds them so; the method is found once, when the
/// entry is added), or is a typed response given as a delegate by code. A response on a destroyed component is skipped.
/// </summary>
[Serializable]
public class EventResponse<T>
{
    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    /// <summary>Binds target.methodName(T). A name that matches no such method logs one error and adds nothing.</summary>
    public bool Add(Component target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        MethodInfo? method = FindHandler(target.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Event response on {target}: {target.GetType().Name} has no public method void {methodName}({typeof(T).Name}); the response is left out.");
            return false;
        }
        entries.Add(new Entry(target, methodName, method.CreateDelegate<Action<T>>(target)));
        return true;
    }

    /// <summary>Adds a typed response. When it is a component's method, a failure names that component and the response is skipped once the component is destroyed.</summary>
    public void Add(Action<T> response)
    {
        ArgumentNullException.ThrowIfNull(response);
        entries.Add(new Entry(response.Target as Component, response.Method.Name, response));
    }

    // Exactly void name(T): the reflection binder would also accept an enum's underlying integer.
    private static MethodInfo? FindHandler(Type type, string methodName)
    {
        foreach (MethodInfo m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != methodName || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
            ParameterInfo[] parameters = m.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(T)) return m;
        }
        return null;
    }

    /// <summary>Calls every entry in list order; a failing one is logged with its object and component, the rest still run.</summary>
    public void Invoke(T value)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry entry = entries[i];
            if (entry.target is { IsDestroyed: true }) continue;
            try
            {
                entry.call(value);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, entry.target, $"Event response {entry.methodName}");
            }
        }
    }

    [Serializable]
    private sealed class Entry(Component? target, string methodName, Action<T> call)
    {
        public readonly Component? target = target;
        public readonly string methodName = methodName;
        public readonly Action<T> call = call;
    }
}
