/// <summary>A pouch of throwing stars with one star showing, bobbing gently and glinting.</summary>
public static class StarPackPainter
{
    public const int Width = 16, Height = 20;

    public static PaintedAnimation Paint()
    {
        const int n = 6;
        var frames = new PaintedFrame[n];
        for (int i = 0; i < n; i++)
        {
            var c = new PixelCanvas(Width, Height);
            // Rounded to whole pixels, the six frames move by 0, 1, 1, 0, -1 and -1, so the pouch
            // and star shift together without blurring.
            int bob = (int)MathF.Round(1.5f * MathF.Sin(i * MathF.Tau / n));
            int y = 6 + bob;
            c.FillEllipse(7.5f, y + 7f, 5.5f, 4.5f, ArtPalette.Crimson[1]);
            c.FillEllipse(6.5f, y + 6f, 3f, 2.5f, ArtPalette.Crimson[2]);
            c.FillRect(5, y + 2, 6, 2, ArtPalette.Gold[2]);
            // The star turns 15 degrees a frame, 0 to 75, so the step back to the first frame
            // completes a quarter turn.
            ThrowingStarPainter.PaintStar(c, 7.5f, y - 1f, 4.5f, i * 15f);
            c.Outline(ArtPalette.Outline);
            // The glint is drawn after the outline so that it gets none itself, and it moves one
            // pixel right between its two frames.
            if (i == 1 || i == 2)
            {
                int gx = 11 + (i - 1), gy = y - 3;
                c.Plot(gx, gy, ArtPalette.White);
                c.Plot(gx - 1, gy, ArtPalette.Blade[3]);
                c.Plot(gx + 1, gy, ArtPalette.Blade[3]);
                c.Plot(gx, gy - 1, ArtPalette.Blade[3]);
                c.Plot(gx, gy + 1, ArtPalette.Blade[3]);
            }
            frames[i] = new PaintedFrame(c.Image, Width / 2, Height - 1);
        }
        return new PaintedAnimation("star_pack", frames, 8f, true);
    }
}
