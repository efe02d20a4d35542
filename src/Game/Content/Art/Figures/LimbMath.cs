using System.Numerics;

/// <summary>Angle helpers for the figure: 0° points down, 90° forward (+x), 180° up.</summary>
public static class LimbMath
{
    public static Vector2 Dir(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    public static float AngleOf(Vector2 v) => MathF.Atan2(v.X, v.Y) * 180f / MathF.PI;

    /// <summary>The spine's direction for a lean: 0 is straight up, positive tips it forward.</summary>
    public static Vector2 Upright(float lean)
    {
        float r = lean * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    /// <summary>The joint and the end of a limb of these lengths hung from <paramref name="root"/> at its angles.</summary>
    public static (Vector2 Joint, Vector2 End) Chain(Vector2 root, Limb limb, float upper, float lower)
    {
        Vector2 joint = root + Dir(limb.Upper) * upper;
        return (joint, joint + Dir(limb.Lower) * lower);
    }

    /// <summary>The toe of a foot at <paramref name="ankle"/>: pointing forward off the shin, never curled up or back.</summary>
    public static Vector2 Toe(Vector2 ankle, Limb leg) => ankle + Dir(Math.Clamp(leg.Lower + 90f, 45f, 110f)) * 3f;

    /// <summary>
    /// Two-bone reach from <paramref name="root"/> towards <paramref name="target"/>; the joint bends to the side given
    /// by <paramref name="bend"/> (+1 towards larger angles: knees forward; −1: elbows down).
    /// </summary>
    public static Limb Reach(Vector2 root, Vector2 target, float upper, float lower, int bend)
    {
        Vector2 d = target - root;
        float dist = Math.Clamp(d.Length(), MathF.Abs(upper - lower) + 0.01f, upper + lower - 0.01f);
        float toTarget = AngleOf(d);
        float cos = (upper * upper + dist * dist - lower * lower) / (2 * upper * dist);
        float spread = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
        float upperAngle = toTarget + bend * spread;
        Vector2 joint = root + Dir(upperAngle) * upper;
        return new Limb(upperAngle, AngleOf(target - joint));
    }

    public static Vector2 Rotate(Vector2 p, Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        Vector2 d = p - centre;
        return centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
