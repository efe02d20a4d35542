using Kolvane.Engine.Core;
using Kolvane.Enums;

/// <summary>The boss's skill: a ground slam that hits the circle with one melee roll.</summary>
[Serializable]
public sealed class BossSkillState : StrikeState
{
    protected override CooldownType Cooldown => CooldownType.Skill;
    protected override string Trigger => BossAnimParams.Attack01;
    protected override int DamageRolls => 1;

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        stateType = StateType.Skill01;
    }

    public override void Enter()
    {
        base.Enter();
        isAttacking = false;
        Log.Info("Enter Skill");
    }

    public override void Exit()
    {
        base.Exit();
        Log.Info("Exit Skill");
    }
}
