using System.Numerics;

namespace Kolvane.Engine.Core;

/// <summary>Conversions between rotations about z and degrees, the unit the game's data uses.</summary>
public static class Angles
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegToRad);

    public static float ZDegrees(Quaternion q)
    {
        // Twist about z; exact for pure z rotations, the only kind the game makes.
        float radians = 2f * MathF.Atan2(q.Z, q.W);
        float deg = radians * RadToDeg;
        if (deg > 180f) deg -= 360f;
        else if (deg <= -180f) deg += 360f;
        return deg;
    }
}
