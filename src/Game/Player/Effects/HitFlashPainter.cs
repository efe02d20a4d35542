using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// Hit flashes: a white silhouette of any frame (drawn over a hurt body for a frame or two), and a generic white
/// burst sized for a standing body when no silhouette is at hand.
/// </summary>
public static class HitFlashPainter
{
    public const int Width = 32, Height = 48;

    public static PaintedFrame Whiten(PaintedFrame frame, Color32 colour)
    {
        var image = new PixelImage(frame.Image.Width, frame.Image.Height);
        var src = frame.Image.Pixels;
        for (int i = 0; i < src.Length; i++)
            if (src[i].A != 0) image.Pixels[i] = colour.WithAlpha(src[i].A);
        return new PaintedFrame(image, frame.PivotX, frame.PivotY);
    }

    public static PaintedAnimation PaintBodyFlash()
    {
        float[] strength = [1f, 0.65f, 0.3f];
        var frames = new PaintedFrame[strength.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            var canvas = new PixelCanvas(Width, Height);
            float rx = 9f + i * 2.5f, ry = 18f + i * 3f;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    float dx = (x - 15.5f) / rx, dy = (y - 26f) / ry;
                    float d = dx * dx + dy * dy;
                    if (d > 1f) continue;
                    float a = strength[i] * (1f - d);
                    if (!Dither.Pick(a * 1.4f, x, y)) continue;
                    canvas.Plot(x, y, d < 0.35f ? ArtPalette.White : ArtPalette.Blade[3]);
                }
            frames[i] = new PaintedFrame(canvas.Image, Width / 2, Height - 1);
        }
        return new PaintedAnimation("body_flash", frames, 20f, false);
    }
}
