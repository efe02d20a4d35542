using Kolvane.Enums;
using Kolvane.FSM;

/// <summary>Stands still until one of its transitions fires. Its type is whatever was authored.</summary>
[Serializable]
public sealed class IdleState : State
{
    public override void Enter() => Body.animator?.SetFloat(BossAnimParams.MoveSpeed, 0f);

    public override StateType Update() => ProcessTransitions();

    public override void Exit() { }
}
