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
        // A range test, not Enum.IsDefined: that builds the enumeration's tables the first time, mid-fight.
        if (enemy is null || cooldownType is < CooldownType.Melee or > CooldownType.Magic) return false;
        return enemy.CanUse(cooldownType) == controlIfUsable;
    }
}
