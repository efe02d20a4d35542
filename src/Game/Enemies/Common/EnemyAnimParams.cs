/// <summary>The parameters of an ordinary enemy's animator, by the names the enemies and their health use.</summary>
public static class EnemyAnimParams
{
    public const string Move = "Move";
    public const string Attack = "Attack";
    public const string Fire = "Fire";
    public const string TakeDamage = "TakeDamage";
    public const string IsDead = "IsDead";
}
