using System.Runtime.CompilerServices;
using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>
/// The game's one place for state that lives as long as a runtime: singletons, shared assets, templates and run-wide
/// values. Two runtimes (parallel tests, a restarted game) never see each other's values through a static. Each
/// static field owns its own slot, so no other code can reach it by type. Reading allocates nothing; a runtime that
/// is gone takes its entries with it.
/// </summary>
public sealed class RuntimeCache<T> where T : class
{
    private readonly ConditionalWeakTable<EngineRuntime, StrongBox<T?>> byRuntime = new();

    /// <summary>The value stored under the current runtime, or null.</summary>
    public T? Value
    {
        get => EngineRuntime.CurrentOrNull is { } runtime && byRuntime.TryGetValue(runtime, out StrongBox<T?>? box) ? box.Value : null;
        set => byRuntime.GetOrCreateValue(EngineRuntime.Current).Value = value;
    }

    /// <summary>The value stored under the current runtime, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd(Func<T> make)
    {
        StrongBox<T?> box = byRuntime.GetOrCreateValue(EngineRuntime.Current);
        return box.Value ??= make();
    }
}
