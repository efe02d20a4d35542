using System.Numerics;

/// <summary>
/// Where an enemy's body is put when it appears: a hair above its feet, so it settles onto the floor with the
/// physics' gap under it. A body put exactly on a tile's top catches on the next tile's side when it walks off.
/// </summary>
public static class EnemyPlacement
{
    public const float Lift = 0.02f;

    public static Vector2 AboveFeet(Vector2 feet) => feet + new Vector2(0f, Lift);
}
