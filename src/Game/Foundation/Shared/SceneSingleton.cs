using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>
/// The static behind a scene singleton's <c>Instance</c>, one per runtime. The component registers itself when it is
/// created and leaves when it is destroyed. Only when nothing live is registered is the active scene searched, once:
/// what the search found, nothing included, stands until the scene changes, so a scene without the singleton is not
/// walked every frame. A destroyed instance is never answered.
/// </summary>
public sealed class SceneSingleton<T> where T : class
{
    private readonly RuntimeCache<Slot> slots = new();
    private readonly Func<T?> search;

    public SceneSingleton() : this(static () => SceneSearch.FindFirst<T>()) { }

    /// <summary>With the search it falls back on, for tests that count searches.</summary>
    internal SceneSingleton(Func<T?> search) => this.search = search;

    /// <summary>The live instance of the active scene, or null when it has none.</summary>
    public T? Instance
    {
        get
        {
            if (EngineRuntime.CurrentOrNull is not { } runtime) return null;
            Slot slot = slots.GetOrAdd(static () => new Slot());
            if (IsLive(slot.instance)) return slot.instance;
            Scene? scene = runtime.Scenes.Active;
            if (slot.searched == scene) return null;
            slot.searched = scene;
            T? found = search();
            slot.instance = IsLive(found) ? found : null;
            return slot.instance;
        }
    }

    public void Register(T instance) => slots.GetOrAdd(static () => new Slot()).instance = instance;

    public void Unregister(T instance)
    {
        if (slots.Value is { } slot && ReferenceEquals(slot.instance, instance)) slot.instance = null;
    }

    private static bool IsLive(T? value) => value is not null && value is not Component { IsDestroyed: true };

    private sealed class Slot
    {
        public T? instance;
        public Scene? searched;
    }
}
