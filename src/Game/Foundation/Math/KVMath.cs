using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// Vector and angle helpers in single precision. The arithmetic is kept in this exact order (and π is the
/// single-precision constant) so results match the authored motion bit for bit; no zero guards on purpose.
/// </summary>
public static class KVMath
{
    private const float Pi = 3.1415927f;
    private static readonly Vector3 WorldUp = new(0f, 1f, 0f);

    public static float Square(float num) => num * num;

    public static float Magnitude(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);

    public static float Magnitude(Vector2 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);

    public static Vector3 NormalizeVector(Vector3 v)
    {
        float m = Magnitude(v);
        return new Vector3(v.X / m, v.Y / m, v.Z / m);
    }

    public static Vector2 NormalizeVector(Vector2 v)
    {
        float m = Magnitude(v);
        return new Vector2(v.X / m, v.Y / m);
    }

    public static float Distance(Vector3 vector1, Vector3 vector2) =>
        MathF.Sqrt(Square(vector1.X - vector2.X) + Square(vector1.Y - vector2.Y) + Square(vector1.Z - vector2.Z));

    public static float Distance(Vector2 vector1, Vector2 vector2) =>
        MathF.Sqrt(Square(vector1.X - vector2.X) + Square(vector1.Y - vector2.Y));

    public static float DotProduct(Vector3 vector1, Vector3 vector2) =>
        vector1.X * vector2.X + vector1.Y * vector2.Y + vector1.Z * vector2.Z;

    public static float DotProduct(Vector2 vector1, Vector2 vector2) => vector1.X * vector2.X + vector1.Y * vector2.Y;

    /// <summary>Unsigned, in radians; NaN for a zero vector or a cosine that rounds past 1.</summary>
    public static float Angle(Vector3 vector1, Vector3 vector2) =>
        MathF.Acos(DotProduct(vector1, vector2) / (Magnitude(vector1) * Magnitude(vector2)));

    public static float Angle(Vector2 vector1, Vector2 vector2) =>
        MathF.Acos(DotProduct(vector1, vector2) / (Magnitude(vector1) * Magnitude(vector2)));

    public static float Radian2Degree(float radAngle) => radAngle * 180f / Pi;

    public static float Degree2Radian(float degAngle) => degAngle * Pi / 180f;

    /// <summary>Turns counter-clockwise for a positive angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float angle)
    {
        float theta = Degree2Radian(angle);
        float cos = MathF.Cos(theta);
        float sin = MathF.Sin(theta);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector3 CrossProduct(Vector3 vector1, Vector3 vector2) => new(
        vector1.Y * vector2.Z - vector1.Z * vector2.Y,
        vector1.Z * vector2.X - vector1.X * vector2.Z,
        vector1.X * vector2.Y - vector1.Y * vector2.X);

    /// <summary>The world position reached by moving the transform by a vector given in its own frame; the transform is not changed.</summary>
    public static Vector3 Translate2D(Transform transform, Vector3 vector)
    {
        Vector3 position = transform.Position;
        if (Magnitude(vector) == 0f) return position;
        Vector3 up = transform.Up;
        float a = Radian2Degree(Angle(vector, up));
        float b = Radian2Degree(Angle(vector, WorldUp));
        if (vector.X * up.Y - vector.Y * up.X < 0f) a = -a;
        Vector2 r = Rotate(new Vector2(vector.X, vector.Y), b + a);
        return new Vector3(position.X + r.X, position.Y + r.Y, position.Z);
    }

    /// <summary>The transform's up axis turned in the plane onto the direction of a target; the transform is not changed.</summary>
    public static Vector3 LookAt2D(Transform transform, Vector3 targetPosition)
    {
        Vector3 position = transform.Position;
        Vector3 up = transform.Up;
        var d = new Vector3(targetPosition.X - position.X, targetPosition.Y - position.Y, 0f);
        float alpha = Radian2Degree(Angle(up, d));
        if (float.IsNaN(alpha)) alpha = float.Epsilon; // target on the position: practically no turn
        float sign = d.Y * up.X - d.X * up.Y < 0f ? -1f : 1f;
        float theta = Degree2Radian(sign * alpha);
        float cos = MathF.Cos(theta);
        float sin = MathF.Sin(theta);
        return new Vector3(up.X * cos - up.Y * sin, up.X * sin + up.Y * cos, 0f);
    }
}
