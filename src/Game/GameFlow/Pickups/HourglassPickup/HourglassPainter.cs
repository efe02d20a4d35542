/// <summary>The hourglass pickup: wooden caps, glass bulbs, sand running; a glint slides over the glass.</summary>
public static class HourglassPainter
{
    public const int Width = 16, Height = 24;

    public static PaintedAnimation Paint()
    {
        const int n = 4;
        var frames = new PaintedFrame[n];
        var glass = ArtPalette.Glass;
        var sand = ArtPalette.Sand;
        for (int i = 0; i < n; i++)
        {
            var c = new PixelCanvas(Width, Height);
            // While this is on, only the left half is drawn, up to x 7, and the canvas mirrors it.
            c.Symmetric = true;
            for (int y = 3; y <= 20; y++)
            {
                // Distance from the neck, 0 to 1. The square root rounds the bulbs: half is 6 at
                // rows 3 and 20 but 2 at rows 11 and 12, so the glass is 12 pixels wide at the
                // ends and 4 at the neck.
                float t = MathF.Abs(y - 11.5f) / 8.5f;
                int half = (int)MathF.Round(1f + 4.5f * MathF.Sqrt(t));
                c.HLine(8 - half, 7, y, glass[0].WithAlpha(200));
            }
            for (int y = 14; y <= 20; y++)
            {
                // The glass's own curve less one pixel, so a rim of glass shows beside the sand.
                // Only rows 17 to 20 are filled, the top one in a different shade.
                int half = (int)MathF.Round(1f + 4.5f * MathF.Sqrt((y - 11.5f) / 8.5f)) - 1;
                if (y >= 17) c.HLine(8 - half, 7, y, sand[y == 17 ? 3 : 2]);
            }
            for (int y = 4; y <= 9; y++)
            {
                int half = (int)MathF.Round(1f + 4.5f * MathF.Sqrt((11.5f - y) / 8.5f)) - 1;
                // The upper heap fills rows 7 to 9 and leaves the glass above it empty.
                if (y >= 7) c.HLine(8 - half, 7, y, sand[y == 7 ? 3 : 2]);
            }
            c.FillRect(2, 1, 6, 2, ArtPalette.Wood[3]);
            c.FillRect(2, 21, 6, 2, ArtPalette.Wood[3]);
            c.HLine(2, 7, 1, ArtPalette.Wood[5]);
            // Off from here on: the grains zigzag between x 7 and 8 and the glint belongs to the
            // left side, and mirroring would double both. The posts are therefore drawn one by
            // one.
            c.Symmetric = false;
            c.VLine(3, 3, 20, ArtPalette.Wood[2]);
            c.VLine(12, 3, 20, ArtPalette.Wood[2]);
            // Falling grains, one step further each frame.
            for (int y = 10 + i % 2; y < 17; y += 2) c.Plot(7 + (y / 2 + i) % 2, y, sand[3]);
            // The glint starts at rows 4, 8, 12 and 16 in turn; a fifth frame would put it at row
            // 20, among the caps.
            int gy = 4 + i * 4;
            c.Plot(5, gy, glass[2]);
            c.Plot(5, gy + 1, ArtPalette.White);
            c.Outline(ArtPalette.Outline);
            // Anchored at the middle of the bottom row, so the picture stands on its position
            // instead of being centred on it.
            frames[i] = new PaintedFrame(c.Image, Width / 2, Height - 1);
        }
        return new PaintedAnimation("hourglass", frames, 8f, true);
    }
}
