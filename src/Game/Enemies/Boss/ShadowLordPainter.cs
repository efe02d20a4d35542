/*
 * Draws the boss's eight figure clips in code and returns them, with the effects, as one art set.
 * A clip starts as poses derived from Stance; a loop or PoseTimeline fills in its frames, and
 * Animate passes them with the shared Rig, Layout and Halo to FigureFrames, with Dress as the
 * method that paints the body over the joints. The frame constants at the end tie pictures to
 * events: ShadowLordAnimator times sounds and hits by them, while the timelines here repeat the
 * same numbers as literals, so both must be changed together.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using static FigureFrames;

/// <summary>
/// The Shadow Lord, the boss: a head taller than the tallest door, in black-violet plate trimmed with stolen
/// moonlight, a torn cape, a horned helm with violet eyes and a great dark blade whose edge burns violet. Painted
/// facing right and mirrored: the boss's art faces left. His effects are in <see cref="ShadowLordEffects"/>.
/// </summary>
public static class ShadowLordPainter
{
    public const string Set = "shadow_lord";
    /// <summary>
    /// Frames are 176 × 136 with the pivot at (88, 132): centred, and four rows above the bottom
    /// edge. PaintShock gets its ground row from PivotY.
    /// </summary>
    public static readonly FrameLayout Layout = new(176, 136, 88, 132);
    public static readonly FigureRig Rig = new(19f, 18f, 13f, 12f, 26f, 9f, 46f) { Spread = 2.5f };

    /// <summary>
    /// Ramps run from dark to light and are indexed directly by the painting methods. Plate and
    /// Violet are read up to [4], so neither can lose a step.
    /// </summary>
    public static readonly ColorRamp Plate = new("#0e0b18", "#1a1428", "#2a2040", "#3d2e5c", "#57427e");
    public static readonly ColorRamp Cape = new("#16081c", "#2a0f2e", "#431a45", "#5e2a5c");
    public static readonly ColorRamp Moonlight = ArtPalette.Moon;
    public static readonly ColorRamp Violet = new("#4a1f7a", "#7a3cc0", "#b070ff", "#e2c4ff", "#fbf2ff");

    /// <summary>The violet haze around his outline that keeps the dark plate readable against the night.</summary>
    public static readonly Color32 Halo = Color32.FromHex("#5a2a8a");

    /// <summary>
    /// The base of every pose in this class, directly or through another pose, so a change here
    /// shows in all eight clips. Y grows downward: the hip at −40 is above the ground line.
    /// </summary>
    public static readonly FigurePose Stance = new()
    {
        Hip = new(0, -40),
        Lean = 6,
        FrontFoot = new(13, -3f),
        BackFoot = new(-13, -3f),
        FrontArm = new(30, 80),
        BackArm = new(-10, 20),
        Weapon = 150,
    };

    /// <summary>
    /// The clip names given below are the strings ShadowLordAnimator asks for, such as "fan_shot";
    /// a rename has to be made in both places.
    /// </summary>
    public static ArtSet Paint() => new(Set,
    [
        Idle(), Walk(), Melee(), FanShot(), Skill(), TeleportIn(), Hurt(), Death(),
        .. ShadowLordEffects.Paint(),
    ]);

    /// <summary>
    /// Binds what the clips share, so that a clip states just its poses, speed and extras. The
    /// extra callback receives the canvas, the joints and the frame index, for paint that belongs
    /// to certain frames.
    /// </summary>
    private static PaintedAnimation Animate(string name, IReadOnlyList<FigurePose> poses, float fps, bool loop,
        IReadOnlyDictionary<string, int[]>? markers = null, Action<PixelCanvas, FigureJoints, int>? extra = null) =>
        FigureFrames.Animate(name, poses, fps, loop, Rig, Layout, Dress, faceLeft: true, markers, extra, Halo);

    private static PaintedAnimation Idle()
    {
        var poses = new FigurePose[6];
        for (int i = 0; i < poses.Length; i++)
        {
            // The aura and the blade sway a quarter turn behind the breath, so no two frames in a row come out alike.
            float s = MathF.Sin(i * MathF.Tau / poses.Length), c = MathF.Cos(i * MathF.Tau / poses.Length);
            // Dividing the turn by the frame count, not count − 1, keeps the last frame from
            // repeating the first. The blade goes from 154 on frame 0 to 146 on frame 3, and the
            // glow from 0.45 to 0.15.
            poses[i] = Stance with { Hip = Stance.Hip + new Vector2(0, 0.8f * s), FrontArm = new(30 + 2 * s, 80 + 3 * c), Weapon = 150 + 4 * c, Glow = 0.3f + 0.15f * c };
        }
        return Animate("idle", poses, 6f, true);
    }

    private static PaintedAnimation Walk()
    {
        const int count = 8;
        var poses = new FigurePose[count];
        for (int i = 0; i < count; i++)
        {
            float s = MathF.Sin(i * MathF.Tau / count);
            // Gait.Step supplies the stride; the off arm's swing is added here from the same
            // cycle, from (−15, 0) on frame 2 to (15, 20) on frame 6.
            poses[i] = Gait.Step(Stance with { Lean = 10, BackArm = new(-15 * s, 10 - 10 * s), Glow = 0.3f }, i, count, 12f, 5f, 2f);
        }
        // The marker is what the animator's walk clip looks up to place the step sounds, so steps
        // stay in time if the gait changes.
        return Animate("walk", poses, 10f, true, new Dictionary<string, int[]> { [AnimationMarkers.Footstep] = Gait.Footfalls(count) });
    }

    /// <summary>
    /// The lunging cut: wound back on frames 0–5, he springs forward on 6 (the lunge) and the blade lands on 7; the
    /// rest is the recovery. <see cref="MeleeFrames"/> names those frames for the clip's events.
    /// </summary>
    private static PaintedAnimation Melee()
    {
        var wind = Stance with { Hip = new(-4, -38), Lean = -8, FrontFoot = new(10, -3f), BackFoot = new(-18, -3f), FrontArm = new(-120, -150), BackArm = new(-40, -10), Weapon = 250 };
        var lunge = Stance with { Hip = new(8, -34), Lean = 28, FrontFoot = new(26, -3f), BackFoot = new(-16, -3f), FrontArm = new(40, 60), BackArm = new(-60, -40), Weapon = 200 };
        // Derived from the lunge, as follow is from this, so hip and feet stay planted while the
        // arm and blade swing through.
        var cut = lunge with { FrontArm = new(100, 100), Weapon = 96, Lean = 34 };
        var follow = cut with { FrontArm = new(70, 50), Weapon = 40 };
        // Keys on 5, 6, 7 and 8 leave no frames between them, so the strike snaps, while the gaps
        // before and after ease. At 16 frames a second the hit on 7 comes about 0.44 s in.
        FigurePose[] poses = PoseTimeline.Sample((0, Stance), (5, wind), (6, lunge), (7, cut), (8, follow), (11, Stance));
        return Animate("melee", poses, 16f, false, new Dictionary<string, int[]> { [AnimationMarkers.Strike] = [MeleeFrames.Hit] },
            (c, j, f) => { if (f is 7 or 8) Smear(c, j, f == 7 ? 1f : 0.55f); });
    }

    /// <summary>The fan shot: the moon shard in his off hand swells on frames 0–5 and bursts into bullets on frame 6.</summary>
    private static PaintedAnimation FanShot()
    {
        var raise = Stance with { Lean = -4, HeadTilt = -6, BackArm = new(120, 150), Glow = 1f, FrontArm = new(20, 50) };
        var release = Stance with { Lean = 14, BackArm = new(90, 92), Glow = 0.2f, FrontFoot = new(16, -3f) };
        // The glow climbs to 1 on frame 3 and 1.6 on frame 5, then drops to 0.2 on 6, so the shard
        // collapses on the same frame the bullets leave.
        FigurePose[] poses = PoseTimeline.Sample((0, Stance), (3, raise), (5, raise with { Glow = 1.6f }), (6, release), (11, Stance));
        return Animate("fan_shot", poses, 12f, false, new Dictionary<string, int[]> { [AnimationMarkers.Throw] = [FanFrames.Shoot] });
    }

    /// <summary>The skill: he crouches, leaps and slams the blade into the ground on frame 7, where the shock hits.</summary>
    private static PaintedAnimation Skill()
    {
        var crouch = Stance with { Hip = new(0, -28), Lean = 20, FrontArm = new(-100, -140), BackArm = new(-60, -40), Weapon = 230 };
        // With the foot targets cleared, the legs are posed by angles and go up with the hip
        // instead of reaching for the ground.
        var leap = Stance with { Grounded = false, Hip = new(4, -64), Lean = -6, FrontFoot = null, BackFoot = null, FrontLeg = new(50, -10), BackLeg = new(-20, -50), FrontArm = new(-170, -190), BackArm = new(160, 180), Weapon = 200 };
        var slam = Stance with { Hip = new(6, -26), Lean = 40, FrontFoot = new(22, -3f), BackFoot = new(-18, -3f), FrontArm = new(80, 50), BackArm = new(70, 40), Weapon = 30 };
        // The slam is keyed on both 7 and 9 to hold the pose while the three frames of shock play
        // under it.
        FigurePose[] poses = PoseTimeline.Sample((0, Stance), (2, crouch), (4, leap), (6, leap with { Hip = new(6, -52) }), (7, slam), (9, slam), (13, Stance));
        // Subtracting 7 turns clip frames 7 to 9 into shock frames 0 to 2. The shock starts under
        // the blade's tip, one row above the pivot line, wherever the pose puts the tip.
        return Animate("skill", poses, 14f, false, new Dictionary<string, int[]> { [AnimationMarkers.Strike] = [SkillFrames.Slam] },
            (c, j, f) => { if (f is >= 7 and <= 9) ShadowLordEffects.PaintShock(c, new Vector2(j.WeaponTip.X, Layout.PivotY - 1), f - 7); });
    }

    /// <summary>Arriving from a teleport: the figure gathers out of violet motes into solid plate.</summary>
    private static PaintedAnimation TeleportIn()
    {
        const int count = 6;
        var frames = new PaintedFrame[count];
        for (int i = 0; i < count; i++)
        {
            // Runs from 1/6 to 1, so the first frame is already faintly there and the last is
            // asked for whole.
            float solid = (i + 1) / (float)count;
            // The callback gets no frame number, so it captures solid and uses i as the seed,
            // which gives each frame its own speckle. The glow fades from about 0.88 to 0.3, the
            // middle of the idle's range, so the switch to idle is smooth.
            frames[i] = Render(Stance with { Glow = 1f - solid * 0.7f }, Rig, Layout, Dress, faceLeft: true,
                (c, j) => ShadowLordEffects.Dissolve(c, solid, i), Halo);
        }
        return new PaintedAnimation("teleport_in", frames, 14f, false);
    }

    private static PaintedAnimation Hurt()
    {
        var recoil = Stance with { Hip = new(-5, -40), Lean = -14, HeadTilt = -10, Weapon = 170, FrontArm = new(50, 110) };
        // The flash is on the first of the two frames; the second already leans back toward the
        // stance. At 8 frames a second the flinch lasts a quarter of a second.
        return Animate("hurt", [recoil with { Flash = 0.8f }, recoil with { Lean = -9 }], 8f, false);
    }

    /// <summary>He staggers, drops to a knee leaning on the blade, and the shadow leaves the armour as moonlight.</summary>
    private static PaintedAnimation Death()
    {
        var stagger = Stance with { Hip = new(-6, -40), Lean = -18, HeadTilt = -20, FrontArm = new(70, 120), BackArm = new(60, 120), Flash = 0.6f };
        var kneel = Stance with { Hip = new(0, -26), Lean = 24, HeadTilt = 30, FrontFoot = new(14, -3f), BackFoot = new(-18, -3f), FrontArm = new(60, 20), BackArm = new(10, 0), Weapon = 5, Glow = 0f };
        // The long gap from 4 to 11 makes him sink slowly. The kneeling pose has zero glow, which
        // makes Dress leave out the moon shard.
        FigurePose[] poses = PoseTimeline.Sample((0, stagger), (2, stagger with { Flash = 0f, Lean = -10 }), (4, kneel), (11, kneel with { HeadTilt = 44, Lean = 30 }));
        return Animate("death", poses, 8f, false, extra: (c, _, f) =>
        {
            // Maps frames 5 to 11 onto amounts 0 to 1. The divisor is the last frame minus 5 and
            // has to follow the length of the timeline.
            if (f >= 5) ShadowLordEffects.Release(c, (f - 5) / 6f, f);
        });
    }

    /// <summary>
    /// Paints from back to front, since later shapes cover earlier ones. The off arm and its shard
    /// go behind the torso, and the sword arm comes after the blade so that the hand closes over
    /// the grip.
    /// </summary>
    private static void Dress(PixelCanvas c, FigureJoints j, FigurePose pose)
    {
        CapeBehind(c, j);
        Arm(c, j.BackShoulder, j.BackElbow, j.BackHand, Plate[1]);
        if (pose.Glow > 0f) MoonShard(c, j.BackHand, pose.Glow);
        Leg(c, j.BackHip, j.BackKnee, j.BackAnkle, j.BackToe, Plate[1]);
        Torso(c, j);
        Leg(c, j.FrontHip, j.FrontKnee, j.FrontAnkle, j.FrontToe, Plate[2]);
        Helm(c, j);
        if (j.HasWeapon) Blade(c, j.FrontHand, j.WeaponTip);
        Arm(c, j.FrontShoulder, j.FrontElbow, j.FrontHand, Plate[2]);
        Pauldron(c, j);
    }

    private static void CapeBehind(PixelCanvas c, FigureJoints j)
    {
        Vector2 top = j.Neck - j.Forward * 2f - j.Up * 2f;
        // The larger Y is the lower ankle, so the hem hangs just above the lower foot and rises
        // with him in the leap.
        float hemY = MathF.Max(j.FrontAnkle.Y, j.BackAnkle.Y) - 4f;
        Vector2 back = top - j.Forward * 16f;
        // The hem's points step by −6, 0, −5 and +1 around hemY, which gives the torn edge.
        // Corners run down the back, along the hem and up to the hip, so the shape does not cross
        // itself.
        Span<Vector2> cape = [top + j.Forward * 4f, top - j.Forward * 5f, new(back.X - 6f, hemY - 6f), new(back.X + 2f, hemY), new(back.X + 8f, hemY - 5f), new(back.X + 14f, hemY + 1f), j.Hip - j.Forward * 2f];
        c.FillPolygon(cape, Cape[1]);
        c.Line(top - j.Forward * 3f, new Vector2(back.X, hemY - 2f), Cape[2]);
        c.Line(top - j.Forward * 1f, new Vector2(back.X + 10f, hemY - 2f), Cape[0]);
    }

    private static void Arm(PixelCanvas c, Vector2 shoulder, Vector2 elbow, Vector2 hand, Color32 plate)
    {
        Part(c, shoulder, elbow, 5f, 4.4f, plate);
        // The forearm is shifted a step along the ramp from the upper arm. Dress passes a darker
        // plate for the back arm than for the front one, which sets them apart in depth.
        Part(c, elbow, hand, 4.6f, 4f, Plate.Shift(plate, 1));
        Disc(c, elbow, 3.6f, Plate[3]);
        Disc(c, hand, 3.6f, Plate[0]);
    }

    private static void Leg(PixelCanvas c, Vector2 hip, Vector2 knee, Vector2 ankle, Vector2 toe, Color32 plate)
    {
        Part(c, hip, knee, 6.4f, 5.4f, plate);
        Part(c, knee, ankle, 5.4f, 4.4f, Plate.Shift(plate, 1));
        Disc(c, knee, 4f, Plate[3]);
        c.Plot(Px(knee.X), Px(knee.Y), Moonlight[1]);
        // Pushes the boot past the toe joint by 0.8 of the foot's length: a 5 px foot is drawn 9
        // px long.
        Part(c, ankle, toe + (toe - ankle) * 0.8f, 3.8f, 2.8f, Plate[0]);
    }

    private static void Torso(PixelCanvas c, FigureJoints j)
    {
        Vector2 chest = j.Chest;
        Part(c, j.Hip, chest, 10f, 14f, Plate[2]);
        Part(c, chest, j.Neck, 14f, 9f, Plate[2]);
        c.TaperedCapsule(chest + j.Forward * 4f, j.Neck + j.Forward * 3f, 7f, 4f, Plate[3]);
        // The emblem: a crescent of stolen moonlight on the breastplate.
        Vector2 emblem = chest + j.Forward * 3f + j.Up * 1f;
        c.FillCircle(emblem.X, emblem.Y, 4f, Moonlight[2]);
        // Cuts the moon disc into a crescent by covering most of it, so its colour must match the
        // breastplate painted above, Plate[3].
        c.FillCircle(emblem.X + 1.8f, emblem.Y - 1f, 3.4f, Plate[3]);
        // Plated skirt over the hips.
        for (int k = -1; k <= 1; k++)
        {
            // Three panels sit 5 px apart at the hip and 7.5 px apart at the hem, so the skirt
            // flares. The belt is painted afterwards to hide their tops.
            Vector2 top = j.Hip + j.Forward * (5f * k) + j.Up * 2f;
            Part(c, top, top - j.Up * 14f + j.Forward * (2.5f * k), 4.6f, 5.6f, k == 0 ? Plate[3] : Plate[2]);
        }
        Vector2 belt = j.Hip + j.Up * 3f;
        c.Capsule(belt - j.Forward * 11f, belt + j.Forward * 11f, 1.8f, Plate[0]);
        c.FillCircle(belt.X, belt.Y, 2f, Moonlight[1]);
    }

    private static void Pauldron(PixelCanvas c, FigureJoints j)
    {
        Vector2 top = j.FrontShoulder + j.Up * 3f;
        Part(c, top, top - j.Up * 10f + j.Forward * 2f, 9f, 7.5f, Plate[3]);
        c.Line(top - j.Up * 6f - j.Forward * 5f, top - j.Up * 7f + j.Forward * 6f, Moonlight[0]);
        for (int k = 0; k < 3; k++)
        {
            // Spikes start at −4, 0 and 4 along the shoulder and shorten toward the front: 6, 5,
            // then 4 px.
            Vector2 root = top + j.Up * 4f + j.Forward * (-4f + 4f * k);
            c.TaperedCapsule(root, root + j.Up * (6f - k) - j.Forward * 2f, 1.8f, 0.3f, Plate[4]);
        }
    }

    private static void Helm(PixelCanvas c, FigureJoints j)
    {
        Vector2 h = j.Head;
        Disc(c, h, Rig.HeadRadius, Plate[2]);
        c.FillCircle(h.X - j.HeadUp.X * 3f, h.Y - j.HeadUp.Y * 3f - 1f, 4.5f, Plate[3]);
        // Two long horns sweep up and back.
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 root = h + j.HeadUp * 5f + j.HeadForward * (side * 3f);
            // The rear horn (side −1) goes first and bends back 9 px, the front one 5 px; the
            // difference, with the darker shade behind, keeps them readable as a pair.
            Vector2 bend = root + j.HeadUp * 5f - j.HeadForward * (7f - side * 2f);
            Vector2 tip = bend + j.HeadUp * 9f - j.HeadForward * 6f;
            Part(c, root, bend, 2.6f, 1.8f, side > 0 ? Moonlight[1] : Moonlight[0]);
            Part(c, bend, tip, 1.8f, 0.5f, side > 0 ? Moonlight[1] : Moonlight[0]);
        }
        // The visor: a dark slit and two violet eyes.
        Vector2 visor = h + j.HeadForward * 4.5f - j.HeadUp * 0.5f;
        c.Capsule(visor - j.HeadForward * 3f, visor + j.HeadForward * 2f, 1.6f, ArtPalette.Outline);
        c.FillCircle(visor.X, visor.Y, 1.2f, Violet[3]);
        Vector2 eye2 = visor - j.HeadForward * 2.6f;
        c.Plot(Px(eye2.X), Px(eye2.Y), Violet[2]);
        Vector2 jaw = h + j.HeadForward * 3f - j.HeadUp * 5f;
        Part(c, h - j.HeadUp * 4f, jaw, 3f, 2f, Plate[1]);
    }

    private static void Blade(PixelCanvas c, Vector2 hand, Vector2 tip)
    {
        // Hand and tip must not coincide, or normalising gives NaN and spoils all the points
        // below. For a blade pointing right, dir is (1, 0) and side is (0, 1), which is down on
        // the canvas.
        Vector2 dir = Vector2.Normalize(tip - hand), side = new(-dir.Y, dir.X);
        Vector2 guard = hand + dir * 4f;
        c.Capsule(hand - dir * 7f, guard, 2f, Plate[0]);
        c.FillCircle((hand - dir * 7f).X, (hand - dir * 7f).Y, 2.4f, Moonlight[0]);
        // The first two corners form the cutting edge; the violet line below repeats them and has
        // to be moved along with them.
        Span<Vector2> blade = [guard + side * 3.2f, tip + side * 0.6f, tip + dir * 2f, tip - side * 1.2f, guard - side * 3f];
        c.FillPolygon(blade, Plate[1]);
        // The cutting edge burns violet.
        c.Line(guard + side * 3.2f, tip + side * 0.6f, Violet[2]);
        c.Line(guard + side * 2.2f + dir * 2f, tip - dir * 3f + side * 0.2f, Violet[1]);
        c.Capsule(guard - side * 5f, guard + side * 5f, 1.6f, Moonlight[0]);
    }

    private static void MoonShard(PixelCanvas c, Vector2 hand, float glow)
    {
        // A glow of 0.3 gives a radius of 2.9, 1 gives 5, and the cap of 1.6 gives 6.8, the peak
        // of the fan shot's charge.
        float r = 2f + 3f * Math.Clamp(glow, 0f, 1.6f);
        // Lifting the centre by part of the radius keeps the shard on the palm as it swells. The
        // discs that follow go from large to small, so the outer ones remain as rims.
        Vector2 at = hand + new Vector2(0, -r * 0.6f);
        c.FillCircle(at.X, at.Y, r + 2f, Violet[0].WithAlpha(120));
        c.FillCircle(at.X, at.Y, r + 0.8f, Violet[1]);
        c.FillCircle(at.X, at.Y, r, Violet[3]);
        c.FillCircle(at.X - r * 0.3f, at.Y - r * 0.3f, r * 0.45f, Violet[4]);
    }

    private static void Smear(PixelCanvas c, FigureJoints j, float strength)
    {
        Vector2 centre = j.FrontShoulder;
        float reach = Vector2.Distance(centre, j.WeaponTip);
        for (int k = 0; k < 14; k++)
        {
            // Fourteen pieces of 9° sweep from 110° down to −16°, each starting where the last
            // ended, so the arc has no gaps. Its radius is the shoulder-to-tip distance of the
            // current frame, so it passes through the blade's tip distance.
            float a = 110f - k * 9f;
            Vector2 p = centre + LimbMath.Dir(a) * reach;
            Vector2 q = centre + LimbMath.Dir(a - 9f) * reach;
            c.TaperedCapsule(p, q, 2.4f * strength, 2f * strength, Violet[2].WithAlpha((byte)(200 * strength)));
        }
    }
}

/// <summary>The frames of the boss's clips where their events belong.</summary>
public static class MeleeFrames
{
    /// <summary>
    /// Shared by the painter's strike marker and the animator's events. The order Lunge, Hit, End
    /// matters, as End also stops the dash; a shift also needs the timeline keys and the smear test
    /// in Melee changed.
    /// </summary>
    public const int Lunge = 6, Hit = 7, End = 8;
}

public static class FanFrames
{
    /// <summary>
    /// Times the release sound and the shot together; it must equal the frame of the release key in
    /// FanShot.
    /// </summary>
    public const int Shoot = 6;
}

public static class SkillFrames
{
    /// <summary>
    /// Times the slam's sound and its hit; the slam key and the shock's frame range in Skill start
    /// on the same number.
    /// </summary>
    public const int Slam = 7;
}
