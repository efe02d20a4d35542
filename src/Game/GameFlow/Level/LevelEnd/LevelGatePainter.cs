/*
 * Paints the gate's looping animation pixel by pixel. Paint turns each frame number into a pulse
 * strength, and Frame draws one picture from back to front: glow, rising motes, then pillars,
 * beams and plaque over them.
 */
using System.Numerics;

/// <summary>The level end: a crimson shrine gate whose opening glows with pulsing spirit light.</summary>
public static class LevelGatePainter
{
    public const int Width = 96, Height = 96;

    public static PaintedAnimation Paint()
    {
        const int n = 6;
        var frames = new PaintedFrame[n];
        // One full sine turn over six frames, shifted into 0 to 1, so the last frame leads back
        // into the first: about 0.5, 0.93, 0.93, 0.5, 0.07, 0.07.
        for (int i = 0; i < n; i++) frames[i] = Frame(0.5f + 0.5f * MathF.Sin(i * MathF.Tau / n), i);
        return new PaintedAnimation("level_gate", frames, 8f, true);
    }

    private static PaintedFrame Frame(float pulse, int frame)
    {
        var c = new PixelCanvas(Width, Height);
        var spirit = ArtPalette.Spirit;
        // The glow fills the opening and spills past the pillars.
        for (int y = 20; y < Height; y++)
            for (int x = 8; x < Width - 8; x++)
            {
                // Distance from the glow's centre, scaled so that 1 is the ellipse's edge. At full
                // pulse the ellipse reaches 34 pixels sideways and 44 up and down.
                float dx = (x - 47.5f) / (30f + 4f * pulse), dy = (y - 64f) / (40f + 4f * pulse);
                float d = dx * dx + dy * dy;
                if (d > 1f) continue;
                // Strongest at the centre, 0.45 to 0.8 with the pulse, and 0 at the edge. The
                // alpha below therefore peaks at 200 and fits a byte.
                float a = (1f - d) * (0.45f + 0.35f * pulse);
                if (Dither.Pick(a, x, y)) c.Plot(x, y, spirit.At(0.4f + a).WithAlpha((byte)(120 + 100 * a)));
            }
        // Rising motes.
        for (int k = 0; k < 6; k++)
        {
            int x = 30 + k * 7;
            // Each mote climbs 6 pixels a frame and wraps after 50, staying between y 88 and 39.
            // Mote 1 starts at 75 and reaches 45 in the last frame.
            int y = Height - 8 - ((frame * 6 + k * 13) % 50);
            c.Plot(x, y, spirit[4]);
        }
        var red = ArtPalette.Crimson;
        c.Symmetric = true;
        c.FillRect(20, 22, 7, 74, red[2]);
        c.VLine(20, 22, 95, red[3]);
        c.VLine(26, 22, 95, red[1]);
        c.FillRect(18, 88, 11, 8, ArtPalette.Outline);
        c.FillRect(19, 89, 9, 7, ArtPalette.Lacquer[1]);
        c.FillRect(10, 28, 38, 5, red[2]);
        c.HLine(10, 47, 28, red[3]);
        c.FillPolygon([new(2, 12), new(48, 16), new(48, 22), new(6, 19)], ArtPalette.Lacquer[1]);
        c.FillPolygon([new(6, 19), new(48, 22), new(48, 25), new(10, 24)], red[2]);
        c.Line(new Vector2(3, 12), new Vector2(47, 16), ArtPalette.Lacquer[3]);
        c.Symmetric = false;
        // Already centred, x 42 to 53 around 47.5, so it is drawn with mirroring off.
        c.FillRect(42, 22, 12, 7, ArtPalette.Lacquer[1]);
        c.FillRect(44, 23, 8, 5, ArtPalette.Gold[2]);
        c.HLine(45, 50, 25, ArtPalette.Gold[4]);
        CheckpointLanternPainter.OutlineOpaque(c);
        return new PaintedFrame(c.Image, Width / 2, Height);
    }
}
