/*
 * Paints the samurai's animation set in code from jointed poses. Paint collects the clips; the
 * clip methods derive their key poses from Guard with small changes, and Animate turns them into
 * frames through Rig, Layout and Dress. Dress is called back for a posed figure and draws the body
 * part by part, back to front, from the joint positions. Angles are in degrees and pose offsets in
 * pixels with y growing downward, so a hip at -22 is above the feet.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using static FigureFrames;

/// <summary>
/// The undead samurai: crimson lacquered plates laced in gold, a horned helmet with a golden crescent, a wide dark
/// hakama and a long katana held in a two-handed guard. Its art faces right.
/// </summary>
public static class SamuraiPainter
{
    public const string Set = "samurai";
    /// <summary>
    /// The figure stands on column 48, the middle of the 96 wide frame, and on row 69, three above
    /// the bottom edge; pose offsets are counted from there.
    /// </summary>
    public static readonly FrameLayout Layout = new(96, 72, 48, 69);
    public static readonly FigureRig Rig = new(10f, 10f, 7f, 6.5f, 13f, 5.5f, 22f) { Spread = 1.2f };

    private static readonly ColorRamp Plate = ArtPalette.Crimson;
    private static readonly Color32 Lacing = ArtPalette.Gold[3], LacingDark = ArtPalette.Gold[1];
    private static readonly Color32 Hakama = ArtPalette.Lacquer[2], HakamaDark = ArtPalette.Lacquer[1];
    private static readonly Color32 Helmet = ArtPalette.Iron[1], HelmetLit = ArtPalette.Iron[3];
    private static readonly Color32 Mask = ArtPalette.Crimson[1], EyeGlow = Color32.FromHex("#ffd36a");

    /// <summary>
    /// The rest pose that the standing clips start from; Attack also returns to it on its last key,
    /// so the blade comes back to 135.
    /// </summary>
    public static readonly FigurePose Guard = new()
    {
        Hip = new(0, -22),
        Lean = 8,
        FrontFoot = new(8, -2f),
        BackFoot = new(-7, -2f),
        FrontArm = new(40, 100),
        BackArm = new(30, 95),
        Weapon = 135,
    };

    public static ArtSet Paint() => new(Set,
    [
        Idle(), Walk(), Attack(), Hurt(), Death(),
        PaintedAnimation.Still("corpse", Render(Lying, Rig, Layout, Dress, faceLeft: false)),
    ])
    { PixelsPerUnit = Enemy.ArtPixelsPerUnit };

    private static PaintedAnimation Animate(string name, IReadOnlyList<FigurePose> poses, float fps, bool loop,
        IReadOnlyDictionary<string, int[]>? markers = null) =>
        FigureFrames.Animate(name, poses, fps, loop, Rig, Layout, Dress, faceLeft: false, markers);

    private static PaintedAnimation Idle()
    {
        var poses = new FigurePose[4];
        for (int i = 0; i < poses.Length; i++)
        {
            // One sine turn over four frames gives s = 0, 1, 0, -1, so the blade goes 135, 137,
            // 135, 133 and the loop closes without a jump.
            float s = MathF.Sin(i * MathF.Tau / poses.Length);
            poses[i] = Guard with { Hip = Guard.Hip + new Vector2(0, 0.5f * s), Weapon = 135 + 2 * s, FrontArm = new(40 + 2 * s, 100) };
        }
        return Animate("idle", poses, 5f, true);
    }

    private static PaintedAnimation Walk()
    {
        const int count = 8;
        var poses = new FigurePose[count];
        for (int i = 0; i < count; i++) poses[i] = Gait.Step(Guard with { Lean = 12 }, i, count, 7f, 3f, 1f);
        // Footfalls gets the same count as Gait.Step, which keeps the footstep markers in time
        // with the stride.
        return Animate("walk", poses, 12f, true, new Dictionary<string, int[]> { [AnimationMarkers.Footstep] = Gait.Footfalls(count) });
    }

    /// <summary>A rising draw and a falling cut: the blade is raised on frames 1–2 and cuts on 3–4, where its box is live.</summary>
    private static PaintedAnimation Attack()
    {
        var raise = Guard with { Lean = -4, Hip = new(-2, -22), FrontArm = new(-160, -175), BackArm = new(-165, -180), Weapon = 220, BackFoot = new(-9, -2f) };
        var cut = Guard with { Hip = new(4, -19), Lean = 26, FrontFoot = new(13, -2f), FrontArm = new(85, 95), BackArm = new(80, 92), Weapon = 92 };
        var follow = cut with { FrontArm = new(60, 45), BackArm = new(55, 40), Weapon = 50 };
        // The numbers are frame keys and the poses between them are blended: frame 1 is on the way
        // to raise, frames 5 and 6 ease back to Guard. The Strike markers 3 and 4 name the keys of
        // cut and follow, so moving a key means moving its marker.
        FigurePose[] poses = PoseTimeline.Sample((0, Guard), (2, raise), (3, cut), (4, follow), (7, Guard));
        return Animate("attack", poses, 14f, false, new Dictionary<string, int[]> { [AnimationMarkers.Strike] = [3, 4] });
    }

    private static PaintedAnimation Hurt()
    {
        var recoil = Guard with { Hip = new(-3, -22), Lean = -14, HeadTilt = -12, Weapon = 160 };
        return Animate("hurt", [recoil with { Flash = 0.8f }, recoil with { Lean = -8 }], 8f, false);
    }

    /// <summary>
    /// Shared by the last key of Death and the corpse still, so the fall ends in the pose the
    /// corpse keeps. The legs are set by angle here, not by planted feet as in Guard.
    /// </summary>
    private static readonly FigurePose Lying = new()
    {
        Hip = new(0, -8),
        Spin = 90,
        HeadTilt = 10,
        FrontLeg = new(-4, -10),
        BackLeg = new(6, 2),
        FrontArm = new(150, 170),
        BackArm = new(120, 140),
        Weapon = 10,
    };

    /// <summary>He drops to one knee, leans on nothing and falls on his face, the blade beside him.</summary>
    private static PaintedAnimation Death()
    {
        var recoil = Guard with { Lean = -16, HeadTilt = -14, Flash = 0.6f };
        var kneel = Guard with { Hip = new(-2, -13), Lean = 18, HeadTilt = 20, FrontFoot = new(8, -2f), BackFoot = new(-9, -2f), FrontArm = new(30, 40), BackArm = new(20, 30), Weapon = 60 };
        var topple = kneel with { Hip = new(2, -12), Spin = 40, Lean = 24 };
        // The recoil goes in front of the sampled poses, whose first entry is cut off to make
        // room. It is not a key, so its flash and backward lean are not blended into the kneel.
        FigurePose[] poses = [recoil, .. PoseTimeline.Sample((1, kneel), (3, kneel with { HeadTilt = 34 }), (4, topple), (6, Lying))[1..]];
        return Animate("death", poses, 10f, false);
    }

    private static void Dress(PixelCanvas c, FigureJoints j, FigurePose pose)
    {
        // Later parts cover earlier ones: the far limbs come first, the skirt hides the top of the
        // near leg, and the near arm follows the katana so the hand closes over the grip.
        Arm(c, j.BackShoulder, j.BackElbow, j.BackHand, Plate[0]);
        Leg(c, j.BackHip, j.BackKnee, j.BackAnkle, j.BackToe, HakamaDark);
        Torso(c, j);
        Leg(c, j.FrontHip, j.FrontKnee, j.FrontAnkle, j.FrontToe, Hakama);
        Skirt(c, j);
        Head(c, j);
        if (j.HasWeapon) Katana(c, j.FrontHand, j.WeaponTip);
        Arm(c, j.FrontShoulder, j.FrontElbow, j.FrontHand, Plate[1]);
        Shoulder(c, j);
    }

    private static void Arm(PixelCanvas c, Vector2 shoulder, Vector2 elbow, Vector2 hand, Color32 sleeve)
    {
        Part(c, shoulder, elbow, 2.2f, 1.9f, sleeve);
        Part(c, elbow, hand, 1.9f, 1.6f, ArtPalette.Iron[1]);
        c.FillCircle(hand.X, hand.Y, 1.6f, ArtPalette.Lacquer[1]);
    }

    private static void Leg(PixelCanvas c, Vector2 hip, Vector2 knee, Vector2 ankle, Vector2 toe, Color32 cloth)
    {
        // The hakama is wide: it flares from the knee down.
        Part(c, hip, knee, 3f, 3.2f, cloth);
        Part(c, knee, ankle, 3.2f, 3.6f, cloth);
        Part(c, ankle, toe, 1.4f, 1.1f, ArtPalette.Iron[0]);
    }

    private static void Torso(PixelCanvas c, FigureJoints j)
    {
        Vector2 chest = j.Chest;
        Part(c, j.Hip, chest, 4.2f, 5f, Plate[2]);
        Part(c, chest, j.Neck, 5f, 3.4f, Plate[2]);
        // Rows of laced plates across the breast.
        for (int row = 0; row < 4; row++)
        {
            // The rows sit at 0.2, 0.38, 0.56 and 0.74 of the way from hip to neck; the top one is
            // shorter because the torso narrows there.
            Vector2 at = j.Hip + (j.Neck - j.Hip) * (0.2f + 0.18f * row);
            float half = row == 3 ? 3f : 4.2f;
            c.Line(at - j.Forward * half, at + j.Forward * half, row % 2 == 0 ? Lacing : LacingDark);
        }
        Vector2 belt = j.Hip + j.Up * 1.5f;
        c.Capsule(belt - j.Forward * 4.5f, belt + j.Forward * 4.5f, 1f, ArtPalette.Gold[2]);
    }

    private static void Skirt(PixelCanvas c, FigureJoints j)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // side is -1 for the rear panel, then 1 for the front; each hem lands 2.8 + 1.5 = 4.3
            // from the middle, so the panels flare.
            Vector2 top = j.Hip + j.Forward * (2.8f * side);
            Vector2 hem = top - j.Up * 7f + j.Forward * (1.5f * side);
            Part(c, top, hem, 2.4f, 3f, Plate[side < 0 ? 1 : 2]);
            c.Line(top - j.Up * 3.5f - j.Forward * 2f, top - j.Up * 3.5f + j.Forward * 2f, Lacing);
        }
    }

    private static void Shoulder(PixelCanvas c, FigureJoints j)
    {
        Vector2 top = j.FrontShoulder + j.Up * 1f;
        Vector2 bottom = top - j.Up * 6f + j.Forward * 0.5f;
        Part(c, top, bottom, 3f, 3.4f, Plate[3]);
        c.Line(top - j.Up * 3f - j.Forward * 2.5f, top - j.Up * 3f + j.Forward * 2.5f, Lacing);
    }

    private static void Head(PixelCanvas c, FigureJoints j)
    {
        Vector2 h = j.Head;
        // Neck guard flaring behind and below the helmet.
        Part(c, h - j.HeadForward * 2f - j.HeadUp * 1f, h - j.HeadForward * 6f - j.HeadUp * 4f, 2.5f, 2f, Plate[1]);
        Disc(c, h, Rig.HeadRadius, Helmet);
        c.FillCircle(h.X - j.HeadUp.X * 1.8f, h.Y - j.HeadUp.Y * 1.8f - 0.5f, 2.5f, HelmetLit);
        // The face mask, with a glint of eyes in the slit.
        Vector2 face = h + j.HeadForward * 2.6f - j.HeadUp * 1.2f;
        c.FillCircle(face.X, face.Y, 2.6f, Mask);
        Vector2 eye = h + j.HeadForward * 3.2f + j.HeadUp * 0.8f;
        // The dark slit has to be drawn before the single glowing pixel, or it would cover it.
        c.Line(eye - j.HeadForward * 1.5f, eye + j.HeadForward * 0.8f, ArtPalette.Outline);
        c.Plot(Px(eye.X), Px(eye.Y), EyeGlow);
        // Horns and the golden crescent crest.
        Vector2 brow = h + j.HeadUp * 3.5f + j.HeadForward * 1f;
        c.TaperedCapsule(brow, brow + j.HeadUp * 4f + j.HeadForward * 4.5f, 1.3f, 0.3f, Lacing);
        c.TaperedCapsule(brow, brow + j.HeadUp * 4f - j.HeadForward * 3.5f, 1.1f, 0.3f, ArtPalette.Gold[2]);
    }

    private static void Katana(PixelCanvas c, Vector2 hand, Vector2 tip)
    {
        // hand and tip must differ, as normalizing a zero vector gives NaN. side is dir turned a
        // quarter, used to offset the lit edge and to lay the guard across the blade.
        Vector2 dir = Vector2.Normalize(tip - hand), side = new(-dir.Y, dir.X);
        Vector2 guard = hand + dir * 2.5f;
        c.Capsule(hand - dir * 4f, guard, 1.1f, ArtPalette.Lacquer[0]);
        c.Plot(Px((hand - dir * 2f).X), Px((hand - dir * 2f).Y), Lacing);
        Part(c, guard + dir * 0.8f, tip, 1f, 0.5f, ArtPalette.Blade[2]);
        c.Line(guard + dir * 1.5f + side * 0.5f, tip - dir * 1f + side * 0.5f, ArtPalette.Blade[3]);
        c.Capsule(guard - side * 2.2f, guard + side * 2.2f, 0.9f, ArtPalette.Gold[2]);
    }
}
