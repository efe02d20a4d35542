/*
 * Paints the skeleton's animation set and its thrown bone in code. The standing clips vary Stance
 * and pass through Animate, which poses Rig and calls Dress to draw the bones back to front. Death
 * starts with rigged poses and then switches to BonePile, a freehand drawing that also makes the
 * corpse. Shots hands out the spinning bone separately, on its own small canvas, so it is not part
 * of the set from Paint. Pose offsets are pixels with y growing downward, and angles are degrees.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using static FigureFrames;

/// <summary>
/// The risen skeleton: yellowed bones with cold blue eye-lights, a rag at the hips and a notched, rusted sword; it
/// throws bones from its own ribs. Painted facing right and mirrored: the game's skeleton art faces left.
/// </summary>
public static class SkeletonPainter
{
    public const string Set = "skeleton";
    public static readonly FrameLayout Layout = new(72, 64, 36, 61);
    public static readonly FigureRig Rig = new(9f, 9f, 6.5f, 6f, 12f, 5f, 16f) { Spread = 0.8f };

    private static readonly Color32 Bone = ArtPalette.Paper[2], BoneLit = ArtPalette.Paper[3], BoneShade = ArtPalette.Paper[1], BoneDark = ArtPalette.Paper[0];
    private static readonly Color32 EyeLight = ArtPalette.Spirit[3];
    private static readonly Color32 Rag = ArtPalette.Lacquer[3], RagShade = ArtPalette.Lacquer[2];
    private static readonly Color32 Rust = Color32.FromHex("#7a4a2e"), RustLit = Color32.FromHex("#a8744a"), Steel = ArtPalette.Iron[3];

    /// <summary>
    /// The base of each rigged clip; the poses override just what moves. Attack and Fire end on it,
    /// which leads back into standing without a jolt.
    /// </summary>
    public static readonly FigurePose Stance = new()
    {
        Hip = new(0, -19),
        Lean = 6,
        HeadTilt = 8,
        FrontFoot = new(5, -2f),
        BackFoot = new(-5, -2f),
        FrontArm = new(30, 70),
        BackArm = new(-8, 20),
        Weapon = 100,
    };

    /// <summary>
    /// The corpse is BonePile at settle 1, the same picture as the last frame of Death, so nothing
    /// shifts when one takes over from the other.
    /// </summary>
    public static ArtSet Paint() => new(Set,
    [
        Idle(), Walk(), Attack(), Fire(), Hurt(), Death(),
        PaintedAnimation.Still("corpse", Freehand(Layout, (c, p) => BonePile(c, p, 1f), faceLeft: true)),
    ])
    { PixelsPerUnit = Enemy.ArtPixelsPerUnit };

    /// <summary>What it throws, for the set of projectiles drawn at the world's own scale.</summary>
    public static IEnumerable<PaintedAnimation> Shots() => [BoneSpin()];

    /// <summary>
    /// Passes faceLeft: true, which mirrors the figure; poses and drawing are written as if it
    /// faced right.
    /// </summary>
    private static PaintedAnimation Animate(string name, IReadOnlyList<FigurePose> poses, float fps, bool loop,
        IReadOnlyDictionary<string, int[]>? markers = null) =>
        FigureFrames.Animate(name, poses, fps, loop, Rig, Layout, Dress, faceLeft: true, markers);

    private static PaintedAnimation Idle()
    {
        var poses = new FigurePose[4];
        for (int i = 0; i < poses.Length; i++)
        {
            // s runs 0, 1, 0, -1 over the four frames, so the skull nods 8, 12, 8, 4 and the sword
            // arm sways with it.
            float s = MathF.Sin(i * MathF.Tau / poses.Length);
            poses[i] = Stance with { Hip = Stance.Hip + new Vector2(0, 0.6f * s), HeadTilt = 8 + 4 * s, FrontArm = new(30 + 3 * s, 70 + 4 * s), Weapon = 100 + 3 * s };
        }
        return Animate("idle", poses, 6f, true);
    }

    private static PaintedAnimation Walk()
    {
        const int count = 8;
        var poses = new FigurePose[count];
        for (int i = 0; i < count; i++)
        {
            // The arms swing opposite ways: at i = 2, s is 1 and the upper arms are at -20 (back)
            // and 42 (front); at i = 6 they are at 20 and 18.
            float s = MathF.Sin(i * MathF.Tau / count);
            poses[i] = Gait.Step(Stance with { Lean = 12, BackArm = new(-20 * s, 10 - 10 * s), FrontArm = new(30 + 12 * s, 70) }, i, count, 6f, 3f, 1f);
        }
        return Animate("walk", poses, 12f, true, new Dictionary<string, int[]> { [AnimationMarkers.Footstep] = Gait.Footfalls(count) });
    }

    /// <summary>An overhead chop: raised on frames 1–2, the blade comes down on 3 and 4, where the hit box is live.</summary>
    private static PaintedAnimation Attack()
    {
        var raise = Stance with { Lean = -6, HeadTilt = -4, FrontArm = new(-150, -170), BackArm = new(30, 60), Weapon = 200, BackFoot = new(-7, -2f) };
        var chop = Stance with { Hip = new(2, -17), Lean = 22, FrontFoot = new(9, -2f), FrontArm = new(80, 96), BackArm = new(-40, -20), Weapon = 98 };
        var low = chop with { FrontArm = new(60, 58), Weapon = 62 };
        // Keys are frame numbers with blended poses between. The Strike markers name the keys of
        // chop and low, so both have to move together if the timing changes.
        FigurePose[] poses = PoseTimeline.Sample((0, Stance), (2, raise), (3, chop), (4, low), (6, Stance));
        return Animate("attack", poses, 12f, false, new Dictionary<string, int[]> { [AnimationMarkers.Strike] = [3, 4] });
    }

    /// <summary>It pulls a rib and hurls it: the bone leaves the hand on frame 3.</summary>
    private static PaintedAnimation Fire()
    {
        // The back arm does the throwing, since the front hand holds the sword. The Throw marker
        // on 3 has to stay on the key of release, or the bone would leave a hand still drawn back.
        var reach = Stance with { Lean = -10, BackArm = new(60, 100), FrontArm = new(20, 40) };
        var back = Stance with { Lean = -14, HeadTilt = -6, BackArm = new(-130, -160), FrontArm = new(40, 80) };
        var release = Stance with { Lean = 18, BackArm = new(90, 92), FrontArm = new(-20, 0), FrontFoot = new(8, -2f) };
        FigurePose[] poses = PoseTimeline.Sample((0, Stance), (1, reach), (2, back), (3, release), (5, Stance));
        return Animate("fire", poses, 12f, false, new Dictionary<string, int[]> { [AnimationMarkers.Throw] = [3] });
    }

    private static PaintedAnimation Hurt()
    {
        var recoil = Stance with { Hip = new(-2, -19), Lean = -16, HeadTilt = -18, FrontArm = new(60, 110), BackArm = new(30, 80) };
        return Animate("hurt", [recoil with { Flash = 0.8f }, recoil with { Lean = -10, HeadTilt = -8 }], 8f, false);
    }

    /// <summary>The bones buckle, the skull drops, and the frame settles into the pile the corpse keeps.</summary>
    private static PaintedAnimation Death()
    {
        var recoil = Stance with { Lean = -18, HeadTilt = -20, FrontArm = new(70, 120), Flash = 0.6f };
        var buckle = Stance with { Hip = new(-2, -13), Lean = 10, HeadTilt = 30, FrontFoot = new(6, -2f), BackFoot = new(-8, -2f), FrontArm = new(20, 20), BackArm = new(-10, 0), Weapon = 40 };
        var kneel = buckle with { Hip = new(-1, -9), Lean = 30, HeadTilt = 40 };
        // Built by hand, not through Animate, because half the frames are posed figures and half
        // are freehand piles; the true passed to Render keeps them mirrored like the rest.
        var frames = new List<PaintedFrame>
        {
            Render(recoil, Rig, Layout, Dress, true),
            Render(buckle, Rig, Layout, Dress, true),
            Render(kneel, Rig, Layout, Dress, true),
        };
        foreach (float settle in new[] { 0.35f, 0.7f, 1f })
            frames.Add(Freehand(Layout, (c, p) => BonePile(c, p, settle), faceLeft: true));
        return new PaintedAnimation("death", frames, 10f, false);
    }

    /// <summary>The thrown bone, turning end over end.</summary>
    private static PaintedAnimation BoneSpin()
    {
        var frames = new PaintedFrame[4];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(16, 16);
            // Four steps of 45 degrees turn the bone half round, where it looks nearly the same as
            // at the start, so the loop needs no more frames. Its ends lie 5 from the centre of
            // the 16 pixel canvas, which leaves room for knobs and outline.
            Vector2 centre = new(7.5f, 7.5f), along = LimbMath.Dir(90f + i * 45f) * 5f;
            ThrownBone(c, centre - along, centre + along);
            c.Outline(Ink);
            frames[i] = new PaintedFrame(c.Image, 8, 8);
        }
        return new PaintedAnimation("skeleton_bone", frames, 16f, true);
    }

    private static void Dress(PixelCanvas c, FigureJoints j, FigurePose pose)
    {
        // Painted back to front: the far limbs lie behind the pelvis and ribs, and the front arm
        // comes last so that its hand covers the sword's grip.
        Limb(c, j.BackShoulder, j.BackElbow, j.BackHand, BoneShade);
        Leg(c, j.BackHip, j.BackKnee, j.BackAnkle, j.BackToe, BoneShade);
        Pelvis(c, j);
        Ribs(c, j);
        Leg(c, j.FrontHip, j.FrontKnee, j.FrontAnkle, j.FrontToe, Bone);
        Skull(c, j);
        if (j.HasWeapon) Sword(c, j.FrontHand, j.WeaponTip);
        Limb(c, j.FrontShoulder, j.FrontElbow, j.FrontHand, Bone);
    }

    private static void Limb(PixelCanvas c, Vector2 root, Vector2 joint, Vector2 end, Color32 fill)
    {
        Part(c, root, joint, 1.1f, 1f, fill);
        Part(c, joint, end, 1f, 0.9f, fill);
        c.FillCircle(joint.X, joint.Y, 1.4f, fill);
        c.FillCircle(end.X, end.Y, 1.5f, fill);
    }

    private static void Leg(PixelCanvas c, Vector2 hip, Vector2 knee, Vector2 ankle, Vector2 toe, Color32 fill)
    {
        Limb(c, hip, knee, ankle, fill);
        Part(c, ankle, toe, 1f, 0.8f, fill);
    }

    private static void Pelvis(PixelCanvas c, FigureJoints j)
    {
        Part(c, j.Hip - j.Forward * 3f, j.Hip + j.Forward * 3f, 1.8f, 1.8f, Bone);
        // A rotten rag hangs from the hips, ragged at the hem.
        Vector2 hem = j.Hip - j.Up * 7f;
        // The last four points make the ragged hem: going backwards they sit 0, 2, 0 and 2 above
        // it. Subtracting Up times -2 raises the point, just as adding Up times 2 does.
        Span<Vector2> rag = [j.Hip - j.Forward * 4f + j.Up * 1f, j.Hip + j.Forward * 4f + j.Up * 1f, hem + j.Forward * 3f, hem + j.Forward * 1f - j.Up * -2f, hem - j.Forward * 1.5f, hem - j.Forward * 4f + j.Up * 2f];
        c.FillPolygon(rag, Rag);
        c.Line(j.Hip + j.Up * 0.5f - j.Forward * 3.5f, j.Hip + j.Up * 0.5f + j.Forward * 3.5f, RagShade);
    }

    private static void Ribs(PixelCanvas c, FigureJoints j)
    {
        Part(c, j.Hip, j.Neck, 1.2f, 1.2f, BoneShade);
        for (int k = 0; k < 4; k++)
        {
            Vector2 at = j.Hip + (j.Neck - j.Hip) * (0.45f + 0.14f * k);
            // The middle ribs reach furthest: 3.45, 3.95, 3.95, 3.45 for k = 0 to 3. Each is laid
            // first in ink and then narrower in bone, which leaves a dark rim that parts it from
            // its neighbours.
            float reach = 4.2f - 0.5f * MathF.Abs(k - 1.5f);
            Vector2 tip = at + j.Forward * reach - j.Up * 1.6f;
            c.TaperedCapsule(at - j.Forward * 1.5f, tip, 1.2f, 0.7f, Ink);
            c.TaperedCapsule(at - j.Forward * 1.5f, tip, 0.7f, 0.35f, k == 0 ? BoneShade : Bone);
        }
        for (int k = 0; k < 3; k++)
        {
            Vector2 v = j.Hip + (j.Neck - j.Hip) * (0.1f + 0.12f * k);
            c.Plot(Px(v.X), Px(v.Y), BoneLit);
        }
    }

    private static void Skull(PixelCanvas c, FigureJoints j)
    {
        Vector2 h = j.Head;
        Disc(c, h, Rig.HeadRadius, Bone);
        c.FillCircle(h.X - j.HeadForward.X * 1.2f - j.HeadUp.X * 1.5f, h.Y - j.HeadForward.Y * 1.2f - j.HeadUp.Y * 1.5f, 2.6f, BoneLit);
        // The jaw juts forward under the face.
        Vector2 jaw = h + j.HeadForward * 2.2f - j.HeadUp * 4.2f;
        Part(c, h - j.HeadUp * 3f, jaw, 1.8f, 1.4f, BoneShade);
        for (int t = 0; t < 3; t++)
        {
            Vector2 tooth = h + j.HeadForward * (1.2f + t * 1.1f) - j.HeadUp * 3f;
            c.Plot(Px(tooth.X), Px(tooth.Y), BoneLit);
        }
        Vector2 eye = h + j.HeadForward * 2.4f + j.HeadUp * 0.2f;
        c.FillCircle(eye.X, eye.Y, 1.4f, Ink);
        c.Plot(Px(eye.X), Px(eye.Y), EyeLight);
        Vector2 back = h + j.HeadForward * 0.4f + j.HeadUp * 0.2f;
        c.Plot(Px(back.X), Px(back.Y), Ink);
        Vector2 nose = h + j.HeadForward * 3.6f - j.HeadUp * 1.4f;
        c.Plot(Px(nose.X), Px(nose.Y), BoneDark);
    }

    private static void Sword(PixelCanvas c, Vector2 hand, Vector2 tip)
    {
        // tip must differ from hand, or Normalize gives NaN. side is dir turned a quarter and
        // picks the edge: plus for the lit one, minus for the rust line and the notches.
        Vector2 dir = Vector2.Normalize(tip - hand), side = new(-dir.Y, dir.X);
        Vector2 guard = hand + dir * 2f;
        c.Capsule(hand - dir * 2.5f, guard, 1f, ArtPalette.Wood[2]);
        Part(c, guard + dir, tip, 1.3f, 0.6f, Steel);
        c.Line(guard + dir * 1.5f + side * 0.6f, tip - dir * 1.5f + side * 0.6f, ArtPalette.Iron[4]);
        // Rust eats the blade near the guard and along the back.
        c.Line(guard + dir * 1.5f - side * 0.5f, guard + dir * 6f - side * 0.5f, Rust);
        c.Plot(Px((guard + dir * 9f).X), Px((guard + dir * 9f).Y), RustLit);
        // Notches bitten out of the edge.
        for (int k = 1; k <= 2; k++)
        {
            // Notches at 5 and 10 past the guard overwrite blade pixels with the clear colour, so
            // they have to follow the blade.
            Vector2 notch = guard + dir * (5f * k) - side * 1.3f;
            c.Plot(Px(notch.X), Px(notch.Y), ArtPalette.Clear);
        }
        c.Capsule(guard - side * 2f, guard + side * 2f, 0.7f, ArtPalette.Iron[2]);
    }

    private static void ThrownBone(PixelCanvas c, Vector2 a, Vector2 b)
    {
        c.Capsule(a, b, 1f, Bone);
        foreach (Vector2 end in new[] { a, b })
        {
            // A quarter turn from the shaft, one pixel long, so each end gets two knobs side by
            // side. a and b must differ.
            Vector2 side = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
            c.FillCircle(end.X + side.X, end.Y + side.Y, 1.3f, BoneLit);
            c.FillCircle(end.X - side.X, end.Y - side.Y, 1.3f, Bone);
        }
    }

    /// <summary>What is left: a heap of bones, the sword and the skull on top; settle 0..1 from falling to still.</summary>
    private static void BonePile(PixelCanvas c, Vector2 feet, float settle)
    {
        // drop is the remaining fall: 6.5 at settle 0.35 and 0 at 1. The parts use different
        // shares of it, 0.3 for the sword's tip, 0.6 for the ribs and all of it for the skull, so
        // they come down at different speeds yet come to rest together.
        float drop = (1f - settle) * 10f;
        Vector2 g = feet + new Vector2(0, -2f);
        Sword(c, g + new Vector2(-14, 0), g + new Vector2(2, -1 - drop * 0.3f));
        (Vector2 A, Vector2 B)[] bones =
        [
            (new(-11, -1), new(-3, -2)), (new(1, -1), new(11, 0)), (new(-6, -4), new(5, -6)),
            (new(-10, -6), new(-4, -3)), (new(3, -3), new(12, -5)), (new(-2, -7), new(6, -9)),
        ];
        foreach ((Vector2 a, Vector2 b) in bones)
        {
            // Bones further right hang higher: at drop 6.5, a.X = -11 gives a share of 0.29 and a
            // lift of about 1.9, a.X = 3 gives 0.43 and about 2.8.
            Vector2 lift = new(0, -drop * (0.4f + 0.1f * a.X / 10f));
            c.Capsule(g + a + lift, g + b + lift, 1.1f + 0.6f, Ink);
            c.Capsule(g + a + lift, g + b + lift, 1.1f, Bone);
        }
        Vector2 ribs = g + new Vector2(-3, -6 - drop * 0.6f);
        for (int k = 0; k < 3; k++) c.StrokeEllipse(ribs.X + k * 2.6f, ribs.Y, 2.6f, 3.6f - k * 0.4f, 1f, BoneShade);
        Vector2 skull = g + new Vector2(7, -8 - drop);
        Disc(c, skull, 4.5f, Bone);
        c.FillCircle(skull.X + 1.6f, skull.Y - 0.4f, 1.3f, Ink);
        // The eye-light goes out at settle 1, so the last frame of Death and the corpse have an
        // unlit socket.
        c.Plot(Px(skull.X + 1.6f), Px(skull.Y - 0.4f), settle < 1f ? EyeLight : BoneDark);
        c.Plot(Px(skull.X + 3f), Px(skull.Y + 2f), BoneDark);
    }
}
