/// <summary>The seven skills, also the index into <c>GameData.skillLevels</c> and <c>UpgradesData.Upgrades</c>. Stored: never renumber.</summary>
public enum SkillType
{
    LifeCount = 0,
    KatanaDamage = 1,
    ShurikenDamage = 2,
    CountdownTimer = 3,
    HealthLevel = 4,
    HourglassPick = 5,
    ShurikenPick = 6,
}
