using Kolvane.Enums;
using Kolvane.Interfaces;

/// <summary>An authored way out of a state: to <see cref="NextState"/> when every condition holds, asked in order.</summary>
[Serializable]
public sealed class StateTransition
{
    public StateType nextState;
    public List<ICondition> transitionConditions = new();

    public StateType NextState => nextState;

    /// <summary>True when every condition holds (an empty list holds); stops at the first that does not.</summary>
    public bool ShouldTransition()
    {
        for (int i = 0; i < transitionConditions.Count; i++)
            if (!transitionConditions[i].IsMet()) return false;
        return true;
    }
}
