using System.Collections;
using Kolvane.Engine.Physics;

namespace Kolvane.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object. The engine calls the overridden hooks only; which
/// ones a type overrides is found once per type, and per-kind lists keep the frame loop free of look-ups.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;
    private List<Routine>? routines;

    internal bool Created;
    internal bool Started;
    internal bool LiveEnabled;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component wants to run; it runs when this is true and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Created) UpdateLiveEnabled();
        }
    }

    public bool IsActiveAndEnabled => LiveEnabled;

    // ----- hooks -----

    /// <summary>Once, when the object first becomes active in a loaded scene (even if this component is disabled).</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame in which this component is enabled.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerBegin(Collider other) { }
    protected internal virtual void OnTriggerEnd(Collider other) { }
    protected internal virtual void OnContactBegin(Contact contact) { }
    protected internal virtual void OnContactEnd(Contact contact) { }

    // ----- look-ups on the owner -----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    // ----- routines -----

    /// <summary>Runs the routine up to its first wait now; it then resumes from the frame loop until it ends.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!LiveEnabled)
        {
            EngineRuntime.CurrentOrNull?.Log.Warning($"Routine not started: {GetType().Name} on {owner} is not active.");
            routine.MarkStopped();
            return routine;
        }
        (routines ??= new List<Routine>()).Add(routine);
        EngineRuntime.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>
    /// Runs the steps on a routine this component started before (stopping it first if it is still going), so a
    /// timer started again and again allocates nothing; with no such routine it starts a new one.
    /// </summary>
    /// <summary>
    /// A stopped routine owned by this component, to pass later to <see cref="StartRoutine(IEnumerator, Routine?)"/>
    /// as the one to reuse: made while the level loads, so the first start mid-level allocates nothing.
    /// </summary>
    public Routine PrepareRoutine()
    {
        var routine = new Routine(this, NoSteps);
        routine.MarkStopped();
        routines ??= new List<Routine>();
        routines.EnsureCapacity(++preparedRoutines);
        return routine;
    }

    private static readonly IEnumerator NoSteps = Array.Empty<object>().GetEnumerator();
    private int preparedRoutines;

    public Routine StartRoutine(IEnumerator steps, Routine? reuse)
    {
        if (reuse is null || reuse.Owner != this) return StartRoutine(steps);
        StopRoutine(reuse);
        if (!LiveEnabled)
        {
            EngineRuntime.CurrentOrNull?.Log.Warning($"Routine not started: {GetType().Name} on {owner} is not active.");
            return reuse;
        }
        reuse.Rearm(steps);
        (routines ??= new List<Routine>()).Add(reuse);
        EngineRuntime.Current.Routines.Start(reuse);
        return reuse;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.MarkStopped();
        routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (Routine r in routines) r.MarkStopped();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    // ----- destruction -----

    /// <summary>Removes just this component (disable and destruction hooks run now).</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed) return;
        HandleOwnerDestroyed();
        owner?.DetachDestroyed(this);
    }

    // ----- lifecycle plumbing -----

    internal void BindOwner(SceneObject obj)
    {
        if (owner is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to {owner}.");
        owner = obj;
    }

    /// <summary>Used by cloning: a copy starts life as a fresh, unattached component.</summary>
    internal void ResetForClone()
    {
        owner = null;
        routines = null;
        preparedRoutines = 0;
        Created = Started = LiveEnabled = false;
        IsDestroyed = false;
    }

    /// <summary>The engine's own bookkeeping when the component joins an object, active or not: modules make room for it here, at build time, so its first activation allocates nothing.</summary>
    internal virtual void OnAttached(EngineRuntime runtime) { }

    /// <summary>Undoes <see cref="OnAttached"/> when the component is destroyed.</summary>
    internal virtual void OnDetached(EngineRuntime runtime) { }

    internal void HandleOwnerActivated()
    {
        if (IsDestroyed) return;
        if (!Created)
        {
            Created = true;
            Hooks.Invoke(this, HookKind.Create);
            if (IsDestroyed || !SceneObject.IsLiveActive) return;
        }
        UpdateLiveEnabled();
    }

    internal void HandleOwnerDeactivated() => UpdateLiveEnabled();

    internal void HandleOwnerDestroyed()
    {
        if (IsDestroyed) return;
        if (LiveEnabled) GoDisabled();
        IsDestroyed = true;
        if (EngineRuntime.CurrentOrNull is { } runtime)
        {
            runtime.Hooks.NoteDestroyed(this);
            OnDetached(runtime);
        }
        if (Created) Hooks.Invoke(this, HookKind.Destroy);
    }

    private void UpdateLiveEnabled()
    {
        bool should = enabled && Created && !IsDestroyed && owner is { IsLiveActive: true };
        if (should == LiveEnabled) return;
        if (should)
        {
            LiveEnabled = true;
            EngineRuntime.Current.Hooks.Register(this);
            Hooks.Invoke(this, HookKind.Enable);
        }
        else
        {
            GoDisabled();
        }
    }

    private void GoDisabled()
    {
        LiveEnabled = false;
        EngineRuntime.CurrentOrNull?.Hooks.Unregister(this);
        StopAllRoutines();
        Hooks.Invoke(this, HookKind.Disable);
    }

    public override string ToString() => $"{GetType().Name} on {owner?.ToString() ?? "(unattached)"}";
}
