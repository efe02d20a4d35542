using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>
/// The static cache behind an <c>Instance</c> look-up. It remembers the runtime the value came from and
/// answers nothing under another runtime, so two runtimes (parallel tests, a restarted game) never share
/// progress through a static. A reload after a miss must give the same object back (the resource store
/// and the scene search both do), so runtimes that overwrite each other's entry only cost a look-up.
/// </summary>
public sealed class RuntimeCache<T> where T : class
{
    private sealed record Entry(EngineRuntime Runtime, T Value);

    private volatile Entry? entry;

    /// <summary>The cached value if it was stored under the current runtime, else null.</summary>
    public T? Value
    {
        get
        {
            Entry? e = entry;
            return e is not null && ReferenceEquals(e.Runtime, EngineRuntime.CurrentOrNull) ? e.Value : null;
        }
        set => entry = value is null ? null : new Entry(EngineRuntime.Current, value);
    }
}
