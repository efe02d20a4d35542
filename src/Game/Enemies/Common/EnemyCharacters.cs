using Kolvane.Engine.Core;

/// <summary>The enemies' health-and-damage assets by name, with the defaults of a new asset when one cannot be read.</summary>
public static class EnemyCharacters
{
    public static EnemyData Load(string name) => Assets.Load<EnemyData>(name) ?? new EnemyData();
}
