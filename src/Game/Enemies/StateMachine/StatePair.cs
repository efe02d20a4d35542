using Kolvane.Enums;

namespace Kolvane.FSM;

/// <summary>A state registered with a machine under a type.</summary>
[Serializable]
public sealed class StatePair
{
    public StateType type;
    public State? state;

    public StatePair() { }

    public StatePair(StateType type, State state)
    {
        this.type = type;
        this.state = state;
    }
}
