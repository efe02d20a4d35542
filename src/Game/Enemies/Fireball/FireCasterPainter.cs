/*
 * Draws the fire caster's animations in code and hands them out in two groups: Paint gives the
 * character's own set, Shots the projectile frames. Upright poses are variations of Stance, and
 * Dress layers sleeves, gown, hood and hand fire over the joints of each. The collapsed robe and
 * the shots are drawn freehand, without the rig. Y grows downwards, so negative offsets from the
 * feet go up. Later strokes cover earlier ones, so the order of drawing calls matters throughout.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using static FigureFrames;

/// <summary>
/// The fire caster: a hooded monk in a long soot-brown robe trimmed with embers, fire cupped in his hands; his cast
/// thrusts a fireball forward. His fireball and its burst are painted here too. His art faces right.
/// </summary>
public static class FireCasterPainter
{
    public const string Set = "fire_caster";
    public static readonly FrameLayout Layout = new(72, 64, 36, 61);
    public static readonly FigureRig Rig = new(9f, 9f, 6.5f, 6f, 12f, 5f, 0f) { Spread = 1f };

    private static readonly ColorRamp Robe = ArtPalette.Wood;
    /// <summary>
    /// The painting code indexes this ramp from 0 to 4, as it does Robe, so a replacement ramp
    /// needs at least five shades.
    /// </summary>
    private static readonly ColorRamp Fire = ArtPalette.Flame;
    private static readonly Color32 HoodShadow = ArtPalette.Lacquer[0];

    /// <summary>
    /// The other poses are made from this one using "with", so a change here carries into the idle,
    /// cast, hurt and death frames wherever they don't override it.
    /// </summary>
    public static readonly FigurePose Stance = new()
    {
        Hip = new(0, -19),
        Lean = 4,
        FrontFoot = new(4, -2f),
        BackFoot = new(-4, -2f),
        FrontArm = new(40, 110),
        BackArm = new(20, 100),
        Glow = 0.4f,
    };

    /// <summary>
    /// The corpse is the empty robe at fold 0, the same drawing that ends Death, so going from one
    /// to the other shows no jump.
    /// </summary>
    public static ArtSet Paint() => new(Set,
    [
        Idle(), Cast(), Hurt(), Death(),
        PaintedAnimation.Still("corpse", Freehand(Layout, (c, p) => EmptyRobe(c, p, 0f), faceLeft: false)),
    ])
    { PixelsPerUnit = Enemy.ArtPixelsPerUnit };

    /// <summary>The fireball and its burst, for the set of projectiles drawn at the world's own scale.</summary>
    public static IEnumerable<PaintedAnimation> Shots() => [Fireball(), Burst()];

    private static PaintedAnimation Animate(string name, IReadOnlyList<FigurePose> poses, float fps, bool loop,
        IReadOnlyDictionary<string, int[]>? markers = null) =>
        FigureFrames.Animate(name, poses, fps, loop, Rig, Layout, Dress, faceLeft: false, markers);

    private static PaintedAnimation Idle()
    {
        var poses = new FigurePose[6];
        for (int i = 0; i < poses.Length; i++)
        {
            // The flame in his hand flickers a quarter turn behind the breath, so no two frames in a row come out alike.
            float s = MathF.Sin(i * MathF.Tau / poses.Length), c = MathF.Cos(i * MathF.Tau / poses.Length);
            // Frames 1 and 2 share a sine of about 0.87, hence the same hip and arm; only the
            // glow, 0.45 against 0.25, tells them apart. The glow stays between 0.15 and 0.55, so
            // the flame never goes out while he idles.
            poses[i] = Stance with { Hip = Stance.Hip + new Vector2(0, 0.5f * s), Glow = 0.35f + 0.2f * c, FrontArm = new(40 + 3 * s, 110) };
        }
        return Animate("idle", poses, 8f, true);
    }

    /// <summary>Fire gathers between the raised hands, and on frame 5 both thrust it forward: the fireball leaves there.</summary>
    private static PaintedAnimation Cast()
    {
        var gather = Stance with { Lean = -8, HeadTilt = -6, FrontArm = new(110, 150), BackArm = new(100, 150), Glow = 1f };
        var thrust = Stance with { Lean = 16, FrontFoot = new(8, -2f), FrontArm = new(88, 92), BackArm = new(84, 90), Glow = 0.2f };
        // The thrust is keyed at 5 and must stay on the frame the Throw marker names below, or the
        // fireball would leave before or after the hands push. At 12 frames a second that is about
        // 0.42 seconds in.
        FigurePose[] poses = PoseTimeline.Sample((0, Stance), (3, gather), (4, gather with { Glow = 1.3f }), (5, thrust), (7, Stance));
        return Animate("cast", poses, 12f, false, new Dictionary<string, int[]> { [AnimationMarkers.Throw] = [5] });
    }

    private static PaintedAnimation Hurt()
    {
        // A glow of 0 makes Dress leave out the hand fire. Only the first of the two frames
        // flashes.
        var recoil = Stance with { Hip = new(-2, -19), Lean = -14, HeadTilt = -12, Glow = 0f };
        return Animate("hurt", [recoil with { Flash = 0.8f }, recoil with { Lean = -8 }], 8f, false);
    }

    /// <summary>The fire in his hands gutters out and the robe falls in on itself, empty.</summary>
    private static PaintedAnimation Death()
    {
        var recoil = Stance with { Lean = -16, HeadTilt = -16, Glow = 0f, Flash = 0.6f };
        var slump = Stance with { Hip = new(0, -13), Lean = 28, HeadTilt = 30, FrontArm = new(10, 0), BackArm = new(0, -5), Glow = 0f };
        var frames = new List<PaintedFrame> { Render(recoil, Rig, Layout, Dress, false), Render(slump, Rig, Layout, Dress, false) };
        // The rig cannot show a body that is gone, so the last three frames are freehand; the
        // heap's top sinks from 10.6 to 7.3 to 4 pixels.
        foreach (float fold in new[] { 0.66f, 0.33f, 0f }) frames.Add(Freehand(Layout, (c, p) => EmptyRobe(c, p, fold), faceLeft: false));
        return new PaintedAnimation("death", frames, 8f, false);
    }

    /// <summary>
    /// Paints from the far side to the near one: the darker back sleeve goes under the gown, the
    /// lighter front sleeve over it, and the fire last, midway between the hands.
    /// </summary>
    private static void Dress(PixelCanvas c, FigureJoints j, FigurePose pose)
    {
        Sleeve(c, j.BackShoulder, j.BackElbow, j.BackHand, Robe[1]);
        Gown(c, j);
        Hood(c, j);
        Sleeve(c, j.FrontShoulder, j.FrontElbow, j.FrontHand, Robe[3]);
        if (pose.Glow > 0f) HandFire(c, (j.FrontHand + j.BackHand) * 0.5f, pose.Glow);
    }

    private static void Sleeve(PixelCanvas c, Vector2 shoulder, Vector2 elbow, Vector2 hand, Color32 cloth)
    {
        Part(c, shoulder, elbow, 2f, 2.4f, cloth);
        Part(c, elbow, hand, 2.4f, 2.8f, cloth);
        c.FillCircle(hand.X, hand.Y, 1.3f, ArtPalette.Skin[0]);
    }

    private static void Gown(PixelCanvas c, FigureJoints j)
    {
        Vector2 shoulders = j.Neck - j.Up * 1f;
        // The hem follows the lower ankle and reaches past both feet, whichever leads: ankles 8
        // pixels apart give a skirt 17 wide.
        float hemY = MathF.Max(j.FrontAnkle.Y, j.BackAnkle.Y) + 1.5f;
        float front = MathF.Max(j.FrontAnkle.X, j.BackAnkle.X) + 4f, back = MathF.Min(j.FrontAnkle.X, j.BackAnkle.X) - 5f;
        // The corners run round the outline, down the front and up the back; in another order the
        // edges would cross.
        Span<Vector2> gown = [shoulders - j.Forward * 3.5f, shoulders + j.Forward * 3.5f, j.Hip + j.Forward * 4.5f, new(front, hemY), new(back, hemY), j.Hip - j.Forward * 5f];
        c.FillPolygon(gown, Robe[2]);
        // Folds down the skirt and an ember-bright hem.
        c.Line(j.Hip + j.Forward * 1f, new Vector2((front + back) * 0.5f + 1f, hemY - 1f), Robe[1]);
        c.Line(j.Hip - j.Forward * 2.5f, new Vector2(back + 2f, hemY - 1f), Robe[1]);
        c.Line(new Vector2(back + 1f, hemY), new Vector2(front - 1f, hemY), Fire[1]);
        Vector2 sash = j.Hip + j.Up * 1f;
        c.Capsule(sash - j.Forward * 4f, sash + j.Forward * 4f, 0.9f, Fire[0]);
        c.Line(sash - j.Forward * 2f, sash - j.Forward * 3f - j.Up * 5f, Fire[0]);
    }

    private static void Hood(PixelCanvas c, FigureJoints j)
    {
        Vector2 h = j.Head;
        Disc(c, h + j.HeadUp * 0.5f - j.HeadForward * 0.5f, Rig.HeadRadius + 0.8f, Robe[2]);
        // A peak falling behind, and the shadow where the face should be, lit by two ember eyes.
        c.TaperedCapsule(h - j.HeadForward * 3f + j.HeadUp * 2f, h - j.HeadForward * 7f - j.HeadUp * 2f, 2.5f, 0.8f, Robe[2]);
        // The face is placed along the head's own axes, so shadow and eyes tilt with it. The
        // shadow must come before the eyes, which are single pixels it would cover.
        Vector2 face = h + j.HeadForward * 2f - j.HeadUp * 0.5f;
        c.FillCircle(face.X, face.Y, 3f, HoodShadow);
        Vector2 eye = face + j.HeadForward * 1f + j.HeadUp * 0.4f;
        c.Plot(Px(eye.X), Px(eye.Y), Fire[3]);
        c.Plot(Px(eye.X - j.HeadForward.X * 2f), Px(eye.Y - j.HeadForward.Y * 2f), Fire[2]);
        c.Line(h + j.HeadUp * 4.5f - j.HeadForward * 2f, h + j.HeadUp * 3f + j.HeadForward * 3f, Robe[4]);
    }

    private static void HandFire(PixelCanvas c, Vector2 at, float strength)
    {
        // The radius grows from 1.5 and stops at 5: a glow of 1 gives 4, the cast's peak of 1.3
        // gives 4.75.
        float r = 1.5f + 2.5f * Math.Clamp(strength, 0f, 1.4f);
        // The translucent halo goes down first, one pixel wider than the flame, so only its rim
        // shows.
        c.FillCircle(at.X, at.Y - r * 0.3f, r + 1f, Fire[1].WithAlpha(150));
        c.FillCircle(at.X, at.Y - r * 0.3f, r, Fire[2]);
        c.TaperedCapsule(at, at - new Vector2(0, r * 1.8f), r * 0.8f, 0.3f, Fire[3]);
        c.FillCircle(at.X, at.Y - r * 0.4f, r * 0.45f, Fire[4]);
    }

    /// <summary>The robe lying empty, smouldering; fold 1 is still half upright, 0 flat on the ground.</summary>
    private static void EmptyRobe(PixelCanvas c, Vector2 feet, float fold)
    {
        // Fold 1 puts the top at 14 pixels and fold 0 at 4; the heap's upper corners, the folds
        // and the hood scale with it, while the base stays on the ground.
        float top = 4f + 10f * fold;
        Span<Vector2> heap = [feet + new Vector2(-12, -1), feet + new Vector2(-8, -top), feet + new Vector2(2, -top - 2f), feet + new Vector2(10, -top * 0.6f), feet + new Vector2(13, -1)];
        c.FillPolygon(heap, Robe[2]);
        c.Line(feet + new Vector2(-6, -2), feet + new Vector2(0, -top), Robe[1]);
        c.Line(feet + new Vector2(4, -2), feet + new Vector2(6, -top * 0.7f), Robe[1]);
        c.Line(feet + new Vector2(-11, -1), feet + new Vector2(12, -1), Fire[0]);
        Vector2 hood = feet + new Vector2(-9, -top * 0.6f - 3f);
        c.FillCircle(hood.X, hood.Y, 3.5f, Robe[3]);
        c.FillCircle(hood.X + 1.5f, hood.Y + 0.5f, 2f, HoodShadow);
        // Three embers, 5 pixels apart; the middle one sits 2 pixels higher and takes the next
        // shade.
        for (int k = 0; k < 3; k++) c.Plot(Px(feet.X - 4 + k * 5), Px(feet.Y - 3 - (k % 2) * 2), Fire[2 + k % 2]);
    }

    /// <summary>The fireball in flight, heading +x: a white-hot head with a licking tail.</summary>
    private static PaintedAnimation Fireball()
    {
        var frames = new PaintedFrame[4];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(24, 16);
            Vector2 head = new(16.5f, 7.5f);
            for (int k = 0; k < 3; k++)
            {
                // Each frame moves the wave a quarter turn, so four frames complete the cycle and
                // the loop closes without a jerk. The frame count and this step must change
                // together.
                float wave = MathF.Sin((i + k) * MathF.PI / 2f) * 1.5f;
                // The three tongues are 9, 12 and 15 pixels long and get thinner; the longest ends
                // at x 1.5, just inside the canvas, so a longer tail needs a wider one.
                c.TaperedCapsule(head, head + new Vector2(-9f - 3f * k, wave + (k - 1) * 2f), 3.5f - k * 0.7f, 0.4f, Fire[k == 0 ? 2 : 1]);
            }
            c.FillCircle(head.X, head.Y, 4.5f, Fire[2]);
            c.FillCircle(head.X + 0.5f, head.Y, 3f, Fire[3]);
            c.FillCircle(head.X + 1f, head.Y - 0.5f, 1.5f + (i % 2) * 0.5f, Fire[4]);
            // The point 16, 8 lies at the head, not at the middle of the canvas, so the tail
            // trails behind it.
            frames[i] = new PaintedFrame(c.Image, 16, 8);
        }
        return new PaintedAnimation("fireball", frames, 14f, true);
    }

    private static PaintedAnimation Burst()
    {
        float[] radius = [4f, 7f, 9f, 10f, 10.5f];
        var frames = new PaintedFrame[radius.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(28, 28);
            Vector2 centre = new(13.5f, 13.5f);
            // Runs from 1 down to 0.2 over the five frames, thinning the spikes while their reach
            // grows. The cast to float keeps the division from truncating to 0.
            float fade = 1f - i / (float)radius.Length;
            for (int k = 0; k < 7; k++)
            {
                // Seven spikes 51 degrees apart nearly close the circle, and each frame turns them
                // 9 degrees further.
                Vector2 tip = centre + LimbMath.Dir(k * 51f + i * 9f) * radius[i];
                c.TaperedCapsule(centre, tip, 2.2f * fade + 0.4f, 0.3f, Fire[1 + (k % 2)]);
            }
            // The hot core shows in the first three frames only, brightest in the first, leaving
            // bare spikes to die away.
            if (i < 3) c.FillCircle(centre.X, centre.Y, radius[i] * 0.5f, Fire[3 + (i == 0 ? 1 : 0)]);
            frames[i] = new PaintedFrame(c.Image, 14, 14);
        }
        return new PaintedAnimation("fireball_burst", frames, 20f, false);
    }
}
