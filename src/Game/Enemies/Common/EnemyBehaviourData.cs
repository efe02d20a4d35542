using Kolvane.Engine.Core;

/// <summary>
/// How an ordinary enemy kind behaves, for a designer to retune without a build: its level and damage asset, its
/// speeds, cooldowns and sensor reach, the layers its sensors see, how long a hit protects it, and its loot.
/// </summary>
public class EnemyBehaviourData : TuningAsset
{
    /// <summary>The <see cref="EnemyData"/> resource holding its health and damage by level.</summary>
    public string characterData = "";
    public int level;
    public float movespeed = 2f;
    public float attackCooldown = 2f;
    public float rangedAttackCooldown = 5f;
    public float sensorDistance = 2.5f;
    public float rangedDistance = 2f;
    public List<string> playerMask = ["Player"];
    public float invulnerableTime = 0.25f;
    /// <summary>The table of "DropTables" its drops are picked from.</summary>
    public string lootTable = "";
    public RangedInteger dropCount;

    /// <summary>The asset of the name, or the defaults above (the store has logged why) when it cannot be read.</summary>
    public static EnemyBehaviourData LoadOrDefault(string name) => Assets.Load<EnemyBehaviourData>(name) ?? new EnemyBehaviourData();

    protected override void OnLoaded()
    {
        var defaults = new EnemyBehaviourData();
        level = Within(level, nameof(level), 0, 99, defaults.level);
        movespeed = Within(movespeed, nameof(movespeed), 0f, 20f, defaults.movespeed);
        attackCooldown = Within(attackCooldown, nameof(attackCooldown), 0f, 60f, defaults.attackCooldown);
        rangedAttackCooldown = Within(rangedAttackCooldown, nameof(rangedAttackCooldown), 0f, 60f, defaults.rangedAttackCooldown);
        sensorDistance = Within(sensorDistance, nameof(sensorDistance), 0.1f, 30f, defaults.sensorDistance);
        rangedDistance = Within(rangedDistance, nameof(rangedDistance), 0f, 30f, defaults.rangedDistance);
        invulnerableTime = Within(invulnerableTime, nameof(invulnerableTime), 0f, 10f, defaults.invulnerableTime);
    }
}
