using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.Interfaces;

namespace Kolvane.FSM;

/// <summary>
/// Runs an enemy's states: exactly one is current; every frame it works and names the next, and the machine
/// switches when that differs from itself (at most one switch a frame of its own). Enabled, it enters its
/// starting state, leaving first whatever state was current when it was last switched off.
/// </summary>
public class StateMachine : Component
{
    public List<StatePair> states = new();
    public StateType startingState;

    // One error per missing type, so a state that keeps asking for it does not flood the log.
    private long reportedMissing;

    public IState? CurrentState { get; set; }

    protected override void OnCreate()
    {
        foreach (StatePair pair in states) pair.state?.Initialize(SceneObject);
    }

    protected override void OnStart()
    {
        foreach (StatePair pair in states) pair.state?.PreparePools();
    }

    protected override void OnEnable() => ChangeState(startingState);

    protected override void OnFrame()
    {
        if (CurrentState is not { } current) return;
        StateType next = current.Update();
        if (next != current.TypeOfState()) ChangeState(next);
    }

    /// <summary>
    /// Leaves the current state and enters the first registered under the type. A type with no state registered
    /// is a configuration error: it is logged, and the current state stays current and running.
    /// </summary>
    public void ChangeState(StateType stateType)
    {
        State? next = Find(stateType);
        if (next is null)
        {
            ReportMissing(stateType);
            return;
        }
        CurrentState?.Exit();
        CurrentState = next;
        next.Enter();
    }

    /// <summary>The state that would be entered for the type: the first pair of that type, in list order.</summary>
    public State? Find(StateType stateType)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].type == stateType) return states[i].state;
        return null;
    }

    private void ReportMissing(StateType stateType)
    {
        long bit = 1L << ((int)stateType & 63);
        if ((reportedMissing & bit) != 0) return;
        reportedMissing |= bit;
        Log.Error($"State machine on {SceneObject} has no state registered for {stateType}; it stays in {CurrentState?.TypeOfState().ToString() ?? "no state"}.");
    }
}
