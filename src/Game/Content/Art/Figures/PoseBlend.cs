using System.Numerics;

/// <summary>How a pose's values blend between two keys: numbers and points in proportion, and a value only one key
/// has (a target a hand reaches for, a weapon held) is taken from the nearer key.</summary>
public static class PoseBlend
{
    public static float Float(float a, float b, float t) => a + (b - a) * t;

    public static Vector2? Point(Vector2? a, Vector2? b, float t) =>
        a is { } av && b is { } bv ? Vector2.Lerp(av, bv, t) : (t < 0.5f ? a : b);

    public static float? Angle(float? a, float? b, float t) =>
        a is { } av && b is { } bv ? av + (bv - av) * t : (t < 0.5f ? a : b);
}
