using System.Numerics;

/// <summary>
/// One pose of an enemy figure facing right, in pixels from the frame pivot (the feet centre; y grows downwards).
/// Limbs are posed by angles (0 points down, +90 forward), or feet reach a planted point when one is given.
/// </summary>
public sealed record FigurePose
{
    public Vector2 Hip { get; init; } = new(0, -20);
    /// <summary>When set, the painted figure is moved so its lowest pixel stands on the pivot's row.</summary>
    public bool Grounded { get; init; } = true;
    /// <summary>Torso tilt from upright, degrees; positive leans forward.</summary>
    public float Lean { get; init; }
    public float HeadTilt { get; init; }
    public Limb FrontArm { get; init; } = new(10, 30);
    public Limb BackArm { get; init; } = new(-10, 15);
    public Limb FrontLeg { get; init; } = new(12, -2);
    public Limb BackLeg { get; init; } = new(-12, -6);
    public Vector2? FrontFoot { get; init; }
    public Vector2? BackFoot { get; init; }
    /// <summary>Direction of the weapon held in the front hand, as a limb angle; null when none is held.</summary>
    public float? Weapon { get; init; }
    /// <summary>Whole-body rotation about the belly, degrees; positive tips it forward.</summary>
    public float Spin { get; init; }
    /// <summary>0..1: how strongly the figure's magic shines (a caster's hands, the boss's charge).</summary>
    public float Glow { get; init; }
    /// <summary>0..1 mix of the whole figure towards white (a hit flash).</summary>
    public float Flash { get; init; }

    public static FigurePose Lerp(FigurePose a, FigurePose b, float t)
    {
        static float F(float x, float y, float t) => x + (y - x) * t;
        static Vector2? Vo(Vector2? x, Vector2? y, float t) => x is { } xv && y is { } yv ? Vector2.Lerp(xv, yv, t) : (t < 0.5f ? x : y);
        static float? Fo(float? x, float? y, float t) => x is { } xv && y is { } yv ? xv + (yv - xv) * t : (t < 0.5f ? x : y);
        FigurePose near = t < 0.5f ? a : b;
        return near with
        {
            Hip = Vector2.Lerp(a.Hip, b.Hip, t),
            Lean = F(a.Lean, b.Lean, t),
            HeadTilt = F(a.HeadTilt, b.HeadTilt, t),
            FrontArm = Limb.Lerp(a.FrontArm, b.FrontArm, t),
            BackArm = Limb.Lerp(a.BackArm, b.BackArm, t),
            FrontLeg = Limb.Lerp(a.FrontLeg, b.FrontLeg, t),
            BackLeg = Limb.Lerp(a.BackLeg, b.BackLeg, t),
            FrontFoot = Vo(a.FrontFoot, b.FrontFoot, t),
            BackFoot = Vo(a.BackFoot, b.BackFoot, t),
            Weapon = Fo(a.Weapon, b.Weapon, t),
            Spin = F(a.Spin, b.Spin, t),
            Glow = F(a.Glow, b.Glow, t),
            Flash = F(a.Flash, b.Flash, t),
        };
    }

    /// <summary>One pose per frame from the first key's frame to the last's, eased into each key; keys in frame order.</summary>
    public static FigurePose[] Sample(params (int Frame, FigurePose Pose)[] keys)
    {
        int count = keys[^1].Frame + 1;
        var poses = new FigurePose[count];
        int k = 0;
        for (int f = 0; f < count; f++)
        {
            while (k < keys.Length - 2 && f > keys[k + 1].Frame) k++;
            (int fa, FigurePose a) = keys[k];
            (int fb, FigurePose b) = keys[Math.Min(k + 1, keys.Length - 1)];
            float t = fb == fa ? 0f : Math.Clamp((f - fa) / (float)(fb - fa), 0f, 1f);
            poses[f] = Lerp(a, b, t * t * (3f - 2f * t));
        }
        return poses;
    }
}
