namespace Kolvane.Engine.Core;

/// <summary>Registered scenes by name and build index, the loaded scene, and the loads waiting for the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly List<SceneDefinition> byIndex = new();
    private readonly List<SceneLoadOperation> asyncLoads = new();
    private SceneDefinition? pendingLoad;

    internal SceneManager(EngineRuntime runtime) => this.runtime = runtime;

    public Scene? Active { get; private set; }
    public string ActiveName => Active?.Name ?? "";
    public int ActiveIndex => Active?.BuildIndex ?? -1;
    public IReadOnlyList<SceneDefinition> Definitions => byIndex;

    /// <summary>The scene a run starts in when none is asked for; the first registered one unless set.</summary>
    public string? LaunchScene
    {
        get => launchScene ?? (byIndex.Count > 0 ? byIndex[0].Name : null);
        set
        {
            if (value is not null && !byName.ContainsKey(value))
                throw new ArgumentException($"Scene '{value}' is not registered, so a run cannot start in it.", nameof(value));
            launchScene = value;
        }
    }

    private string? launchScene;

    /// <summary>Called after a scene has been loaded and its objects activated.</summary>
    public event Action<Scene>? Loaded;
    /// <summary>Called before a scene's objects are destroyed.</summary>
    public event Action<Scene>? Unloading;

    public SceneDefinition Register(string name, SceneBuilder build)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"Scene '{name}' is registered twice.", nameof(name));
        var def = new SceneDefinition(name, byIndex.Count, build);
        byName.Add(name, def);
        byIndex.Add(def);
        return def;
    }

    public SceneDefinition Register(string name, Action<Scene> build) => Register(name, scene => BuildAtOnce(scene, build));

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    /// <summary>Replaces the loaded scene at the end of this frame. An unknown name logs an error and keeps the current scene.</summary>
    public bool Load(string name)
    {
        if (!TryFind(name, out SceneDefinition? def)) return false;
        pendingLoad = def;
        return true;
    }

    public bool Load(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)byIndex.Count)
        {
            runtime.Log.Error($"Cannot load scene #{buildIndex}: only {byIndex.Count} scenes are registered.");
            return false;
        }
        pendingLoad = byIndex[buildIndex];
        return true;
    }

    /// <summary>Builds the scene one step per frame, then swaps it in. An unknown name gives an operation that is done and failed.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!TryFind(name, out SceneDefinition? def))
            return new SceneLoadOperation(new SceneDefinition(name, -1, static _ => [])) { IsDone = true, Failed = true };
        var op = new SceneLoadOperation(def);
        asyncLoads.Add(op);
        return op;
    }

    /// <summary>Builds and swaps in a scene now; hosts use it for the first scene, tests for set-up.</summary>
    public bool LoadNow(string name)
    {
        if (!TryFind(name, out SceneDefinition? def)) return false;
        return BuildAndSwap(def);
    }

    internal void ProcessEndOfFrame()
    {
        for (int i = 0; i < asyncLoads.Count; i++)
        {
            SceneLoadOperation op = asyncLoads[i];
            if (!AdvanceAsync(op)) continue;
            asyncLoads.RemoveAt(i);
            i--;
        }
        if (pendingLoad is { } def)
        {
            pendingLoad = null;
            BuildAndSwap(def);
        }
    }

    internal void UnloadActive()
    {
        if (Active is null) return;
        Scene old = Active;
        Unloading?.Invoke(old);
        old.Unload();
        Active = null;
    }

    private bool TryFind(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SceneDefinition? def)
    {
        if (byName.TryGetValue(name, out def)) return true;
        runtime.Log.Error($"Cannot load scene '{name}': no scene of that name is registered; staying in '{ActiveName}'.");
        return false;
    }

    /// <summary>Advances one step; true when the operation has finished, either way.</summary>
    private bool AdvanceAsync(SceneLoadOperation op)
    {
        try
        {
            if (op.Steps is null)
            {
                op.Scene = new Scene(runtime, op.Definition.Name, op.Definition.BuildIndex);
                op.Steps = op.Definition.Build(op.Scene).GetEnumerator();
            }
            if (op.Steps.MoveNext())
            {
                op.Progress = Math.Clamp(op.Steps.Current, 0f, 0.99f);
                return false;
            }
        }
        catch (Exception ex)
        {
            FailLoad(op.Definition, ex);
            op.Failed = true;
            op.IsDone = true;
            return true;
        }
        Swap(op.Scene!);
        op.Progress = 1f;
        op.IsDone = true;
        return true;
    }

    private bool BuildAndSwap(SceneDefinition def)
    {
        var scene = new Scene(runtime, def.Name, def.BuildIndex);
        try
        {
            foreach (float _ in def.Build(scene)) { }
        }
        catch (Exception ex)
        {
            FailLoad(def, ex);
            return false;
        }
        Swap(scene);
        return true;
    }

    private void FailLoad(SceneDefinition def, Exception ex)
    {
        string detail = ex is SceneBuildException ? ex.Message : $"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}";
        runtime.Log.Error($"Loading scene '{def.Name}' failed: {detail}; staying in '{ActiveName}'.");
    }

    private void Swap(Scene next)
    {
        UnloadActive();
        runtime.Clock.ResetStepPhase();
        Active = next;
        next.MarkLoaded();
        Loaded?.Invoke(next);
    }

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }
}

/// <summary>A scene builder's report of bad content (a broken level file): logged as its message alone, without a stack.</summary>
public sealed class SceneBuildException(string message, Exception? inner = null) : Exception(message, inner);
