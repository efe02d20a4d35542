/*
 * Turns a NinjaPose into positions for its joints, sheath, blade and scarf, in a space where y
 * grows downward. Solve works outward from the hip, because shoulders, limbs, blade and scarf each
 * start from a point placed before them, and then calls Place. Place runs spin, mirroring and
 * grounding in that order through Map, which rewrites the stored points. Offset goes through the
 * same Map to move a figure that is already solved.
 */
using System.Numerics;

/// <summary>The joints of a <see cref="NinjaPose"/>, solved and placed relative to the frame pivot.</summary>
public sealed class NinjaSkeleton
{
    /// <summary>
    /// A straight leg spans 10 + 9.5 = 19.5 and a straight arm 6.5 + 6 = 12.5.
    /// </summary>
    public const float Thigh = 10f, Shin = 9.5f, UpperArm = 6.5f, Forearm = 6f, Spine = 12f, HeadRadius = 5f;
    public const float BladeLength = 17f;
    private const float ScarfSegment = 2.7f;

    /// <summary>
    /// HeadUp and HeadForward are directions, not positions, so Map leaves them out and Place turns
    /// and mirrors them itself.
    /// </summary>
    public Vector2 Hip, Neck, HeadCentre, HeadUp, HeadForward, Forward;
    public Vector2 FrontShoulder, FrontElbow, FrontHand, BackShoulder, BackElbow, BackHand;
    public Vector2 FrontKnee, FrontAnkle, FrontToe, BackKnee, BackAnkle, BackToe, FrontHipJoint, BackHipJoint;
    public Vector2 SheathBottom, SheathTop, HiltTop, BladeGuard, BladeTip, HandleEnd;
    public Vector2[] ScarfLong = new Vector2[8], ScarfShort = new Vector2[6];
    public bool HasBlade;

    public static NinjaSkeleton Solve(NinjaPose pose)
    {
        var s = new NinjaSkeleton();
        Vector2 up = LimbMath.Upright(pose.Lean);
        Vector2 front = new(-up.Y, up.X); // perpendicular to the spine, the chest's facing
        s.Forward = front;

        s.Hip = pose.Hip;
        s.Neck = s.Hip + up * Spine;
        Vector2 headUp = LimbMath.Upright(pose.Lean + pose.HeadTilt);
        s.HeadUp = headUp;
        s.HeadForward = new Vector2(-headUp.Y, headUp.X);
        s.HeadCentre = s.Neck + headUp * 5.2f;

        Vector2 shoulder = s.Hip + up * (Spine - 1.5f);
        s.FrontShoulder = shoulder + front * 0.8f;
        s.BackShoulder = shoulder - front * 0.8f;
        s.FrontHipJoint = s.Hip + front * 0.8f;
        s.BackHipJoint = s.Hip - front * 0.8f;

        // A target becomes limb angles here and Chain turns the angles back into points, so both
        // need the same segment lengths or the hand misses its target. Targets are read before
        // Place runs: with no spin, FaceLeft carries a hand aimed at x 8 to x -8.
        var frontArm = pose.FrontHand is { } fh ? LimbMath.Reach(s.FrontShoulder, fh, UpperArm, Forearm, -1) : pose.FrontArm;
        var backArm = pose.BackHand is { } bh ? LimbMath.Reach(s.BackShoulder, bh, UpperArm, Forearm, -1) : pose.BackArm;
        var frontLeg = pose.FrontFoot is { } ff ? LimbMath.Reach(s.FrontHipJoint, ff, Thigh, Shin, 1) : pose.FrontLeg;
        var backLeg = pose.BackFoot is { } bf ? LimbMath.Reach(s.BackHipJoint, bf, Thigh, Shin, 1) : pose.BackLeg;

        (s.FrontElbow, s.FrontHand) = LimbMath.Chain(s.FrontShoulder, frontArm, UpperArm, Forearm);
        (s.BackElbow, s.BackHand) = LimbMath.Chain(s.BackShoulder, backArm, UpperArm, Forearm);
        (s.FrontKnee, s.FrontAnkle) = LimbMath.Chain(s.FrontHipJoint, frontLeg, Thigh, Shin);
        (s.BackKnee, s.BackAnkle) = LimbMath.Chain(s.BackHipJoint, backLeg, Thigh, Shin);
        s.FrontToe = LimbMath.Toe(s.FrontAnkle, frontLeg);
        s.BackToe = LimbMath.Toe(s.BackAnkle, backLeg);

        s.SheathBottom = s.Hip - front * 7.5f + up * 0.5f;
        s.SheathTop = s.Hip - front * 4.6f + up * 13f;
        s.HiltTop = s.Hip - front * 4.4f + up * 18.5f;

        s.HasBlade = pose.Blade.HasValue;
        // With no blade the angle falls back to 0 and the three points below are still filled in,
        // so HasBlade has to be checked before drawing them.
        Vector2 bladeDir = LimbMath.Dir(pose.Blade ?? 0f);
        s.HandleEnd = s.FrontHand - bladeDir * 3f;
        s.BladeGuard = s.FrontHand + bladeDir * 1.6f;
        s.BladeTip = s.FrontHand + bladeDir * BladeLength;

        Vector2 anchor = s.Neck - front * 1.5f + up * 0.5f;
        TrailScarf(s.ScarfLong, anchor, pose, 0);
        TrailScarf(s.ScarfShort, anchor + up * 0.5f, pose, 1);

        s.Place(pose);
        return s;
    }

    private static void TrailScarf(Vector2[] points, Vector2 anchor, NinjaPose pose, int tail)
    {
        points[0] = anchor;
        int n = points.Length - 1;
        for (int i = 1; i <= n; i++)
        {
            // The wave grows toward the tip: on the long tail, with n = 7, reach is about 0.44 at
            // the first segment and 1 at the last.
            float reach = 0.35f + 0.65f * i / n;
            float wave = MathF.Sin(pose.ScarfPhase + i * 0.8f + tail * 1.9f) * pose.ScarfWave * reach;
            // The short tail is turned 14 further than the long one: at the default angle it
            // swings around -86 instead of -100.
            float angle = pose.ScarfAngle + wave + tail * 14f;
            points[i] = points[i - 1] + LimbMath.Dir(angle) * ScarfSegment;
        }
    }

    /// <summary>Applies spin, facing and grounding to every point.</summary>
    private void Place(NinjaPose pose)
    {
        // Taken before Map starts, since Map overwrites Hip and Neck while it runs and the pivot
        // must stay put for all points.
        Vector2 centre = Hip + (Neck - Hip) * 0.3f;
        Map(p => LimbMath.Rotate(p, centre, pose.Spin));
        HeadUp = LimbMath.Rotate(HeadUp, Vector2.Zero, pose.Spin);
        HeadForward = LimbMath.Rotate(HeadForward, Vector2.Zero, pose.Spin);
        if (pose.FaceLeft)
        {
            Map(p => new Vector2(-p.X, p.Y));
            HeadUp.X = -HeadUp.X;
            HeadForward.X = -HeadForward.X;
        }
        // Grounding comes last because spin changes which point is lowest.
        if (pose.Grounded)
        {
            float lowest = Lowest();
            // With GroundLevel 0 and a lowest edge at 3, the shift is -4, which lifts the figure
            // until that edge sits at -1.
            float shift = pose.GroundLevel - 1f - lowest;
            Map(p => p + new Vector2(0, shift));
        }
    }

    /// <summary>
    /// Finds the largest y, padding each joint by a body thickness and the head by its radius.
    /// Blade, sheath, scarf and elbows don't count, so they may hang below the ground row.
    /// </summary>
    private float Lowest()
    {
        float y = float.MinValue;
        foreach (var p in (ReadOnlySpan<Vector2>)[FrontAnkle, BackAnkle, FrontToe, BackToe])
            y = MathF.Max(y, p.Y + 1.5f);
        foreach (var p in (ReadOnlySpan<Vector2>)[FrontKnee, BackKnee, Hip, Neck, FrontHand, BackHand])
            y = MathF.Max(y, p.Y + 2f);
        return MathF.Max(y, HeadCentre.Y + HeadRadius);
    }

    /// <summary>
    /// Adds to the current positions, so repeated calls accumulate.
    /// </summary>
    public void Offset(Vector2 by) => Map(p => p + by);

    /// <summary>
    /// A new point field must be added to this list, or it stays behind when the figure is spun,
    /// mirrored, grounded or offset.
    /// </summary>
    private void Map(Func<Vector2, Vector2> f)
    {
        Hip = f(Hip); Neck = f(Neck); HeadCentre = f(HeadCentre);
        FrontShoulder = f(FrontShoulder); FrontElbow = f(FrontElbow); FrontHand = f(FrontHand);
        BackShoulder = f(BackShoulder); BackElbow = f(BackElbow); BackHand = f(BackHand);
        FrontHipJoint = f(FrontHipJoint); BackHipJoint = f(BackHipJoint);
        FrontKnee = f(FrontKnee); FrontAnkle = f(FrontAnkle); FrontToe = f(FrontToe);
        BackKnee = f(BackKnee); BackAnkle = f(BackAnkle); BackToe = f(BackToe);
        SheathBottom = f(SheathBottom); SheathTop = f(SheathTop); HiltTop = f(HiltTop);
        BladeGuard = f(BladeGuard); BladeTip = f(BladeTip); HandleEnd = f(HandleEnd);
        for (int i = 0; i < ScarfLong.Length; i++) ScarfLong[i] = f(ScarfLong[i]);
        for (int i = 0; i < ScarfShort.Length; i++) ScarfShort[i] = f(ScarfShort[i]);
    }
}
