namespace Kolvane.Engine.Core;

/// <summary>
/// A subsystem the frame loop drives at fixed points (physics, animation, tweens, audio, drawing).
/// Modules are made on first use through <see cref="EngineRuntime.Module{T}"/> and run in <see cref="Order"/>.
/// </summary>
public abstract class EngineModule
{
    protected internal EngineRuntime Runtime { get; internal set; } = null!;

    /// <summary>Lower runs first among modules at the same point of the frame.</summary>
    public virtual int Order => 0;

    /// <summary>Right after input is polled, before physics steps and frame hooks: the UI's pointer and navigation events.</summary>
    protected internal virtual void AfterInput() { }
    /// <summary>After the physics-step hooks of every component: integrate bodies, find contacts.</summary>
    protected internal virtual void PhysicsStep(float step) { }
    /// <summary>After routines: advance animators in scaled time.</summary>
    protected internal virtual void Animate(float scaledDelta) { }
    /// <summary>After the late-frame hooks: advance tweens.</summary>
    protected internal virtual void Tween(float scaledDelta, float unscaledDelta) { }
    /// <summary>Last thing of the frame, after destruction and scene changes.</summary>
    protected internal virtual void EndFrame() { }
    /// <summary>Before a scene's objects are destroyed.</summary>
    protected internal virtual void SceneUnloading(Scene scene) { }
    /// <summary>When the runtime is disposed, after its last scene: let go of what the module holds for the run (files, locks).</summary>
    protected internal virtual void RuntimeDisposing() { }
}
