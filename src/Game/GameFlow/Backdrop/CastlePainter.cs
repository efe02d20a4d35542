/*
 * Draws the three depth layers of the castle backdrop, each call on a canvas of its own. The far
 * layer is the shared mountain painter with another ramp. The middle one works out a ridge height
 * per column, fills the hill below it, then stands keeps and cedars on those heights, so the ridge
 * must come first. The near one stacks wall, roof, towers and lanterns, later shapes covering
 * earlier ones.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The castle's strips, 640 × 360 and seamless sideways: peaks under a dusk-red night, keeps of tiered roofs with
/// lit windows on their hill, and in front a long wall under its own roof, with lanterns at the gate towers.
/// </summary>
public static class CastlePainter
{
    public const int Width = ParallaxPainter.Width, Height = ParallaxPainter.Height;

    public static PixelImage PaintFar() => ParallaxPainter.PaintMountains(ArtPalette.CastleMountains);

    public static PixelImage PaintMid()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.CastleMid;
        var ridge = new int[Width];
        // Y grows downwards, so noise is subtracted to raise the hill: a sample of 0.5 gives 266.4
        // - 25, row 241. The period of Width makes the last column meet the first.
        for (int x = 0; x < Width; x++)
            ridge[x] = (int)(Height * 0.74f - PeriodicNoise.Sample(x, Width, 3, 3, 91) * 50f);
        for (int x = 0; x < Width; x++)
            for (int y = ridge[x]; y < Height; y++)
                c.Plot(x, y, y - ridge[x] < 2 ? ramp[2] : ramp[1]);
        // The base starts 6 px below the crest, so it stays rooted where the hill falls away
        // beneath its width.
        PaintKeep(c, ramp, 150, ridge[150] + 6, storeys: 4, width: 60);
        PaintKeep(c, ramp, 470, ridge[470] + 6, storeys: 3, width: 44);
        for (int i = 0; i < 22; i++)
        {
            int x = (int)(TileHash.Unit(i, 0, 93) * Width);
            // Keeps clear of the keeps, whose eave tips reach 41 and 33 px from their centres.
            if (Math.Abs(x - 150) < 50 || Math.Abs(x - 470) < 40) continue;
            ParallaxPainter.PaintCedar(c, x, ridge[x] + 2, 8 + (int)(TileHash.Unit(i, 1, 93) * 8f), ramp[1], ramp[2]);
        }
        return c.Image;
    }

    public static PixelImage PaintNear()
    {
        var c = new PixelCanvas(Width, Height);
        var ramp = ArtPalette.CastleNear;
        int top = (int)(Height * 0.6f);
        c.FillRect(0, top, Width, Height - top, ramp[1]);
        // The wall's roof: a dark ridge and eaves that overhang the face.
        c.FillRect(0, top - 6, Width, 6, ramp[0]);
        c.HLine(0, Width - 1, top - 7, ramp[2]);
        for (int x = 0; x < Width; x += 6) c.VLine(x, top - 5, top - 1, ramp[2]);
        for (int tower = 0; tower < 3; tower++)
        {
            // Multiplying before dividing gives centres 40, 253 and 466; the step from the last
            // across the seam to the first is 214 px, so the spacing holds when the strip repeats.
            int x = 40 + tower * Width / 3;
            c.FillRect(x - 18, top - 40, 36, 40, ramp[1]);
            c.FillPolygon([new(x - 28, top - 38), new(x + 28, top - 38), new(x + 16, top - 52), new(x - 16, top - 52)], ramp[0]);
            c.HLine(x - 28, x + 28, top - 38, ramp[2]);
            c.FillRect(x - 4, top - 30, 8, 10, ArtPalette.Flame[1]);
            c.FillRect(x - 2, top - 28, 4, 6, ArtPalette.Flame[3]);
            PaintLantern(c, x - 26, top - 36);
            PaintLantern(c, x + 26, top - 36);
        }
        return c.Image;
    }

    // A keep: a sloping stone base, then storeys that narrow upwards, each under an eave that turns up at its tips.
    private static void PaintKeep(PixelCanvas c, ColorRamp ramp, int x, int baseY, int storeys, int width)
    {
        int y = baseY;
        c.FillPolygon([new(x - width / 2 - 8, y), new(x + width / 2 + 8, y), new(x + width / 2, y - 18), new(x - width / 2, y - 18)], ramp[1]);
        y -= 18;
        for (int storey = 0; storey < storeys; storey++)
        {
            // Storeys shrink by a third of the width shared among them: width 60 with 4 storeys
            // gives halves of 30, 25, 20 and 15.
            int half = width / 2 - storey * width / (storeys * 3);
            c.FillRect(x - half + 4, y - 14, (half - 4) * 2, 14, ramp[1]);
            // Window slots stand 10 px apart inside the walls; hashing the position on the strip
            // lights the two keeps differently.
            for (int w = -half + 10; w < half - 8; w += 10)
                if (TileHash.Unit(x + w, storey, 95) > 0.45f) c.FillRect(x + w, y - 10, 3, 4, ArtPalette.Flame[2]);
            c.FillPolygon([new(x - half - 8, y - 13), new(x + half + 8, y - 13), new(x + half - 2, y - 20), new(x - half + 2, y - 20)], ramp[0]);
            c.Line(x - half - 8, y - 13, x - half - 11, y - 17, ramp[0]);
            c.Line(x + half + 8, y - 13, x + half + 11, y - 17, ramp[0]);
            c.HLine(x - half - 8, x + half + 8, y - 13, ramp[2]);
            // The eave's top edge, 20 px up, becomes the next storey's floor.
            y -= 20;
        }
        c.FillPolygon([new(x - 8, y), new(x + 8, y), new(x, y - 10)], ramp[0]);
    }

    private static void PaintLantern(PixelCanvas c, int x, int y)
    {
        c.VLine(x, y, y + 3, ArtPalette.CastleNear[0]);
        // Centred 7 px down with a radius of 4, the body's top meets the end of the cord.
        c.FillEllipse(x, y + 7, 3f, 4f, ArtPalette.Crimson[2]);
        c.Plot(x, y + 6, ArtPalette.Flame[3]);
        c.Plot(x, y + 7, ArtPalette.Flame[4]);
    }
}
