/*
 * Calls component hooks, and finds out which ones a type overrides so that components without a
 * hook can be left out of its list. The Invoke methods wrap each call in a catch that passes the
 * exception to ReportError, which writes to the current runtime's log or, without one, to the
 * error console. The override flags are cached per type and shared by runtimes on different
 * threads.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Kolvane.Engine.Physics;

namespace Kolvane.Engine.Core;

public enum HookKind
{
    Create,
    Enable,
    Start,
    Frame,
    LateFrame,
    PhysicsStep,
    Disable,
    Destroy,
    /// <summary>
    /// This and the three kinds below only supply names for error lines; their hooks need an
    /// argument and go through InvokeTrigger or InvokeContact.
    /// </summary>
    TriggerBegin,
    TriggerEnd,
    ContactBegin,
    ContactEnd,
}

/// <summary>
/// One bit per hook or hook pair, so a type overriding OnFrame and OnStart has 1 | 8 = 9.
/// </summary>
[Flags]
public enum HookFlags
{
    None = 0,
    Frame = 1 << 0,
    LateFrame = 1 << 1,
    PhysicsStep = 1 << 2,
    Start = 1 << 3,
    Triggers = 1 << 4,
    Contacts = 1 << 5,
}

/// <summary>Calls hooks with the engine's error rule: an exception is logged with object, component and stack, and play goes on.</summary>
public static class Hooks
{
    /// <summary>
    /// Concurrent because runtimes on several threads share it. Two threads may compute the same
    /// type at once, which does no harm as both get the same flags.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookFlags> FlagsByType = new();

    /// <summary>Which optional hooks a component type overrides, found once per type by reflection.</summary>
    public static HookFlags FlagsOf(Type type) => FlagsByType.GetOrAdd(type, ComputeFlags);

    internal static void Invoke(Component c, HookKind kind)
    {
        try
        {
            switch (kind)
            {
                case HookKind.Create: c.OnCreate(); break;
                case HookKind.Enable: c.OnEnable(); break;
                case HookKind.Start: c.OnStart(); break;
                case HookKind.Frame: c.OnFrame(); break;
                case HookKind.LateFrame: c.OnLateFrame(); break;
                case HookKind.PhysicsStep: c.OnPhysicsStep(); break;
                case HookKind.Disable: c.OnDisable(); break;
                case HookKind.Destroy: c.OnDestroy(); break;
                // Thrown inside the try, so a wrong kind ends up as a log line and does not reach
                // the caller.
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Contact hooks need their argument.");
            }
        }
        catch (Exception ex)
        {
            ReportError(ex, c, kind.ToString());
        }
    }

    public static void InvokeTrigger(Component c, bool begin, Collider other)
    {
        try
        {
            if (begin) c.OnTriggerBegin(other);
            else c.OnTriggerEnd(other);
        }
        catch (Exception ex)
        {
            ReportError(ex, c, begin ? nameof(HookKind.TriggerBegin) : nameof(HookKind.TriggerEnd));
        }
    }

    public static void InvokeContact(Component c, bool begin, Contact contact)
    {
        try
        {
            if (begin) c.OnContactBegin(contact);
            else c.OnContactEnd(contact);
        }
        catch (Exception ex)
        {
            ReportError(ex, c, begin ? nameof(HookKind.ContactBegin) : nameof(HookKind.ContactEnd));
        }
    }

    /// <summary>The one place where a failure inside game code is turned into a log line.</summary>
    public static void ReportError(Exception ex, Component? c, string where)
    {
        string subject = c is null ? "engine" : $"{c.GetType().Name} on {c.SceneObject}";
        string message = $"{where} of {subject} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}";
        // May be null, as hooks can be invoked on a thread without a current runtime.
        Logger? log = EngineRuntime.CurrentOrNull?.Log;
        if (log is not null) log.Error(message);
        else Console.Error.WriteLine(message);
    }

    private static HookFlags ComputeFlags(Type type)
    {
        HookFlags flags = HookFlags.None;
        if (Overrides(type, nameof(Component.OnFrame))) flags |= HookFlags.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) flags |= HookFlags.LateFrame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) flags |= HookFlags.PhysicsStep;
        if (Overrides(type, nameof(Component.OnStart))) flags |= HookFlags.Start;
        // Overriding either half of the pair sets the bit, so the flag does not tell which of the
        // two is overridden.
        if (Overrides(type, nameof(Component.OnTriggerBegin)) || Overrides(type, nameof(Component.OnTriggerEnd))) flags |= HookFlags.Triggers;
        if (Overrides(type, nameof(Component.OnContactBegin)) || Overrides(type, nameof(Component.OnContactEnd))) flags |= HookFlags.Contacts;
        return flags;
    }

    /// <summary>
    /// True when the most derived version of the method overrides Component's virtual one. An
    /// override inherited from a middle class counts, since its declaring type is not Component. A
    /// method that hides the hook with "new" does not: it is its own base definition, and a call
    /// through Component would not reach it.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
