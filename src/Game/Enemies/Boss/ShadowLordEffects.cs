/*
 * Paints the boss's effects in code, pixel by pixel, with no image files. Paint yields five
 * finished animations, which ShadowLordPainter adds to the boss's own art set, and their colours
 * come from that painter's ramps. PaintShock, Dissolve and Release work differently: they draw
 * onto a canvas handed in by the painter while it makes a frame of the skill, teleport or death
 * clip. Scatter comes from small modulo sums on the loop counters instead of a random source, so
 * the pictures come out the same on every run.
 */
using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>The Shadow Lord's effects: the moon-shard bullet and its burst, the cut's flare, the teleport's smoke, the charge.</summary>
public static class ShadowLordEffects
{
    private static ColorRamp Violet => ShadowLordPainter.Violet;
    private static ColorRamp Moonlight => ShadowLordPainter.Moonlight;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return Bullet();
        yield return Burst("bullet_burst", 24, Violet, 5);
        yield return Burst("slash_burst", 48, Violet, 6);
        yield return Puff();
        yield return Charge();
    }

    /// <summary>A violet shard of moon heading +x, trailing motes.</summary>
    private static PaintedAnimation Bullet()
    {
        var frames = new PaintedFrame[4];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(24, 14);
            Vector2 head = new(16.5f, 6.5f);
            c.TaperedCapsule(head, head + new Vector2(-12f, 0f), 3f, 0.3f, Violet[1]);
            c.TaperedCapsule(head, head + new Vector2(-8f, 0f), 1.8f, 0.2f, Violet[2]);
            for (int k = 0; k < 3; k++)
            {
                // Motes slip back 3 px a frame and wrap at 12, which is 3 px × 4 frames, so the
                // loop closes without a jump. Mote 1 sits 5, 8, 11, then 14 % 12 = 2 px back, and
                // the next step is 5 again.
                float x = head.X - 6f - ((i * 3 + k * 5) % 12);
                c.Plot((int)x, (int)(head.Y + (k - 1) * 2.5f), Violet[3]);
            }
            // Corners go round the shard in order (right, top, left, bottom); another order would
            // make the outline cross itself.
            Span<Vector2> shard = [head + new Vector2(5f, 0f), head + new Vector2(0f, -3.5f), head + new Vector2(-3f, 0f), head + new Vector2(0f, 3.5f)];
            c.FillPolygon(shard, Violet[3]);
            c.FillCircle(head.X + 0.5f, head.Y, 1.4f, Violet[4]);
            c.Outline(Violet[0].WithAlpha(160));
            // The pivot lies on the shard's head at (16.5, 6.5), not the canvas centre, so the
            // trail hangs behind the bullet's position.
            frames[i] = new PaintedFrame(c.Image, 16, 7);
        }
        return new PaintedAnimation("boss_bullet", frames, 16f, true);
    }

    private static PaintedAnimation Burst(string name, int size, ColorRamp ramp, int count)
    {
        var frames = new PaintedFrame[count];
        float half = size / 2f - 0.5f;
        for (int i = 0; i < count; i++)
        {
            var c = new PixelCanvas(size, size);
            Vector2 centre = new(half, half);
            // Counting from i + 1 keeps t above zero, so the first frame already shows a burst.
            // With size 24 and count 5, r grows from 11.5 × 0.48 = 5.5 to 11.5, the edge of the
            // canvas.
            float t = (i + 1) / (float)count, r = half * (0.35f + 0.65f * t);
            for (int k = 0; k < 10; k++)
            {
                Vector2 dir = LimbMath.Dir(k * 36f + i * 7f);
                c.TaperedCapsule(centre + dir * r * 0.4f, centre + dir * r, 1.8f * (1f - t) + 0.5f, 0.2f, ramp[k % 2 == 0 ? 2 : 3]);
            }
            // Integer division splits the frames: with 5, two show a filled core and three a
            // thinning ring; with 6, three and three.
            if (i < count / 2) c.FillCircle(centre.X, centre.Y, r * 0.45f, ramp[4]);
            else c.StrokeEllipse(centre.X, centre.Y, r * 0.8f, r * 0.8f, 1f, ramp[1]);
            frames[i] = new PaintedFrame(c.Image, size / 2, size / 2);
        }
        return new PaintedAnimation(name, frames, 20f, false);
    }

    /// <summary>A puff of shadow with violet motes, standing on its pivot: where the boss leaves or arrives.</summary>
    private static PaintedAnimation Puff()
    {
        const int count = 6;
        var frames = new PaintedFrame[count];
        for (int i = 0; i < count; i++)
        {
            var c = new PixelCanvas(80, 104);
            float t = i / (count - 1f);
            for (int k = 0; k < 9; k++)
            {
                float angle = k * 40f + 15f;
                var at = new Vector2(39.5f, 60f) + LimbMath.Dir(angle) * new Vector2(16f + 10f * t, 28f + 10f * t);
                // The remainder is taken of 3k, giving base radii 10, 7, 8, 9 and round again, so
                // neighbouring balls differ. All shrink to three tenths by the last frame, the
                // smallest to 2.1.
                float r = (10f - 3f * k % 4) * (1f - 0.7f * t);
                if (r > 0.5f) c.FillCircle(at.X, at.Y - 20f * t, r, ShadowLordPainter.Cape[1 + k % 2].WithAlpha((byte)(230 * (1f - t * 0.6f))));
            }
            for (int k = 0; k < 12; k++)
            {
                // Remainders scatter the motes without a random source and keep them on the
                // canvas: at t = 1 the highest, k = 9, reaches row 100 − 57 − 40 = 3.
                var mote = new Vector2(10f + (k * 37 % 60), 100f - (k * 53 % 70) - 40f * t);
                c.Plot((int)mote.X, (int)mote.Y, Violet[2 + k % 2]);
            }
            frames[i] = new PaintedFrame(c.Image, 40, 100);
        }
        return new PaintedAnimation("shadow_puff", frames, 12f, false);
    }

    /// <summary>The charge over the boss's off hand while the fan shot gathers: a swirling ring of violet light.</summary>
    private static PaintedAnimation Charge()
    {
        const int count = 6;
        var frames = new PaintedFrame[count];
        for (int i = 0; i < count; i++)
        {
            var c = new PixelCanvas(40, 40);
            Vector2 centre = new(19.5f, 19.5f);
            for (int k = 0; k < 8; k++)
            {
                // The ring turns 15° a frame, 90° over six frames. That is two arm spacings, so
                // angles and alternating colours line up again when the clip loops.
                float a = k * 45f + i * 15f, r = 14f - (i + k) % 3 * 2f;
                Vector2 p = centre + LimbMath.Dir(a) * r;
                c.TaperedCapsule(p, centre + LimbMath.Dir(a + 30f) * (r * 0.5f), 1.4f, 0.3f, Violet[2 + k % 2]);
            }
            c.FillCircle(centre.X, centre.Y, 4f + (i % 3), Violet[3].WithAlpha(200));
            c.FillCircle(centre.X, centre.Y, 2f, Violet[4]);
            frames[i] = new PaintedFrame(c.Image, 20, 20);
        }
        return new PaintedAnimation("charge", frames, 14f, true);
    }

    /// <summary>The slam's shock: dust and violet cracks thrown up on both sides of where the blade struck.</summary>
    public static void PaintShock(PixelCanvas c, Vector2 ground, int frame)
    {
        // The painter passes frames 0 to 2, so the shock reaches 8, 18, then 28 px to either side.
        float spread = 8f + 10f * frame;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 4; k++)
            {
                var at = new Vector2(ground.X + side * (spread - k * 4f), ground.Y - 2f - k * 1.5f);
                // Clods shrink outward-in and with time. The smallest on frame 2 is 3.5 − 1.8 − 1
                // = 0.7; a longer shock needs a slower shrink, since frame 4 would give −0.3.
                c.FillCircle(at.X, at.Y, 3.5f - k * 0.6f - frame * 0.5f, ArtPalette.Dust[2 - k % 2]);
            }
            c.Line(ground, ground + new Vector2(side * spread, -1f), Violet[2]);
        }
        if (frame == 0) c.FillCircle(ground.X, ground.Y - 3f, 5f, Violet[3]);
    }

    /// <summary>Clears an evenly scattered share of the figure (1 − solid) and sprinkles violet motes where it went.</summary>
    public static void Dissolve(PixelCanvas c, float solid, int seed)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // Empty pixels are skipped so that motes appear only where the figure was. The
                // seed shifts the dither sideways, so passing the frame number changes which
                // pixels go.
                if (c.IsEmpty(x, y) || Dither.Pick(solid, x + seed, y)) continue;
                c.Image[x, y] = (x * 7 + y * 3 + seed) % 11 == 0 ? Violet[3] : ArtPalette.Clear;
            }
    }

    /// <summary>The dying lord's shadow leaving him: the plate thins away and moonlight rises off it.</summary>
    public static void Release(PixelCanvas c, float amount, int seed)
    {
        // Thinning comes before the motes, or the dither would eat holes in them. At amount 1 the
        // figure keeps a 0.15 share.
        Dissolve(c, 1f - amount * 0.85f, seed);
        for (int k = 0; k < 10; k++)
        {
            // These positions are fixed for the boss's 176 × 136 frame with its pivot at x = 88; a
            // change to ShadowLordPainter.Layout must be carried over here.
            float x = 60f + (k * 41 % 56), y = 120f - (k * 29 % 60) - amount * 50f;
            c.FillCircle(x, y, 1f + (k % 2), Moonlight[2 + k % 2]);
        }
    }
}
