/*
 * Turns one NinjaPose into pixels. Paint solves the pose into a skeleton whose points are relative
 * to the pivot, then draws from the farthest layer to the nearest: scarf tails, back limbs,
 * sheath, torso, front leg, head, front arm, and last the blade or star. Whole-canvas passes
 * follow, and their order matters: rim light, outline, then flash. The skeleton is returned so
 * that NinjaPainter.Render can place smears and extras on it.
 */
using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>
/// Paints a posed hero: back limbs in shadow, every part ringed with a dark line so overlaps read, then a cool rim
/// light on the outer edge so the dark suit stands out against the night sky.
/// </summary>
public static class NinjaFigurePainter
{
    private static readonly Color32 Ink = ArtPalette.Outline;
    private static readonly Color32 SuitFront = ArtPalette.Suit[3];
    private static readonly Color32 SuitBody = ArtPalette.Suit[2];
    private static readonly Color32 SuitBack = ArtPalette.Suit[1];
    private static readonly Color32 Hood = ArtPalette.Suit[2];

    /// <summary>
    /// Draws at the solved position only. Render snaps the canvas to the ground afterwards and
    /// offsets the returned skeleton by the same amount.
    /// </summary>
    public static NinjaSkeleton Paint(PixelCanvas canvas, NinjaPose pose, Vector2 pivot)
    {
        var s = NinjaSkeleton.Solve(pose);
        Vector2 o = pivot;

        PaintScarfTail(canvas, s.ScarfShort, o, 1.5f, 0.9f, ArtPalette.Scarf[1], ArtPalette.Scarf[0]);
        PaintScarfTail(canvas, s.ScarfLong, o, 1.9f, 1.0f, ArtPalette.Scarf[2], ArtPalette.Scarf[1]);

        Part(canvas, s.BackShoulder + o, s.BackElbow + o, 1.8f, 1.6f, SuitBack);
        Part(canvas, s.BackElbow + o, s.BackHand + o, 1.6f, 1.7f, SuitBack);
        PaintLeg(canvas, s.BackHipJoint + o, s.BackKnee + o, s.BackAnkle + o, s.BackToe + o, SuitBack);

        Part(canvas, s.SheathBottom + o, s.SheathTop + o, 1.2f, 1.2f, ArtPalette.Lacquer[2]);
        // The hilt shows in the sheath only while the blade is not in hand; otherwise the sword
        // would appear twice.
        if (!s.HasBlade)
        {
            Part(canvas, s.SheathTop + o, s.HiltTop + o, 1.0f, 1.0f, ArtPalette.Iron[3]);
            canvas.Plot(Px(s.SheathTop.X + o.X), Px(s.SheathTop.Y + o.Y), ArtPalette.Gold[3]);
        }

        // The torso is two tapers meeting 60 percent of the way up from hip to neck, both 3.9 wide
        // there so that the join does not step.
        Vector2 chest = s.Hip + (s.Neck - s.Hip) * 0.6f;
        Part(canvas, s.Hip + o, chest + o, 3.4f, 3.9f, SuitBody);
        Part(canvas, chest + o, s.Neck + o, 3.9f, 2.6f, SuitBody);
        Vector2 beltA = s.Hip + (s.Neck - s.Hip) * 0.12f, beltB = s.Hip + (s.Neck - s.Hip) * 0.2f;
        canvas.Capsule(beltA - s.Forward * 2.6f + o, beltA + s.Forward * 2.6f + o, 0.9f, ArtPalette.Scarf[1]);
        canvas.Plot(Px(beltB.X - s.Forward.X * 3.2f + o.X), Px(beltB.Y - s.Forward.Y * 3.2f + o.Y), ArtPalette.Scarf[1]);

        PaintLeg(canvas, s.FrontHipJoint + o, s.FrontKnee + o, s.FrontAnkle + o, s.FrontToe + o, SuitFront);
        PaintHead(canvas, s, o, pose.EyesClosed);
        canvas.Capsule(s.Neck - s.HeadForward * 1.8f + o, s.Neck + s.HeadForward * 1.6f + o, 1.5f, ArtPalette.Scarf[2]);

        // Drawn after the head and neck scarf, so a raised arm passes in front of the face.
        Part(canvas, s.FrontShoulder + o, s.FrontElbow + o, 1.9f, 1.7f, SuitFront);
        Part(canvas, s.FrontElbow + o, s.FrontHand + o, 1.7f, 1.8f, SuitFront);
        if (s.HasBlade) PaintBlade(canvas, s, o);
        if (pose.HoldingStar) ThrowingStarPainter.PaintStar(canvas, s.FrontHand.X + o.X, s.FrontHand.Y + o.Y + 0.5f, 2.6f, 0f);

        // Must come before Outline. Once outlined, the pixels bordering empty space would be the
        // new ring, and since ink counts as suit, the light would land there instead.
        RimLight(canvas);
        canvas.Outline(Ink);
        // Comes last so that the outline is tinted along with the figure.
        if (pose.Flash > 0) canvas.Tint(ArtPalette.White, pose.Flash);
        return s;
    }

    /// <summary>
    /// Rounds halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Px(float v) => (int)MathF.Round(v);

    /// <summary>A limb segment with its dark ring, so it reads over whatever it crosses.</summary>
    private static void Part(PixelCanvas c, Vector2 a, Vector2 b, float ra, float rb, Color32 fill)
    {
        // The ring is one pixel wider than the fill and goes down first. It also cuts into parts
        // drawn earlier, which is what separates crossing limbs and makes call order matter.
        c.TaperedCapsule(a, b, ra + 1f, rb + 1f, Ink);
        c.TaperedCapsule(a, b, ra, rb, fill);
    }

    private static void PaintLeg(PixelCanvas c, Vector2 hip, Vector2 knee, Vector2 ankle, Vector2 toe, Color32 fill)
    {
        Part(c, hip, knee, 2.4f, 2.0f, fill);
        Part(c, knee, ankle, 2.0f, 1.6f, fill);
        Part(c, ankle, toe, 1.6f, 1.2f, fill);
        // Shin wraps, a touch lighter, as on a real tabi-and-wrap outfit.
        Vector2 wrap = knee + (ankle - knee) * 0.65f;
        // Spans 65 to 90 percent of the shin, the lower end being measured back from the ankle.
        // Its 1.1 radius stays within the shin's fill, leaving the dark ring intact.
        c.Capsule(wrap, ankle + (knee - ankle) * 0.1f, 1.1f, ArtPalette.Suit.Shift(fill, 1));
    }

    private static void PaintHead(PixelCanvas c, NinjaSkeleton s, Vector2 o, bool eyesClosed)
    {
        Vector2 h = s.HeadCentre + o;
        c.FillCircle(h.X, h.Y, NinjaSkeleton.HeadRadius + 1f, Ink);
        c.FillCircle(h.X, h.Y, NinjaSkeleton.HeadRadius, Hood);
        Vector2 up = s.HeadUp, fwd = s.HeadForward;
        int r = (int)NinjaSkeleton.HeadRadius + 1;
        // Tests each pixel near the head against the head's own axes, so the headband and face
        // opening tilt with it. Heights from 1.6 to 2.1 match neither case and stay hood-coloured,
        // which parts the band from the skin.
        for (int y = (int)h.Y - r; y <= (int)h.Y + r; y++)
            for (int x = (int)h.X - r; x <= (int)h.X + r; x++)
            {
                Vector2 d = new Vector2(x, y) - h;
                if (d.LengthSquared() > NinjaSkeleton.HeadRadius * NinjaSkeleton.HeadRadius + 0.5f) continue;
                float along = Vector2.Dot(d, fwd), height = Vector2.Dot(d, up);
                if (height >= 2.1f && height < 3.3f) c.Plot(x, y, ArtPalette.Scarf[3]);
                else if (height >= -0.2f && height < 1.6f && along > 0.6f) c.Plot(x, y, ArtPalette.Skin[1]);
            }
        // Both eyes sit at height 0.7, inside the face opening, and are plotted after the loop
        // because it would paint skin over them.
        Vector2 eye = h + fwd * 3.1f + up * 0.7f;
        c.Plot(Px(eye.X), Px(eye.Y), eyesClosed ? ArtPalette.Skin[0] : ArtPalette.Eye);
        Vector2 eye2 = h + fwd * 1.9f + up * 0.7f;
        c.Plot(Px(eye2.X), Px(eye2.Y), eyesClosed ? ArtPalette.Skin[0] : ArtPalette.Eye);
        Vector2 knot = h - fwd * 4.6f + up * 2.6f;
        c.FillCircle(knot.X, knot.Y, 1.2f, ArtPalette.Scarf[2]);
    }

    /// <summary>
    /// Needs at least one point; a single point draws just the tip. Widths run evenly from r0 to
    /// r1: from 1.9 to 1.0 over four segments, the middle joint is 1.45.
    /// </summary>
    private static void PaintScarfTail(PixelCanvas c, Vector2[] points, Vector2 o, float r0, float r1, Color32 fill, Color32 shade)
    {
        int n = points.Length - 1;
        // All the shade is laid before any fill. In a single loop, the shade of each segment would
        // cover the end of the fill before it.
        for (int i = 0; i < n; i++)
        {
            float ra = r0 + (r1 - r0) * i / n, rb = r0 + (r1 - r0) * (i + 1) / n;
            c.TaperedCapsule(points[i] + o + new Vector2(0, 0.8f), points[i + 1] + o + new Vector2(0, 0.8f), ra, rb, shade);
        }
        for (int i = 0; i < n; i++)
        {
            float ra = r0 + (r1 - r0) * i / n, rb = r0 + (r1 - r0) * (i + 1) / n;
            c.TaperedCapsule(points[i] + o, points[i + 1] + o, ra * 0.8f, rb * 0.8f, fill);
        }
        Vector2 tip = points[n] + o;
        c.Plot(Px(tip.X), Px(tip.Y), ArtPalette.Scarf[3]);
    }

    private static void PaintBlade(PixelCanvas c, NinjaSkeleton s, Vector2 o)
    {
        // Guard and tip must differ, since normalising a zero vector gives NaN.
        Vector2 dir = Vector2.Normalize(s.BladeTip - s.BladeGuard);
        Vector2 side = new(-dir.Y, dir.X);
        c.Capsule(s.HandleEnd + o, s.BladeGuard + o, 1.0f, ArtPalette.Iron[2]);
        c.Capsule(s.BladeGuard + dir * 0.8f + o, s.BladeTip + o, 0.9f, ArtPalette.Blade[2]);
        c.Line(s.BladeGuard + dir * 1.5f + side * 0.5f + o, s.BladeTip - dir + side * 0.5f + o, ArtPalette.Blade[3]);
        c.Capsule(s.BladeGuard - side * 1.6f + o, s.BladeGuard + side * 1.6f + o, 0.6f, ArtPalette.Gold[3]);
        // The front hand sits over the grip.
        Vector2 hand = s.FrontHand + o;
        c.FillCircle(hand.X, hand.Y, 1.6f, SuitFront);
    }

    /// <summary>Lights the dark outer ring from above and the sides; the underside stays dark.</summary>
    private static void RimLight(PixelCanvas c)
    {
        // Decisions read this copy, so pixels already recoloured cannot influence the ones after
        // them.
        var src = (Color32[])c.Image.Pixels.Clone();
        int w = c.Width, h = c.Height;
        // Beyond the canvas counts as empty, so a figure touching the border is still lit there.
        bool Empty(int x, int y) => x < 0 || y < 0 || x >= w || y >= h || src[y * w + x].A == 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = src[y * w + x];
                if (p.A == 0 || !IsSuit(p)) continue;
                // The first match wins: a pixel open both above and to the left takes the top
                // colour. Ink lines inside the figure have no empty neighbour and keep their
                // colour.
                if (Empty(x, y - 1)) c.Image[x, y] = ArtPalette.SuitRim[2];
                else if (Empty(x - 1, y) || Empty(x + 1, y)) c.Image[x, y] = ArtPalette.SuitRim[1];
                else if (Empty(x, y + 1)) c.Image[x, y] = ArtPalette.SuitRim[0];
            }
    }

    private static bool IsSuit(Color32 p) => p == Ink || ArtPalette.Suit.IndexOf(p) >= 0;
}
