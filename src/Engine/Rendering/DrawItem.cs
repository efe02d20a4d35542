using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

public enum DrawKind : byte { Quad, Text, RadialImage }

public enum TextAlign : byte { Left, Center, Right }

public enum TextBaseline : byte { Top, Middle, Bottom }

/// <summary>
/// One thing for the backend to draw, already in reference pixels (1280×720, y down). A quad maps its source
/// rectangle onto <see cref="Size"/> pixels whose top-left sits at <see cref="Offset"/> from <see cref="Position"/>,
/// rotated about <see cref="Position"/>; flips mirror the image inside that rectangle. Text is anchored at
/// <see cref="Position"/> by its alignment, <see cref="FontSize"/> pixels tall, each line aligned on its own and
/// wrapped at <see cref="WrapWidth"/> when that is above zero. A radial image maps its source onto the rectangle
/// <see cref="Size"/> at <see cref="Position"/> (top-left) and shows only the <see cref="Radial"/> cut of it.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Texture? Texture;
    public PixelRect Source;
    public Vector2 Position;
    public Vector2 Offset;
    public Vector2 Size;
    /// <summary>Radians, clockwise on screen.</summary>
    public float Rotation;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public string? Text;
    public Font? Font;
    public float FontSize;
    public TextAlign Align;
    public TextBaseline Baseline;
    public float WrapWidth;
    public RadialFill Radial;
}

/// <summary>A point light in reference pixels, drawn into the darkness layer.</summary>
public struct LightItem
{
    public Vector2 Position;
    public float InnerRadius;
    public float OuterRadius;
    /// <summary>Colour times intensity.</summary>
    public Color Color;
}
