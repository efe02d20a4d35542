using System.Numerics;

/// <summary>
/// One pose of the hero: the figure's parts, hands that reach a target point when one is given (a ledge), the
/// blade or a star in hand, the scarf, the eyes, and which way it is painted facing.
/// </summary>
public sealed record NinjaPose : BodyPose, IKeyPose<NinjaPose>
{
    public NinjaPose()
    {
        Hip = new(0, -21);
        Lean = 4;
        FrontArm = new(12, 40);
        BackArm = new(-12, 20);
        FrontLeg = new(20, -2);
        BackLeg = new(-14, -8);
    }

    /// <summary>The row a grounded pose's lowest point rests on.</summary>
    public float GroundLevel { get; init; }

    public Vector2? FrontHand { get; init; }
    public Vector2? BackHand { get; init; }

    /// <summary>Direction of the drawn blade held in the front hand; null keeps it sheathed on the back.</summary>
    public float? Blade { get; init; }
    public bool HoldingStar { get; init; }

    /// <summary>Painted facing left (used with the wall on the right: the back against it).</summary>
    public bool FaceLeft { get; init; }

    /// <summary>Where the scarf trails, as a limb angle in the body's frame, and how it waves.</summary>
    public float ScarfAngle { get; init; } = -100;
    public float ScarfPhase { get; init; }
    public float ScarfWave { get; init; } = 12;

    public bool EyesClosed { get; init; }

    public static NinjaPose Lerp(NinjaPose a, NinjaPose b, float t) =>
        BlendBody(a, b, t) with
        {
            GroundLevel = PoseBlend.Float(a.GroundLevel, b.GroundLevel, t),
            FrontHand = PoseBlend.Point(a.FrontHand, b.FrontHand, t),
            BackHand = PoseBlend.Point(a.BackHand, b.BackHand, t),
            Blade = PoseBlend.Angle(a.Blade, b.Blade, t),
            ScarfAngle = PoseBlend.Float(a.ScarfAngle, b.ScarfAngle, t),
            ScarfPhase = PoseBlend.Float(a.ScarfPhase, b.ScarfPhase, t),
            ScarfWave = PoseBlend.Float(a.ScarfWave, b.ScarfWave, t),
        };
}
