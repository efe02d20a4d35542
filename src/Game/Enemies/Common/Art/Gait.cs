using System.Numerics;

/// <summary>Stepping feet for a walk cycle: each foot slides back on the ground and swings forward lifted.</summary>
public static class Gait
{
    /// <summary>The base pose with its feet placed for frame <paramref name="frame"/> of a cycle of <paramref name="count"/>.</summary>
    public static FigurePose Step(FigurePose stance, int frame, int count, float stride, float lift, float bob)
    {
        float phase = frame * MathF.Tau / count;
        float hipDrop = bob * MathF.Abs(MathF.Cos(phase));
        return stance with
        {
            Hip = stance.Hip + new Vector2(0f, hipDrop),
            FrontFoot = Foot(phase, stride, lift),
            BackFoot = Foot(phase + MathF.PI, stride, lift),
        };
    }

    /// <summary>The frames on which a foot lands (a footstep sound belongs there).</summary>
    public static int[] Footfalls(int count) => [count / 4, 3 * count / 4];

    private static Vector2 Foot(float phase, float stride, float lift)
    {
        float x = stride * MathF.Sin(phase);
        float swing = MathF.Cos(phase);
        float y = -2f - (swing > 0f ? lift * swing : 0f);
        return new Vector2(x, y);
    }
}
