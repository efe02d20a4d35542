/// <summary>The parameters of a state-machine enemy's animator, by the names the states and the health use.</summary>
public static class BossAnimParams
{
    public const string MoveSpeed = "MoveSpeed";
    public const string IsAttacking = "IsAttacking";
    /// <summary>The skill.</summary>
    public const string Attack01 = "Attack01";
    /// <summary>The ranged fan.</summary>
    public const string Attack02 = "Attack02";
    /// <summary>The melee swing.</summary>
    public const string Attack03 = "Attack03";
    public const string IsDead = "IsDead";
    public const string Die = "Die";
    public const string TakeDamage = "TakeDamage";
    /// <summary>The teleport state's arrival.</summary>
    public const string Teleport = "Teleport";
}
