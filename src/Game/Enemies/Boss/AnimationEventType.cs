namespace Kolvane.Enums;

/// <summary>What a state-machine enemy's clip reports at a marked frame; the current state reacts to the ones it knows.</summary>
public enum AnimationEventType
{
    Start = 0,
    End = 1,
    Shoot = 2,
    Attack = 3,
    Magic = 4,
    Heal = 5,
    Skill01 = 6,
    Skill02 = 7,
    StartDash = 8,
    PlayAudio = 9,
}
