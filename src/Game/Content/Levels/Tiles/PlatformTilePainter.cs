using Kolvane.Engine.Rendering;

/// <summary>The one-way wooden plank, standing on its top 8 rows; ends get a rounded cap and a bracket below.</summary>
public static class PlatformTilePainter
{
    public enum Piece { Left, Middle, Right }

    public const int Size = 32, PlankHeight = 8;

    public static PixelImage Paint(Piece piece)
    {
        var c = new PixelCanvas(Size, Size);
        var wood = ArtPalette.Wood;
        PaintPlank(c, 0, Size, 0);
        if (piece == Piece.Left) PaintEnd(c, 0, 1);
        if (piece == Piece.Right) PaintEnd(c, Size - 1, -1);
        if (piece == Piece.Middle)
        {
            // Rope lashing round the plank at the middle joint.
            for (int y = 0; y < PlankHeight; y++)
            {
                c.Plot(15, y, y % 2 == 0 ? ArtPalette.Straw[3] : ArtPalette.Straw[1]);
                c.Plot(16, y, y % 2 == 0 ? ArtPalette.Straw[2] : ArtPalette.Straw[0]);
            }
        }
        c.HLine(0, Size - 1, PlankHeight, wood[0]);
        return c.Image;
    }

    /// <summary>A plank strip from x0 (inclusive) to x1 (exclusive) with its top edge at y0.</summary>
    public static void PaintPlank(PixelCanvas c, int x0, int x1, int y0)
    {
        var wood = ArtPalette.Wood;
        for (int x = x0; x < x1; x++)
        {
            c.Plot(x, y0, wood[5]);
            c.Plot(x, y0 + 1, wood[4]);
            for (int y = y0 + 2; y < y0 + PlankHeight - 2; y++)
                c.Plot(x, y, MathF.Sin(x * 0.5f + y * 2.1f) > 0.7f ? wood[2] : wood[3]);
            c.Plot(x, y0 + PlankHeight - 2, wood[2]);
            c.Plot(x, y0 + PlankHeight - 1, wood[1]);
        }
    }

    private static void PaintEnd(PixelCanvas c, int x, int inward)
    {
        var wood = ArtPalette.Wood;
        for (int y = 0; y < PlankHeight; y++) c.Plot(x, y, wood[0]);
        c.Plot(x, 0, ArtPalette.Clear);
        c.Image[x, 0] = ArtPalette.Clear;
        c.Image[x, PlankHeight - 1] = ArtPalette.Clear;
        c.Plot(x + inward, 0, wood[0]);
        c.Plot(x + inward, PlankHeight - 1, wood[0]);
        int nail = x + inward * 4;
        c.Plot(nail, 3, ArtPalette.Iron[4]);
        c.Plot(nail, 4, ArtPalette.Iron[1]);
        // A small bracket under the end so the plank looks held up.
        int bx = x + inward * 3;
        for (int i = 0; i < 6; i++)
        {
            c.Plot(bx + inward * (i / 2), PlankHeight + 1 + i, ArtPalette.Iron[2]);
            c.Plot(bx + inward * (i / 2) + inward, PlankHeight + 1 + i, ArtPalette.Iron[0]);
        }
    }
}
