/// <summary>A lacquered chest with gold fittings: closed, four frames of the lid swinging up, and open with its glow.</summary>
public static class ChestPainter
{
    public const int Size = 32;

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still("chest_closed", Frame(0f));
        var opening = new PaintedFrame[4];
        // The steps are 0.2, 0.4, 0.6 and 0.8; 0 and 1 are left out because the closed and open
        // stills already show them.
        for (int i = 0; i < opening.Length; i++) opening[i] = Frame((i + 1) / 5f);
        yield return new PaintedAnimation("chest_opening", opening, 12f, false);
        yield return PaintedAnimation.Still("chest_open", Frame(1f));
    }

    /// <summary><paramref name="open"/> runs 0 (shut) to 1 (lid thrown back).</summary>
    private static PaintedFrame Frame(float open)
    {
        var c = new PixelCanvas(Size, Size);
        var wood = ArtPalette.Wood;
        var gold = ArtPalette.Gold;
        const int top = 16;
        // The glow is drawn first so that the body and lid cover its lower part. It grows with the
        // opening, from 2 rows above the rim at 0.2 to 12 at 1, and its dither thickens downwards
        // from 0.3.
        if (open > 0)
        {
            // Light rising out of the chest.
            int glow = (int)(open * 12f);
            for (int y = top - glow; y < top + 2; y++)
                for (int x = 7; x < 25; x++)
                    if (Dither.Pick(0.3f + 0.5f * (y - (top - glow)) / (glow + 2f), x, y)) c.Plot(x, y, gold[4].WithAlpha(150));
        }
        c.FillRect(4, top, 24, 14, wood[3]);
        c.HLine(4, 27, top, wood[4]);
        c.HLine(4, 27, top + 7, wood[1]);
        c.FillRect(4, top, 2, 14, gold[2]);
        c.FillRect(26, top, 2, 14, gold[2]);
        c.HLine(4, 27, 29, wood[1]);
        if (open > 0.15f)
        {
            c.FillRect(6, top, 20, 3, wood[0]);
            c.FillRect(9, top - 1, 14, 2, gold[3]);
            c.Plot(12, top - 2, gold[4]);
            c.Plot(18, top - 2, gold[4]);
        }
        // Lid: shrinks and lifts as it swings back, showing its underside when high.
        int lidHeight = (int)MathF.Round(7f * (1f - open * 1.6f));
        // The front of the lid is 7 rows high when shut, 5 at 0.2 and 3 at 0.4. From 0.6 on it
        // rounds to 0 or less, and the raised underside is drawn instead.
        if (lidHeight > 0)
        {
            int y0 = top - lidHeight;
            c.FillRect(4, y0, 24, lidHeight, wood[3]);
            c.HLine(4, 27, y0, wood[5]);
            c.FillRect(4, y0, 2, lidHeight, gold[2]);
            c.FillRect(26, y0, 2, lidHeight, gold[2]);
        }
        else
        {
            // The underside rises 2 rows at 0.6, 5 at 0.8 and 6 at 1, where the Min caps it.
            int back = (int)MathF.Round(6f * MathF.Min(1f, (open - 0.6f) * 2.5f + 0.3f));
            c.FillRect(5, top - 2 - back, 22, back + 1, wood[1]);
            c.HLine(5, 26, top - 2 - back, wood[2]);
        }
        // Of the values Paint passes, only 0 gets the lock plate. It comes after the lid because
        // it overlaps the lid's lower edge.
        if (open < 0.15f)
        {
            c.FillRect(14, top - 2, 4, 5, gold[3]);
            c.Plot(15, top, gold[0]);
            c.Plot(15, top + 1, gold[0]);
        }
        CheckpointLanternPainter.OutlineOpaque(c);
        return new PaintedFrame(c.Image, Size / 2, Size - 1);
    }
}
