/// <summary>
/// One pose of an enemy figure: the figure's parts, a weapon in the front hand and the glow of its magic. A
/// grounded pose stands its lowest painted pixel on the pivot's row.
/// </summary>
public sealed record FigurePose : BodyPose, IKeyPose<FigurePose>
{
    public FigurePose()
    {
        Hip = new(0, -20);
        FrontArm = new(10, 30);
        BackArm = new(-10, 15);
        FrontLeg = new(12, -2);
        BackLeg = new(-12, -6);
    }

    /// <summary>Direction of the weapon held in the front hand, as a limb angle; null when none is held.</summary>
    public float? Weapon { get; init; }
    /// <summary>0..1: how strongly the figure's magic shines (a caster's hands, the boss's charge).</summary>
    public float Glow { get; init; }

    public static FigurePose Lerp(FigurePose a, FigurePose b, float t) =>
        BlendBody(a, b, t) with
        {
            Weapon = PoseBlend.Angle(a.Weapon, b.Weapon, t),
            Glow = PoseBlend.Float(a.Glow, b.Glow, t),
        };
}
