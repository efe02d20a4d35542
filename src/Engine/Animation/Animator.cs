using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.Animation;

/// <summary>
/// Plays a controller on its object: holds the parameter values, the current state and its time, shows the
/// clip's frames on a sprite renderer, drives the clip's tracks, fires its events in order and takes
/// transitions. The animation module advances it once a frame in scaled time. Enabled again after being
/// disabled, it starts over from the default state with the controller's initial values (pooled objects come back fresh).
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Limits SwitchTo calls nested through hooks and other callbacks, not switches over time:
    /// eight may be open at once and a ninth is refused.
    /// </summary>
    private const int MaxChainedSwitches = 8;
    private const int MaxLoopsPerFrame = 64;

    private AnimationController? controller;
    private SpriteRenderer? renderer;
    private float speed = 1f;
    private ParameterValues parameters = new();

    // Playback, rebuilt on creation so a copy never shares it with its original.
    private ControllerState? current;
    private long stateTicks;
    private int stateVersion;
    private int switchDepth;
    private bool hasPlayed;
    private Sprite? shownSprite;
    private BoundTrack[] bound = [];
    private int boundCount;
    private Dictionary<ClipTrack, object?> trackTargets = new();
    private HashSet<string> warnedNames = new(StringComparer.Ordinal);
    private HashSet<ClipTrack> warnedTracks = new();

    private struct BoundTrack
    {
        public ClipTrack Track;
        public object? Target;
        /// <summary>
        /// The key last seen for this track; int.MinValue until the first ShowFrame after binding.
        /// </summary>
        public int Key;
    }

    public AnimationController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            // The bound tracks belong to the old controller's clip, so their exit values go out
            // before it is dropped. State exit hooks do not run here, and the next Advance enters
            // the new default state.
            if (current is not null) RestoreTracks();
            controller = value;
            parameters.Reset(value);
            current = null;
        }
    }

    /// <summary>Where frames are shown; the object's own sprite renderer unless set.</summary>
    public SpriteRenderer? Renderer
    {
        get => renderer;
        set => renderer = value;
    }

    /// <summary>Multiplies every state's speed; 0 holds the animator still.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            // Written as a negated test so that NaN is rejected too; value < 0f would let it
            // through.
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"Animator speed {value} must be 0 or more.");
            speed = value;
        }
    }

    public StateInfo CurrentState => current is null ? StateInfo.None : InfoOf(current);
    public bool IsInState(string name) => current is not null && current.Name == name;

    // ----- parameters -----

    public bool HasParameter(string name) => parameters.Has(name);
    public void SetBool(string name, bool value) => parameters.Set(name, ParameterKind.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => parameters.Get(name, ParameterKind.Bool) != 0f;
    public void SetInt(string name, int value) => parameters.Set(name, ParameterKind.Int, value);
    public int GetInt(string name) => (int)parameters.Get(name, ParameterKind.Int);
    public void SetFloat(string name, float value) => parameters.Set(name, ParameterKind.Float, value);
    public float GetFloat(string name) => parameters.Get(name, ParameterKind.Float);
    /// <summary>Stays set until a transition testing it fires (which clears it) or it is reset.</summary>
    public void SetTrigger(string name) => parameters.Set(name, ParameterKind.Trigger, 1f);
    public void ResetTrigger(string name) => parameters.Set(name, ParameterKind.Trigger, 0f);
    public bool IsTriggerSet(string name) => parameters.Get(name, ParameterKind.Trigger) != 0f;

    /// <summary>Switches to a state now, running the exit and enter hooks as a transition would.</summary>
    public void Play(string stateName)
    {
        ControllerState? state = controller?.FindState(stateName);
        if (state is null)
        {
            // The prefix keeps state names apart from event method names, which share this set.
            if (warnedNames.Add("state:" + stateName)) Log.Warning($"Animator on {SceneObject} has no state '{stateName}' to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Animator on {SceneObject} is not active; Play('{stateName}') ignored.");
            return;
        }
        SwitchTo(state);
    }

    // ----- lifecycle -----

    protected internal override void OnCreate()
    {
        current = null;
        Array.Clear(bound); // kept, like the collections below: it has room for the controller's largest clip
        boundCount = 0;
        shownSprite = null;
        // A copy arrives with its own collections (the cloner copies them) holding its source's entries; emptying
        // them here, not making new ones, keeps a pooled copy's first activation free of garbage.
        trackTargets.Clear();
        warnedNames.Clear();
        warnedTracks.Clear();
        renderer ??= GetComponent<SpriteRenderer>();
    }

    protected internal override void OnEnable()
    {
        if (hasPlayed)
        {
            // Exit values are applied here and not in OnDisable, so tracked parts stay as they
            // were while the animator is disabled.
            if (current is not null) RestoreTracks();
            parameters.Reset(controller);
        }
        current = null;
        EngineRuntime.Current.Module<AnimationModule>().Add(this);
    }

    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.ModuleIfPresent<AnimationModule>()?.Remove(this);

    /// <summary>The module that counts this animator in the room it keeps; each animator is counted once.</summary>
    internal AnimationModule? CountedBy;

    internal override void OnAttached(EngineRuntime runtime)
    {
        CountedBy = null; // a copy arrives with its source's
        runtime.Module<AnimationModule>().Count(this);
    }

    internal override void OnDetached(EngineRuntime runtime) => CountedBy?.Uncount(this);

    // ----- playback -----

    internal void Advance(float deltaTime)
    {
        if (controller is null) return;
        if (current is null)
        {
            if (controller.DefaultState is { } start)
            {
                ResolveAhead(controller);
                SwitchTo(start);
            }
            return;
        }
        if (!(deltaTime > 0f)) return;

        ControllerState state = current;
        int version = stateVersion;
        long from = stateTicks;
        stateTicks += AnimationTicks.From((double)deltaTime * EffectiveSpeed(state));
        if (stateTicks > from)
        {
            FireEvents(state.Clip, from, stateTicks, version);
            if (!StillPlaying(version)) return;
        }
        ShowFrame(state.Clip, force: false, version);
        if (!StillPlaying(version)) return;
        RunHooks(HookPhase.Update, state, version);
        if (!StillPlaying(version)) return;

        AnimationTransition? next = NextTransition(state);
        if (next is null) return;
        next.ConsumeTriggers(parameters);
        SwitchTo(next.To);
    }

    /// <summary>
    /// Entering the same state again also changes the version, so a restart counts as no longer
    /// playing.
    /// </summary>
    private bool StillPlaying(int version) => version == stateVersion && IsActiveAndEnabled;

    /// <summary>
    /// Product of the state's speed, the animator's and, if its index is 0 or more, a parameter:
    /// 1.5 * 2 * 0.5 gives 1.5. Negative or NaN results become 0, so time never runs backwards.
    /// </summary>
    private float EffectiveSpeed(ControllerState state)
    {
        float s = state.Speed * speed;
        if (state.SpeedParameter >= 0) s *= parameters.Read(state.SpeedParameter);
        return s > 0f ? s : 0f;
    }

    private AnimationTransition? NextTransition(ControllerState state)
    {
        long length = state.Clip.LengthTicks;
        IReadOnlyList<AnimationTransition> any = controller!.FromAnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
            if (any[i].CanFire(state, stateTicks, length, parameters)) return any[i];
        IReadOnlyList<AnimationTransition> own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (own[i].CanFire(state, stateTicks, length, parameters)) return own[i];
        return null;
    }

    /// <summary>Leaves the current state and enters the next; a hook that switches again overrides this switch.</summary>
    private void SwitchTo(ControllerState next)
    {
        if (switchDepth >= MaxChainedSwitches)
        {
            Log.Error($"Animator on {SceneObject}: state hooks keep switching states; stopped at '{next.Name}'.");
            return;
        }
        switchDepth++;
        try
        {
            int version = ++stateVersion;
            if (current is { } previous)
            {
                RestoreTracks();
                RunHooks(HookPhase.Exit, previous, version);
                if (version != stateVersion) return;
            }
            hasPlayed = true;
            current = next;
            stateTicks = 0;
            BindTracks(next.Clip);
            ShowFrame(next.Clip, force: true, version);
            if (!StillPlaying(version)) return;
            RunHooks(HookPhase.Enter, next, version);
            if (!StillPlaying(version)) return;
            FireStartEvents(next.Clip, version);
        }
        finally
        {
            switchDepth--;
        }
    }

    // ----- events -----

    private void FireStartEvents(AnimationClip clip, int version)
    {
        IReadOnlyList<ClipEvent> events = clip.Events;
        for (int i = 0; i < events.Count && events[i].Time <= 0f; i++)
        {
            Fire(events[i]);
            if (!StillPlaying(version)) return;
        }
    }

    /// <summary>
    /// Fires the events whose time, counted in ticks from the state's start across loops, lies in (from, to]: a
    /// long frame fires the rest of one loop and then the next loop's, in order, each event once.
    /// </summary>
    private void FireEvents(AnimationClip clip, long from, long to, int version)
    {
        IReadOnlyList<ClipEvent> events = clip.Events;
        if (events.Count == 0) return;
        long length = clip.LengthTicks;
        if (!clip.Loops || length <= 0)
        {
            FireWithin(events, from, Math.Min(to, length), version);
            return;
        }
        long firstLoop = from / length;
        long lastLoop = to / length;
        if (lastLoop - firstLoop > MaxLoopsPerFrame) firstLoop = lastLoop - MaxLoopsPerFrame;
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            long loopStart = loop * length;
            if (!FireWithin(events, from - loopStart, to - loopStart, version)) return;
        }
    }

    private bool FireWithin(IReadOnlyList<ClipEvent> events, long after, long upTo, int version)
    {
        for (int i = 0; i < events.Count; i++)
        {
            long t = events[i].Ticks;
            if (t > upTo) break;
            if (t <= after) continue;
            Fire(events[i]);
            if (!StillPlaying(version)) return false;
        }
        return true;
    }

    private void Fire(ClipEvent e)
    {
        if (ClipEventDispatch.Fire(e, SceneObject)) return;
        if (warnedNames.Add(e.Method))
            Log.Warning($"Animation event '{e.Method}' found no component with that method on {SceneObject}.");
    }

    // ----- frames and tracks -----

    private void ShowFrame(AnimationClip clip, bool force, int version)
    {
        float clipTime = ClipTime(clip);
        if (clip.Frames.Count > 0 && renderer.IsAlive())
        {
            Sprite? sprite = clip.FrameAt(clipTime);
            if (force || !ReferenceEquals(sprite, shownSprite))
            {
                renderer!.Sprite = sprite;
                shownSprite = sprite;
            }
        }
        for (int i = 0; i < boundCount; i++)
        {
            ref BoundTrack b = ref bound[i];
            int key = b.Track.KeyAt(clipTime);
            if (key == b.Key) continue;
            // Stored before applying, so a track that throws is reported once for this key and not
            // again each frame.
            b.Key = key;
            if (key < 0 || b.Target is null || IsGone(b.Target)) continue;
            ApplyGuarded(b.Track, b.Target, key);
            // Applying a key can switch states or disable this animator, and bound may then hold
            // another clip's tracks.
            if (!StillPlaying(version)) return;
        }
    }

    private void ApplyGuarded(ClipTrack track, object target, int key)
    {
        try
        {
            // RestoreTracks passes -1 to ask for the exit value. Exceptions are reported here so
            // that the remaining tracks are still handled.
            if (key >= 0) track.ApplyKey(target, key);
            else track.ApplyExitValue(target);
        }
        catch (Exception ex)
        {
            Hooks.ReportError(ex, this, $"Animation track for {track.Describe()}");
        }
    }

    /// <summary>
    /// Does now the look-ups the first play would do, on an object not shown yet (a pool's template while the level
    /// loads): its copies then inherit the room for their targets, and every event's method is already found.
    /// </summary>
    public void ResolveAhead()
    {
        if (controller is not null) ResolveAhead(controller);
    }

    /// <summary>
    /// Finds every track's target and every event's method on this object for all the controller's states before
    /// the first one plays, so entering a state for the first time mid-level costs no look-up and no garbage.
    /// </summary>
    private void ResolveAhead(AnimationController c)
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        IReadOnlyList<ControllerState> states = c.States;
        for (int s = 0; s < states.Count; s++)
        {
            AnimationClip clip = states[s].Clip;
            if (bound.Length < clip.Tracks.Count) bound = new BoundTrack[clip.Tracks.Count];
            PrepareHooks(states[s]);
            for (int i = 0; i < clip.Tracks.Count; i++)
                if (!trackTargets.ContainsKey(clip.Tracks[i])) trackTargets.Add(clip.Tracks[i], clip.Tracks[i].FindTarget(SceneObject));
            for (int e = 0; e < clip.Events.Count; e++)
                for (int k = 0; k < components.Count; k++) clip.Events[e].InvokerFor(components[k].GetType());
        }
    }

    private void PrepareHooks(ControllerState state)
    {
        IReadOnlyList<StateHook> hooks = state.StateHooks;
        for (int i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i].Prepare(this);
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, this, $"State hook {hooks[i].GetType().Name}.Prepare in '{state.Name}'");
            }
        }
    }

    private void BindTracks(AnimationClip clip)
    {
        IReadOnlyList<ClipTrack> tracks = clip.Tracks;
        if (bound.Length < tracks.Count) bound = new BoundTrack[tracks.Count];
        boundCount = tracks.Count;
        for (int i = 0; i < tracks.Count; i++)
        {
            ClipTrack track = tracks[i];
            if (!trackTargets.TryGetValue(track, out object? target))
            {
                target = track.FindTarget(SceneObject);
                trackTargets.Add(track, target);
            }
            if (target is null && warnedTracks.Add(track)) Log.Warning($"Clip '{clip.Name}' on {SceneObject}: no {track.Describe()} to animate.");
            bound[i] = new BoundTrack { Track = track, Target = target, Key = int.MinValue };
        }
    }

    private void RestoreTracks()
    {
        for (int i = 0; i < boundCount; i++)
        {
            BoundTrack b = bound[i];
            if (b.Target is not null && !IsGone(b.Target)) ApplyGuarded(b.Track, b.Target, -1);
            bound[i] = default;
        }
        // With the count at 0, a second call does nothing until tracks are bound again.
        boundCount = 0;
    }

    private static bool IsGone(object target) => target switch
    {
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    // ----- hooks -----

    private enum HookPhase { Enter, Update, Exit }

    private void RunHooks(HookPhase phase, ControllerState state, int version)
    {
        IReadOnlyList<StateHook> hooks = state.StateHooks;
        if (hooks.Count == 0) return;
        // Taken once for all hooks of the phase. On exit stateTime is not yet reset, so they see
        // how far the old state got.
        StateInfo info = InfoOf(state);
        for (int i = 0; i < hooks.Count; i++)
        {
            StateHook hook = hooks[i];
            try
            {
                switch (phase)
                {
                    case HookPhase.Enter: hook.OnEnter(this, info); break;
                    case HookPhase.Update: hook.OnUpdate(this, info); break;
                    default: hook.OnExit(this, info); break;
                }
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, this, $"State hook {hook.GetType().Name}.On{phase} in '{state.Name}'");
            }
            // Only a switch stops the remaining hooks; those after one that disables the animator
            // still run.
            if (version != stateVersion) return;
        }
    }

    // ----- time -----

    private StateInfo InfoOf(ControllerState state) =>
        new(state.Name, NormalizedTime(state.Clip), state.Clip.Length, EffectiveSpeed(state), state.Clip.Loops);

    private float NormalizedTime(AnimationClip clip)
    {
        long length = clip.LengthTicks;
        return length > 0 ? (float)((double)stateTicks / length) : 1f;
    }

    private float ClipTime(AnimationClip clip)
    {
        long length = clip.LengthTicks;
        if (length <= 0) return 0f;
        // Within the first loop the remainder is the time itself, and a division per animator per frame adds up.
        long withinClip = !clip.Loops ? Math.Min(stateTicks, length) : (ulong)stateTicks < (ulong)length ? stateTicks : stateTicks % length;
        return (float)AnimationTicks.ToSeconds(withinClip);
    }
}
