/*
 * A transition condition that measures how far the player is along X at each look and compares it
 * with the authored distance; the enemy must be bound first.
 */
using System.Numerics;
using Kolvane.Enums;

/// <summary>Compares the horizontal distance between the enemy and the player (heights ignored) with a set distance, exactly.</summary>
[Serializable]
public sealed class DistanceTransition : StateTransitionCondition
{
    public PoolEnemy? enemy;
    public NumericComparisonType comparison = NumericComparisonType.Equal;
    public float distance;

    /// <summary>
    /// An enemy already set is kept; the owner only fills a gap.
    /// </summary>
    public override void BindOwner(PoolEnemy owner) => enemy ??= owner;

    public override bool IsMet()
    {
        // Without an enemy or a player position no comparison holds, not even GreaterThan.
        if (enemy is null || !PlayerLocator.TryGetPosition(out Vector3 player)) return false;
        // With the enemy at X 2 and the player at X -1, d is 3: against a distance of 3, LessEqual
        // holds and LessThan does not.
        float d = MathF.Abs(enemy.Transform.Position.X - player.X);
        return comparison switch
        {
            NumericComparisonType.Equal => d == distance,
            NumericComparisonType.LessThan => d < distance,
            NumericComparisonType.GreaterThan => d > distance,
            NumericComparisonType.LessEqual => d <= distance,
            NumericComparisonType.GreaterEqual => d >= distance,
            _ => false,
        };
    }
}
