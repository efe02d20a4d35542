using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Paints the round gradient a point light is drawn with: white inside the inner ratio, smoothly to black at the edge.</summary>
public static class LightFalloff
{
    public static PixelImage Paint(int size, float innerRatio)
    {
        var image = new PixelImage(size, size);
        float r = size * 0.5f;
        innerRatio = Math.Clamp(innerRatio, 0f, 0.999f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float t = Math.Clamp((d - innerRatio) / (1f - innerRatio), 0f, 1f);
            float v = 1f - t * t * (3f - 2f * t);
            byte b = (byte)MathF.Round(v * 255f);
            image[x, y] = new Color32(b, b, b, 255);
        }
        return image;
    }
}
