using System.Text.Json.Serialization;

namespace Kolvane.Enums;

/// <summary>
/// What a state of an enemy's machine does. Only Idle, MeleeAttack, RangedAttack, Die, Seek, Teleport and Skill01
/// have states; the others are names kept for later kinds. Written by name in the machine assets.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<StateType>))]
public enum StateType
{
    Spawn = 0,
    Idle = 1,
    Move = 2,
    Jump = 3,
    Fall = 4,
    Dash = 5,
    Charge = 6,
    MeleeAttack = 7,
    RangedAttack = 8,
    MagicAttack = 9,
    Die = 10,
    Seek = 11,
    Wander = 12,
    Patrol = 13,
    Flee = 14,
    PowerOn = 15,
    PowerOff = 16,
    Teleport = 17,
    Skill01 = 18,
}
