using System.Runtime.CompilerServices;
using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>
/// The static behind an <c>Instance</c> look-up, holding one value per runtime: two runtimes (parallel tests,
/// a restarted game) never see each other's singletons or progress through a static. Reading allocates nothing;
/// a runtime that is gone takes its entry with it.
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
}
