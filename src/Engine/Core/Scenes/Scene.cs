namespace Kolvane.Engine.Core;

/// <summary>A set of root objects. While loaded, its active objects run their hooks.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(EngineRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    internal EngineRuntime Runtime { get; }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes an object at the scene's root (or under a parent in this scene).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        // The parent must belong to this scene, because SetParent takes the new object's scene
        // from the parent and not from here.
        var obj = new SceneObject(name);
        if (parent is null) Add(obj);
        else obj.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>Moves a detached object (or another scene's root) to this scene's root.</summary>
    public void Add(SceneObject obj) => obj.JoinSceneAsRoot(this);

    /// <summary>Callers take the object out of any root list first, so no search is needed: adding many objects stays linear.</summary>
    internal void AddRootInternal(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>The first component of the type in hierarchy order; by default only on active objects and enabled components.</summary>
    public T? FindFirst<T>(bool activeOnly = true) where T : class
    {
        foreach (SceneObject root in roots)
        {
            T? found = FindFirstIn<T>(root, activeOnly);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, so a caller that reuses one must empty it first.
    /// </summary>
    public void FindAll<T>(List<T> results, bool activeOnly = true) where T : class
    {
        foreach (SceneObject root in roots) FindAllIn(root, results, activeOnly);
    }

    /// <summary>The first active object with the tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject root in roots)
        {
            SceneObject? found = FindTagIn(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Visits every object of the scene, parents before children.</summary>
    public void Visit(Action<SceneObject> visitor)
    {
        // Indexing with a fresh Count lets the visitor add roots, which are then visited too; a
        // foreach would throw.
        for (int i = 0; i < roots.Count; i++) VisitIn(roots[i], visitor);
    }

    internal void MarkLoaded()
    {
        // Must be set before the walk, since RefreshActivation treats an object as live only when
        // its scene is loaded. It also means that roots added by a hook are activated on joining,
        // and need no place in the snapshot.
        IsLoaded = true;
        // Activation hooks may add roots; walk a snapshot.
        SceneObject[] snapshot = roots.ToArray();
        // An earlier root's hook may have destroyed this one or moved it to another scene.
        foreach (SceneObject root in snapshot)
            if (!root.IsDestroyed && root.Scene == this) root.RefreshActivation();
    }

    internal void Unload()
    {
        // DestroyImmediately removes each root from the list, so looping over the list itself
        // would fail.
        SceneObject[] snapshot = roots.ToArray();
        foreach (SceneObject root in snapshot) root.DestroyImmediately();
        roots.Clear();
        // Cleared last, so the scene still counts as loaded while the destruction hooks run.
        IsLoaded = false;
    }

    private static T? FindFirstIn<T>(SceneObject obj, bool activeOnly) where T : class
    {
        if (activeOnly && !obj.ActiveInHierarchy) return null;
        // Indexed loops: a foreach over these read-only lists would box an enumerator on every search.
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed && (!activeOnly || components[i].Enabled)) return match;
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = FindFirstIn<T>(children[i].Owner, activeOnly);
            if (found is not null) return found;
        }
        return null;
    }

    private static void FindAllIn<T>(SceneObject obj, List<T> results, bool activeOnly) where T : class
    {
        if (activeOnly && !obj.ActiveInHierarchy) return;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed && (!activeOnly || components[i].Enabled)) results.Add(match);
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) FindAllIn(children[i].Owner, results, activeOnly);
    }

    private static SceneObject? FindTagIn(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.CompareTag(tag)) return obj;
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = FindTagIn(children[i].Owner, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void VisitIn(SceneObject obj, Action<SceneObject> visitor)
    {
        visitor(obj);
        // Read after the visitor has run, so children it attaches to this object are visited as
        // well. Inactive objects are included.
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) VisitIn(children[i].Owner, visitor);
    }

    public override string ToString() => $"Scene '{Name}' (#{BuildIndex})";
}
