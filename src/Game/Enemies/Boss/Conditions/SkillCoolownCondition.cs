using Kolvane.Enums;

/// <summary>Holds while one of the enemy's attacks is available (or, with controlIfUsable off, while its cooldown runs).</summary>
[Serializable]
public sealed class SkillCoolownCondition : StateTransitionCondition
{
    public PoolEnemy? enemy;
    public bool controlIfUsable = true;
    public CooldownType cooldownType = CooldownType.Melee;

    public override void BindOwner(PoolEnemy owner) => enemy ??= owner;

    public override bool IsMet()
    {
        if (enemy is null || !Enum.IsDefined(cooldownType)) return false;
        return enemy.CanUse(cooldownType) == controlIfUsable;
    }
}
