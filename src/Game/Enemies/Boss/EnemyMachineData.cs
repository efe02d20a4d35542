using System.Runtime.Serialization;
using Kolvane.Engine.Core;
using Kolvane.Enums;

/// <summary>
/// A state-machine enemy authored as data: its body's tuning and, per state, its kind, its own values and its
/// ordered transitions with their conditions. A designer retunes the boss here; the machine is built from it.
/// </summary>
public class EnemyMachineData : TuningAsset
{
    public string characterData = "";
    public int level = 1;
    public float moveSpeed = 7f;
    public float meleeAttackCooldown = 4f;
    public float rangedAttackCooldown = 5f;
    public float skillCooldown = 7f;
    public float magicCooldown = 8f;
    public float invulnerableTime = 1f;
    public StateType startingState = StateType.Idle;
    /// <summary>What the melee and skill hits can reach.</summary>
    public List<string> attackMask = ["Player"];
    public List<MachineState> states = new();

    /// <summary>A boss that can only stand and die: what an unreadable machine falls back to, so the level still ends.</summary>
    public static EnemyMachineData Still() => new()
    {
        states = [new MachineState { type = StateType.Idle, state = nameof(IdleState) }, new MachineState { type = StateType.Die, state = nameof(DieState) }],
    };

    protected override void OnLoaded()
    {
        var defaults = new EnemyMachineData();
        level = Within(level, nameof(level), 0, 99, defaults.level);
        moveSpeed = Within(moveSpeed, nameof(moveSpeed), 0f, 30f, defaults.moveSpeed);
        meleeAttackCooldown = Within(meleeAttackCooldown, nameof(meleeAttackCooldown), 0f, 60f, defaults.meleeAttackCooldown);
        rangedAttackCooldown = Within(rangedAttackCooldown, nameof(rangedAttackCooldown), 0f, 60f, defaults.rangedAttackCooldown);
        skillCooldown = Within(skillCooldown, nameof(skillCooldown), 0f, 60f, defaults.skillCooldown);
        magicCooldown = Within(magicCooldown, nameof(magicCooldown), 0f, 60f, defaults.magicCooldown);
        invulnerableTime = Within(invulnerableTime, nameof(invulnerableTime), 0f, 10f, defaults.invulnerableTime);
    }
}

/// <summary>
/// One registered state: the type it answers to, the class that does the work, its ways out, and the values of
/// its class (a state leaves out the values it does not read).
/// </summary>
public sealed class MachineState
{
    public StateType type;
    public string state = "";
    [OptionalField] public List<MachineTransition> transitions = new();
    [OptionalField] public float stopDistance = 3f;
    [OptionalField] public int bulletCount = 1;
    [OptionalField] public float angleBetweenBullets = 30f;
}

public sealed class MachineTransition
{
    public StateType nextState;
    public List<MachineCondition> conditions = new();
}

/// <summary>A condition by its class name with the values that class reads (it leaves out the others).</summary>
public sealed class MachineCondition
{
    public string condition = "";
    [OptionalField] public NumericComparisonType comparison = NumericComparisonType.Equal;
    [OptionalField] public float distance;
    [OptionalField] public bool checkIfInside = true;
    [OptionalField] public bool controlIfUsable = true;
    [OptionalField] public CooldownType cooldownType = CooldownType.Melee;
}
