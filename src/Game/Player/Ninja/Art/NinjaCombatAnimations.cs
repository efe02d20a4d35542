/*
 * Builds the hero's one-shot fighting animations from posed skeletons and hands the frames to
 * NinjaPainter.Animate, which renders them at once. The blade attacks set key poses against frame
 * numbers, let PoseTimeline.Sample fill the frames between, pass the result through WithScarf, and
 * only then attach smears and sparks. The throw, the flinch and the death write out their frames
 * by hand. Most poses are `with` copies, so a change to Guard, Recoil or the shared Stance spreads
 * to whatever is derived from it. Frame numbers tie poses, smears and markers together, so moving
 * a key means moving all three.
 */
using System.Numerics;

/// <summary>The four blade attacks, the star throw, getting hurt and dying.</summary>
public static class NinjaCombatAnimations
{
    /// <summary>Blade drawn, feet planted wide, point raised.</summary>
    private static readonly NinjaPose Guard = NinjaMovementAnimations.Stance with
    {
        Hip = new(0, -19),
        FrontFoot = new(8, -2.5f),
        BackFoot = new(-7, -2.5f),
        Lean = 8,
        FrontArm = new(40, 84),
        BackArm = new(16, 64),
        Blade = 124,
        ScarfAngle = -70,
    };

    /// <summary>
    /// An iterator: each animation is painted only when the caller asks for the next.
    /// NinjaPainter.Paint spreads it into a set, which runs it to the end.
    /// </summary>
    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return HorizontalSlash();
        yield return UpwardSlash();
        yield return SpinSlash();
        yield return OverheadFinisher();
        yield return Throw();
        yield return Hurt();
        yield return Death();
    }

    /// <summary>
    /// Frame numbers count from zero, so at 20 frames a second Strikes(3, 4) marks the span from
    /// 0.15 to 0.25 seconds.
    /// </summary>
    private static Dictionary<string, int[]> Strikes(params int[] frames) => new() { [AnimationMarkers.Strike] = frames };

    /// <summary>
    /// Replaces each pose's ScarfPhase and turns the pose into a NinjaFrame through the implicit
    /// conversion, which leaves Smear and Extra null; that is why the attacks add those afterwards.
    /// With ten poses and 1.5 turns, neighbours lie 54 degrees apart. The half turn left over shows
    /// no seam because the attacks do not loop.
    /// </summary>
    private static NinjaFrame[] WithScarf(NinjaPose[] poses, float turns = 1.5f)
    {
        var frames = new NinjaFrame[poses.Length];
        for (int i = 0; i < poses.Length; i++)
            frames[i] = poses[i] with { ScarfPhase = NinjaPainter.Cycle(i, poses.Length, turns) };
        return frames;
    }

    private static PaintedAnimation HorizontalSlash()
    {
        var windUp = Guard with { Hip = new(-2, -19), Lean = -4, FrontArm = new(-72, -118), BackArm = new(-30, 20), Blade = 250, ScarfAngle = -50 };
        var strike = Guard with { Hip = new(3, -18), Lean = 18, FrontFoot = new(11, -2.5f), FrontArm = new(86, 92), BackArm = new(-46, -14), Blade = 96, ScarfAngle = -104 };
        // Copies strike, so the feet, hip and lean hold still while the blade carries on from 96
        // to 68, then to 40 in settle.
        var follow = strike with { FrontArm = new(92, 76), Blade = 68 };
        var settle = strike with { Lean = 12, FrontArm = new(68, 48), Blade = 40 };
        // Uneven key spacing sets the pace: two frames to wind up, one to strike, and three from
        // settle back to Guard.
        var frames = WithScarf(PoseTimeline.Sample((0, Guard), (2, windUp), (3, strike), (4, follow), (6, settle), (9, Guard)));
        // The second angle equals the Blade angle of the pose on this frame, 96 here and 68 on the
        // next, so the arc ends where the blade is drawn. Change one and the other must follow.
        frames[3] = frames[3] with { Smear = new BladeSmear(-110, 96, 6, 21, 0.42f) };
        frames[4] = frames[4] with { Smear = new BladeSmear(-20, 68, 6, 21, 0.42f, 0.6f) };
        return NinjaPainter.Animate("attack_1", frames, 20f, false, Strikes(3, 4), NinjaPainter.Attack);
    }

    private static PaintedAnimation UpwardSlash()
    {
        // Y grows downward, so the hip dips three pixels below Guard here (-16 against -19) and
        // rises three above it in strike (-22).
        var low = Guard with { Hip = new(-1, -16), Lean = 22, FrontFoot = new(9, -2.5f), BackFoot = new(-8, -2.5f), FrontArm = new(-28, -22), BackArm = new(14, 44), Blade = -42 };
        var strike = Guard with { Hip = new(2, -22), Lean = -8, HeadTilt = -10, FrontArm = new(160, 172), BackArm = new(-60, -30), Blade = 178, BackFoot = new(-6, -4f), ScarfAngle = -30 };
        var follow = strike with { FrontArm = new(176, 192), Blade = 204 };
        var settle = strike with { Lean = 0, FrontArm = new(124, 144), Blade = 150 };
        var frames = WithScarf(PoseTimeline.Sample((0, Guard), (2, low), (3, strike), (4, follow), (6, settle), (9, Guard)));
        // Runs from low's blade angle to strike's, -42 to 178, covering the 220 degrees that the
        // blade jumps in this one frame.
        frames[3] = frames[3] with { Smear = new BladeSmear(-42, 178, 6, 21) };
        frames[4] = frames[4] with { Smear = new BladeSmear(80, 204, 6, 21, 1f, 0.6f) };
        return NinjaPainter.Animate("attack_2", frames, 20f, false, Strikes(3, 4), NinjaPainter.Attack);
    }

    /// <summary>A full turn with the blade out: the body shows its other side between the strike frames.</summary>
    private static PaintedAnimation SpinSlash()
    {
        var windUp = Guard with { Hip = new(-1, -19), Lean = 10, FrontArm = new(-62, -92), Blade = -100 };
        var swing = Guard with { Hip = new(0, -21), Lean = 6, FrontFoot = new(8, -5f), FrontArm = new(88, 92), BackArm = new(-70, -80), Blade = 92, ScarfAngle = -100, ScarfWave = 16 };
        // Equal keys at 2 and 5 hold the swing, so the turn comes from the edits below. With them
        // the body faces left, right, left, right over frames 2 to 5.
        var poses = PoseTimeline.Sample((0, Guard), (1, windUp), (2, swing), (5, swing), (9, Guard));
        poses[2] = poses[2] with { FaceLeft = true, Blade = 60 };
        poses[4] = poses[4] with { FaceLeft = true };
        poses[5] = poses[5] with { Blade = 78 };
        var frames = WithScarf(poses, 2f);
        // -268 is 92 minus 360, so the arc is one full circle ending at the swing's blade angle.
        frames[3] = frames[3] with { Smear = new BladeSmear(-268, 92, 4, 22, 0.36f) };
        frames[4] = frames[4] with { Smear = new BladeSmear(-268, 92, 4, 22, 0.36f) };
        frames[5] = frames[5] with { Smear = new BladeSmear(-120, 78, 4, 22, 0.36f, 0.55f) };
        return NinjaPainter.Animate("attack_3", frames, 20f, false, Strikes(3, 4, 5), NinjaPainter.Attack);
    }

    private static PaintedAnimation OverheadFinisher()
    {
        var raise = Guard with { Hip = new(-1, -21), Lean = -6, HeadTilt = -8, FrontArm = new(172, 186), BackArm = new(166, 190), Blade = 212 };
        // With Grounded false, Render skips its snap to the ground row, so the hip at -29 reads as
        // height. The foot targets inherited from Guard are cleared and leg angles given in their
        // place.
        var apex = raise with
        {
            Grounded = false,
            Hip = new(1, -29),
            FrontFoot = null,
            BackFoot = null,
            FrontLeg = new(64, -8),
            BackLeg = new(-6, -42),
            FrontArm = new(184, 200),
            BackArm = new(180, 204),
            Blade = 226,
            ScarfAngle = -24,
        };
        var slam = Guard with { Hip = new(4, -13), Lean = 42, HeadTilt = -16, FrontFoot = new(12, -2.5f), BackFoot = new(-10, -2.5f), FrontArm = new(72, 52), BackArm = new(62, 44), Blade = 38, ScarfAngle = -150 };
        // Apex to slam takes a single frame, in which the hip drops 16 pixels. Slam is keyed twice
        // so the pose holds while the sparks play on frames 6 and 7.
        var poses = PoseTimeline.Sample((0, Guard), (2, raise), (4, apex), (5, slam), (7, slam), (11, Guard));
        var frames = WithScarf(poses);
        frames[5] = frames[5] with { Smear = new BladeSmear(226, 38, 6, 23) };
        // Skeleton points are relative to the pivot, so pivot.X is added. The height comes from
        // the pivot, not the blade tip, which keeps the burst at floor level: row 74 in the Attack
        // frame.
        frames[6] = frames[6] with
        {
            Smear = new BladeSmear(130, 38, 6, 23, 1f, 0.65f),
            Extra = (c, s, pivot) => HitSparkPainter.PaintBurst(c, new Vector2(s.BladeTip.X + pivot.X, pivot.Y - 2), 9f, 0),
        };
        frames[7] = frames[7] with { Extra = (c, s, pivot) => HitSparkPainter.PaintBurst(c, new Vector2(s.BladeTip.X + pivot.X, pivot.Y - 2), 12f, 1) };
        return NinjaPainter.Animate("attack_4", frames, 18f, false, Strikes(5, 6), NinjaPainter.Attack);
    }

    /// <summary>The star leaves the hand on frame 3, where the throw event belongs.</summary>
    private static PaintedAnimation Throw()
    {
        var hold = NinjaMovementAnimations.Stance with { HoldingStar = true, FrontArm = new(30, 104), FrontFoot = new(7, -2.5f), BackFoot = new(-6, -2.5f) };
        var back = hold with { Lean = -6, FrontArm = new(-112, -150), BackArm = new(70, 86), ScarfAngle = -50 };
        var over = hold with { Lean = 6, FrontArm = new(178, 140), BackArm = new(40, 70) };
        // Clearing HoldingStar stops NinjaFigurePainter from drawing the star in the hand; follow
        // inherits this, and the closing Lerp clears it on hold too, so the star does not come
        // back.
        var release = hold with { HoldingStar = false, Lean = 18, FrontFoot = new(9, -2.5f), FrontArm = new(88, 92), BackArm = new(-40, -10), ScarfAngle = -100 };
        var follow = release with { Lean = 14, FrontArm = new(66, 58) };
        NinjaFrame[] frames =
        [
            hold with { ScarfPhase = 0f },
            back with { ScarfPhase = 1f },
            over with { ScarfPhase = 2f },
            new NinjaFrame(release with { ScarfPhase = 3f },
                Extra: (c, s, pivot) => ThrowStreak(c, s.FrontHand + pivot)),
            follow with { ScarfPhase = 4f },
            NinjaPose.Lerp(follow, hold with { HoldingStar = false }, 0.6f) with { ScarfPhase = 5f },
        ];
        // The index must match the place of release in the array above.
        var markers = new Dictionary<string, int[]> { [AnimationMarkers.Throw] = [3] };
        return NinjaPainter.Animate("throw", frames, 14f, false, markers);
    }

    /// <summary>
    /// Runs as an Extra, after the figure has been outlined, so the star and its trail get no ring
    /// from that pass. The trail covers six pixels, from three ahead of the hand to two behind it,
    /// with alpha falling from 200 to 50.
    /// </summary>
    private static void ThrowStreak(PixelCanvas c, Vector2 hand)
    {
        float x = hand.X + 6, y = hand.Y;
        for (int i = 0; i < 6; i++)
            c.Plot((int)(x - 3 - i), (int)MathF.Round(y), ArtPalette.Iron[4].WithAlpha((byte)(200 - i * 30)));
        ThrowingStarPainter.PaintStar(c, x + 1, y, 3f, 20f);
    }

    private static readonly NinjaPose Recoil = NinjaMovementAnimations.Stance with
    {
        Hip = new(-2, -20),
        Lean = -18,
        HeadTilt = -14,
        FrontFoot = new(5, -2.5f),
        BackFoot = new(-7, -2.5f),
        FrontArm = new(64, 110),
        BackArm = new(40, 96),
        ScarfAngle = 30,
        ScarfWave = 14,
    };

    private static PaintedAnimation Hurt()
    {
        // The white flash belongs to the pose and is applied by the figure painter; the
        // scarf-coloured tint on the second frame is an Extra and so covers the finished canvas.
        NinjaFrame[] frames =
        [
            Recoil with { Flash = 0.85f },
            new NinjaFrame(Recoil with { Lean = -12, HeadTilt = -6, ScarfAngle = 0, ScarfPhase = 2f },
                Extra: (c, _, _) => c.Tint(ArtPalette.Scarf[3], 0.28f)),
        ];
        return NinjaPainter.Animate("hurt", frames, 8f, false);
    }

    /// <summary>
    /// Each pose copies the one before it, so an edit to stagger also reaches buckle, kneel and the
    /// two frames made from kneel.
    /// </summary>
    private static PaintedAnimation Death()
    {
        var stagger = Recoil with { Hip = new(-4, -18), Lean = -22, FrontFoot = new(3, -2.5f), BackFoot = new(-9, -2.5f), HeadTilt = 10, ScarfPhase = 1f };
        var buckle = stagger with { Hip = new(-3, -13), Lean = -6, HeadTilt = 24, FrontArm = new(20, 30), BackArm = new(-10, 10), ScarfAngle = -20, ScarfPhase = 2f };
        var kneel = buckle with { Hip = new(-2, -10), Lean = 18, HeadTilt = 30, FrontFoot = new(6, -2.5f), BackFoot = new(-11, -2.5f), FrontArm = new(10, 6), BackArm = new(-6, 0), ScarfAngle = -40, ScarfPhase = 3f };
        // Starts from a fresh pose because Spin now turns the whole body. Lean has already gone
        // from 18 through -34 to -72, so Spin -90 with Lean 0 completes the fall backwards.
        var lying = new NinjaPose
        {
            Hip = new(0, -8),
            Lean = 0,
            HeadTilt = 8,
            FrontLeg = new(8, 2),
            BackLeg = new(-2, -6),
            FrontArm = new(-150, -170),
            BackArm = new(-120, -100),
            Spin = -90,
            ScarfAngle = -164,
            ScarfWave = 6,
        };
        NinjaFrame[] frames =
        [
            Recoil with { Flash = 0.6f },
            stagger,
            buckle,
            kneel,
            kneel with { Lean = -34, HeadTilt = -12, FrontArm = new(120, 150), BackArm = new(-150, -120), ScarfAngle = 20, ScarfPhase = 4f },
            kneel with
            {
                Hip = new(-4, -6), Lean = -72, HeadTilt = -6, FrontFoot = new(10, -2.5f), BackFoot = new(5, -2.5f),
                FrontArm = new(-120, -100), BackArm = new(-160, -150), ScarfAngle = 60, ScarfPhase = 5f,
            },
            lying with { ScarfPhase = 6f, ScarfWave = 10 },
            lying with { ScarfPhase = 6.8f, ScarfAngle = -176, ScarfWave = 2, EyesClosed = true },
        ];
        return NinjaPainter.Animate("death", frames, 10f, false);
    }
}
