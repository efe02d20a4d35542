using System.Text.Json.Serialization;

namespace Kolvane.Enums;

/// <summary>One of a state-machine enemy's four attack kinds, each with its own flag and cooldown.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CooldownType>))]
public enum CooldownType
{
    Melee = 0,
    Ranged = 1,
    Skill = 2,
    Magic = 3,
}
