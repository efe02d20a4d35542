/*
 * Builds the hero's movement animations as lists of NinjaFrame and passes each to
 * NinjaPainter.Animate. Looping ones compute their frames from NinjaPainter.Cycle, so the frame
 * after the last would equal the first; the one-shots mostly list hand-set poses. Positions are
 * pixels relative to the pivot with y growing downward, so a hip at -20 is 20 pixels up. Poses
 * with Grounded false keep the height they are given, while grounded ones are snapped to their
 * GroundLevel by Render. Stance is also the base for the combat poses, so changing it alters both
 * sets.
 */
using System.Numerics;

/// <summary>Idle, run, jumps, falls, wall moves, ledge climb and crouch.</summary>
public static class NinjaMovementAnimations
{
    /// <summary>The ready stance every grounded animation starts from and returns to.</summary>
    public static readonly NinjaPose Stance = new()
    {
        Hip = new(0, -20),
        Lean = 6,
        FrontFoot = new(5, -2.5f),
        BackFoot = new(-5, -2.5f),
        FrontArm = new(18, 62),
        BackArm = new(-14, 28),
        ScarfAngle = -62,
        ScarfWave = 9,
    };

    /// <summary>
    /// Paints lazily, one animation for each step of the caller's enumeration.
    /// </summary>
    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return Idle();
        yield return Run();
        yield return Jump();
        yield return DoubleJump();
        yield return Fall();
        yield return WallSlide();
        yield return WallJumpWindUp();
        yield return LedgeClimb();
        yield return Crouch();
    }

    private static PaintedAnimation Idle()
    {
        const int n = 6;
        var frames = new NinjaFrame[n];
        for (int i = 0; i < n; i++)
        {
            // Over six frames this gives 0, 0.87, 0.87, 0, -0.87, -0.87. Frame 0 is therefore
            // exactly Stance, which the last ledge-climb frame relies on to hand over without a
            // jump.
            float breath = MathF.Sin(NinjaPainter.Cycle(i, n));
            frames[i] = Stance with
            {
                Hip = new(0, -20f + 0.7f * breath),
                Lean = 6 + breath,
                HeadTilt = -breath,
                FrontArm = new(18 + 3 * breath, 62 + 4 * breath),
                BackArm = new(-14 - 2 * breath, 28),
                ScarfAngle = -62 + 6 * breath,
                ScarfPhase = NinjaPainter.Cycle(i, n),
            };
        }
        return NinjaPainter.Animate("idle", frames, 6f, true);
    }

    /// <summary>Ten-frame run; the near foot lands on frame 0, the far foot on frame 5.</summary>
    private static PaintedAnimation Run()
    {
        const int n = 10;
        var frames = new NinjaFrame[n];
        for (int i = 0; i < n; i++)
        {
            // Each leg runs half a cycle from the other, and each arm half a cycle from the leg on
            // its own side, so opposite arm and leg swing forward together.
            float p = NinjaPainter.Cycle(i, n);
            frames[i] = Stance with
            {
                FrontFoot = null,
                BackFoot = null,
                Lean = 16,
                HeadTilt = -10,
                FrontLeg = RunLeg(p),
                BackLeg = RunLeg(p + MathF.PI),
                FrontArm = RunArm(p + MathF.PI),
                BackArm = RunArm(p),
                ScarfAngle = -96 + 4 * MathF.Sin(p),
                ScarfPhase = NinjaPainter.Cycle(i, n, 2),
                ScarfWave = 14,
            };
        }
        // The thigh is farthest forward at phase 0, which the front leg reaches on frame 0 and the
        // back leg on frame 5. A different frame count needs new indices.
        var markers = new Dictionary<string, int[]> { [AnimationMarkers.Footstep] = [0, 5] };
        return NinjaPainter.Animate("run", frames, 14f, true, markers);
    }

    /// <summary>
    /// Returns the thigh and shin angles. The knee folds only in the second half of the cycle,
    /// while the thigh swings forward again: phase 0 gives (44, 26), a quarter turn (6, -12), and
    /// three quarters (6, -90), with the foot tucked up behind.
    /// </summary>
    private static Limb RunLeg(float p)
    {
        float thigh = 6 + 38 * MathF.Cos(p);
        float bend = 18 + 78 * MathF.Max(0, -MathF.Sin(p));
        return new Limb(thigh, thigh - bend);
    }

    /// <summary>
    /// The elbow keeps a fixed 78-degree bend while the upper arm swings between 58 and -38.
    /// </summary>
    private static Limb RunArm(float p)
    {
        float upper = 10 + 48 * MathF.Cos(p);
        return new Limb(upper, upper + 78);
    }

    /// <summary>
    /// Base for all three jump frames. Grounded is false so that Render leaves the body in the air.
    /// </summary>
    private static readonly NinjaPose Rising = new()
    {
        Grounded = false,
        Hip = new(0, -24),
        Lean = 8,
        HeadTilt = -8,
        FrontLeg = new(78, -12),
        BackLeg = new(-8, -34),
        FrontArm = new(140, 120),
        BackArm = new(-48, -20),
        ScarfAngle = -48,
        ScarfWave = 18,
    };

    private static PaintedAnimation Jump()
    {
        // Phases step by 2.1, close to a third of a full turn, so three frames take the scarf
        // through one wave.
        NinjaFrame[] frames =
        [
            Rising with { Hip = new(0, -22), FrontLeg = new(50, -4), BackLeg = new(-18, -30), FrontArm = new(150, 150), ScarfAngle = -40, ScarfPhase = 0f },
            Rising with { ScarfPhase = 2.1f },
            Rising with { FrontLeg = new(84, -6), BackLeg = new(4, -48), ScarfPhase = 4.2f },
        ];
        var markers = new Dictionary<string, int[]> { [AnimationMarkers.Jump] = [0] };
        return NinjaPainter.Animate("jump", frames, 10f, false, markers);
    }

    /// <summary>A tucked forward flip in six frames.</summary>
    private static PaintedAnimation DoubleJump()
    {
        var tuck = new NinjaPose
        {
            Grounded = false,
            Hip = new(0, -26),
            Lean = 34,
            HeadTilt = 10,
            FrontLeg = new(108, 0),
            BackLeg = new(84, -22),
            FrontArm = new(70, 130),
            BackArm = new(48, 110),
            ScarfWave = 14,
        };
        const int n = 6;
        var frames = new NinjaFrame[n];
        for (int i = 0; i < n; i++)
        {
            // Steps of 60 degrees, from 0 to 300; a frame at 360 would repeat the first. The scarf
            // angle moves by the same step, from -60 to 240.
            float spin = i * 360f / n;
            frames[i] = tuck with { Spin = spin, ScarfAngle = -20 + spin - 40, ScarfPhase = i * 1.3f };
        }
        var markers = new Dictionary<string, int[]> { [AnimationMarkers.Jump] = [0] };
        return NinjaPainter.Animate("double_jump", frames, 16f, false, markers);
    }

    private static PaintedAnimation Fall()
    {
        var fall = new NinjaPose
        {
            Grounded = false,
            Hip = new(0, -23),
            Lean = -2,
            HeadTilt = 8,
            FrontLeg = new(26, 8),
            BackLeg = new(-6, -30),
            FrontArm = new(128, 104),
            BackArm = new(-132, -112),
            ScarfAngle = -128,
            ScarfWave = 30,
        };
        const int n = 3;
        var frames = new NinjaFrame[n];
        for (int i = 0; i < n; i++)
        {
            // Three frames give 0, 0.87 and -0.87, so the arms go from rest to one side, then the
            // other, and loop.
            float s = MathF.Sin(NinjaPainter.Cycle(i, n));
            frames[i] = fall with
            {
                FrontArm = new(128 + 6 * s, 104 + 8 * s),
                BackArm = new(-132 - 6 * s, -112 - 6 * s),
                ScarfPhase = NinjaPainter.Cycle(i, n),
            };
        }
        return NinjaPainter.Animate("fall", frames, 10f, true);
    }

    /// <summary>Painted facing left with the wall on the right: the body's back edge is the box's right edge.</summary>
    private static readonly NinjaPose OnWall = new()
    {
        FaceLeft = true,
        Grounded = false,
        Hip = new(-2, -21),
        Lean = -4,
        HeadTilt = 10,
        BackHand = new(-9, -44),
        FrontArm = new(70, 96),
        BackFoot = new(-8, -10),
        FrontFoot = new(2, -2.5f),
        ScarfAngle = 150,
        ScarfWave = 24,
    };

    private static PaintedAnimation WallSlide()
    {
        const int n = 4;
        var frames = new NinjaFrame[n];
        for (int i = 0; i < n; i++)
        {
            // The lambda needs its own copy. It runs inside Animate, after this loop has ended,
            // and a captured i would read 4 on every frame.
            int frame = i;
            frames[i] = new NinjaFrame(
                OnWall with
                {
                    ScarfPhase = NinjaPainter.Cycle(i, n),
                    FrontArm = new(50 + 4 * MathF.Sin(NinjaPainter.Cycle(i, n)), 86),
                },
                Extra: (c, s, pivot) => WallDustPainter.PaintScrape(c, pivot + new Vector2(11, -4), frame));
        }
        return NinjaPainter.Animate("wall_slide", frames, 12f, true);
    }

    private static PaintedAnimation WallJumpWindUp()
    {
        var coiled = OnWall with
        {
            Hip = new(-2, -15),
            Lean = 34,
            HeadTilt = -20,
            BackHand = new(-9, -34),
            FrontArm = new(-60, -30),
            BackFoot = new(-8, -5),
            FrontFoot = new(-3, -2.5f),
            ScarfAngle = 130,
        };
        // The crouch deepens steadily: hip height goes -20, -17.1, -15 and lean 8, 20.7, 34, the
        // middle values being 65 percent of the way from OnWall to coiled.
        NinjaFrame[] frames =
        [
            OnWall with { Hip = new(-2, -20), Lean = 8, ScarfPhase = 0.5f },
            NinjaPose.Lerp(OnWall, coiled, 0.65f) with { ScarfPhase = 2.0f },
            coiled with { ScarfPhase = 3.5f },
        ];
        return NinjaPainter.Animate("wall_jump", frames, 12f, false);
    }

    /// <summary>Hauls up from hanging below the ledge to standing on it; see <see cref="NinjaPainter"/> for the pivot.</summary>
    private static PaintedAnimation LedgeClimb()
    {
        // All positions are measured from the feet of the hanging body. The corner is at (11, -45)
        // and the final standing spot at (22, -45), so top is -45.
        Vector2 corner = NinjaPainter.LedgeCorner, stand = NinjaPainter.LedgeStand;
        float top = corner.Y;
        var hang = new NinjaPose
        {
            Grounded = false,
            Hip = new(2, -24),
            Lean = 14,
            HeadTilt = -16,
            FrontHand = new(corner.X + 3, top - 1),
            BackHand = new(corner.X + 1, top - 1),
            FrontLeg = new(16, -2),
            BackLeg = new(-4, -14),
            ScarfAngle = -18,
            ScarfWave = 8,
        };
        // Copies hang, so both hands stay fixed on the ledge while the hip climbs from -24 to -32
        // and then -40. The foot target sits two pixels short of the corner's x, against the wall
        // face.
        var pull = hang with { Hip = new(3, -32), Lean = 18, FrontFoot = new(corner.X - 2, -14), BackLeg = new(6, -22), ScarfPhase = 1.5f };
        var heave = hang with { Hip = new(4, -40), Lean = 30, HeadTilt = 0, FrontFoot = new(corner.X - 2, -28), BackLeg = new(14, -24), ScarfAngle = -40, ScarfPhase = 3f };
        var over = new NinjaPose
        {
            Grounded = false,
            Hip = new(9, -46),
            Lean = 58,
            HeadTilt = -20,
            FrontHand = new(corner.X + 9, top - 1),
            BackHand = new(corner.X + 6, top - 1),
            FrontFoot = new(corner.X + 5, top - 2.5f),
            BackLeg = new(-10, -40),
            ScarfAngle = -70,
            ScarfPhase = 4.5f,
            ScarfWave = 10,
        };
        // From here the body rests on the ledge, so GroundLevel must be top. Render then snaps the
        // soles to row 47 of the Ledge frame; at level 0 it would drag the body down to row 92.
        var kneel = new NinjaPose
        {
            Grounded = true,
            GroundLevel = top,
            Hip = new(15, top - 12),
            Lean = 40,
            HeadTilt = -18,
            FrontFoot = new(stand.X + 3, top - 2.5f),
            BackFoot = new(stand.X - 9, top - 2.5f),
            FrontArm = new(40, 70),
            BackArm = new(10, 40),
            ScarfAngle = -80,
            ScarfPhase = 6f,
            ScarfWave = 10,
        };
        var rise = kneel with { Hip = new(stand.X - 1, top - 17), Lean = 20, HeadTilt = -8, BackFoot = new(stand.X - 6, top - 2.5f), ScarfAngle = -70, ScarfPhase = 7.5f };
        // Stance moved whole to the new spot, so it matches idle's first frame once the game
        // places the pivot there.
        var standUp = Stance with { GroundLevel = top, Hip = Stance.Hip + stand, FrontFoot = Stance.FrontFoot + stand, BackFoot = Stance.BackFoot + stand };
        NinjaFrame[] frames = [hang, pull, heave, over, kneel, NinjaPose.Lerp(kneel, rise, 0.5f) with { ScarfPhase = 6.8f }, rise, standUp];
        // Taken from the array length, so the marker stays on the last frame if poses are added or
        // removed.
        var markers = new Dictionary<string, int[]> { [AnimationMarkers.Finish] = [frames.Length - 1] };
        return NinjaPainter.Animate("ledge_climb", frames, 12f, false, markers, NinjaPainter.Ledge);
    }

    private static PaintedAnimation Crouch()
    {
        var crouch = new NinjaPose
        {
            Hip = new(-2, -10),
            Lean = 40,
            HeadTilt = -30,
            FrontFoot = new(6, -2.5f),
            BackFoot = new(-6, -2.5f),
            FrontArm = new(40, 76),
            BackArm = new(0, 60),
            ScarfAngle = -70,
            ScarfWave = 8,
        };
        const int n = 4;
        var frames = new NinjaFrame[n];
        for (int i = 0; i < n; i++)
        {
            // Over four frames this gives 0, 1, 0, -1, so the hip moves through -10, -9.4, -10 and
            // -10.6 while both feet stay planted.
            float breath = MathF.Sin(NinjaPainter.Cycle(i, n));
            frames[i] = crouch with
            {
                Hip = new(-2, -10 + 0.6f * breath),
                Lean = 40 + 2 * breath,
                FrontArm = new(40 + 3 * breath, 76),
                ScarfAngle = -70 + 5 * breath,
                ScarfPhase = NinjaPainter.Cycle(i, n),
            };
        }
        return NinjaPainter.Animate("crouch", frames, 5f, true);
    }
}
