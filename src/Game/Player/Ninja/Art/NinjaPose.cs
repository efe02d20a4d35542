using System.Numerics;

/// <summary>Angles of a two-segment limb in degrees: 0 points straight down, +90 points forward, 180 up.</summary>
public readonly record struct Limb(float Upper, float Lower)
{
    public static Limb Lerp(Limb a, Limb b, float t) => new(a.Upper + (b.Upper - a.Upper) * t, a.Lower + (b.Lower - a.Lower) * t);
}

/// <summary>
/// One pose of the hero, facing right, in pixels relative to the frame pivot (the feet centre; y grows downwards).
/// Limbs are posed by angles, or reach a target point when one is given (hands to a ledge, feet to the floor).
/// </summary>
public sealed record NinjaPose
{
    public Vector2 Hip { get; init; } = new(0, -21);

    /// <summary>When set, the whole figure is moved up or down so its lowest point rests on <see cref="GroundLevel"/>.</summary>
    public bool Grounded { get; init; } = true;
    public float GroundLevel { get; init; }

    /// <summary>Torso tilt from upright, degrees; positive leans forward.</summary>
    public float Lean { get; init; } = 4;
    public float HeadTilt { get; init; }

    public Limb FrontArm { get; init; } = new(12, 40);
    public Limb BackArm { get; init; } = new(-12, 20);
    public Limb FrontLeg { get; init; } = new(20, -2);
    public Limb BackLeg { get; init; } = new(-14, -8);

    public Vector2? FrontHand { get; init; }
    public Vector2? BackHand { get; init; }
    public Vector2? FrontFoot { get; init; }
    public Vector2? BackFoot { get; init; }

    /// <summary>Direction of the drawn blade held in the front hand; null keeps it sheathed on the back.</summary>
    public float? Blade { get; init; }
    public bool HoldingStar { get; init; }

    /// <summary>Whole-body rotation about the belly, degrees; positive is a forward flip.</summary>
    public float Spin { get; init; }

    /// <summary>Painted facing left (used with the wall on the right: the back against it).</summary>
    public bool FaceLeft { get; init; }

    /// <summary>Where the scarf trails, as a limb angle in the body's frame, and how it waves.</summary>
    public float ScarfAngle { get; init; } = -100;
    public float ScarfPhase { get; init; }
    public float ScarfWave { get; init; } = 12;

    public bool EyesClosed { get; init; }

    /// <summary>0..1 mix of the whole figure towards white (a hit flash).</summary>
    public float Flash { get; init; }

    public static NinjaPose Lerp(NinjaPose a, NinjaPose b, float t)
    {
        static float F(float x, float y, float t) => x + (y - x) * t;
        static Vector2 V(Vector2 x, Vector2 y, float t) => Vector2.Lerp(x, y, t);
        static Vector2? Vo(Vector2? x, Vector2? y, float t) => x is { } xv && y is { } yv ? Vector2.Lerp(xv, yv, t) : (t < 0.5f ? x : y);
        static float? Fo(float? x, float? y, float t) => x is { } xv && y is { } yv ? xv + (yv - xv) * t : (t < 0.5f ? x : y);
        var near = t < 0.5f ? a : b;
        return near with
        {
            Hip = V(a.Hip, b.Hip, t),
            GroundLevel = F(a.GroundLevel, b.GroundLevel, t),
            Lean = F(a.Lean, b.Lean, t),
            HeadTilt = F(a.HeadTilt, b.HeadTilt, t),
            FrontArm = Limb.Lerp(a.FrontArm, b.FrontArm, t),
            BackArm = Limb.Lerp(a.BackArm, b.BackArm, t),
            FrontLeg = Limb.Lerp(a.FrontLeg, b.FrontLeg, t),
            BackLeg = Limb.Lerp(a.BackLeg, b.BackLeg, t),
            FrontHand = Vo(a.FrontHand, b.FrontHand, t),
            BackHand = Vo(a.BackHand, b.BackHand, t),
            FrontFoot = Vo(a.FrontFoot, b.FrontFoot, t),
            BackFoot = Vo(a.BackFoot, b.BackFoot, t),
            Blade = Fo(a.Blade, b.Blade, t),
            Spin = F(a.Spin, b.Spin, t),
            ScarfAngle = F(a.ScarfAngle, b.ScarfAngle, t),
            ScarfPhase = F(a.ScarfPhase, b.ScarfPhase, t),
            ScarfWave = F(a.ScarfWave, b.ScarfWave, t),
            Flash = F(a.Flash, b.Flash, t),
        };
    }
}
