namespace Kolvane.Engine.Animation;

/// <summary>
/// Game logic attached to a controller state. One instance serves every animator that uses the controller,
/// so per-object data belongs on the animator's object, not here. A hook that throws is logged and the animator goes on.
/// </summary>
public abstract class StateHook
{
    /// <summary>
    /// Once per animator before its first state plays (and on a pool's template while the level loads): the look-ups
    /// this hook would otherwise make when its state is first entered mid-level. The animator's object may not be in
    /// a scene yet, so a look-up that finds nothing is no error here.
    /// </summary>
    public virtual void Prepare(Animator animator) { }

    /// <summary>Right after the state is entered, before its first events.</summary>
    public virtual void OnEnter(Animator animator, StateInfo state) { }
    /// <summary>Every frame the state plays, after its events and before transitions are looked at.</summary>
    public virtual void OnUpdate(Animator animator, StateInfo state) { }
    /// <summary>When the state is left, before the next state's enter.</summary>
    public virtual void OnExit(Animator animator, StateInfo state) { }
}
