/*
 * Turns a pose's angles and offsets into joint positions for one figure. Solve works outward from
 * the hip in coordinates relative to the pivot: spine and head first, then shoulders and hips,
 * then limbs and weapon. Only then does it spin the points and move them onto the canvas, so every
 * earlier step can ignore spin and pivot.
 */
using System.Numerics;

/// <summary>The proportions of an enemy figure, in pixels.</summary>
public sealed record FigureRig(float Thigh, float Shin, float UpperArm, float Forearm, float Spine, float HeadRadius, float WeaponLength)
{
    /// <summary>Half the distance between the shoulders (and the hips) seen from the side.</summary>
    public float Spread { get; init; } = 1f;
}

/// <summary>The joints of a posed figure, in canvas pixels once placed.</summary>
public sealed class FigureJoints
{
    /// <summary>
    /// Up, Forward, HeadUp and HeadForward are directions, the rest are points; directions take the
    /// spin but not the pivot.
    /// </summary>
    public Vector2 Hip, Neck, Head, Up, Forward, HeadUp, HeadForward;
    public Vector2 FrontShoulder, FrontElbow, FrontHand, BackShoulder, BackElbow, BackHand;
    public Vector2 FrontHip, FrontKnee, FrontAnkle, FrontToe, BackHip, BackKnee, BackAnkle, BackToe;
    public Vector2 WeaponTip;
    public bool HasWeapon;

    /// <summary>Where the chest is: a little over half way up the spine.</summary>
    public Vector2 Chest => Hip + (Neck - Hip) * 0.6f;

    public static FigureJoints Solve(FigurePose pose, FigureRig rig, Vector2 pivot)
    {
        var j = new FigureJoints();
        Vector2 up = LimbMath.Upright(pose.Lean);
        // A quarter turn of up: (0, -1) gives (1, 0), so front follows the lean.
        Vector2 front = new(-up.Y, up.X);
        j.Up = up;
        j.Forward = front;
        j.Hip = pose.Hip;
        j.Neck = j.Hip + up * rig.Spine;
        j.HeadUp = LimbMath.Upright(pose.Lean + pose.HeadTilt);
        j.HeadForward = new Vector2(-j.HeadUp.Y, j.HeadUp.X);
        j.Head = j.Neck + j.HeadUp * (rig.HeadRadius + 0.5f);

        Vector2 shoulder = j.Hip + up * (rig.Spine - 1.5f);
        j.FrontShoulder = shoulder + front * rig.Spread;
        j.BackShoulder = shoulder - front * rig.Spread;
        j.FrontHip = j.Hip + front * rig.Spread;
        j.BackHip = j.Hip - front * rig.Spread;

        // A foot target overrides the pose's leg angles. It is relative to the pivot, like the
        // hip, and Reach turns it into a limb so that Chain and Toe treat both cases alike.
        Limb frontLeg = pose.FrontFoot is { } ff ? LimbMath.Reach(j.FrontHip, ff, rig.Thigh, rig.Shin, 1) : pose.FrontLeg;
        Limb backLeg = pose.BackFoot is { } bf ? LimbMath.Reach(j.BackHip, bf, rig.Thigh, rig.Shin, 1) : pose.BackLeg;
        (j.FrontElbow, j.FrontHand) = LimbMath.Chain(j.FrontShoulder, pose.FrontArm, rig.UpperArm, rig.Forearm);
        (j.BackElbow, j.BackHand) = LimbMath.Chain(j.BackShoulder, pose.BackArm, rig.UpperArm, rig.Forearm);
        (j.FrontKnee, j.FrontAnkle) = LimbMath.Chain(j.FrontHip, frontLeg, rig.Thigh, rig.Shin);
        (j.BackKnee, j.BackAnkle) = LimbMath.Chain(j.BackHip, backLeg, rig.Thigh, rig.Shin);
        j.FrontToe = LimbMath.Toe(j.FrontAnkle, frontLeg);
        j.BackToe = LimbMath.Toe(j.BackAnkle, backLeg);

        j.HasWeapon = pose.Weapon.HasValue;
        // Without a weapon the tip is still computed, at angle 0, so check HasWeapon before using
        // it.
        j.WeaponTip = j.FrontHand + LimbMath.Dir(pose.Weapon ?? 0f) * rig.WeaponLength;

        // The spin turns about a point 30% up the spine, taken before Map overwrites Hip and Neck.
        Vector2 centre = j.Hip + (j.Neck - j.Hip) * 0.3f;
        j.Map(p => LimbMath.Rotate(p, centre, pose.Spin) + pivot);
        j.Up = LimbMath.Rotate(j.Up, Vector2.Zero, pose.Spin);
        j.Forward = LimbMath.Rotate(j.Forward, Vector2.Zero, pose.Spin);
        j.HeadUp = LimbMath.Rotate(j.HeadUp, Vector2.Zero, pose.Spin);
        j.HeadForward = LimbMath.Rotate(j.HeadForward, Vector2.Zero, pose.Spin);
        return j;
    }

    /// <summary>
    /// A new joint position must be added here too, or it stays unspun and relative to the pivot.
    /// </summary>
    private void Map(Func<Vector2, Vector2> f)
    {
        Hip = f(Hip); Neck = f(Neck); Head = f(Head);
        FrontShoulder = f(FrontShoulder); FrontElbow = f(FrontElbow); FrontHand = f(FrontHand);
        BackShoulder = f(BackShoulder); BackElbow = f(BackElbow); BackHand = f(BackHand);
        FrontHip = f(FrontHip); FrontKnee = f(FrontKnee); FrontAnkle = f(FrontAnkle); FrontToe = f(FrontToe);
        BackHip = f(BackHip); BackKnee = f(BackKnee); BackAnkle = f(BackAnkle); BackToe = f(BackToe);
        WeaponTip = f(WeaponTip);
    }
}
