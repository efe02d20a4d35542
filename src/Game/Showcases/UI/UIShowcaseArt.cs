using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>The showcase's few sprites, painted in white so the widgets' colours tint them.</summary>
public static class UIShowcaseArt
{
    /// <summary>A 12 × 12 rounded panel with a 4-pixel rim, for nine-slice drawing.</summary>
    public static Sprite PanelSprite()
    {
        const int size = 12, rim = 4;
        var image = new PixelImage(size, size);
        var light = new Color32(255, 255, 255);
        var edge = new Color32(170, 170, 190);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool corner = (x == 0 || x == size - 1) && (y == 0 || y == size - 1);
            if (corner) continue;
            bool border = x < 2 || y < 2 || x >= size - 2 || y >= size - 2;
            image[x, y] = border ? edge : light;
        }
        return new Sprite("UIPanel", new Texture("UIPanel", image), new PixelRect(0, 0, size, size), new Vector2(size / 2f))
        {
            Border = new Vector4(rim),
        };
    }

    public static Sprite RingSprite() => Round("UIRing", 64, 0.62f, 255, 90);

    public static Sprite DiscSprite() => Round("UIDisc", 48, 0f, 255, 255);

    /// <summary>A large, smoothly sampled disc for timer circles, which are drawn big.</summary>
    public static Sprite TimerDiscSprite() => Round("UITimerDisc", 128, 0f, 255, 255, smooth: true);

    /// <summary>The upper half of a smooth disc: a gauge's face, pivoting on the middle of its flat edge.</summary>
    public static Sprite GaugeSprite()
    {
        const int width = 128, height = 64;
        var image = new PixelImage(width, height);
        var centre = new Vector2(width / 2f, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) <= height) image[x, y] = new Color32(255, 255, 255);
        return new Sprite("UIGauge", new Texture("UIGauge", image) { Smooth = true }, new PixelRect(0, 0, width, height), new Vector2(width / 2f, height));
    }

    /// <summary>A disc, or a ring when <paramref name="hole"/> (a fraction of the radius) is above zero, with a soft inside.</summary>
    private static Sprite Round(string name, int size, float hole, byte rimAlpha, byte fillAlpha, bool smooth = false)
    {
        var image = new PixelImage(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r)) / r;
            if (d > 1f) continue;
            byte alpha = d > 0.86f ? rimAlpha : d > hole ? fillAlpha : (byte)0;
            if (alpha > 0) image[x, y] = new Color32(255, 255, 255, alpha);
        }
        return new Sprite(name, new Texture(name, image) { Smooth = smooth }, new PixelRect(0, 0, size, size), new Vector2(r));
    }
}
