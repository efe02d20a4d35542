/// <summary>A gold coin with a square hole, turning in eight frames.</summary>
public static class CoinPainter
{
    public const int Size = 16;

    public static PaintedAnimation Paint()
    {
        const int n = 8;
        var frames = new PaintedFrame[n];
        var gold = ArtPalette.Gold;
        for (int i = 0; i < n; i++)
        {
            var c = new PixelCanvas(Size, Size);
            // Steps of 45 degrees. Only the absolute value is used below, so frames 4 to 7 repeat
            // 0 to 3.
            float turn = MathF.Cos(i * MathF.Tau / n);
            // Half-width of the coin: 6.5 head on, about 4.6 at 45 degrees, and held at 1 edge on,
            // where the cosine is about 0 and the coin would vanish.
            float rx = MathF.Max(1f, 6.5f * MathF.Abs(turn));
            bool face = MathF.Abs(turn) > 0.3f;
            c.FillEllipse(7.5f, 7.5f, rx, 6.5f, face ? gold[2] : gold[1]);
            if (face)
            {
                c.FillEllipse(7.5f, 7.5f, MathF.Max(0.5f, rx - 1.5f), 5f, gold[3]);
                c.FillEllipse(7.5f - rx * 0.3f, 5.5f, MathF.Max(0.4f, rx * 0.25f), 1.5f, gold[4]);
                // The hole narrows with the coin: 6.5 gives 2, so four pixels from x 6; 4.6 gives
                // 1, so two from x 7.
                int hw = Math.Max(0, (int)MathF.Round(rx * 0.25f));
                c.FillRect(8 - hw, 6, Math.Max(1, hw * 2), 3, gold[0]);
            }
            else
            {
                c.VLine(7, 2, 13, gold[3]);
            }
            c.Outline(ArtPalette.Outline);
            frames[i] = new PaintedFrame(c.Image, Size / 2, Size / 2);
        }
        return new PaintedAnimation("coin", frames, 12f, true);
    }
}
