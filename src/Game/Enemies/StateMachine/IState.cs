using Kolvane.Enums;

namespace Kolvane.Interfaces;

/// <summary>One state of a machine: it works every frame and names the state that should run next.</summary>
public interface IState
{
    StateType TypeOfState();
    StateType ProcessTransitions();
    void Enter();
    StateType Update();
    void Exit();
}
