using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.Interfaces;

namespace Kolvane.FSM;

/// <summary>
/// Base of an enemy's states: a plain object the machine owns, bound to its object and body at start-up, with an
/// ordered list of transitions that <see cref="ProcessTransitions"/> walks when the state is ready to leave.
/// </summary>
[Serializable]
public abstract class State : IState
{
    public List<StateTransition> transitions = new();
    public SceneObject? ownerObject;
    public StateType stateType;
    public PoolEnemy? enemy;

    public StateType TypeOfState() => stateType;

    /// <summary>The next state of the first transition that fires, or this state's own type (stay).</summary>
    public StateType ProcessTransitions()
    {
        for (int i = 0; i < transitions.Count; i++)
            if (transitions[i].ShouldTransition()) return transitions[i].NextState;
        return stateType;
    }

    void IState.Enter() => Enter();
    StateType IState.Update() => Update();
    void IState.Exit() => Exit();

    public virtual void Initialize(SceneObject go)
    {
        ownerObject = go;
        enemy = go.GetComponent<PoolEnemy>();
        if (enemy is null) return;
        foreach (StateTransition transition in transitions)
            foreach (ICondition condition in transition.transitionConditions)
                if (condition is StateTransitionCondition bound) bound.BindOwner(enemy);
    }

    /// <summary>Fills the pools the state uses (shots, effects) when its machine starts, so its first use mid-fight clones nothing.</summary>
    public virtual void PreparePools() { }

    public abstract void Enter();
    public abstract StateType Update();
    public abstract void Exit();

    /// <summary>The body the state drives; every state of a machine needs one on its object.</summary>
    protected PoolEnemy Body => enemy ?? throw new InvalidOperationException($"{GetType().Name} on {ownerObject} has no PoolEnemy to drive.");

    public override string ToString() => $"{GetType().Name} ({stateType})";
}
