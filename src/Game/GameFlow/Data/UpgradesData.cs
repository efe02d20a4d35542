using Kolvane.Engine.Core;

/// <summary>For each skill, in <see cref="SkillType"/> order, its maximum level and the price of each step.</summary>
public class UpgradesData : DataAsset
{
    /// <summary>The shipped asset's name; the save's repair reads the maximum levels from it.</summary>
    public const string ResourceName = "UpgradesData";

    public List<SkillUpgrade> Upgrades = new();
}

/// <summary><c>upgradeCosts[L]</c> is the gold price of raising the skill from level L to L + 1.</summary>
[Serializable]
public struct SkillUpgrade
{
    public SkillType type;
    public int maxLevel;
    public List<int> upgradeCosts;
}
