using System.Numerics;

namespace Kolvane.Engine.Rendering;

/// <summary>A region of a texture with a pivot; world size is its pixel size over pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, PixelRect region, Vector2 pivotPixels, float pixelsPerUnit = 32f)
    {
        Name = name;
        Texture = texture;
        Region = region;
        PivotPixels = pivotPixels;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public PixelRect Region { get; }
    /// <summary>Pivot in pixels from the region's top-left.</summary>
    public Vector2 PivotPixels { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, top, right, bottom.</summary>
    public Vector4 Border { get; init; }

    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => $"Sprite({Name})";
}
