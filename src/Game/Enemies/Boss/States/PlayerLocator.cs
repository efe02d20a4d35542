using System.Numerics;

/// <summary>Where the level's player stands, as the enemies see it: through the level manager, or nowhere.</summary>
public static class PlayerLocator
{
    public static bool TryGetPosition(out Vector3 position)
    {
        if (GameManager.Instance?.player is { IsDestroyed: false } player)
        {
            position = player.Transform.Position;
            return true;
        }
        position = default;
        return false;
    }

    /// <summary>+1 when the player is at the same x or to the right of x, −1 when to the left.</summary>
    public static float SideOf(float playerX, float x) => playerX - x < 0f ? -1f : 1f;
}
