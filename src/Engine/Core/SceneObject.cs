using System.Numerics;

namespace Kolvane.Engine.Core;

/// <summary>
/// A node of a scene: a transform, a list of components and the activation state that drives their hooks.
/// An object outside any loaded scene (a template, or one being built) holds its components but runs no hooks.
/// </summary>
public sealed class SceneObject
{
    private static int lastId;

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private string tag = Tags.Untagged;
    private int layer;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Id = Interlocked.Increment(ref lastId);
        Transform = new Transform(this);
    }

    /// <summary>Unique among all objects ever made in this process; the pool keys its queues on it.</summary>
    public int Id { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }

    public string Tag
    {
        get => tag;
        set => tag = value ?? Tags.Untagged;
    }

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(value), $"Layer {value} is not 0..31.");
            layer = value;
        }
    }

    public bool CompareTag(string other) => tag == other;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True while the object's hooks run: active in the hierarchy of a loaded scene.</summary>
    internal bool IsLiveActive { get; private set; }

    public IReadOnlyList<Component> Components => components;
    /// <summary>The list itself, for the engine's per-frame walks: indexing it through the interface costs a dispatch each time.</summary>
    internal List<Component> ComponentList => components;

    public SceneObject? Parent => Transform.Parent?.Owner;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivation();
    }

    // ----- components -----

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        EnsureNotDestroyed();
        component.BindOwner(this);
        components.Add(component);
        if (EngineRuntime.CurrentOrNull is { } runtime)
        {
            runtime.Hooks.NoteAttached(component);
            component.OnAttached(runtime);
        }
        if (IsLiveActive) component.HandleOwnerActivated();
        return component;
    }

    internal void DetachDestroyed(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type T on this object to the list; no allocation beyond the list's growth.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        // Indexed: a foreach over the read-only child list would box an enumerator on every look-up.
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ----- hierarchy -----

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        EnsureNotDestroyed();
        if (parent is not null)
        {
            if (parent.Transform.IsChildOf(Transform))
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");
            parent.EnsureNotDestroyed();
        }
        if (Parent is null) Scene?.RemoveRoot(this);
        Transform.AttachTo(parent?.Transform, keepWorldPose);
        Scene? target = parent is not null ? parent.Scene : Scene;
        if (parent is null) target?.AddRootInternal(this);
        MoveToScene(target);
        RefreshActivation();
    }

    internal void JoinSceneAsRoot(Scene scene)
    {
        if (Parent is not null) Transform.AttachTo(null, keepWorldPose: true);
        Scene?.RemoveRoot(this);
        scene.AddRootInternal(this);
        MoveToScene(scene);
        RefreshActivation();
    }

    private void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children) child.Owner.MoveToScene(scene);
    }

    public string Path
    {
        get
        {
            if (Parent is null) return Name;
            return Parent.Path + "/" + Name;
        }
    }

    // ----- activation -----

    /// <summary>Re-derives activation for this subtree and runs the hooks for whatever changed, parents before children.</summary>
    internal void RefreshActivation()
    {
        SceneObject? parent = Parent;
        ActiveInHierarchy = activeSelf && (parent is null || parent.ActiveInHierarchy);
        bool live = ActiveInHierarchy && !IsDestroyed && Scene is { IsLoaded: true };
        if (live != IsLiveActive)
        {
            IsLiveActive = live;
            // Hooks may add or remove components; walk a snapshot by index and skip ones that left.
            int count = components.Count;
            for (int i = 0; i < count && i < components.Count; i++)
            {
                Component c = components[i];
                if (live) c.HandleOwnerActivated();
                else c.HandleOwnerDeactivated();
                if (IsLiveActive != live) return; // a hook flipped us again; that call already handled the rest
            }
        }
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.RefreshActivation();
    }

    // ----- destruction -----

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delaySeconds = 0f)
    {
        if (IsDestroyed) return;
        EngineRuntime? runtime = EngineRuntime.CurrentOrNull;
        if (runtime is null || Scene is not { IsLoaded: true })
        {
            DestroyImmediately();
            return;
        }
        runtime.Destruction.Queue(this, delaySeconds);
    }

    /// <summary>Runs disable then destruction hooks for the subtree and removes it now. Used at end of frame and on unload.</summary>
    internal void DestroyImmediately()
    {
        if (IsDestroyed) return;
        RunDestroyHooks();
        if (Parent is { } parent) parent.Transform.DetachChildForDestroy(Transform);
        else Scene?.RemoveRoot(this);
    }

    private void RunDestroyHooks()
    {
        IsLiveActive = false;
        IsDestroyed = true;
        for (int i = 0; i < components.Count; i++) components[i].HandleOwnerDestroyed();
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.RunDestroyHooks();
    }

    private void EnsureNotDestroyed()
    {
        if (IsDestroyed) throw new ObjectDestroyedException(this);
    }

    // ----- cloning -----

    /// <summary>Copies this object tree into the active scene (or under a parent) at a world pose.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        ObjectCloner.Clone(this, position, rotation, parent);

    public SceneObject Clone() => ObjectCloner.Clone(this, Transform.Position, Transform.Rotation, null);

    /// <summary>Clones the object holding a template component and returns the matching component of the copy.</summary>
    public static T Clone<T>(T template, Vector3 position, Quaternion rotation, SceneObject? parent = null) where T : Component
    {
        SceneObject copy = ObjectCloner.Clone(template.SceneObject, position, rotation, parent, out Dictionary<object, object> map);
        return (T)map[template];
    }

    /// <summary>Makes an object in the active scene's root.</summary>
    public static SceneObject Spawn(string name)
    {
        var obj = new SceneObject(name);
        EngineRuntime.Current.Scenes.Active?.Add(obj);
        return obj;
    }

    public override string ToString() => $"'{Path}'";
}

public sealed class ObjectDestroyedException(SceneObject obj)
    : InvalidOperationException($"Object {obj} has been destroyed and cannot be used.");

public static class SceneObjectExtensions
{
    /// <summary>True for a reference to an object that exists and is not destroyed; handles null.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
