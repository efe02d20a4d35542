using System.Numerics;

/// <summary>
/// What every painted figure's pose has, facing right, in pixels from the frame pivot (the feet centre; y grows
/// downwards): where the hip is, the torso's lean, the head's tilt, limbs posed by angles (0 points down, +90
/// forward), or feet reaching a planted point when one is given, a whole-body spin and a hit flash. Each figure's
/// pose adds its own parts and sets its own resting values.
/// </summary>
public abstract record BodyPose
{
    public Vector2 Hip { get; init; }
    /// <summary>When set, the painted figure is moved up or down so its lowest point stands on its ground.</summary>
    public bool Grounded { get; init; } = true;
    /// <summary>Torso tilt from upright, degrees; positive leans forward.</summary>
    public float Lean { get; init; }
    public float HeadTilt { get; init; }
    public Limb FrontArm { get; init; }
    public Limb BackArm { get; init; }
    public Limb FrontLeg { get; init; }
    public Limb BackLeg { get; init; }
    public Vector2? FrontFoot { get; init; }
    public Vector2? BackFoot { get; init; }
    /// <summary>Whole-body rotation about the belly, degrees; positive tips it forward (a forward flip).</summary>
    public float Spin { get; init; }
    /// <summary>0..1 mix of the whole figure towards white (a hit flash).</summary>
    public float Flash { get; init; }

    /// <summary>The shared parts blended from <paramref name="a"/> to <paramref name="b"/>; all else is the nearer key's.</summary>
    protected static TPose BlendBody<TPose>(TPose a, TPose b, float t) where TPose : BodyPose =>
        (TPose)((t < 0.5f ? a : b) with
        {
            Hip = Vector2.Lerp(a.Hip, b.Hip, t),
            Lean = PoseBlend.Float(a.Lean, b.Lean, t),
            HeadTilt = PoseBlend.Float(a.HeadTilt, b.HeadTilt, t),
            FrontArm = Limb.Lerp(a.FrontArm, b.FrontArm, t),
            BackArm = Limb.Lerp(a.BackArm, b.BackArm, t),
            FrontLeg = Limb.Lerp(a.FrontLeg, b.FrontLeg, t),
            BackLeg = Limb.Lerp(a.BackLeg, b.BackLeg, t),
            FrontFoot = PoseBlend.Point(a.FrontFoot, b.FrontFoot, t),
            BackFoot = PoseBlend.Point(a.BackFoot, b.BackFoot, t),
            Spin = PoseBlend.Float(a.Spin, b.Spin, t),
            Flash = PoseBlend.Float(a.Flash, b.Flash, t),
        });
}
